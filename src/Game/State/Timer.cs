using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Game.State;

/// <summary>The play clock: counts game time and shows it as minutes and seconds in its labels.</summary>
public class Timer : Component
{
    public static Timer Instance = null!;

    public TextLabel[] timerList = [];
    public float currentTime;

    protected override void Start() => Instance = this;

    protected override void Update()
    {
        currentTime += World.Time.DeltaTime;
        var text = TimeFormat.MinutesSeconds(currentTime);
        foreach (var label in timerList)
        {
            label.Text = text;
        }
    }
}
