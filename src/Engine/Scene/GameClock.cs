namespace NightSeal.Engine.Scene;

/// <summary>
/// Game time and real time. Game time runs at <see cref="TimeScale"/> times real time, so a scale
/// of 0 stands every game-time wait, agent and clock still; real time keeps UI effects moving.
/// A hold stands game time still as well, apart from the scale, which keeps reading what the game set.
/// </summary>
public sealed class GameClock
{
    /// <summary>A single frame never advances game time by more than this, so a stall does not teleport anything.</summary>
    public const float MaxFrameTime = 0.25f;

    private readonly List<Func<bool>> _holds = new();
    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite, non-negative number.");
    }

    /// <summary>Game seconds this frame (0 while paused or held).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>
    /// Stands game time still on every frame that begins while the condition holds, whatever the time
    /// scale, the way a phone stops an app under a full-screen ad; real time runs on.
    /// </summary>
    public void HoldWhile(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        _holds.Add(condition);
    }

    internal void Advance(float realDeltaTime)
    {
        var real = float.IsFinite(realDeltaTime) ? Math.Clamp(realDeltaTime, 0f, MaxFrameTime) : 0f;
        UnscaledDeltaTime = real;
        DeltaTime = IsHeld() ? 0f : real * _timeScale;
        Time += DeltaTime;
        RealTime += real;
        FrameCount++;
    }

    private bool IsHeld()
    {
        foreach (var hold in _holds)
        {
            if (hold())
            {
                return true;
            }
        }

        return false;
    }
}
