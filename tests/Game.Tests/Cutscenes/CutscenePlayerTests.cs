/*
 * Checks the playing of a cutscene: shots, captions, camera path, fades, skipping, moving objects
 * and the step to the next scene. Each test gets a fresh CutsceneRig, whose scene 0 plays a shot
 * of 2 s and then one of 3 s before leading to scene 1. Tests advance the headless host by a
 * chosen time or send it input, then read the player's fields or the world's SceneIndex. The
 * expected numbers follow from the rig's constants, so a change to those shifts the checks here.
 */
using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Game.Cutscenes;

namespace NightSeal.Game.Tests.Cutscenes;

public class CutscenePlayerTests
{
    private readonly CutsceneRig _rig = new();

    [Fact]
    public void Each_shot_shows_its_own_set_and_caption_while_the_camera_glides_between_its_poses()
    {
        _rig.Host.Frame();
        var camera = _rig.Player.camera.Transform;
        Assert.Equal((0, "First"), (_rig.Player.CurrentShot, _rig.Player.caption.Text));
        Assert.True(_rig.FirstSet.ActiveSelf);
        Assert.False(_rig.SecondSet.ActiveSelf);
        Assert.Equal(CutsceneRig.FirstFrom.Eye.X, camera.Position.X, 1);

        _rig.Host.RunFor(CutsceneRig.FirstShotSeconds / 2);
        // The eye goes from x 0 to x 2 in the first shot, so after 1 of its 2 seconds it should be
        // at x 1.
        var halfway = Vector3.Lerp(CutsceneRig.FirstFrom.Eye, CutsceneRig.FirstTo.Eye, 0.5f);
        Assert.Equal(halfway.X, camera.Position.X, 1);
        // The target is blended separately from the eye, and the camera must look from the halfway
        // eye to the halfway target. A dot product above 0.999 allows an error of about 2.5
        // degrees.
        Assert.True(Vector3.Dot(camera.Forward, Vector3.Normalize(Vector3.Lerp(CutsceneRig.FirstFrom.Target, CutsceneRig.FirstTo.Target, 0.5f) - halfway)) > 0.999f);

        // This brings the total to 3 s, which is 1 s into the second shot and well before its end
        // at 5 s.
        _rig.Host.RunFor(CutsceneRig.FirstShotSeconds);
        Assert.Equal((1, "Second"), (_rig.Player.CurrentShot, _rig.Player.caption.Text));
        Assert.False(_rig.FirstSet.ActiveSelf);
        Assert.True(_rig.SecondSet.ActiveSelf);
    }

    /// <summary>
    /// The rows fit a straight fade of 0.8 s at both ends of a shot. At 0.4 s half the black is
    /// left; 1.6 s is 0.4 s before the first shot ends, so half is back; 2.2 s is 0.2 s into the
    /// second shot, which leaves 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(1.6f, 0.5f)]
    [InlineData(2.2f, 0.75f)]
    [InlineData(3.5f, 0f)]
    [InlineData(4.8f, 0.75f)]
    public void The_picture_fades_in_from_black_and_out_to_black_at_either_end_of_every_shot(float seconds, float black)
    {
        _rig.Host.Frame();
        _rig.Host.RunFor(seconds);

        // One frame of 1/60 s moves the fade by about 0.02, so the tolerance forgives being a
        // frame early or late.
        Assert.Equal(black, _rig.Player.blackout.Color.A, 0.04f);
    }

    [Fact]
    public void It_leads_on_once_its_last_shot_has_faded_even_with_the_game_clock_stopped()
    {
        // With a time scale of 0 scaled time stands still, so the cutscene can only end if it runs
        // on unscaled time.
        _rig.World.Time.TimeScale = 0;
        _rig.Host.Frame();
        var length = CutsceneRig.FirstShotSeconds + CutsceneRig.SecondShotSeconds;
        Assert.Equal(length, _rig.Player.Length);

        // The length is 5 s: at 4.9 s the cutscene must still be on, and the 0.2 s below carry it
        // to 5.1 s.
        _rig.Host.RunFor(length - 0.1f);
        Assert.Equal(0, _rig.World.SceneIndex);

        _rig.Host.RunFor(0.2f);
        Assert.Equal(CutsceneRig.NextScene, _rig.World.SceneIndex);
    }

    [Theory]
    [InlineData("click")]
    [InlineData("space")]
    [InlineData("escape")]
    [InlineData("pad south")]
    [InlineData("pad start")]
    public void A_click_Space_Escape_or_the_pads_south_or_start_button_leads_on_at_once(string how)
    {
        // Half a second in is far from the natural end at 5 s, so a scene change can only come
        // from the input.
        _rig.Host.RunFor(0.5f);
        switch (how)
        {
            case "click":
                _rig.Host.Click(new Vector2(640, 360));
                break;
            case "space":
                _rig.Host.Tap(Key.Space);
                break;
            case "pad south":
                _rig.Host.TapPad(PadButton.South);
                break;
            case "pad start":
                _rig.Host.TapPad(PadButton.Start);
                break;
            // Escape is the default branch, so a new input needs its own case or it would silently
            // test Escape again.
            default:
                _rig.Host.Tap(Key.Escape);
                break;
        }

        // No frame is run in between: the scene must already have changed when the host's Click,
        // Tap or TapPad returns.
        Assert.Equal(CutsceneRig.NextScene, _rig.World.SceneIndex);
    }

    [Fact]
    public void Other_keys_and_pad_buttons_do_not_skip()
    {
        _rig.Host.RunFor(0.5f);
        _rig.Host.Tap(Key.W);
        _rig.Host.Tap(Key.E);
        _rig.Host.TapPad(PadButton.North);
        _rig.Host.TapPad(PadButton.DpadDown);

        Assert.Equal(0, _rig.World.SceneIndex);
    }

    [Fact]
    public void A_shot_motion_moves_its_object_only_while_its_shot_plays()
    {
        _rig.Host.Frame();
        _rig.Host.RunFor(CutsceneRig.FirstShotSeconds / 2);
        Assert.Equal(CutsceneRig.MoveTo.X / 2, _rig.Movers[0].Transform.Position.X, 1);
        Assert.Equal(0, _rig.Movers[1].Transform.Position.X);

        // 1 s plus 1.5 s brings the total to 3.5 s, halfway through the second shot. The first
        // mover is compared without tolerance, so it has to rest exactly on its end point, while
        // the second is at x 1.5.
        _rig.Host.RunFor(CutsceneRig.FirstShotSeconds / 2 + CutsceneRig.SecondShotSeconds / 2);
        Assert.Equal(CutsceneRig.MoveTo.X, _rig.Movers[0].Transform.Position.X);
        Assert.Equal(CutsceneRig.MoveTo.X / 2, _rig.Movers[1].Transform.Position.X, 1);
    }

    [Fact]
    public void A_cutscene_without_shots_or_with_a_shot_too_short_to_fade_in_and_out_is_reported()
    {
        var set = _rig.World.CreateObject("Set");
        var empty = new CutscenePlayer();
        // Neither player is added to a world, so the problems must be found from their own fields.
        // One second cannot hold both fades, which take 1.6 s together.
        var hurried = new CutscenePlayer { shots = [new(set, CutsceneRig.FirstFrom, CutsceneRig.FirstTo, "Quick", 1f)] };

        Assert.Equal(["has no shots."], empty.SceneDataProblems());
        Assert.Equal(["shot 0 is over before it has faded in and out."], hurried.SceneDataProblems());
        Assert.Empty(_rig.Player.SceneDataProblems());
    }
}
