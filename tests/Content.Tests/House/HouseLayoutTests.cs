/*
 * Checks the fixed coordinates in the hiding spots, the tuning and the game over settings against
 * the house as it is really built. Points are tested against the navigation area, where they must
 * be near walkable floor and joined by a path to the player's start. Things to touch are tested
 * with rays cast from standing eye height. Tests that only read share one house, while those that
 * show or destroy things build their own.
 */
using System.Numerics;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.House;

/// <summary>The house agrees with its fixed places: where the hiding cameras stand, where players come out and wake, and that everything can be walked to.</summary>
public class HouseLayoutTests
{
    /// <summary>How far from a walkable cell a point on the floor may lie: the player's radius.</summary>
    private const float OnFloor = 0.35f;

    /// <summary>
    /// Built on first use and shared by the tests that only read it. A test that changes the house
    /// must build its own run, or the change would leak into whichever tests come after it.
    /// </summary>
    private static readonly Lazy<HouseRun> Shared = new(() => new HouseRun());

    private static HouseRun Run => Shared.Value;

    private static NavigationSystem Navigation => Run.World.GetSystem<NavigationSystem>();

    public static TheoryData<string> Spots => [.. HideSpots.All.Select(spot => spot.PlaceName)];

    [Theory]
    [MemberData(nameof(Spots))]
    public void Each_hiding_camera_stands_inside_its_hiding_place_looking_out(string spotName)
    {
        var spot = HideSpots.Named(spotName);
        var place = Run.World.FindObject(spotName)!;
        var box = place.GetComponent<BoxCollider>()!;

        Assert.True(box.IsTrigger);
        // The point is tested in the box's own space, so a turned hiding place is judged
        // correctly.
        Assert.True(Inside(box, spot.cameraPosition), $"the camera of '{spotName}' at {spot.cameraPosition} is outside its hiding place");
        // The view runs out of the mouth of the wardrobe or across the curtain, not into its back.
        Assert.True(Vector3.Dot(HouseHiding.Outward(spot), place.Transform.Forward) > 0.9f);
    }

    [Theory]
    [MemberData(nameof(Spots))]
    public void Each_way_out_of_hiding_is_walkable_floor_facing_out_and_leads_back_into_the_house(string spotName)
    {
        var spot = HideSpots.Named(spotName);

        AssertWalkable(spot.playerRespawnPosition, spotName);
        // Turning the unit Z axis by the respawn rotation gives the direction the player faces; a
        // dot product above 0.5 allows up to 60 degrees off straight out.
        var facing = Vector3.Transform(Vector3.UnitZ, spot.playerRespawnRotation);
        Assert.True(Vector3.Dot(facing, HouseHiding.Outward(spot)) > 0.5f, $"the player comes out of '{spotName}' facing back in");
    }

    [Fact]
    public void The_caught_player_and_the_hunter_wake_on_walkable_floor_joined_to_the_start()
    {
        var gameOver = Run.Cast.GameOver;
        AssertWalkable(gameOver.playerRespawnPosition, "the player's respawn");
        AssertWalkable(gameOver.buneRespawnPosition, "the hunter's respawn");
        AssertWalkable(HouseTuning.Player.Start, "the player's start");
    }

    [Fact]
    public void Every_thing_to_take_read_or_use_is_within_reach_of_walkable_floor_from_the_start()
    {
        // What a combination hands over or shows is checked where it appears.
        var run = new HouseRun();
        // Things still to be earned start inactive, so they are switched on here to give the rays
        // something to hit. This alters the house, which is why the test does not use the shared
        // run.
        var things = run.House.Things;
        foreach (var earned in things.RitualItems.Concat(things.Tools).Where(item => !item.SceneObject.ActiveSelf))
        {
            earned.SceneObject.SetActive(true);
        }

        things.Takers.Single(taker => taker.SceneObject.Name == "PotOnStove").SceneObject.SetActive(true);
        run.Host.Frame();
        // Things in the old office are left out because its locked door keeps them out of reach;
        // the next test covers that room.
        var targets = things.RitualItems.Concat(things.Tools).Concat(things.Bottles).Select(item => item.SceneObject)
            .Concat(things.Takers.Select(taker => taker.SceneObject))
            .Concat(things.Letters.Select(letter => letter.SceneObject))
            .Concat(things.Incense)
            .Where(target => !InOldOffice(target.Transform.Position))
            // What a combination puts straight into a slot never lies in the house.
            .Except(things.Takers.Select(taker => taker.itemToSendToInventory).OfType<SceneObject>())
            .ToList();

        // Names are gathered before asserting, so one failure lists every thing out of reach.
        var unreachable = targets.Where(target => !Reachable(run.World, target)).Select(target => target.Name).ToList();

        Assert.Empty(unreachable);
    }

    [Fact]
    public void The_old_office_is_shut_until_its_door_is_gone_and_then_its_things_are_in_reach()
    {
        var run = new HouseRun();
        var things = run.House.Things;
        SceneObject[] inside = [things.RitualItems[2].SceneObject, things.Takers.OfType<ChaliceItem>().Single().SceneObject];
        var navigation = run.World.GetSystem<NavigationSystem>();
        // Checked before the door goes, since being in reach afterwards would prove nothing about
        // the door otherwise.
        Assert.All(inside, target => Assert.False(Reachable(run.World, target), $"{target.Name} is reachable through the locked door"));

        // The door's leaving opens the walkable area by itself: no one bakes it again by hand.
        run.World.Destroy(things.OfficeDoor);
        run.Host.Frame();

        Assert.All(inside, target => Assert.True(Reachable(run.World, target), $"{target.Name} is out of reach with the door open"));
    }

    [Fact]
    public void Everything_the_player_can_touch_has_its_words_in_both_languages()
    {
        var things = Run.House.Things;
        // A single blank text is enough to list a thing. For a Selo the two combination messages
        // are replaced by "-", which is not blank, so only its observations are checked.
        var silent = things.RitualItems.Concat(things.Tools).Concat(things.Bottles)
                .Where(item => Blank(item.name, item.description, item.englishDescription)).Select(item => item.SceneObject.Name)
            .Concat(things.Takers.Where(taker => Blank(taker.observation, taker.observationEnglish, taker is Selo ? "-" : taker.combinationSuccessMessage, taker is Selo ? "-" : taker.combinationSuccessMessageEnglish)).Select(taker => taker.SceneObject.Name))
            .Concat(things.Letters.Where(letter => Blank(letter.englishText, letter.portugueseText)).Select(letter => letter.SceneObject.Name))
            .ToList();

        Assert.Empty(silent);
        Assert.True(things.Letters.Count >= 6);
        // Equal counts mean that no two letters share the same English text.
        Assert.Equal(things.Letters.Count, things.Letters.Select(letter => letter.englishText).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(PatrolPoints))]
    public void Every_patrol_point_and_watcher_place_is_on_walkable_floor(string owner, Vector3 point)
    {
        AssertWalkable(point, owner);
    }

    /// <summary>
    /// One row for each point, labelled with its owner, so a failure names both the enemy and the
    /// place.
    /// </summary>
    public static TheoryData<string, Vector3> PatrolPoints()
    {
        var data = new TheoryData<string, Vector3>();
        foreach (var point in HouseTuning.Hunter.Patrol)
        {
            data.Add("hunter", point);
        }

        foreach (var point in HouseTuning.Captor.Circuit)
        {
            data.Add("captor", point);
        }

        foreach (var point in HouseTuning.Watcher.Places)
        {
            data.Add("watcher", point);
        }

        return data;
    }

    private static bool Blank(params string?[] texts) => texts.Any(string.IsNullOrWhiteSpace);

    /// <summary>
    /// A point in no room gives null, which does not equal the key, so it counts as outside the
    /// office.
    /// </summary>
    private static bool InOldOffice(Vector3 point) => HousePlan.RoomAt(point)?.Key == "OldOffice";

    /// <summary>
    /// Three conditions on the shared house: some walkable point is found, it lies within 0.35 m
    /// across the floor and less than 0.4 m in height, and a path leads there from the start. A
    /// point 0.3 m beyond the edge at the same height passes the second; one 0.5 m beyond it fails.
    /// </summary>
    private static void AssertWalkable(Vector3 point, string what)
    {
        Assert.True(Navigation.TryFindNearest(point, out var nearest), $"{what} at {point} is off the walkable area");
        Assert.True(Flat(nearest, point) <= OnFloor && MathF.Abs(nearest.Y - point.Y) < 0.4f, $"{what} at {point} is {Flat(nearest, point):0.00} m from walkable floor at {nearest}");
        Assert.True(Navigation.FindPath(HouseTuning.Player.Start, point, []), $"{what} at {point} cannot be walked to from the start");
    }

    /// <summary>
    /// In reach: from some spot of the storey's floor a few steps away, joined to the start, a standing
    /// player's look towards the thing meets the thing first.
    /// </summary>
    private static bool Reachable(World world, SceneObject target)
    {
        var point = target.Transform.Position;
        // The thing's own height picks the storey, so something on a ground floor shelf is still
        // looked at from the ground floor.
        var floor = point.Y >= HousePlan.GroundCeiling ? HousePlan.UpperFloor : HousePlan.GroundFloor;
        var navigation = world.GetSystem<NavigationSystem>();
        var physics = world.GetSystem<PhysicsWorld>();
        // Tries rings round the thing, from 0.5 m outward in steps of 0.3 m, with 16 spots on
        // each, 22.5 degrees apart. For example, step 4 is a quarter turn, so on the first ring it
        // lies 0.5 m towards positive X. The first spot that works ends the search.
        for (var reach = 0.5f; reach <= 2f; reach += 0.3f)
        {
            for (var step = 0; step < 16; step++)
            {
                var angle = step * MathF.Tau / 16;
                var spot = new Vector3(point.X + (reach * MathF.Sin(angle)), floor, point.Z + (reach * MathF.Cos(angle)));
                // A spot counts only if walkable floor is within 0.15 m of it and the start is
                // joined to it; floor behind a locked door fails the second part.
                if (!navigation.TryFindNearest(spot, out var nearest) || Vector3.Distance(nearest, spot) > 0.15f || !navigation.FindPath(HouseTuning.Player.Start, spot, []))
                {
                    continue;
                }

                var eyes = spot + new Vector3(0, 1.5f, 0);
                // Aims 5 cm above the thing's position. The spot is at least 0.5 m away across the
                // floor, so the vector is never zero and can be normalized.
                var aim = point + new Vector3(0, 0.05f, 0) - eyes;
                // The ray runs 0.5 m past the aimed point, so a collider lying slightly behind it
                // can still be met. Anything else hit first blocks the view and rules this spot
                // out.
                if (physics.Raycast(eyes, Vector3.Normalize(aim), aim.Length() + 0.5f, LayerMask.AllButIgnoreRaycast, out var hit) && hit.SceneObject == target)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>
    /// Distance across the floor only; height is left out so that callers can give it a separate
    /// limit.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private static bool Inside(BoxCollider box, Vector3 point)
    {
        // The inverse of the world matrix brings the point into the box's space, where the sides
        // line up with the axes. After the centre is subtracted, each coordinate must be within
        // half the size: for a width of 2, X may run from -1 to 1, edges included.
        Matrix4x4.Invert(box.Transform.WorldMatrix, out var toLocal);
        var local = Vector3.Transform(point, toLocal) - box.Center;
        var half = box.Size / 2;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
