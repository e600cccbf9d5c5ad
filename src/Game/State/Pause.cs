using NightSeal.Engine.Scene;

namespace NightSeal.Game.State;

/// <summary>Freezes and unfreezes game time. Keys off its own flag, not the current time scale.</summary>
public sealed class Pause : Component
{
    public bool isPaused;

    public void PauseGame()
    {
        isPaused = !isPaused;
        World.Time.TimeScale = isPaused ? 0f : 1f;
    }
}
