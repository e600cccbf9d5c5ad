using NightSeal.Engine.Animation;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Showcase;

/// <summary>Fires the animator's triggers in turn, one every <see cref="Interval"/> seconds of game time,
/// so a display scene shows every pose of a figure.</summary>
public sealed class StateCycler : Component
{
    public required IReadOnlyList<string> Triggers { get; init; }

    public float Interval { get; init; } = 2.5f;

    protected override void Start() => StartSequence(Cycle());

    private IEnumerable<Wait> Cycle()
    {
        var animator = SceneObject.GetComponent<Animator>();
        if (animator is null || Triggers.Count == 0)
        {
            yield break;
        }

        for (var i = 0; ; i = (i + 1) % Triggers.Count)
        {
            animator.SetTrigger(Triggers[i]);
            yield return Wait.Seconds(Interval);
        }
    }
}
