using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Animation;

/// <summary>
/// An animation controller driven by named triggers. A trigger that names one of the known states
/// makes it the current state and restarts its clock, even when it is the current state already;
/// other triggers are only recorded. State time is game time, so a paused game holds every pose.
/// </summary>
public sealed class Animator : Component
{
    /// <summary>How many of the latest triggers are kept; an enemy re-triggered every frame must not grow without end.</summary>
    public const int TriggerHistory = 1024;

    private readonly List<string> _triggers = new();
    private readonly HashSet<string> _states;
    private double _stateStartedAt;

    /// <summary>An animator whose first known state is the one it starts in.</summary>
    public Animator(params string[] states)
    {
        _states = new HashSet<string>(states, StringComparer.Ordinal);
        CurrentState = states.Length > 0 ? states[0] : string.Empty;
    }

    /// <summary>The states a trigger can switch to.</summary>
    public IReadOnlyCollection<string> States => _states;

    public string CurrentState { get; private set; }

    /// <summary>The triggers received, known or not, oldest first: the latest <see cref="TriggerHistory"/> at least.</summary>
    public IReadOnlyList<string> TriggersReceived => _triggers;

    /// <summary>The most recent trigger, or null before the first.</summary>
    public string? LastTrigger => _triggers.Count > 0 ? _triggers[^1] : null;

    /// <summary>Game seconds since the current state began (or since the animator started).</summary>
    public float StateTime => (float)Math.Max(0, World.Time.Time - _stateStartedAt);

    public bool HasState(string state) => _states.Contains(state);

    public void SetTrigger(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (_triggers.Count >= TriggerHistory * 2)
        {
            _triggers.RemoveRange(0, _triggers.Count - TriggerHistory);
        }

        _triggers.Add(name);
        if (_states.Contains(name))
        {
            CurrentState = name;
            _stateStartedAt = World.Time.Time;
        }
    }

    protected override void OnCreated() => _stateStartedAt = World.Time.Time;
}
