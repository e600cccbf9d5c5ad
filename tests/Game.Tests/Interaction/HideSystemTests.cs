/*
 * Exercises hiding and coming out in a rig that holds the player, a hide camera, the covers, audio
 * and optional hunters. Hide takes a spot by name, swaps the player for the camera and counts the
 * hide; ComeOut swaps back, places the player and locks the look for a short stretch of game time.
 * Most checks read the rig's Shown tuple, the effect playing and the player's pose. Timed checks
 * rely on sixty frames to a second of game time.
 */
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.Navigation;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Testing.Lint;

namespace NightSeal.Game.Tests.Interaction;

public class HideSystemTests
{
    private readonly HidingRig _scene = new();

    private HideSystem Hiding => _scene.Hiding;

    /// <summary>The house's spots as measured: hide camera place and turn (pitch, yaw), the place and heading the player comes out at.</summary>
    [Theory]
    [InlineData("Incel Bedroom", -10.45f, 5.17f, -12.43f, 5.68f, -255f, -10.55f, 3.472316f, -12.52f, 128f)]
    [InlineData("Father Bedroom", -0.08f, 5.24f, -6.53f, 8.9f, -41f, -0.05f, 3.472317f, -5.67f, -37f)]
    [InlineData("Empty Bedroom A", -0.36f, 5.32f, -10.8f, 12f, -65f, -0.58f, 3.472317f, -10.4f, -64f)]
    [InlineData("Empty Bedroom B", -0.41f, 5.52f, -15.61f, 4.8f, -74f, -0.58f, 3.472316f, -15.5f, -33.47f)]
    [InlineData("Upper Toilet", -0.655f, 5.536f, -18.229f, 8.251f, -89.489f, -1.3f, 3.472316f, -18f, -90f)]
    [InlineData("Maid Bedroom", -11f, 2f, -12.24f, 6.7f, -215.588f, -10.08f, 0.1580003f, -12.67463f, 158f)]
    [InlineData("Down Toilet", -0.4f, 1.86f, -14.18f, 4f, -88f, -0.95f, 0.1579998f, -14.5798f, -94f)]
    public void Each_spot_shows_its_camera_and_brings_the_player_out_at_its_place_turned_its_way(
        string place, float cameraX, float cameraY, float cameraZ, float cameraPitch, float cameraYaw, float outX, float outY, float outZ, float outYaw)
    {
        Hiding.Hide(place);

        Assert.Equal(new Vector3(cameraX, cameraY, cameraZ), _scene.HiddenCamera.Transform.Position);
        // Compared as angles on a circle, since a yaw set to -255 may be read back as 105.
        AssertAngles(new Vector3(cameraPitch, cameraYaw, 0), _scene.HiddenCamera.Transform.EulerAngles);

        Hiding.ComeOut();
        Assert.Equal(new Vector3(outX, outY, outZ), _scene.Player.Transform.Position);

        // The controller turns the player every frame: it must have taken up the new heading.
        _scene.Rig.Host.Frame(3);
        AssertAngles(new Vector3(0, outYaw, 0), _scene.Player.Transform.EulerAngles);
    }

    [Theory]
    [InlineData("Down Toilet", false, "OpenCurtain", "CloseCurtain")]
    [InlineData("Upper Toilet", false, "OpenCurtain", "CloseCurtain")]
    [InlineData("Father Bedroom", true, "OpenDoor", "CloseDoor")]
    [InlineData("Maid Bedroom", true, "OpenDoor", "CloseDoor")]
    public void Hiding_swaps_the_player_for_the_hide_camera_behind_a_curtain_or_a_wardrobe_door_and_coming_out_swaps_back(
        string place, bool wardrobe, string opening, string closing)
    {
        // The state before any hide; coming out has to restore the whole tuple. The last two flags
        // are the covers: the fifth is set for a curtain spot and the sixth for a wardrobe spot.
        Assert.Equal((false, true, true, false, false, false), _scene.Shown);

        Hiding.Hide(place);
        Assert.Equal((true, false, false, true, !wardrobe, wardrobe), _scene.Shown);
        Assert.Equal(opening, _scene.Rig.EffectPlaying);

        // Lets the opening sound advance, so that position 0 below shows the closing one starting
        // from its beginning.
        _scene.Rig.Host.Frame();
        Hiding.ComeOut();
        Assert.Equal((false, true, true, false, false, false), _scene.Shown);
        Assert.Equal(closing, _scene.Rig.EffectPlaying);
        Assert.Equal(0, _scene.Rig.Audio.effectsAudioSource.Position);
    }

    [Fact]
    public void The_come_out_button_brings_the_player_out_and_runs_no_handler_the_scene_left_on_it()
    {
        var stray = 0;
        var scene = new HidingRig(handlerLeftOnButton: () => stray++);
        // The fixture's own rig was built first, so this also shows that the most recently built
        // system is the Instance.
        Assert.Same(scene.Hiding, HideSystem.Instance);
        scene.Hiding.Hide("Down Toilet");
        scene.Rig.Host.Frame();

        scene.Rig.Click(scene.ComeOutButton.SceneObject);

        // The click has to work through the system's own handler alone; the one left by the scene
        // must be gone from the button.
        Assert.Equal(0, stray);
        Assert.Equal((false, true, true, false, false, false), scene.Shown);
        Assert.Equal("CloseCurtain", scene.Rig.EffectPlaying);
    }

    /// <summary>
    /// Names are matched exactly: a change of case, a trailing space or an empty name all fall back
    /// to the same spot instead of failing.
    /// </summary>
    [Theory]
    [InlineData("Guest Bedroom")]
    [InlineData("down toilet")]
    [InlineData("Down Toilet ")]
    [InlineData("")]
    public void A_name_not_in_the_house_hides_and_brings_out_the_player_in_the_incel_bedroom(string place)
    {
        Hiding.Hide(place);
        Assert.Equal(new Vector3(-10.45f, 5.17f, -12.43f), _scene.HiddenCamera.Transform.Position);
        Assert.True(_scene.Wardrobe.ActiveSelf);
        Assert.Equal("OpenDoor", _scene.Rig.EffectPlaying);

        Hiding.ComeOut();
        Assert.Equal(new Vector3(-10.55f, 3.472316f, -12.52f), _scene.Player.Transform.Position);
        // The log keeps the name as it was asked for beside the spot really used, so a fallback
        // can be traced to its cause.
        Assert.Equal(
            ["Solicited Place: " + place, "Hidden in Incel Bedroom"],
            _scene.Rig.World.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Solicited", StringComparison.Ordinal) || m.StartsWith("Hidden", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_hide_counts_also_the_same_spot_twice_in_a_row()
    {
        // The second hide comes with no ComeOut between, and still counts: two here and one later
        // make 3.
        Hiding.Hide("Maid Bedroom");
        Hiding.Hide("Maid Bedroom");
        Hiding.ComeOut();
        Hiding.Hide("Down Toilet");

        Assert.Equal(3, _scene.Rig.Status.numberTimesHidden);
    }

    [Fact]
    public void The_look_stays_locked_for_a_tenth_of_a_second_of_game_time_after_coming_out()
    {
        Hiding.Hide("Down Toilet");
        // The key is held throughout, so the yaw changes as soon as the look is free; a steady yaw
        // proves the lock.
        _scene.Rig.Host.Hold(Key.Right);
        Hiding.ComeOut();
        var yaw = _scene.Controller.Yaw;

        // A tenth of a second is six frames.
        _scene.Rig.Host.Frame(5);
        Assert.True(_scene.Controller.LookLocked);
        Assert.Equal(yaw, _scene.Controller.Yaw);

        // The sixth frame lifts the lock, and the turn is checked only after one frame more.
        _scene.Rig.Host.Frame();
        Assert.False(_scene.Controller.LookLocked);
        _scene.Rig.Host.Frame();
        Assert.NotEqual(yaw, _scene.Controller.Yaw);
    }

    [Fact]
    public void With_game_time_paused_the_look_stays_locked_until_time_runs_again_for_the_rest_of_the_tenth()
    {
        Hiding.Hide("Down Toilet");
        Hiding.ComeOut();
        _scene.Rig.Host.Frame(3);
        // PauseGame is a toggle: this call pauses and the same call further down resumes. Three of
        // the six locked frames are used up by now, and the two paused seconds must use none of
        // the rest.
        _scene.Rig.Pause.PauseGame();

        _scene.Rig.Run(2);
        Assert.True(_scene.Controller.LookLocked);

        // The three frames of the tenth that were left.
        _scene.Rig.Pause.PauseGame();
        _scene.Rig.Host.Frame(2);
        Assert.True(_scene.Controller.LookLocked);
        _scene.Rig.Host.Frame();
        Assert.False(_scene.Controller.LookLocked);
    }

    [Fact]
    public void A_hunter_chasing_the_player_loses_them_on_hiding_and_searches_where_they_hid()
    {
        var hunter = _scene.Rig.AddHunter(new Vector3(0, 0, -2));
        _scene.Rig.Host.Frame();
        hunter.Hunt(_scene.Player.Transform.Position);
        _scene.Rig.Host.Frame();
        // Taken just before hiding, because this is the place the hunter should search, not the
        // hide camera or the spot's exit.
        var hidAt = _scene.Player.Transform.Position;

        Hiding.Hide("Down Toilet");
        // The hunter gets a frame to react to the hide before its state is read.
        _scene.Rig.Host.Frame();

        Assert.Equal(Bume.states.SEARCHING, hunter.currentState);
        Assert.Equal(hidAt, hunter.agent.Destination);
    }

    /// <summary>
    /// The unhidden case is the control: it shows that a hunter on this spot does cost a life, so
    /// the 0 for a hidden player comes from hiding.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_hunter_standing_where_the_player_hid_costs_no_life(bool hidden, int livesLost)
    {
        var place = _scene.Player.Transform.Position;
        if (hidden)
        {
            Hiding.Hide("Down Toilet");
        }

        var hunter = _scene.Rig.AddHunter(place);
        // Stopped, so the hunter stays on the spot for the whole second and its distance can't
        // explain the result.
        hunter.SceneObject.GetComponent<NavAgent>()!.IsStopped = true;
        _scene.Rig.Run(1);

        Assert.Equal(livesLost, _scene.Rig.Status.deathNumber);
    }

    [Fact]
    public void Coming_out_before_any_hide_changes_nothing()
    {
        var place = _scene.Player.Transform.Position;

        // With no spot chosen, neither call may move the player, lock the look, play a sound or
        // raise the count.
        Hiding.ComeOut();
        Hiding.EnterHide();

        Assert.Equal((false, true, true, false, false, false), _scene.Shown);
        Assert.Equal(place, _scene.Player.Transform.Position);
        Assert.False(_scene.Controller.LookLocked);
        Assert.Null(_scene.Rig.EffectPlaying);
        Assert.Equal(0, _scene.Rig.Status.numberTimesHidden);
    }

    [Fact]
    public void Without_an_audio_manager_hiding_fails_before_the_player_leaves_the_world()
    {
        _scene.Rig.Audio.SceneObject.Destroy();
        _scene.Rig.Host.Frame();

        var failure = Assert.Throws<InvalidOperationException>(() => Hiding.Hide("Down Toilet"));

        Assert.Contains("AudioManager", failure.Message, StringComparison.Ordinal);
        // The unchanged tuple and count show that the audio manager is looked up before anything
        // is swapped; a later failure would leave the player hidden halfway.
        Assert.Equal((false, true, true, false, false, false), _scene.Shown);
        Assert.Equal(0, _scene.Rig.Status.numberTimesHidden);
    }

    [Fact]
    public void The_scene_lint_rejects_a_hiding_place_named_after_no_spot()
    {
        // The exact name passes. The next two are reported because, in play, names like these
        // would silently lead to the fallback bedroom.
        _scene.Rig.World.CreateObject("Down Toilet").Tag = Tags.PlaceToHide;
        _scene.Rig.World.CreateObject("Down toilet").Tag = Tags.PlaceToHide;
        _scene.Rig.World.CreateObject("Wardrobe").Tag = Tags.PlaceToHide;

        Assert.Equal(
            ["HideSystem on 'GameManagers': the hiding place 'Down toilet' is named after no hide spot.", "HideSystem on 'GameManagers': the hiding place 'Wardrobe' is named after no hide spot."],
            HidingProblems());
    }

    private static void AssertAngles(Vector3 expected, Vector3 actual)
    {
        Assert.InRange(AngleBetween(expected.X, actual.X), 0, 0.01f);
        Assert.InRange(AngleBetween(expected.Y, actual.Y), 0, 0.01f);
        Assert.InRange(AngleBetween(expected.Z, actual.Z), 0, 0.01f);
    }

    /// <summary>
    /// Keeps only the hide system's findings, so other lint problems in the small test scene don't
    /// matter.
    /// </summary>
    private IEnumerable<string> HidingProblems() =>
        SceneLint.Check(_scene.Rig.World).Where(p => p.StartsWith("HideSystem", StringComparison.Ordinal));

    /// <summary>
    /// The shortest way round the circle, from 0 to 180. The remainder keeps the sign of its left
    /// side, so 540 is added to make it positive before the second one: 359 and 1 differ by 358,
    /// then 898, 178 and -2, which gives 2.
    /// </summary>
    private static float AngleBetween(float a, float b) => MathF.Abs((((a - b) % 360f) + 540f) % 360f - 180f);
}
