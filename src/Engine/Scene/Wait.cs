namespace NightSeal.Engine.Scene;

public enum WaitKind
{
    NextFrame = 0,
    GameSeconds = 1,
    RealSeconds = 2,
    Until = 3,
}

/// <summary>What a timed sequence waits for before its next step.</summary>
public readonly record struct Wait(WaitKind Kind, float Duration, Func<bool>? Condition)
{
    /// <summary>Resume at the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0, null);

    /// <summary>Resume after this many seconds of game time (stands still while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.GameSeconds, seconds, null);

    /// <summary>Resume after this many real seconds, paused or not.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume at the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition);
}
