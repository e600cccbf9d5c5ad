using System.Numerics;

namespace NightSeal.Content.Scenes.House;

/// <summary>Which surface a wall is built in; the three are also the house's three possession groups.</summary>
public enum WallLook
{
    Wallpaper,
    Plaster,
    Wood,
}

/// <summary>A gap in a wall, by its centre along the wall and its width.</summary>
public readonly record struct Doorway(float At, float Width = HousePlan.DoorWidth);

/// <summary>
/// A straight wall on a line of constant x (<see cref="AlongZ"/>) or constant z, from one end to the
/// other along the line, standing on a storey's floor, with its doorways.
/// </summary>
public sealed record WallLine(bool AlongZ, float Line, float From, float To, float Bottom, float Top, WallLook Look, params Doorway[] Doorways);

/// <summary>A room's floor area, its name key and whether its floor is tiled (the wet rooms) rather than boarded; y spans its storey.</summary>
public sealed record RoomPlan(string Key, Vector2 Min, Vector2 Max, bool Upstairs, bool Tiled = false);

/// <summary>
/// The house on paper. Two storeys inside x −12 to 0.9 and z −19.8 to 0 (inner faces of the outer
/// walls): the ground floor's top at y 0, the upper floor's at y 3.314, joined by a staircase in the
/// living room that rises southwards between x −5 and −3.7; the backyard garden lies south of the
/// house, through the back door. Every wall stands on a line, 0.2 thick; the numbers are where the
/// hiding places, the respawns and the rooms of the family's story have to be.
/// </summary>
public static class HousePlan
{
    public const float GroundFloor = 0f;
    public const float UpperFloor = 3.314f;
    public const float GroundCeiling = 3f;
    public const float UpperCeiling = 6.2f;
    public const float Roof = 6.4f;
    public const float WallThickness = 0.2f;
    public const float DoorWidth = 1.2f;
    public const float DoorHeight = 2.2f;

    public const float West = -12f;
    public const float East = 0.9f;
    public const float North = 0f;
    public const float South = -19.8f;
    public const float GardenSouth = -32f;

    /// <summary>The staircase: its width across x, its foot at the living room's north and its top at z −8.</summary>
    public const float StairsWest = -5f;
    public const float StairsEast = -3.7f;
    public const float StairsFoot = -2f;
    public const float StairsTop = -8f;
    public const int StairSteps = 15;

    private const float Outside = 0.1f;

    public static IReadOnlyList<WallLine> Walls { get; } =
    [
        // The outer walls, a storey at a time so each floor has its own surface; the back door opens on the garden.
        new(true, West - Outside, North + 0.2f, South - 0.2f, GroundFloor, GroundCeiling, WallLook.Plaster),
        new(true, East + Outside, North + 0.2f, South - 0.2f, GroundFloor, GroundCeiling, WallLook.Plaster),
        new(false, North + Outside, West - 0.2f, East + 0.2f, GroundFloor, GroundCeiling, WallLook.Plaster),
        new(false, South - Outside, West - 0.2f, East + 0.2f, GroundFloor, GroundCeiling, WallLook.Plaster, new Doorway(-2.4f)),
        new(true, West - Outside, North + 0.2f, South - 0.2f, GroundCeiling, Roof, WallLook.Wallpaper),
        new(true, East + Outside, North + 0.2f, South - 0.2f, GroundCeiling, Roof, WallLook.Wallpaper),
        new(false, North + Outside, West - 0.2f, East + 0.2f, GroundCeiling, Roof, WallLook.Wallpaper),
        new(false, South - Outside, West - 0.2f, East + 0.2f, GroundCeiling, Roof, WallLook.Wallpaper),

        // Ground floor: the west rooms open on the living room and the back hall along x −7.5.
        new(true, -7.5f, North, South, GroundFloor, GroundCeiling, WallLook.Wallpaper, new Doorway(-3f), new Doorway(OldOfficeDoor), new Doorway(-13.3f), new Doorway(-17.6f)),
        new(false, -5.5f, West, -7.6f, GroundFloor, GroundCeiling, WallLook.Plaster, new Doorway(-11f)),
        new(true, -10f, -5.6f, -11.2f, GroundFloor, GroundCeiling, WallLook.Wood),
        new(false, -11.3f, West, -7.6f, GroundFloor, GroundCeiling, WallLook.Plaster),
        new(false, -15.5f, West, -7.6f, GroundFloor, GroundCeiling, WallLook.Plaster),
        new(false, -10.5f, -7.4f, East, GroundFloor, GroundCeiling, WallLook.Wallpaper, new Doorway(-5.9f, 1.4f)),
        new(true, -3f, -10.6f, -16.5f, GroundFloor, GroundCeiling, WallLook.Plaster, new Doorway(-11.7f, 1f)),
        new(false, -16.4f, -2.9f, East, GroundFloor, GroundCeiling, WallLook.Plaster),
        // The lower bathroom's bath alcove behind its curtain.
        new(false, -13.4f, -0.6f, East, GroundFloor, GroundCeiling, WallLook.Plaster),

        // Upper floor: the hallway between x −6.2 and −3.6, rooms on both sides.
        new(true, -3.6f, North, South, GroundCeiling, UpperCeiling, WallLook.Wallpaper, new Doorway(-1f), new Doorway(-9f), new Doorway(-14f), new Doorway(-18.4f)),
        new(false, -8.2f, -3.5f, East, UpperFloor, UpperCeiling, WallLook.Wallpaper),
        new(false, -13f, -3.5f, East, UpperFloor, UpperCeiling, WallLook.Wallpaper),
        new(false, -17f, -3.5f, East, UpperFloor, UpperCeiling, WallLook.Plaster),
        new(true, -6.2f, North, South, GroundCeiling, UpperCeiling, WallLook.Wallpaper, new Doorway(-2.8f), new Doorway(-6.5f), new Doorway(-13.8f), new Doorway(-18f)),
        new(false, -5.5f, West, -6.3f, UpperFloor, UpperCeiling, WallLook.Wood),
        new(false, -10.5f, West, -6.3f, UpperFloor, UpperCeiling, WallLook.Wallpaper),
        new(false, -16f, West, -6.3f, UpperFloor, UpperCeiling, WallLook.Plaster),
        // The upper toilet's bath alcove.
        new(false, -17.45f, -0.86f, East, UpperFloor, UpperCeiling, WallLook.Plaster),
    ];

    /// <summary>Where the old office's locked door stands in the wall at x −7.5.</summary>
    public const float OldOfficeDoor = -8.8f;

    public static IReadOnlyList<RoomPlan> Rooms { get; } =
    [
        new("LivingRoom", new(-7.4f, -10.4f), new(East, North), false),
        new("Kitchen", new(West, -5.4f), new(-7.6f, North), false, Tiled: true),
        new("Pantry", new(West, -11.2f), new(-10.1f, -5.6f), false, Tiled: true),
        new("OldOffice", new(-9.9f, -11.2f), new(-7.6f, -5.6f), false),
        new("MaidBedroom", new(West, -15.4f), new(-7.6f, -11.4f), false),
        new("Laundry", new(West, South), new(-7.6f, -15.6f), false, Tiled: true),
        new("BackHall", new(-7.4f, South), new(-3.1f, -10.6f), false),
        new("BackHall", new(-2.9f, South), new(East, -16.5f), false),
        new("LowerBathroom", new(-2.9f, -16.3f), new(East, -10.6f), false, Tiled: true),
        new("Garden", new(West - 0.2f, GardenSouth), new(East + 0.2f, South - 0.2f), false),
        new("UpperHallway", new(-6.1f, South), new(-3.7f, North), true),
        new("Office", new(West, -5.4f), new(-6.3f, North), true),
        new("GuestRoom", new(West, -10.4f), new(-6.3f, -5.6f), true),
        new("BrotherBedroom", new(West, -15.9f), new(-6.3f, -10.6f), true),
        new("Storage", new(West, South), new(-6.3f, -16.1f), true),
        new("FatherBedroom", new(-3.5f, -8.1f), new(East, North), true),
        new("EmptyBedroomA", new(-3.5f, -12.9f), new(East, -8.3f), true),
        new("EmptyBedroomB", new(-3.5f, -16.9f), new(East, -13.1f), true),
        new("UpperToilet", new(-3.5f, South), new(East, -17.1f), true, Tiled: true),
    ];

    /// <summary>The room a point of the house lies in, by the storey its height belongs to.</summary>
    public static RoomPlan? RoomAt(Vector3 point)
    {
        var upstairs = point.Y > (GroundCeiling + UpperFloor) / 2;
        return Rooms.FirstOrDefault(room => room.Upstairs == upstairs
            && point.X >= room.Min.X && point.X <= room.Max.X && point.Z >= room.Min.Y && point.Z <= room.Max.Y);
    }
}
