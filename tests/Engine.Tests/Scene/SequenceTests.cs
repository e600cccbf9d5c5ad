/*
 * Checks how sequences, written as iterators of waits, run over simulated frames on the component
 * that started them. The constructor gives each test case a fresh world, host and owner, and runs
 * one frame before any sequence begins. A test then starts a sequence, advances the host, and
 * reads the owner's log, where "before" and "after" bracket the wait under test. Time advances by
 * the frames a test asks of the host, so their number decides which timed waits have ended.
 */
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Scene;

public class SequenceTests
{
    /// <summary>
    /// Seconds per frame, so a wait of 0.3 seconds spans three frames.
    /// </summary>
    private const float Frame = 0.1f;
    private readonly World _world = new(new WorldOptions { Seed = 1 });
    private readonly HeadlessHost _host;
    private readonly Owner _owner;

    public SequenceTests()
    {
        _host = new HeadlessHost(_world, Frame);
        _owner = _world.CreateObject("owner").AddComponent(new Owner());
        _host.Frame();
    }

    [Fact]
    public void Steps_up_to_the_first_wait_run_at_once_then_resume_after_the_wait()
    {
        _owner.StartSequence(Steps(Wait.Seconds(0.3f)));
        Assert.Equal(["before"], _owner.Log);

        _host.Frame(2);
        Assert.Equal(["before"], _owner.Log);
        _host.Frame();
        Assert.Equal(["before", "after"], _owner.Log);
    }

    [Fact]
    public void A_game_time_wait_stands_still_at_time_scale_zero_but_a_real_time_wait_does_not()
    {
        _owner.StartSequence(Steps(Wait.Seconds(0.2f), "game"));
        _owner.StartSequence(Steps(Wait.RealSeconds(0.2f), "real"));
        // From here ten frames pass 1 second of real time but no game time. The two later frames
        // at scale 1 supply the 0.2 seconds the game wait still lacks.
        _world.Time.TimeScale = 0;

        _host.Frame(10);
        Assert.DoesNotContain("game.after", _owner.Log);
        Assert.Contains("real.after", _owner.Log);

        _world.Time.TimeScale = 1;
        _host.Frame(2);
        Assert.Contains("game.after", _owner.Log);
    }

    [Fact]
    public void A_frame_wait_resumes_on_the_next_frame_only()
    {
        _owner.StartSequence(Steps(Wait.NextFrame));
        Assert.Equal(["before"], _owner.Log);
        _host.Frame();
        Assert.Equal(["before", "after"], _owner.Log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sequence_stops_for_good_when_its_object_is_deactivated_or_destroyed(bool destroy)
    {
        var sequence = _owner.StartSequence(Steps(Wait.Seconds(0.2f)));
        if (destroy)
        {
            _owner.SceneObject.Destroy();
        }
        else
        {
            _owner.SceneObject.SetActive(false);
        }

        _host.Frame();
        // Reactivating must not revive the sequence. Ten more frames give 1 second, far past the
        // 0.2 second wait, for a surviving one to show itself.
        _owner.SceneObject.SetActive(true);
        _host.Frame(10);

        Assert.False(sequence.IsRunning);
        Assert.Equal(["before"], _owner.Log);
    }

    [Fact]
    public void A_sequence_started_on_one_component_belongs_to_it_even_if_another_wrote_the_steps()
    {
        var other = _world.CreateObject("other").AddComponent(new Owner());
        _host.Frame();
        // The steps write to the other component's log while the owner drives them, so
        // deactivating the other object must leave them running.
        _owner.StartSequence(other.Steps(Wait.Seconds(0.2f)));

        other.SceneObject.SetActive(false);
        _host.Frame(3);

        Assert.Equal(["before", "after"], other.Log);
    }

    [Fact]
    public void Starting_a_sequence_on_an_inactive_object_runs_nothing_and_warns()
    {
        _owner.SceneObject.SetActive(false);
        var sequence = _owner.StartSequence(Steps(Wait.NextFrame));

        Assert.False(sequence.IsRunning);
        // Steps is an iterator whose body runs only when advanced, so an empty log proves that not
        // even its first step was taken.
        Assert.Empty(_owner.Log);
        Assert.Single(_world.Log.Messages(Device.LogLevel.Warning));
    }

    [Fact]
    public void A_wait_of_a_fifth_of_a_second_at_sixty_frames_ends_after_twelve_frames_despite_rounding()
    {
        _host.FrameTime = 1f / 60f;
        _owner.StartSequence(Steps(Wait.Seconds(0.2f)));
        // Eleven frames make about 0.183 seconds, which is too short. The twelfth must count as
        // 0.2 even if the summed floats land just under it.
        _host.Frame(11);
        Assert.Single(_owner.Log);
        _host.Frame();
        Assert.Equal(2, _owner.Log.Count);
    }

    [Fact]
    public void A_condition_wait_resumes_on_the_first_frame_it_holds()
    {
        var open = false;
        _owner.StartSequence(Steps(Wait.Until(() => open)));
        _host.Frame(5);
        Assert.Equal(["before"], _owner.Log);

        // The lambda captured the variable rather than its value, so the next check sees this
        // change.
        open = true;
        _host.Frame();
        Assert.Equal(["before", "after"], _owner.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_step_or_condition_ends_its_sequence_with_an_error_and_the_frame_goes_on(bool inCondition)
    {
        _host.ThrowOnComponentException = false;
        var sequence = _owner.StartSequence(inCondition ? Steps(Wait.Until(() => throw new InvalidOperationException("step broke"))) : Failing());
        // Started after the failing sequence on the same component, so its finishing shows that
        // the failure did not cut the frame short.
        var after = _owner.StartSequence(Steps(Wait.NextFrame, "later"));
        _host.Frame(2);

        Assert.False(sequence.IsRunning);
        Assert.Contains(_world.Log.Messages(Device.LogLevel.Error), m => m.Contains("step broke", StringComparison.Ordinal));
        Assert.False(after.IsRunning);
        Assert.Contains("later.after", _owner.Log);
    }

    private static IEnumerable<Wait> Failing()
    {
        // Yielding once first moves the throw into a later frame, out of the StartSequence call.
        yield return Wait.NextFrame;
        throw new InvalidOperationException("step broke");
    }

    private IEnumerable<Wait> Steps(Wait wait, string? name = null) => _owner.Steps(wait, name);

    private sealed class Owner : Component
    {
        public List<string> Log { get; } = new();

        public IEnumerable<Wait> Steps(Wait wait, string? name = null)
        {
            var prefix = name is null ? string.Empty : name + ".";
            Log.Add(prefix + "before");
            yield return wait;
            Log.Add(prefix + "after");
        }
    }
}
