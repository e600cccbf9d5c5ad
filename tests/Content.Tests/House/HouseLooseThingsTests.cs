using System.Numerics;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.House;

/// <summary>Things the player sets down in the house: neither a wall round the player nor a screen from the hunter.</summary>
public class HouseLooseThingsTests
{
    /// <summary>The pocket between the brother's bed and the corner of his room, open only to the north.</summary>
    private static readonly Vector3 BesideTheBrothersBed = new(-11.6f, HousePlan.UpperFloor, -15.6f);

    private readonly HouseRun _run = new();

    public static TheoryData<string, float> SetDownAtTheFeet => new()
    {
        { "incense", 40f },
        { "incense", 70f },
        { "Shovel", 40f },
        { "Shovel", 70f },
    };

    [Theory]
    [MemberData(nameof(SetDownAtTheFeet))]
    public void A_thing_set_down_at_the_feet_in_a_narrow_pocket_leaves_the_way_out_open(string thing, float pitch)
    {
        _run.Stand(BesideTheBrothersBed);
        _run.Controller.Yaw = 0;
        PointAtTheFeet(pitch);
        var setDown = SetDown(thing);
        Assert.True(Vector3.Distance(setDown, BesideTheBrothersBed) < 0.6f, $"the {thing} came to rest at {setDown}, not at the feet");

        _run.Host.Hold(Key.W);
        _run.Run(1.5f);
        var moved = Vector3.Distance(BesideTheBrothersBed, _run.Cast.Player.Transform.Position);
        Assert.True(moved > 2f, $"with the {thing} at {setDown} the player got only {moved:0.00} m out of the pocket");
    }

    [Fact]
    public void The_hunter_sees_a_player_over_the_incense_set_down_at_their_feet()
    {
        _run.Stand(new Vector3(-1.5f, HousePlan.GroundFloor, -3f));
        var player = _run.Cast.Player.Transform;
        var hunter = _run.Cast.Hunter!;
        _run.Controller.Yaw = 90;
        PointAtTheFeet(40);
        var stick = SetDown("incense");

        // The hunter two and a half metres off on the far side of the stick, looking straight at the player.
        var away = Vector3.Normalize((stick - player.Position) with { Y = 0 });
        hunter.Transform.Position = player.Position + (away * 2.5f);
        hunter.Transform.LookAt(player.Position);
        hunter.SceneObject.GetComponent<EnemyMovimentSystem>()!.FindVisibleTargets();

        Assert.True(hunter.currentState == Bume.states.HUNTING, $"the hunter at {hunter.Transform.Position} is {hunter.currentState}, the player at {player.Position} and the stick at {stick}");
    }

    /// <summary>Looks down this far with the pointer at the bottom of the screen, where a thing let go lands at the feet.</summary>
    private void PointAtTheFeet(float pitch)
    {
        _run.Controller.Pitch = pitch;
        _run.Host.MovePointer(new Vector2(_run.World.Device.ScreenWidth / 2f, _run.World.Device.ScreenHeight - 5));
        _run.Host.Frame();
    }

    /// <summary>Sets incense or an item from the house down as the player does, under the pointer; where it rests.</summary>
    private Vector3 SetDown(string thing)
    {
        if (thing == "incense")
        {
            _run.Exploration.Incense.SpawnIncense();
            _run.Host.Frame();
            return _run.World.FindObjectsWithTag(Tags.Incense).Select(stick => stick.Transform.Position)
                .MinBy(at => Vector3.Distance(at, _run.Cast.Player.Transform.Position));
        }

        var item = _run.World.FindObject(thing)!;
        var inventory = _run.Exploration.Inventory;
        inventory.CollectItem(item.GetComponent<Item>()!);
        inventory.RemoveItem(inventory.inventoryItems.First(slot => slot.itemPrefab == item));
        _run.Host.Frame();
        return item.Transform.Position;
    }
}
