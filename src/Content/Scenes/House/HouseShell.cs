/*
 * Turns the plan's walls, rooms and stair measurements into boxes under one House object. Build
 * raises the walls first and keeps each piece's look with its renderer, then adds floors, stairs,
 * garden and room areas, and finally sorts the wall pieces into the Shell's three arrays. The
 * helpers don't pass measurements to each other: floors, steps, rails and fences meet because they
 * read the same plan constants, so a changed number must be checked in each of them. Plan
 * rectangles are Vector2 values whose Y is the world's z.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Scenes.House;

/// <summary>
/// Builds the house's fabric from its plan: the floors, ceilings and walls of both storeys, the
/// staircase with its railings, the garden with its fence, and a named area for every room. The walls
/// come back grouped by surface, the groups the night possesses and the quality presets swap.
/// </summary>
public static class HouseShell
{
    private const float RailHeight = 1f;
    private const float FenceHeight = 1.8f;

    /// <summary>
    /// The arrays hold wall pieces and lintels only. Steps, railings and the stair wall also use
    /// the wood material, and the roof the plaster one, but they are in no group.
    /// </summary>
    public sealed record Shell(SceneObject Root, MeshRenderer[] Wallpaper, MeshRenderer[] Plaster, MeshRenderer[] Wood);

    public static Shell Build(World world, HouseMaterials materials)
    {
        var root = world.CreateObject("House");
        var walls = world.CreateObject("Walls", root);
        // ToList runs the lazy BuildWall iterators once. Without it, each Group call below would
        // enumerate them again and create another full set of walls.
        var built = Walls.SelectMany(line => BuildWall(world, walls, line, MaterialOf(line.Look, materials))).ToList();
        BuildFloors(world, root, materials);
        BuildStairs(world, root, materials.Wood);
        BuildGarden(world, root);
        NameRooms(world, root);

        MeshRenderer[] Group(WallLook look) => [.. built.Where(w => w.Look == look).Select(w => w.Renderer)];
        return new Shell(root, Group(WallLook.Wallpaper), Group(WallLook.Plaster), Group(WallLook.Wood));
    }

    private static Material MaterialOf(WallLook look, HouseMaterials materials) => look switch
    {
        WallLook.Wallpaper => materials.Wallpaper,
        WallLook.Plaster => materials.Plaster,
        _ => materials.Wood,
    };

    /// <summary>The wall's solid stretches between its doorways, and a lintel over each doorway.</summary>
    private static IEnumerable<(WallLook Look, MeshRenderer Renderer)> BuildWall(World world, SceneObject parent, WallLine line, Material material)
    {
        // Upper walls that start at the ground ceiling (3) also cover the edge of the floor slab,
        // so their doors are measured from the upper floor instead: the lintel starts at 3.314 +
        // 2.2 = 5.514, not 5.2.
        var floor = line.Bottom < UpperFloor && line.Top > UpperFloor ? UpperFloor : line.Bottom;
        // The plan may give a wall's ends in either order, and many run from north (0) to south
        // (-19.8), so they are sorted before walking along the line.
        var low = MathF.Min(line.From, line.To);
        var high = MathF.Max(line.From, line.To);
        var start = low;
        // The walk goes from the low end upwards, so the doorways must be sorted too. In the
        // ground-floor wall at x -7.5 the door at -17.6 comes first: solid from -19.8 to -18.2,
        // lintel from -18.2 to -17, and the next stretch starts at -17. Four doorways give nine
        // boxes.
        foreach (var door in line.Doorways.OrderBy(d => d.At))
        {
            yield return Piece(start, door.At - door.Width / 2, line.Bottom, line.Top);
            yield return Piece(door.At - door.Width / 2, door.At + door.Width / 2, floor + DoorHeight, line.Top);
            start = door.At + door.Width / 2;
        }

        // The last stretch, or the whole wall when it has no doorways.
        yield return Piece(start, high, line.Bottom, line.Top);

        (WallLook, MeshRenderer) Piece(float from, float to, float bottom, float top)
        {
            var middle = (from + to) / 2;
            var center = line.AlongZ ? new Vector3(line.Line, (bottom + top) / 2, middle) : new Vector3(middle, (bottom + top) / 2, line.Line);
            var size = line.AlongZ ? new Vector3(WallThickness, top - bottom, to - from) : new Vector3(to - from, top - bottom, WallThickness);
            var wall = Blocks.Box(world, parent, "Wall", center, size, material);
            // Relies on Blocks.Box putting a MeshRenderer on the object it returns.
            return (line.Look, wall.GetComponent<MeshRenderer>()!);
        }
    }

    /// <summary>The ground slab, the upper floor with the stairwell left open, and the ceilings.</summary>
    private static void BuildFloors(World world, SceneObject root, HouseMaterials materials)
    {
        var floors = world.CreateObject("Floors", root);
        var edge = WallThickness;
        Slab("GroundFloor", new(West - edge, South - edge), new(East + edge, North + edge), GroundFloor - 0.2f, GroundFloor, materials.Floor, floor: true);
        (Vector2 Min, Vector2 Max)[] upper =
        [
            (new(West - edge, South - edge), new(StairsWest, North + edge)),
            (new(StairsWest, South - edge), new(East + edge, StairsTop)),
            (new(StairsWest, StairsFoot), new(East + edge, North + edge)),
            (new(StairsEast, StairsTop), new(East + edge, StairsFoot)),
        ];
        // Four rectangles surround the stairwell, x -5 to -3.7 and z -8 to -2: all that lies west
        // of it, then south, north and east. They share edges without overlapping.
        foreach (var (min, max) in upper)
        {
            Slab("UpperFloor", min, max, GroundCeiling, UpperFloor, materials.Floor, floor: true);
        }

        // The wet rooms' tiles lie a few millimetres over the boards.
        var tiles = new Material("FloorTiles", new Color(0.7f, 0.7f, 0.68f), SurfaceTextures.Tiles) { TextureTileSize = 1.2f };
        foreach (var room in Rooms.Where(room => room.Tiled))
        {
            var floor = room.Upstairs ? UpperFloor : GroundFloor;
            // Room rectangles stop at the walls' inner faces; the extra 0.1 carries the tiles to
            // the middle of a 0.2 wall, and so halfway through a doorway. Kitchen and pantry tiles
            // thus meet at z -5.5 without overlapping.
            Slab(room.Key + "Tiles", room.Min - new Vector2(0.1f), room.Max + new Vector2(0.1f), floor, floor + 0.005f, tiles, floor: true);
        }

        // One slab is both the upper storey's ceiling, at 6.2, and the roof, at 6.4; it is the
        // only slab kept off the floor layer.
        Slab("Roof", new(West - edge, South - edge), new(East + edge, North + edge), UpperCeiling, Roof, materials.Plaster, floor: false);

        // Railings keep the stairwell's open edges upstairs, standing over the well so the walkway beside it keeps its width; the stairs arrive at its south end.
        Blocks.Box(world, floors, "RailWest", new Vector3(StairsWest + 0.07f, UpperFloor + RailHeight / 2, (StairsFoot + StairsTop) / 2), new Vector3(0.1f, RailHeight, StairsFoot - StairsTop), materials.Wood);
        // The east side needs no rail, because the hallway wall at x -3.6 has its face on the
        // well's edge and no doorway between z -8 and -2.
        Blocks.Box(world, floors, "RailNorth", new Vector3((StairsWest + StairsEast) / 2, UpperFloor + RailHeight / 2, StairsFoot + 0.05f), new Vector3(StairsEast - StairsWest, RailHeight, 0.1f), materials.Wood);

        void Slab(string name, Vector2 min, Vector2 max, float bottom, float top, Material material, bool floor)
        {
            var center = new Vector3((min.X + max.X) / 2, (bottom + top) / 2, (min.Y + max.Y) / 2);
            var slab = Blocks.Box(world, floors, name, center, new Vector3(max.X - min.X, top - bottom, max.Y - min.Y), material);
            if (floor)
            {
                slab.Layer = Layers.Floor;
            }
        }
    }

    /// <summary>Solid steps rising southwards from the living room to the upper hallway, walled on the west.</summary>
    private static void BuildStairs(World world, SceneObject root, Material wood)
    {
        var stairs = world.CreateObject("Stairs", root);
        // The run of 6 over 15 steps gives treads 0.4 deep, and the climb of 3.314 gives rises of
        // about 0.221.
        var tread = (StairsFoot - StairsTop) / StairSteps;
        var rise = UpperFloor / StairSteps;
        for (var i = 0; i < StairSteps; i++)
        {
            // Each step is a full block from the ground up to its own top. The last one reaches
            // 3.314 and ends at z -8, flush with the upper slab that begins there; changing the
            // step count keeps this fit.
            var top = rise * (i + 1);
            var step = Blocks.Box(world, stairs, $"Step{i + 1}", new Vector3((StairsWest + StairsEast) / 2, top / 2, StairsFoot - tread * i - tread / 2), new Vector3(StairsEast - StairsWest, top, tread), wood);
            step.Layer = Layers.Floor;
        }

        // Closes the stairs' west side from the ground up to the underside of the upper slab at 3.
        Blocks.Box(world, stairs, "StairWall", new Vector3(StairsWest - 0.05f, GroundCeiling / 2, (StairsFoot + StairsTop) / 2), new Vector3(0.1f, GroundCeiling, StairsFoot - StairsTop), wood);
    }

    /// <summary>The backyard: grass and earth behind the back door, fenced all round.</summary>
    private static void BuildGarden(World world, SceneObject root)
    {
        var garden = world.CreateObject("Garden", root);
        var grass = new Material("Grass", new Color(0.75f, 0.8f, 0.7f), SurfaceTextures.Grass) { TextureTileSize = 2.5f };
        var fence = new Material("Fence", new Color(0.3f, 0.24f, 0.2f), HouseTextures.DarkWood);
        var west = West - WallThickness;
        var east = East + WallThickness;
        var north = South - WallThickness;
        // The lawn starts at z -20, where the ground slab ends, and runs 12 to the south fence;
        // its top is at 0, level with the ground floor.
        var length = north - GardenSouth;
        Blocks.Box(world, garden, "Lawn", new Vector3((west + east) / 2, -0.1f, (north + GardenSouth) / 2), new Vector3(east - west, 0.2f, length), grass).Layer = Layers.Floor;
        // Widened by 0.2 to cover the ends of the two side fences, each 0.1 thick. The north side
        // gets no fence, since the house's south wall closes it.
        Blocks.Box(world, garden, "FenceSouth", new Vector3((west + east) / 2, FenceHeight / 2, GardenSouth - 0.05f), new Vector3(east - west + 0.2f, FenceHeight, 0.1f), fence);
        Blocks.Box(world, garden, "FenceWest", new Vector3(west - 0.05f, FenceHeight / 2, (north + GardenSouth) / 2), new Vector3(0.1f, FenceHeight, length), fence);
        Blocks.Box(world, garden, "FenceEast", new Vector3(east + 0.05f, FenceHeight / 2, (north + GardenSouth) / 2), new Vector3(0.1f, FenceHeight, length), fence);
    }

    /// <summary>
    /// Gives each plan entry its own area, from its storey's floor to its ceiling. The back hall is
    /// two rectangles with one key, so it becomes two areas with the same names. Areas end at the
    /// inner wall faces, so a doorway's 0.2 depth lies in neither room.
    /// </summary>
    private static void NameRooms(World world, SceneObject root)
    {
        var rooms = world.CreateObject("Rooms", root);
        foreach (var room in Rooms)
        {
            // A new room key in the plan needs a matching House.Room text entry for its two names.
            var (english, portuguese) = TextTable.Both("House.Room." + room.Key);
            var floor = room.Upstairs ? UpperFloor : GroundFloor;
            var ceiling = room.Upstairs ? UpperCeiling : GroundCeiling;
            world.CreateObject(room.Key, rooms).AddComponent(new RoomArea
            {
                EnglishName = english,
                PortugueseName = portuguese,
                Min = new Vector3(room.Min.X, floor, room.Min.Y),
                Max = new Vector3(room.Max.X, ceiling, room.Max.Y),
            });
        }
    }
}
