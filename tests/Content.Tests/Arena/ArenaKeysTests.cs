/*
 * Taps keys in a running arena and checks the effect on the active camera and on the hunter. The
 * number keys are tested as a toggle between the player's camera and a view of one enemy, the
 * noise key by the state and destination it gives the hunter.
 */
using System.Numerics;
using NightSeal.Content.Scenes.Arena;
using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Game.Enemies;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Arena;

public class ArenaKeysTests
{
    [Theory]
    [InlineData(Key.Digit1, "Bume")]
    [InlineData(Key.Digit2, "Bune2")]
    [InlineData(Key.Digit3, "Bume3")]
    public void A_number_key_shows_that_enemy_from_in_front_and_again_goes_back_to_the_player(Key key, string enemyName)
    {
        var run = new ArenaRun();
        var playerCamera = Camera.FindActive(run.World);

        run.Host.Tap(key);

        var camera = Camera.FindActive(run.World)!;
        var enemy = run.World.FindObject(enemyName)!;
        Assert.NotSame(playerCamera, camera);
        Assert.Same(enemy, run.World.FindComponent<ArenaKeys>()!.Watched);
        var chest = enemy.Transform.Position + new Vector3(0, 1.05f, 0);
        // For unit vectors a dot product above 0.999 means the camera points within about 2.6
        // degrees of the chest.
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(chest - camera.Transform.Position)) > 0.999f, "the camera looks at the enemy");
        Assert.InRange(Vector3.Distance(camera.Transform.Position, chest), 0.6f, 3f);
        var screen = camera.WorldToScreenPoint(chest, new Vector2(1280, 720));
        // The middle of a 1280 wide screen is 640, so the chest may sit at most 40 pixels to
        // either side.
        Assert.InRange(screen.X, 600, 680);

        run.Host.Tap(key);
        Assert.Same(playerCamera, Camera.FindActive(run.World));
    }

    [Fact]
    public void N_makes_a_noise_that_brings_the_hunter_to_where_the_player_stood()
    {
        var run = new ArenaRun();
        // Noted before the key press, since the hunter must head for the place of the noise.
        var standing = run.Cast.Player.Transform.Position;

        run.Host.Tap(Key.N);
        run.Host.RunFor(1);

        Assert.Equal(Bume.states.ALERT, run.Hunter.currentState);
        Assert.Equal(standing, run.Hunter.agent.Destination);
    }
}
