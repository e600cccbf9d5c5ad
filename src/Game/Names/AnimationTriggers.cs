namespace NightSeal.Game;

/// <summary>The animation triggers the enemies set; each enemy's animator knows the states it is sent.</summary>
public static class AnimationTriggers
{
    public const string Idle = "Idle";
    public const string Alert = "Alert";
    public const string Search = "Search";
    public const string Hunt = "Hunt";
    public const string Frozen = "Frozen";
    public const string Walking = "Walking";
    public const string Attack = "Attack";

    /// <summary>The hunter's states, the first its resting one.</summary>
    public static IReadOnlyList<string> Hunter { get; } = [Idle, Alert, Search, Hunt, Frozen];

    /// <summary>The captor's states, the first the one it starts in.</summary>
    public static IReadOnlyList<string> Captor { get; } = [Walking, Attack, Frozen];

    /// <summary>The watcher never receives a trigger; it stands idle or peers about.</summary>
    public static IReadOnlyList<string> Watcher { get; } = [Idle, Search];
}
