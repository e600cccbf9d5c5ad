using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Interaction;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Scenes.House;

/// <summary>
/// The seven places to hide, built where their spots' cameras stand. A wardrobe is open-fronted, its
/// doors swung wide, so the spot's camera is just inside it and the player steps out of its mouth; a
/// curtain closes a bath alcove with the camera behind it. Each is one object named after its spot and
/// tagged for the scanner, whose trigger box covers the whole hiding place.
/// </summary>
public static class HouseHiding
{
    private const float WardrobeHeight = 2.4f;
    private const float WardrobeWidth = 1.3f;
    /// <summary>The open part of a wardrobe, behind its front; the rest of its depth is solid shelving to the wall.</summary>
    private const float Hollow = 0.7f;
    /// <summary>How far behind the front the spot's camera stands.</summary>
    private const float CameraInset = 0.15f;
    private const float Panel = 0.05f;

    /// <summary>Each wardrobe's depth, chosen so that its back meets the walls it stands against and leaves no gap a player fits in.</summary>
    private static readonly (string Spot, float Depth)[] Wardrobes =
    [
        ("Incel Bedroom", 1.5f),
        ("Father Bedroom", 1f),
        ("Empty Bedroom A", 1.25f),
        ("Empty Bedroom B", 1.2f),
        ("Maid Bedroom", 0.75f),
    ];

    /// <summary>Each curtain's line across its alcove (x) and the alcove's extent along z; the alcove runs east to the outer wall.</summary>
    private static readonly (string Spot, float CurtainX, float SouthZ, float NorthZ)[] Curtains =
    [
        ("Upper Toilet", -0.86f, South, -17.55f),
        ("Down Toilet", -0.6f, -16.3f, -13.5f),
    ];

    public static IReadOnlyList<SceneObject> Build(World world, SceneObject parent, Material wood, Material cloth, Material enamel)
    {
        var hiding = world.CreateObject("HidingPlaces", parent);
        var places = Wardrobes.Select(w => Wardrobe(world, hiding, HideSpots.Named(w.Spot), w.Depth, wood))
            .Concat(Curtains.Select(c => Curtain(world, hiding, HideSpots.Named(c.Spot), c.CurtainX, c.SouthZ, c.NorthZ, cloth, enamel)))
            .ToList();
        return places;
    }

    /// <summary>The direction a spot's camera looks, flattened onto the floor.</summary>
    public static Vector3 Outward(HideSystem.HideSpot spot)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, spot.cameraRotation);
        return Vector3.Normalize(forward with { Y = 0 });
    }

    private static SceneObject Wardrobe(World world, SceneObject parent, HideSystem.HideSpot spot, float depth, Material wood)
    {
        var outward = Outward(spot);
        var floor = FloorBelow(spot.cameraPosition);
        var front = new Vector3(spot.cameraPosition.X, floor, spot.cameraPosition.Z) + outward * CameraInset;
        var center = front - outward * (depth / 2);
        var place = HidePlace(world, parent, spot.PlaceName, center, MathF.Atan2(outward.X, outward.Z) * 180f / MathF.PI, new Vector3(WardrobeWidth, WardrobeHeight, depth));

        // Local +z is the way out: the solid back, the two sides and the top around the open front.
        var back = depth - Hollow;
        Part(world, place, "Back", new Vector3(0, WardrobeHeight / 2, (-depth + back) / 2), new Vector3(WardrobeWidth, WardrobeHeight, back), wood, solid: true);
        // The open doors stand beside the place, not in it: its outline marks the cabinet, and thin
        // panels swung out into the room would glow as thick bars beside a camera that passes them.
        var doors = world.CreateObject(spot.PlaceName + " Doors", center, parent);
        doors.Transform.LocalEulerAngles = place.Transform.LocalEulerAngles;
        foreach (var side in new[] { -1, 1 })
        {
            Part(world, place, "Side", new Vector3(side * (WardrobeWidth - Panel) / 2, WardrobeHeight / 2, depth / 2 - Hollow / 2), new Vector3(Panel, WardrobeHeight, Hollow), wood, solid: true);
            // The doors stand swung out past square, hinged at the front corners; they block nothing.
            var door = world.CreateObject("Door", new Vector3(side * WardrobeWidth / 2, 0, depth / 2), doors);
            door.Transform.LocalEulerAngles = new Vector3(0, side * 20f, 0);
            door.AddComponent(new MeshRenderer(MeshShape.Box, wood, new Vector3(0.03f, WardrobeHeight - 0.1f, WardrobeWidth / 2)) { Offset = new Vector3(0, WardrobeHeight / 2, WardrobeWidth / 4) });
        }

        Part(world, place, "Top", new Vector3(0, WardrobeHeight - Panel / 2, depth / 2 - Hollow / 2), new Vector3(WardrobeWidth, Panel, Hollow), wood, solid: true);
        return place;
    }

    private static SceneObject Curtain(World world, SceneObject parent, HideSystem.HideSpot spot, float curtainX, float southZ, float northZ, Material cloth, Material enamel)
    {
        var floor = FloorBelow(spot.cameraPosition);
        var depth = East - curtainX;
        var width = northZ - southZ;
        var center = new Vector3(curtainX + depth / 2, floor, (southZ + northZ) / 2);
        // The alcove's way out is west, towards the room: local +z points there.
        var place = HidePlace(world, parent, spot.PlaceName, center, -90f, new Vector3(width, WardrobeHeight, depth));
        var curtain = world.CreateObject("Cloth", new Vector3(0, 0, depth / 2 - 0.03f), place);
        curtain.AddComponent(new MeshRenderer(MeshShape.Box, cloth, new Vector3(width, WardrobeHeight - 0.1f, 0.04f)) { Offset = new Vector3(0, WardrobeHeight / 2 + 0.05f, 0) });
        // A bath along the back wall: the player comes to the curtain, not into the alcove.
        Part(world, place, "Bath", new Vector3(0, 0.28f, -depth / 2 + 0.4f), new Vector3(width - 0.1f, 0.56f, 0.75f), enamel, solid: true);
        return place;
    }

    private static SceneObject HidePlace(World world, SceneObject parent, string name, Vector3 floorCenter, float yaw, Vector3 size)
    {
        var place = world.CreateObject(name, floorCenter, parent);
        place.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        place.Tag = Tags.PlaceToHide;
        place.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0), IsTrigger = true, IsStatic = true });
        place.AddComponent(new Outline { OutlineColor = Color.Cyan });
        return place;
    }

    private static void Part(World world, SceneObject place, string name, Vector3 localCenter, Vector3 size, Material material, bool solid)
    {
        var part = world.CreateObject(name, localCenter, place);
        part.AddComponent(new MeshRenderer(MeshShape.Box, material, size) { IsStatic = true });
        if (solid)
        {
            part.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        }
    }

    private static float FloorBelow(Vector3 camera) => camera.Y > UpperFloor ? UpperFloor : GroundFloor;
}
