using System.Numerics;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Items;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// The monkey with a purpose: picks a thing of the house (an item, an object that takes items, a hiding
/// place, a letter, incense, or just a room), walks there along the walkable area by input alone, aims
/// at it and uses it as the interact key or button offers; at an object that takes items it may then drag
/// a slot onto it. Gives up when the way is blocked, time runs out or the game stops for something else.
/// </summary>
public sealed class Seeker(HouseView house, MonkeyDevices devices, ScreenTargets targets, MonkeyGestures gestures, Steering steering, MonkeyRandom random, MonkeyTally tally)
{
    /// <summary>Near enough to aim, well inside the scanner's range.</summary>
    private const float Reach = 2.5f;

    private const float CornerReached = 0.4f;
    private const int Patience = 1800;
    private const int ReplanEvery = 60;
    private const int StuckFrames = 150;
    private const float StuckDistance = 0.3f;

    private static readonly (string Tag, int Weight)[] Kinds =
    [
        (Tags.Item, 6), (Tags.Observation, 4), (Tags.PlaceToHide, 1), (Tags.Letter, 1), (Tags.Incense, 2),
    ];

    private readonly List<Vector3> _corners = new();

    public IEnumerable<bool> Seek()
    {
        var (thing, point) = PickTarget();
        tally.WalkBegun();
        var walked = false;
        foreach (var frame in WalkTo(point, () => walked = true))
        {
            yield return frame;
        }

        if (!walked || thing is null || !house.Playing)
        {
            yield break;
        }

        tally.WalkArrived();
        foreach (var frame in steering.Aim(point, () => Aimed(thing), 45))
        {
            yield return frame;
        }

        if (!Aimed(thing))
        {
            yield break;
        }

        tally.ThingUsed();
        var taker = thing.GetComponent<CombinableItem>();
        foreach (var frame in Use(thing))
        {
            yield return frame;
        }

        if (taker is not null && house.Playing && random.Chance(0.8))
        {
            foreach (var frame in Offer(taker, point))
            {
                yield return frame;
            }
        }
    }

    private (SceneObject? Thing, Vector3 Point) PickTarget()
    {
        var kind = random.Weighted([.. Kinds.Select(kind => (kind.Weight, kind.Tag)), (3, string.Empty)]);
        var things = kind.Length == 0 ? [] : house.World.FindObjectsWithTag(kind).ToList();
        if (things.Count == 0)
        {
            var room = random.Pick(HousePlan.Rooms);
            var floor = room.Upstairs ? HousePlan.UpperFloor : HousePlan.GroundFloor;
            return (null, new Vector3(random.Between(room.Min.X, room.Max.X), floor, random.Between(room.Min.Y, room.Max.Y)));
        }

        var thing = random.Pick(things);
        return (thing, Middle(thing));
    }

    /// <summary>Walks until near the point, calling <paramref name="arrived"/> there; gives up when stuck or out of patience.</summary>
    private IEnumerable<bool> WalkTo(Vector3 point, Action arrived)
    {
        var frame = 0;
        var next = 0;
        var lastPlace = house.Player.Transform.Position;
        var lastMove = 0;
        Vector3? Towards()
        {
            frame++;
            var at = house.Player.Transform.Position;
            if (!house.Playing || frame > Patience)
            {
                return null;
            }

            if (Flat(at, point) < Reach && MathF.Abs(at.Y - point.Y) < 1.8f)
            {
                arrived();
                return null;
            }

            if (Vector3.Distance(at, lastPlace) > StuckDistance)
            {
                lastPlace = at;
                lastMove = frame;
            }
            else if (frame - lastMove > StuckFrames)
            {
                return null;
            }

            if (frame % ReplanEvery == 1 || next >= _corners.Count)
            {
                house.Navigation.FindPath(at, point, _corners);
                next = 0;
            }

            while (next < _corners.Count && Flat(at, _corners[next]) < CornerReached)
            {
                next++;
            }

            return next < _corners.Count ? _corners[next] : null;
        }

        return steering.WalkWhile(Towards, run: random.Chance(0.5));
    }

    /// <summary>The interact key, a left click on an item, or the interact button under a finger.</summary>
    private IEnumerable<bool> Use(SceneObject thing)
    {
        if (devices.Touch)
        {
            return gestures.Tap(targets.Centre(house.Scanner.interactButton));
        }

        return thing.CompareTag(Tags.Item) && random.Chance(0.5) ? gestures.Tap(devices.Pointer) : gestures.TapKey(Key.E);
    }

    /// <summary>Drags a held item onto the object, most often one it takes.</summary>
    private IEnumerable<bool> Offer(CombinableItem taker, Vector3 point)
    {
        var held = house.Inventory.inventoryItems.Where(slot => slot.itemPrefab is not null).ToList();
        if (held.Count == 0)
        {
            return [];
        }

        var taken = held.Where(slot => taker.IsItemCombinable(slot.itemPrefab!)).ToList();
        var slot = taken.Count > 0 && random.Chance(0.7) ? random.Pick(taken) : random.Pick(held);
        return targets.Centre(slot) is { } from && targets.OnScreen(point) is { } to ? gestures.FreeCursor(gestures.Drag(from, to)) : [];
    }

    private bool Aimed(SceneObject thing) => house.Scanner.aim?.SceneObject == thing;

    private static Vector3 Middle(SceneObject thing)
    {
        if (thing.GetComponent<Collider>() is not { } collider)
        {
            return thing.Transform.Position;
        }

        var (min, max) = collider.WorldBounds;
        return (min + max) / 2;
    }

    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
