/*
 * Checks how an Animator follows triggers: which ones change its state, how many it remembers and
 * how its state time runs. Make puts one animator in a world of its own and hands back the host,
 * whose frames of 0.1 s move the state time on.
 */
using NightSeal.Engine.Animation;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Animation;

public class AnimatorTests
{
    private static (HeadlessHost Host, Animator Animator) Make(params string[] states)
    {
        var world = new World();
        var animator = world.CreateObject("Enemy").AddComponent(new Animator(states));
        var host = new HeadlessHost(world, 0.1f);
        // Runs one frame so that a test begins with an animator that has been through the frame
        // loop.
        host.Frame();
        return (host, animator);
    }

    [Fact]
    public void Starts_in_its_first_state_with_no_triggers()
    {
        var (_, animator) = Make("Idle", "Hunt");

        Assert.Equal("Idle", animator.CurrentState);
        Assert.Empty(animator.TriggersReceived);
        Assert.Null(animator.LastTrigger);
    }

    [Fact]
    public void Records_every_trigger_but_only_known_states_change_the_state()
    {
        var (_, animator) = Make("Idle", "Hunt", "Frozen");

        animator.SetTrigger("Hunt");
        animator.SetTrigger("Dance");
        animator.SetTrigger("Frozen");
        // Names are matched by case: this trigger is recorded, but the state stays Frozen.
        animator.SetTrigger("hunt");

        Assert.Equal(["Hunt", "Dance", "Frozen", "hunt"], animator.TriggersReceived);
        Assert.Equal("Frozen", animator.CurrentState);
        Assert.Equal("hunt", animator.LastTrigger);
    }

    [Fact]
    public void A_trigger_fired_every_frame_keeps_only_a_bounded_recent_history()
    {
        var (_, animator) = Make("Walking");

        for (var i = 0; i < Animator.TriggerHistory * 10; i++)
        {
            animator.SetTrigger(i % 2 == 0 ? "Walking" : "Step");
        }

        // The count may lie anywhere from one to two times TriggerHistory, so callers must not
        // expect an exact length. The number of triggers sent is even, so the last is Step and the
        // one before it Walking.
        Assert.InRange(animator.TriggersReceived.Count, Animator.TriggerHistory, Animator.TriggerHistory * 2);
        Assert.Equal("Step", animator.LastTrigger);
        Assert.Equal("Walking", animator.TriggersReceived[^2]);
    }

    [Fact]
    public void State_time_counts_game_time_and_restarts_on_every_trigger_of_a_state()
    {
        var (host, animator) = Make("Idle", "Alert");
        animator.SetTrigger("Alert");
        host.Frame(5);
        Assert.Equal(0.5f, animator.StateTime, 3);

        // With the game paused, ten more frames must leave the state time at 0.5.
        host.World.Time.TimeScale = 0;
        host.Frame(10);
        Assert.Equal(0.5f, animator.StateTime, 3);

        host.World.Time.TimeScale = 1;
        // The animator is already in Alert, yet the trigger takes the state time from 0.5 back to
        // 0.
        animator.SetTrigger("Alert");
        Assert.Equal(0f, animator.StateTime, 3);
        animator.SetTrigger("Unknown");
        // Two frames of 0.1 s give 0.2; the unknown trigger does not stop the count.
        host.Frame(2);
        Assert.Equal(0.2f, animator.StateTime, 3);
    }
}
