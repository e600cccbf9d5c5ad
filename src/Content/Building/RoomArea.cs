using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Building;

/// <summary>
/// Names the floor area of one room: the box from <see cref="Min"/> to <see cref="Max"/> (floor to
/// ceiling) and its name in both languages. Nothing in play reads it; the map and the house's own
/// checks do, so a room is named once, where it is built.
/// </summary>
public sealed class RoomArea : Component
{
    public string EnglishName { get; set; } = string.Empty;

    public string PortugueseName { get; set; } = string.Empty;

    public Vector3 Min { get; set; }

    public Vector3 Max { get; set; }

    /// <summary>Names the room of this box, on an object of its own under the part of the house it belongs to.</summary>
    public static RoomArea Add(World world, SceneObject parent, (string English, string Portuguese) name, Vector3 min, Vector3 max) =>
        world.CreateObject(name.English, parent).AddComponent(new RoomArea { EnglishName = name.English, PortugueseName = name.Portuguese, Min = min, Max = max });

    /// <summary>Whether a point lies over this room's floor, between its floor and its ceiling.</summary>
    public bool Contains(Vector3 point) =>
        point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y && point.Z >= Min.Z && point.Z <= Max.Z;
}
