/*
 * Checks the watcher's alert fade, the hold on its timers during a pause, and its turning and
 * jumping. Each test adds a watcher to the rig and steps the world by frames or seconds;
 * AlertOpacities records the fade frame by frame so that its whole shape can be checked. A normal
 * frame is a sixtieth of a second, so frame counts stand for time.
 */
using System.Numerics;
using NightSeal.Game.Enemies;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Enemies;

public class WatcherTests
{
    private readonly EnemyRig _rig = new();

    /// <summary>The opacity after every frame from the alert on, for this many frames.</summary>
    private List<float> AlertOpacities(Bume3 watcher, int frames)
    {
        watcher.ShowVisualAlert();
        // Index 0 holds the opacity before any frame has run, so opacities[n] is the value after n
        // frames.
        var opacities = new List<float> { watcher.playerDetectedAlertUI.Alpha };
        for (var i = 0; i < frames; i++)
        {
            _rig.Host.Frame();
            opacities.Add(watcher.playerDetectedAlertUI.Alpha);
        }

        return opacities;
    }

    [Fact]
    public void An_alert_lasting_no_time_is_never_seen()
    {
        var watcher = _rig.AddWatcher(new Vector3(0, 0, -5), alertVisibleDuration: 0);
        _rig.Host.Frame();

        Assert.All(AlertOpacities(watcher, 30), alpha => Assert.Equal(0f, alpha));
    }

    [Fact]
    public void An_alert_rises_to_full_opacity_over_its_duration_and_falls_back_over_the_same_time()
    {
        var watcher = _rig.AddWatcher(new Vector3(0, 0, -5), alertVisibleDuration: 1);
        _rig.Host.Frame();

        // One second up and one second down take about 120 frames; the other ten make sure the
        // fade has ended.
        var opacities = AlertOpacities(watcher, 130);

        Assert.Equal(0f, opacities[0]);
        Assert.Equal(0.5f, opacities[30], 0.02f);
        Assert.Equal(1f, opacities.Max());
        // The peak has to be exactly 1, with one frame of leeway for rounding in the summed frame
        // times.
        Assert.InRange(opacities.IndexOf(1f), 59, 61);
        Assert.Equal(0.5f, opacities[90], 0.03f);
        Assert.Equal(0f, opacities[^1]);
        // Pairs each of the first 60 values with its successor.
        Assert.True(opacities.Take(60).Zip(opacities.Skip(1).Take(59)).All(p => p.Second >= p.First), "the fade-in never dips");
    }

    [Fact]
    public void A_paused_game_holds_the_fade_and_the_countdown()
    {
        var watcher = _rig.AddWatcher(new Vector3(0, 0, -5), alertVisibleDuration: 1);
        watcher.timeToChangePosition = 2;
        _rig.Host.Frame();
        watcher.ShowVisualAlert();
        // Stops halfway through the fade and a quarter into the countdown, so both still have
        // something to lose if the pause fails to hold them.
        _rig.Run(0.5f);
        _rig.Pause.PauseGame();
        _rig.Host.Frame(); // the step under way still writes what it had counted
        var (alpha, countdown) = (watcher.playerDetectedAlertUI.Alpha, watcher.currentTime);

        _rig.Run(5);

        Assert.Equal((alpha, countdown), (watcher.playerDetectedAlertUI.Alpha, watcher.currentTime));
    }

    [Fact]
    public void The_watcher_faces_the_player_and_jumps_after_a_full_period_each_time()
    {
        var watcher = _rig.AddWatcher(new Vector3(0, 0, -5));
        var elsewhere = _rig.World.CreateObject("Elsewhere", new Vector3(6, 1, -5));
        // A single entry makes the destination of the jump certain.
        watcher.objectList = [elsewhere];
        watcher.timeToChangePosition = 2;
        _rig.Player.Transform.Position = new Vector3(0, 3, 0);

        _rig.Run(1.95f);
        Assert.Equal(new Vector3(0, 0, -5), watcher.Transform.Position);
        var toPlayer = Vector3.Normalize(_rig.Player.Transform.Position - watcher.Transform.Position);
        // The dot product of unit vectors is the cosine of the angle between them, so this allows
        // under one degree. Turning without tilting up to the player's height would give only
        // about 0.86.
        Assert.True(Vector3.Dot(watcher.Transform.Forward, toPlayer) > 0.9999f, "faces the player, up and down too");

        _rig.Host.FrameTime = 0.5f; // a long frame's overshoot is dropped, not carried into the next period
        _rig.Host.Frame();
        Assert.Equal(elsewhere.Transform.Position, watcher.Transform.Position);
        // About 0.05 seconds were left before the half-second frame; carrying the overshoot would
        // leave about 1.55 here.
        Assert.Equal(2f, watcher.currentTime);
    }
}
