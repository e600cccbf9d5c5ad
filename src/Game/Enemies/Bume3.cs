/*
 * Keeps the watcher turned to the player and moves it among listed places on a countdown in game
 * time. Apart from that, EnemyMovimentSystem calls ShowVisualAlert on a sighting, which fades the
 * alert in and then hands over to a second sequence that fades it out.
 */
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Game.Enemies;

/// <summary>The watcher: stands in one place facing the player and jumps to another every few seconds.</summary>
public sealed class Bume3 : Component
{
    /// <summary>The live Bume3 of the world running on this thread, or null when its scene has none.</summary>
    public static Bume3? Instance => Published<Bume3>.Instance;

    public SceneObject playerToFace = null!;
    public List<SceneObject> objectList = new();
    public float timeToChangePosition;
    public float currentTime;
    public CanvasGroup playerDetectedAlertUI = null!;
    public int alertVisibleDuration;

    protected override void Start()
    {
        Publish(this);
        currentTime = timeToChangePosition;
    }

    protected override void Update()
    {
        Transform.LookAt(playerToFace.Transform.Position);
        currentTime -= World.Time.DeltaTime;
        if (currentTime <= 0)
        {
            TeleportToAnotherRoom();
        }
    }

    /// <summary>
    /// The pick can be the place it already stands in. With an empty list it stays put, and only
    /// the countdown starts again.
    /// </summary>
    public void TeleportToAnotherRoom()
    {
        if (objectList.Count > 0)
        {
            Transform.Position = objectList[World.Random.Next(0, objectList.Count)].Transform.Position;
        }

        currentTime = timeToChangePosition;
    }

    public void ShowVisualAlert() => StartSequence(FadeAlertIn());

    /// <summary>
    /// Alpha grows with elapsed time: with a duration of 4, it is 0.25 after 1 second. A duration
    /// of 0 skips the loop and so the division.
    /// </summary>
    public IEnumerable<Wait> FadeAlertIn()
    {
        var elapsed = 0f;
        while (elapsed < alertVisibleDuration)
        {
            playerDetectedAlertUI.Alpha = Math.Clamp(elapsed / alertVisibleDuration, 0f, 1f);
            elapsed += World.Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        // The loop stops before writing the full value, so it is set here for the fade-out to
        // start from.
        playerDetectedAlertUI.Alpha = 1f;
        StartSequence(FadeAlertOut());
    }

    public IEnumerable<Wait> FadeAlertOut()
    {
        var elapsed = 0f;
        var start = playerDetectedAlertUI.Alpha;
        while (elapsed < alertVisibleDuration)
        {
            var t = Math.Clamp(elapsed / alertVisibleDuration, 0f, 1f);
            // Scales down from the alpha found at the start: from 1 with a duration of 4, 0.25 is
            // left after 3 seconds.
            playerDetectedAlertUI.Alpha = start * (1 - t);
            elapsed += World.Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        playerDetectedAlertUI.Alpha = 0f;
    }
}
