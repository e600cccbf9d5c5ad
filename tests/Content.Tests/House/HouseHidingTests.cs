/*
 * Takes the player through a whole hiding: aim at the place, press E, click the button to come
 * out, then walk off. Each place named in HideSpots is its own test row with its own HouseRun, so
 * nothing carries over. The steps depend on their order, because the final walk uses the facing
 * the player was given on coming out.
 */
using System.Numerics;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Input;
using NightSeal.Game;
using NightSeal.Game.Interaction;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.House;

/// <summary>Each of the house's seven hiding places, used as a player uses it: aim, hide, come out, walk away.</summary>
public class HouseHidingTests
{
    public static TheoryData<string> Spots => [.. HideSpots.All.Select(spot => spot.PlaceName)];

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_player_hides_from_the_front_and_comes_out_on_free_floor_able_to_walk_away(string spotName)
    {
        var run = new HouseRun();
        var spot = HideSpots.Named(spotName);
        var place = run.World.FindObject(spotName)!;
        var outward = HouseHiding.Outward(spot);
        // The storey follows from the respawn height: above GroundCeiling is the upper floor,
        // otherwise the ground floor.
        var floor = spot.playerRespawnPosition.Y > HousePlan.GroundCeiling ? HousePlan.UpperFloor : HousePlan.GroundFloor;
        // Only X and Z come from the camera; the player stands on the floor 1.6 m out from the
        // mouth.
        run.Stand(new Vector3(spot.cameraPosition.X, floor, spot.cameraPosition.Z) + (outward * 1.6f));
        run.LookAt(place, height: 1.2f);

        run.Press(Key.E);

        Assert.False(run.Cast.Player.ActiveSelf);
        Assert.Equal(spot.cameraPosition, run.Exploration.Hiding.hiddenCamera.Transform.Position);

        run.Click(run.Exploration.Ui.ComeOutButton.SceneObject);
        run.Run(0.5f);

        var player = run.Cast.Player.Transform.Position;
        Assert.True(run.Cast.Player.ActiveSelf);
        Assert.InRange(Vector2.Distance(new Vector2(player.X, player.Z), new Vector2(spot.playerRespawnPosition.X, spot.playerRespawnPosition.Z)), 0f, 0.35f);
        Assert.InRange(player.Y, floor - 0.05f, floor + 0.2f);

        // Out and away: a second of walking the way the player faces takes them clear of the hiding place.
        run.Host.Hold(Key.W);
        run.Run(1.2f);
        run.Host.Release(Key.W);
        var walked = run.Cast.Player.Transform.Position - player;
        Assert.True(new Vector2(walked.X, walked.Z).Length() > 1.5f, $"the player walked only {walked} out of '{spotName}'");
        // Distance alone would also pass a walk sideways, so at least 0.8 m must be along the
        // outward direction.
        Assert.True(Vector3.Dot(walked, outward) > 0.8f, $"the player walked {walked}, not out of '{spotName}'");
    }
}
