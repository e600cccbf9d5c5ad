/*
 * Checks when an EnemyMovimentSystem eye notices the player and what a sighting sets off. xUnit
 * builds the class anew for each case, so the constructor's rig, with its hunter, watcher, eye,
 * wall and a player in view, is always fresh. The tests move the player or change the scene,
 * advance time with Run or Frame, then read preyDetected and the hunter's alert count. A sighting
 * sets preyDetected at once but alerts the hunter a second later, so a run of 1.5 seconds covers
 * the first search at 0.2 seconds plus that delay.
 */
using System.Numerics;
using NightSeal.Game.Enemies;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Enemies;

/// <summary>
/// The watcher's kind of eyes at the origin looking along +z (radius 8, 90° cone), with a wall to hide
/// behind to the right. Every report sends the hunter, one second later, with the "Alert" trigger, so
/// the hunter's alert count is the number of reports.
/// </summary>
public class EnemyVisionTests
{
    private static readonly Vector3 InView = new(0, 0, 4);
    /// <summary>
    /// About 27° off the view axis and 6.7 m away, so inside both cone and radius. Only the wall
    /// hides it: the line from the eye crosses z = 4 at x = 2, the wall's centre.
    /// </summary>
    private static readonly Vector3 BehindWall = new(3, 0, 6);
    private static readonly Vector3 BeyondRadius = new(0, 0, 10);
    /// <summary>
    /// Only about 4.1 m away but 76° off the axis, past the 45° half angle, so the angle alone
    /// rules it out.
    /// </summary>
    private static readonly Vector3 BesideTheCone = new(-4, 0, 1);
    /// <summary>
    /// The same direction as BehindWall but about 10.1 m away, to show that a wall does not re-arm
    /// the eyes for a player already out of range.
    /// </summary>
    private static readonly Vector3 BehindWallBeyondRadius = new(4.5f, 0, 9);

    private readonly EnemyRig _rig = new();
    private readonly Bume _hunter;
    private readonly Bume3 _watcher;
    private readonly EnemyMovimentSystem _eye;

    public EnemyVisionTests()
    {
        _hunter = _rig.AddHunter(new Vector3(-15, 0, -15));
        // A stopped agent keeps its path, so Destination can still be checked while the hunter
        // stays in its corner.
        _hunter.SceneObject.GetComponent<Engine.Navigation.NavAgent>()!.IsStopped = true;
        _watcher = _rig.AddWatcher(new Vector3(10, 0, -10));
        _eye = _rig.AddEye(Vector3.Zero, heading: 0, radius: 8, angle: 90, EnemyMovimentSystem.actionList.ALERT_BUNE);
        _rig.AddWall(new Vector3(2, 0.9f, 4), new Vector3(1, 2.2f, 0.4f));
        _rig.Player.Transform.Position = InView;
    }

    private int Reports => EnemyRig.Count(_hunter, "Alert");

    [Fact]
    public void A_player_in_clear_view_for_many_seconds_is_reported_once()
    {
        _rig.Run(12);

        Assert.Equal(1, Reports);
        Assert.Equal(Bume.states.ALERT, _hunter.currentState);
        Assert.Equal(InView, _hunter.agent.Destination);
        Assert.Equal("AlertMusic", _rig.MusicPlaying);
        Assert.Equal(0f, _watcher.playerDetectedAlertUI.Alpha);
    }

    [Theory]
    [InlineData("behind the wall", 2)]
    [InlineData("beyond the radius", 1)]
    [InlineData("beside the cone", 1)]
    [InlineData("behind the wall beyond the radius", 1)]
    public void Only_a_blocked_sighting_re_arms_the_eyes(string whereTheyWent, int expectedReports)
    {
        _rig.Run(1.5f);
        Assert.Equal(1, Reports);

        _rig.Player.Transform.Position = whereTheyWent switch
        {
            "behind the wall" => BehindWall,
            "beyond the radius" => BeyondRadius,
            "beside the cone" => BesideTheCone,
            _ => BehindWallBeyondRadius,
        };
        _rig.Run(1);
        // Only the wall clears preyDetected. In the other cases it stays set, so the return to
        // view below raises no second report.
        Assert.Equal(whereTheyWent == "behind the wall", !_eye.preyDetected);

        _rig.Player.Transform.Position = InView;
        _rig.Run(1.5f);
        Assert.Equal(expectedReports, Reports);
    }

    [Fact]
    public void A_trigger_volume_on_an_obstacle_layer_blocks_the_view_too()
    {
        _rig.Run(1.5f);
        Assert.Equal(1, Reports);
        var curtain = _rig.AddBox("Curtain", new Vector3(0, 0.9f, 2), new Vector3(2, 2.2f, 0.2f));
        curtain.GetComponent<Engine.Physics.BoxCollider>()!.IsTrigger = true;

        _rig.Run(0.5f);

        Assert.False(_eye.preyDetected);
        curtain.Destroy();
        _rig.Run(1.5f);
        Assert.Equal(2, Reports);
    }

    /// <summary>
    /// The targets are 3 to 3.2 m away and clear of the wall, so the angle alone decides. In the
    /// last case (1, 0, -3) is about 161.6° off the axis, under the 180° half angle.
    /// </summary>
    [Theory]
    [InlineData(180f, 3f, 0f, false)] // exactly at the edge of a half-space: 90° is not less than 90°
    [InlineData(180.5f, 3f, 0f, true)]
    [InlineData(0f, 0f, 3f, false)] // a closed cone sees nothing, not even straight ahead
    [InlineData(0.5f, 0f, 3f, true)]
    [InlineData(360f, 0f, -3f, false)] // straight behind is 180°, never less than half of a full turn
    [InlineData(360f, 1f, -3f, true)]
    public void A_target_is_seen_only_strictly_inside_half_the_view_angle(float viewAngle, float x, float z, bool seen)
    {
        _eye.viewAngle = viewAngle;
        _rig.Player.Transform.Position = new Vector3(x, 0, z);

        _rig.Run(1.5f);

        Assert.Equal(seen ? 1 : 0, Reports);
        Assert.Equal(seen, _eye.preyDetected);
    }

    [Fact]
    public void The_first_search_is_a_fifth_of_a_second_after_the_start_and_none_runs_while_paused()
    {
        // Twelve frames at 60 a second make 0.2 seconds, and the search falls on the next frame.
        // The single frame after the pause is therefore enough to find the player, if paused time
        // was not counted.
        _rig.Host.Frame(12);
        Assert.Null(_rig.EffectPlaying);
        _rig.Pause.PauseGame();

        _rig.Run(3);
        Assert.False(_eye.preyDetected);
        Assert.Null(_rig.EffectPlaying);

        _rig.Pause.PauseGame();
        _rig.Host.Frame();
        Assert.True(_eye.preyDetected);
        Assert.Equal("Bune3FoundYou", _rig.EffectPlaying);
    }

    [Fact]
    public void The_hunters_own_eyes_start_the_chase_and_a_lost_player_in_clear_view_is_not_chased_again()
    {
        var hunterEye = _rig.AddEye(new Vector3(0, 0, -2), heading: 0, radius: 8, angle: 90, EnemyMovimentSystem.actionList.HUNT_PRAY);
        _hunter.SceneObject.Transform.Position = new Vector3(0, 0, -2);
        // With the first eye off, only the hunter's own eye can act on the player.
        _eye.SceneObject.SetActive(false);

        _rig.Run(0.5f);
        Assert.Equal(Bume.states.HUNTING, _hunter.currentState);
        Assert.Equal("FoundYou", _rig.EffectPlaying);

        // Hiding for a moment loses the hunter; back in plain sight, its eyes stay latched.
        _rig.Player.SetActive(false);
        _rig.Host.Frame();
        _rig.Player.SetActive(true);
        // Seven seconds outlast the six-second search that follows losing the player, so the
        // hunter is idle again by the assertions.
        _rig.Run(7);
        Assert.Equal(Bume.states.IDLE, _hunter.currentState);
        Assert.True(hunterEye.preyDetected);
        Assert.Equal(1, EnemyRig.Count(_hunter, "Hunt"));
    }

    [Fact]
    public void Eyes_made_inactive_during_the_second_before_the_alert_send_no_hunter()
    {
        // Falls between the sighting at 0.2 seconds and the alert due at about 1.2, so the alert
        // is still waiting when the eye goes inactive.
        _rig.Run(0.3f);
        Assert.True(_eye.preyDetected);

        _eye.SceneObject.SetActive(false);
        _rig.Run(2);

        Assert.Equal(0, Reports);
        Assert.NotEqual(Bume.states.ALERT, _hunter.currentState);
    }

    [Fact]
    public void The_alarm_in_a_scene_without_a_watcher_still_sends_the_hunter_and_sounds()
    {
        // The constructor's rig already has a watcher, so this case needs a rig of its own. The
        // check that Bume3.Instance is null confirms that premise.
        var rig = new EnemyRig();
        var hunter = rig.AddHunter(new Vector3(-15, 0, -15));
        hunter.SceneObject.GetComponent<Engine.Navigation.NavAgent>()!.IsStopped = true;
        rig.AddEye(Vector3.Zero, heading: 0, radius: 8, angle: 90, EnemyMovimentSystem.actionList.ALERT_BUNE);
        rig.Player.Transform.Position = InView;

        rig.Run(1.5f);

        Assert.Null(Bume3.Instance);
        Assert.Equal(Bume.states.ALERT, hunter.currentState);
        Assert.Equal("Bune3FoundYou", rig.EffectPlaying);
    }
}
