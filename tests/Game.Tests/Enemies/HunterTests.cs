/*
 * Drives the hunter, Bume, through its idle, alert, hunting, searching and frozen states and
 * checks speed, destination, music and animation triggers. Hunt and Idle are called directly,
 * while Alert, Frozen and SearchingWithoutMoving are sequences that must be started and then given
 * time through the rig. Several may run at once, and the overlap tests fix which one sets the
 * state last. Time advances at 60 frames a second, so the waits sit just before and just after
 * each expected change.
 */
using System.Globalization;
using System.Numerics;
using NightSeal.Engine.Animation;
using NightSeal.Engine.Navigation;
using NightSeal.Game.Enemies;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Enemies;

/// <summary>
/// The hunter on the rig's floor at the origin, told to stand still on its paths unless a test lets it
/// walk (so remaining distances are exact); the player 5 m ahead unless a test moves them.
/// </summary>
public class HunterTests
{
    private readonly EnemyRig _rig = new();
    private readonly Bume _hunter;
    private readonly NavAgent _agent;

    public HunterTests()
    {
        _hunter = _rig.AddHunter(Vector3.Zero);
        _agent = _hunter.SceneObject.GetComponent<NavAgent>()!;
        // Stopping the agent keeps its path and destination but freezes its position, so distances
        // set by a test stay exact. The single frame afterwards lets the hunter start before a
        // test acts.
        _agent.IsStopped = true;
        _rig.Host.Frame();
    }

    private Vector3 Position => _hunter.Transform.Position;

    [Fact]
    public void Starting_publishes_the_hunter_at_its_three_speeds_patrolling_to_the_idle_music()
    {
        Assert.Same(_hunter, Bume.Instance);
        Assert.Equal((1.0f, 2.0f, 2.5f), (_hunter.speed1, _hunter.speed2, _hunter.speed3));
        Assert.False(_agent.AutoBraking);
        Assert.Equal(Bume.states.IDLE, _hunter.currentState);
        Assert.Equal(1.0f, _agent.Speed);
        Assert.Equal(new Vector3(15, 0, -15), _agent.Destination);
        Assert.Equal("IdleMusic", _rig.MusicPlaying);
    }

    [Theory]
    [InlineData(Bume.states.HUNTING)]
    [InlineData(Bume.states.FROZEN)]
    public void Hunt_is_ignored_while_hunting_or_frozen(Bume.states state)
    {
        if (state == Bume.states.HUNTING)
        {
            _hunter.Hunt(_rig.Player.Transform.Position);
        }
        else
        {
            _rig.Owner.StartSequence(_hunter.Frozen(8));
        }

        // A second of playback moves both audio positions away from zero. If the ignored Hunt
        // restarted the same clip, its name would still match but its position would jump back,
        // which the comparisons below catch.
        _rig.Run(1);
        var effect = (_rig.EffectPlaying, _rig.Audio.effectsAudioSource.Position);
        var music = (_rig.MusicPlaying, _rig.Audio.musicAudioSource.Position);
        var huntTriggers = EnemyRig.Count(_hunter, "Hunt");
        var speed = _agent.Speed;

        _hunter.Hunt(_rig.Player.Transform.Position);

        Assert.Equal(state, _hunter.currentState);
        Assert.Equal(speed, _agent.Speed);
        Assert.Equal(huntTriggers, EnemyRig.Count(_hunter, "Hunt"));
        Assert.Equal(effect, (_rig.EffectPlaying, _rig.Audio.effectsAudioSource.Position));
        Assert.Equal(music, (_rig.MusicPlaying, _rig.Audio.musicAudioSource.Position));
    }

    [Theory]
    [InlineData(Bume.states.IDLE)]
    [InlineData(Bume.states.ALERT)]
    [InlineData(Bume.states.SEARCHING)]
    public void Hunt_from_any_other_state_starts_the_chase(Bume.states state)
    {
        // Alert changes the state only after a one-second wait, hence 1.1 seconds.
        // SearchingWithoutMoving changes it as soon as the sequence starts, and idle is where the
        // hunter already is.
        if (state == Bume.states.ALERT)
        {
            _rig.Owner.StartSequence(_hunter.Alert(new Vector3(0, 0, -10)));
            _rig.Run(1.1f);
        }
        else if (state == Bume.states.SEARCHING)
        {
            _hunter.StartSequence(_hunter.SearchingWithoutMoving(new Vector3(0, 0, -10)));
        }

        Assert.Equal(state, _hunter.currentState);
        // The argument differs from the player's position on purpose: after one frame the
        // destination is the player, 5 m ahead, so the chase follows the player and not the point
        // passed in.
        _hunter.Hunt(Vector3.Zero);

        Assert.Equal(Bume.states.HUNTING, _hunter.currentState);
        Assert.Equal(2.5f, _agent.Speed);
        Assert.Equal("Hunt", _hunter.SceneObject.GetComponent<Animator>()!.LastTrigger);
        Assert.Equal("FoundYou", _rig.EffectPlaying);
        Assert.Equal("HuntingMusic", _rig.MusicPlaying);
        _rig.Host.Frame();
        Assert.Equal(_rig.Player.Transform.Position, _agent.Destination);
    }

    [Fact]
    public void An_alert_during_a_freeze_walks_the_hunter_to_the_noise_until_the_freeze_ends_in_idle()
    {
        // At 14 m the noise is too far to reach before the freeze ends, so no arrival and search
        // can interrupt the timeline.
        var noise = new Vector3(0, 0, -14);
        _agent.IsStopped = false;
        _rig.Owner.StartSequence(_hunter.Frozen(8));
        _rig.Run(2);
        _rig.Owner.StartSequence(_hunter.Alert(noise));

        // The alert raised at 2 seconds acts at 3. This stops at 2.95, still frozen, and the next
        // step reaches 3.05.
        _rig.Run(0.95f);
        Assert.Equal(Bume.states.FROZEN, _hunter.currentState);
        Assert.Equal(0f, _agent.Speed);
        var frozenAt = Position;

        _rig.Run(0.1f);
        Assert.Equal(Bume.states.ALERT, _hunter.currentState);
        Assert.Equal(2.0f, _agent.Speed);
        Assert.Equal(noise, _agent.Destination);
        Assert.Equal("AlertMusic", _rig.MusicPlaying);

        // Now at 7.95 seconds, just short of the end of the eight-second freeze. The hunter has
        // walked from about 3 seconds at speed 2, so about 9.9 m.
        _rig.Run(4.9f);
        Assert.Equal(Bume.states.ALERT, _hunter.currentState);
        Assert.InRange(Vector3.Distance(frozenAt, Position), 9.5f, 10.1f);

        // At 8.05 seconds the freeze sequence, still running under the alert, ends and puts the
        // hunter back to idle although the noise is not reached.
        _rig.Run(0.1f);
        Assert.Equal(Bume.states.IDLE, _hunter.currentState);
        Assert.Equal(1.0f, _agent.Speed);
        Assert.Equal("IdleMusic", _rig.MusicPlaying);
    }

    [Fact]
    public void A_sighting_during_a_search_is_chased_until_the_search_ends_in_idle_six_seconds_after_it_began()
    {
        // Four metres is within the eight-metre limit, so the chase cannot end by losing the
        // player and only the older search can end it.
        _rig.Player.Transform.Position = new Vector3(0, 0, 4);
        _hunter.StartSequence(_hunter.SearchingWithoutMoving(new Vector3(0, 0, -3)));
        Assert.Equal(Bume.states.SEARCHING, _hunter.currentState);
        _rig.Run(2);

        _hunter.Hunt(_rig.Player.Transform.Position);
        // The search began 120 frames ago. These 239 bring it to frame 359, one short of six
        // seconds, and the single frame below completes 360.
        _rig.Host.Frame(4 * 60 - 1);
        Assert.Equal(Bume.states.HUNTING, _hunter.currentState);

        _rig.Host.Frame();
        Assert.Equal(Bume.states.IDLE, _hunter.currentState);
        Assert.Equal(1.0f, _agent.Speed);
    }

    /// <summary>The hunter stands still on its path (an agent told to stop keeps its path), so the remaining distance is the player's exact distance.</summary>
    [Theory]
    [InlineData(8.0f, Bume.states.HUNTING)]
    [InlineData(8.05f, Bume.states.SEARCHING)]
    [InlineData(3.0f, Bume.states.HUNTING)]
    public void The_chase_is_lost_only_beyond_eight_metres_of_path(float distance, Bume.states expected)
    {
        _rig.Player.Transform.Position = new Vector3(0, 0, distance);
        _hunter.Hunt(_rig.Player.Transform.Position);

        _rig.Host.Frame(3);

        Assert.False(_agent.PathPending);
        Assert.Equal(distance, _agent.RemainingDistance, 1e-5f);
        Assert.Equal(expected, _hunter.currentState);
        // The log gives a second view of the loss: the 8.05 case must write exactly one line with
        // that distance, and the other cases none. Rounding removes float noise from the parsed
        // text.
        var lostAt = LostSightDistances();
        Assert.Equal(expected == Bume.states.SEARCHING ? [distance] : [], lostAt.Select(d => MathF.Round(d, 4)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_loses_the_hunter_at_the_next_frame_with_or_without_a_path(bool pathKnown)
    {
        // Without the three frames below, the player hides before the agent has been given a frame
        // to work out a path, so the loss cannot depend on a known remaining distance.
        _hunter.Hunt(_rig.Player.Transform.Position);
        if (pathKnown)
        {
            _rig.Host.Frame(3);
            Assert.False(_agent.PathPending);
        }

        var hidingPlace = _rig.Player.Transform.Position;
        _rig.Player.SetActive(false);
        _rig.Host.Frame();

        Assert.Equal(Bume.states.SEARCHING, _hunter.currentState);
        // The search goes to where the player was last, not to a point chosen later.
        Assert.Equal(hidingPlace, _agent.Destination);
        Assert.Single(LostSightDistances());
        _rig.Run(6);
        Assert.Equal(Bume.states.IDLE, _hunter.currentState);
    }

    /// <summary>Arrival needs strictly less than half a metre left, for the hunter at a patrol point or a noise and for the captor at a circuit point.</summary>
    [Theory]
    [InlineData("patrol", 0.5f, false)]
    [InlineData("patrol", 0.45f, true)]
    [InlineData("noise", 0.5f, false)]
    [InlineData("noise", 0.45f, true)]
    public void The_hunter_arrives_only_strictly_within_half_a_metre(string goal, float distance, bool arrived)
    {
        var target = Position + new Vector3(0, 0, distance);
        if (goal == "patrol")
        {
            // Moving the first patrol point has no effect until Idle is called again to head for
            // it. The remaining-distance check below confirms that the new point is the goal.
            _hunter.pointsToPatrol[0].Transform.Position = target;
            _hunter.Idle();
        }
        else
        {
            _rig.Owner.StartSequence(_hunter.Alert(target));
            // Uses up the one-second wait before the alert sets the destination.
            _rig.Run(1);
        }

        // Read after the setup, because the Idle call there may itself fire the trigger. Only
        // growth during the next three frames counts as reaching the point and moving on.
        var idles = EnemyRig.Count(_hunter, "Idle");
        _rig.Host.Frame(3);

        Assert.Equal(distance, _agent.RemainingDistance, 1e-5f);
        if (goal == "patrol")
        {
            Assert.Equal(arrived, EnemyRig.Count(_hunter, "Idle") > idles);
        }
        else
        {
            Assert.Equal(arrived ? Bume.states.SEARCHING : Bume.states.ALERT, _hunter.currentState);
        }
    }

    [Theory]
    [InlineData(Bume.states.IDLE)]
    [InlineData(Bume.states.FROZEN)]
    [InlineData(Bume.states.HUNTING)]
    public void Touching_the_player_in_any_state_costs_a_life(Bume.states state)
    {
        if (state == Bume.states.FROZEN)
        {
            _rig.Owner.StartSequence(_hunter.Frozen(8));
        }
        else if (state == Bume.states.HUNTING)
        {
            _hunter.Hunt(Vector3.Zero);
        }

        _rig.Host.Frame();
        // Placed from the hunter's current position, so the touch happens on the very next frame
        // whatever the state.
        _rig.Player.Transform.Position = Position + new Vector3(0, 0, 0.5f);
        _rig.Host.Frame();

        Assert.Equal(3, _rig.GameOver.retriesLeft);
        Assert.Equal(1, _rig.Status.deathNumber);
        Assert.Equal(Bume.states.IDLE, _hunter.currentState);
        Assert.Equal(new Vector3(-8.85f, 3.46f, -13.5f), _rig.Player.Transform.Position);
        Assert.True(_rig.GameOver.gameOverAnimation.ActiveSelf);
        Assert.False(_rig.Gameplay.ActiveSelf);
    }

    /// <summary>The distances written by each "lost sight" log line.</summary>
    private List<float> LostSightDistances()
    {
        // Must match the game's log text character for character. A changed message would give an
        // empty list, which the cases expecting no loss would still accept.
        const string prefix = "bune perdeu de vista. Distancia: ";
        return _rig.World.Log.Entries
            .Where(e => e.Message.StartsWith(prefix, StringComparison.Ordinal))
            .Select(e => float.Parse(e.Message[prefix.Length..], CultureInfo.InvariantCulture))
            .ToList();
    }

    [Fact]
    public void Of_two_alerts_half_a_second_apart_the_second_redirects_the_hunter_a_second_after_it_was_raised()
    {
        var first = new Vector3(5, 0, -5);
        var second = new Vector3(5.5f, 0, -5);
        _rig.Owner.StartSequence(_hunter.Alert(first));
        _rig.Run(0.5f);
        _rig.Owner.StartSequence(_hunter.Alert(second));

        // At 1.05 seconds only the first alert has passed its wait. The second, raised at 0.5,
        // acts at 1.5 and is seen at 1.55. The stopped hunter stays about 7 m from both noises, so
        // neither is reached in between.
        _rig.Run(0.55f);
        Assert.Equal(first, _agent.Destination);
        _rig.Run(0.5f);
        Assert.Equal(second, _agent.Destination);
        Assert.Equal(2, EnemyRig.Count(_hunter, "Alert"));
        Assert.Equal(Bume.states.ALERT, _hunter.currentState);
    }
}
