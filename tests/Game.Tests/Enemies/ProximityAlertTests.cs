/*
 * Checks how the distance to the nearest counted enemy becomes screen noise, 2 × (1 − distance /
 * safeDistance) and zero from the safe distance on. The constructor wires the alert to the player,
 * the CRT effect and three enemies; each test then moves some of them and steps frames. The
 * alert's own RFNoise is up to date after one frame, while the CRT effect's copy lags one frame
 * behind.
 */
using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Enemies;

/// <summary>The player at the origin, a safe distance of 10, and a list of three enemies placed by each case.</summary>
public class ProximityAlertTests
{
    private readonly EnemyRig _rig = new();
    private readonly EnemyProximityAlert _alert;
    private readonly CrtEffect _crt;
    private readonly SceneObject[] _enemies;

    public ProximityAlertTests()
    {
        _rig.Player.Transform.Position = Vector3.Zero;
        _crt = _rig.World.CreateObject("ScreenEffects").AddComponent(new CrtEffect());
        // About 141 units from the player, far outside the safe distances used here, so an enemy
        // that a test leaves alone adds no noise.
        _enemies = Enumerable.Range(0, 3).Select(i => _rig.World.CreateObject($"Enemy{i}", new Vector3(100, 0, 100))).ToArray();
        _alert = _rig.World.CreateObject("ProximityAlert").AddComponent(new EnemyProximityAlert
        {
            player = _rig.Player,
            crtEffect = _crt,
            enemies = [.. _enemies],
            safeDistance = 10,
        });
    }

    /// <summary>
    /// At 2.5 the noise is 2 × (1 − 0.25) = 1.5. At 12 the formula would give −0.4, so the result
    /// must stop at zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 1.0f)]
    [InlineData(2.5f, 1.5f)]
    [InlineData(10f, 0f)]
    [InlineData(12f, 0f)]
    [InlineData(0f, 2.0f)]
    public void The_noise_falls_from_two_at_the_player_to_nothing_at_the_safe_distance(float distance, float noise)
    {
        _enemies[1].Transform.Position = new Vector3(0, 0, distance);

        // The first frame computes the noise and the second passes it to the screen.
        _rig.Host.Frame(2);

        Assert.Equal(noise, _alert.RFNoise, 1e-5f);
        Assert.Equal(noise, _crt.RFNoise, 1e-5f);
    }

    /// <summary>
    /// The upper limit is inclusive, and the −20 case shows that depth below the player does not
    /// exclude an enemy.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    [InlineData(-20f, true)]
    public void Only_enemies_up_to_half_a_metre_above_the_player_count(float height, bool counts)
    {
        // Raising the player to 3 shows that the limit is measured from the player and not from
        // the world's zero height.
        _rig.Player.Transform.Position = new Vector3(0, 3, 0);
        // The enemy 20 below is about 20.1 away, which a safe distance of 10 would silence; with
        // 25 it gives about 0.39.
        _alert.safeDistance = 25;
        _enemies[0].Transform.Position = new Vector3(0, 3 + height, 2);

        _rig.Host.Frame();

        var distance = new Vector2(height, 2).Length();
        Assert.Equal(counts ? 2f * (1 - (distance / 25)) : 0f, _alert.RFNoise, 1e-5f);
    }

    [Fact]
    public void The_nearest_active_enemy_counts_and_an_inactive_one_adds_nothing_however_close()
    {
        // At distance 1 this enemy would give 1.8 if it counted; the active one at 6 gives 0.8 and
        // the one at 8 only 0.4.
        _enemies[0].Transform.Position = new Vector3(0, 0, 1);
        _enemies[0].SetActive(false);
        _enemies[2].Transform.Position = new Vector3(0, 0, 6);
        _enemies[1].Transform.Position = new Vector3(8, 0, 0);

        _rig.Host.Frame();

        Assert.Equal(0.8f, _alert.RFNoise, 1e-5f);
    }

    [Fact]
    public void The_screen_shows_the_noise_computed_in_the_frame_before()
    {
        _enemies[0].Transform.Position = new Vector3(0, 0, 5);
        _rig.Host.Frame();
        Assert.Equal(0f, _crt.RFNoise);
        Assert.Equal(1f, _alert.RFNoise, 1e-5f);

        _enemies[0].Transform.Position = new Vector3(0, 0, 2.5f);
        _rig.Host.Frame();
        Assert.Equal(1f, _crt.RFNoise, 1e-5f);
        Assert.Equal(1.5f, _alert.RFNoise, 1e-5f);

        // A destroyed entry (the watcher of an easy game) just stops counting.
        _enemies[0].Destroy();
        _rig.Host.Frame(2);
        Assert.Equal(0f, _alert.RFNoise);
    }
}
