namespace NightSeal.Engine.Scene;

/// <summary>
/// Game time and real time. Game time runs at <see cref="TimeScale"/> times real time, so a scale
/// of 0 stands every game-time wait, agent and clock still; real time keeps UI effects moving.
/// </summary>
public sealed class GameClock
{
    /// <summary>A single frame never advances game time by more than this, so a stall does not teleport anything.</summary>
    public const float MaxFrameTime = 0.25f;

    private float _timeScale = 1f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be a finite, non-negative number.");
    }

    /// <summary>Game seconds this frame (0 while paused).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds this frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public double RealTime { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float realDeltaTime)
    {
        var real = float.IsFinite(realDeltaTime) ? Math.Clamp(realDeltaTime, 0f, MaxFrameTime) : 0f;
        UnscaledDeltaTime = real;
        DeltaTime = real * _timeScale;
        Time += DeltaTime;
        RealTime += real;
        FrameCount++;
    }
}
