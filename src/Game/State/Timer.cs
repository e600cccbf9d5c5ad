using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Game.State;

/// <summary>The play clock: counts game time and shows it as minutes and seconds in its labels.</summary>
public class Timer : Component
{
    /// <summary>The live Timer of the world running on this thread, or null when its scene has none.</summary>
    public static Timer? Instance => Published<Timer>.Instance;

    public TextLabel[] timerList = [];
    public float currentTime;

    // The text changes once a second; formatting it only then keeps the frame free of new strings.
    private (int Minutes, int Seconds) _shownReading;
    private string? _shownText;

    protected override void Start() => Publish(this);

    protected override void Update()
    {
        currentTime += World.Time.DeltaTime;
        var reading = TimeFormat.Split(currentTime);
        if (_shownText is null || reading != _shownReading)
        {
            _shownReading = reading;
            _shownText = TimeFormat.Format(reading);
        }

        foreach (var label in timerList)
        {
            label.Text = _shownText;
        }
    }
}
