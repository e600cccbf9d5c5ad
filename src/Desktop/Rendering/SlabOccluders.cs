using System.Numerics;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The large flat slabs of the static geometry (the floor between two storeys, a roof, the ground),
/// for skipping what lies wholly behind them: the other storey of a house seen from a room of this
/// one. Slabs whose faces lie at one height act together as one floor, holes and all, so what shows
/// through a stairwell stays in sight.
/// </summary>
internal sealed class SlabOccluders
{
    /// <summary>Thicker boxes are walls or furniture, not floors.</summary>
    public const float MaxThickness = 0.5f;

    /// <summary>The shortest side a slab needs to be worth testing against.</summary>
    public const float MinSide = 2f;

    /// <summary>Faces this close in height belong to one floor.</summary>
    private const float SameHeight = 1e-3f;

    /// <summary>How far inside a floor's edge a line of sight must cross it to count as stopped.</summary>
    private const float EdgeMargin = 0.01f;

    private readonly List<Floor> _upward;
    private readonly List<Floor> _downward;

    private SlabOccluders(List<Floor> upward, List<Floor> downward)
    {
        _upward = upward;
        _downward = downward;
    }

    public static SlabOccluders None { get; } = new([], []);

    /// <summary>The floors the slabs among the shapes make: solid boxes square to the world axes, thin and wide.</summary>
    public static SlabOccluders Among(IEnumerable<StaticShape> shapes)
    {
        var slabs = new List<Bounds>();
        foreach (var shape in shapes)
        {
            if (shape.Shape != MeshShape.Box || SurfaceKind.IsSeeThrough(shape.Material))
            {
                continue;
            }

            var box = Bounds.OfShape(shape.ShapeToWorld);
            var size = box.Max - box.Min;
            // Square to the axes: the box fills its bounds.
            var squared = MathF.Abs(shape.ShapeToWorld.GetDeterminant()) >= 0.999f * size.X * size.Y * size.Z;
            if (squared && size.Y <= MaxThickness && size.X >= MinSide && size.Z >= MinSide)
            {
                slabs.Add(box);
            }
        }

        return new SlabOccluders(Floors(slabs, box => box.Max.Y), Floors(slabs, box => box.Min.Y));
    }

    /// <summary>Whether a floor stands between the eye and the whole of the box (wholly beyond the floor's
    /// face, not touching it: the face itself shows): every line from the eye to the box crosses the face inside it. Those crossings lie within the rectangle around the
    /// crossings of the lines to the box's corners, so it is enough for the floor to cover that.</summary>
    public bool Hide(Bounds box, Vector3 eye)
    {
        foreach (var floor in _upward)
        {
            if (eye.Y > floor.Height && box.Max.Y < floor.Height - SameHeight && floor.Covers(Shadow(box, eye, floor.Height)))
            {
                return true;
            }
        }

        foreach (var floor in _downward)
        {
            if (eye.Y < floor.Height && box.Min.Y > floor.Height + SameHeight && floor.Covers(Shadow(box, eye, floor.Height)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The rectangle (x and z) around the crossings, at this height, of the lines from the eye to the box's corners.</summary>
    private static (Vector2 Min, Vector2 Max) Shadow(Bounds box, Vector3 eye, float height)
    {
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
            var t = (eye.Y - height) / (eye.Y - point.Y);
            var crossing = new Vector2(eye.X + (point.X - eye.X) * t, eye.Z + (point.Z - eye.Z) * t);
            min = Vector2.Min(min, crossing);
            max = Vector2.Max(max, crossing);
        }

        return (min - new Vector2(EdgeMargin), max + new Vector2(EdgeMargin));
    }

    private static List<Floor> Floors(List<Bounds> slabs, Func<Bounds, float> face)
    {
        var floors = new List<Floor>();
        foreach (var level in slabs.GroupBy(slab => MathF.Round(face(slab) / SameHeight)))
        {
            floors.Add(new Floor(face(level.First()), [.. level.Select(slab => (new Vector2(slab.Min.X, slab.Min.Z), new Vector2(slab.Max.X, slab.Max.Z)))]));
        }

        return floors;
    }

    /// <summary>
    /// The slabs' faces at one height as a grid over x and z cut at every slab edge, each grid cell
    /// covered or open.
    /// </summary>
    private sealed class Floor
    {
        private readonly float[] _xs;
        private readonly float[] _zs;
        private readonly bool[,] _covered;

        public Floor(float height, IReadOnlyList<(Vector2 Min, Vector2 Max)> rectangles)
        {
            Height = height;
            _xs = [.. rectangles.SelectMany(r => new[] { r.Min.X, r.Max.X }).Distinct().Order()];
            _zs = [.. rectangles.SelectMany(r => new[] { r.Min.Y, r.Max.Y }).Distinct().Order()];
            _covered = new bool[_xs.Length - 1, _zs.Length - 1];
            for (var i = 0; i + 1 < _xs.Length; i++)
            {
                for (var j = 0; j + 1 < _zs.Length; j++)
                {
                    var middle = new Vector2((_xs[i] + _xs[i + 1]) / 2, (_zs[j] + _zs[j + 1]) / 2);
                    _covered[i, j] = rectangles.Any(r => middle.X > r.Min.X && middle.X < r.Max.X && middle.Y > r.Min.Y && middle.Y < r.Max.Y);
                }
            }
        }

        public float Height { get; }

        public bool Covers((Vector2 Min, Vector2 Max) area)
        {
            if (area.Min.X < _xs[0] || area.Max.X > _xs[^1] || area.Min.Y < _zs[0] || area.Max.Y > _zs[^1])
            {
                return false;
            }

            var (i0, i1) = (Cell(_xs, area.Min.X), Cell(_xs, area.Max.X));
            var (j0, j1) = (Cell(_zs, area.Min.Y), Cell(_zs, area.Max.Y));
            for (var i = i0; i <= i1; i++)
            {
                for (var j = j0; j <= j1; j++)
                {
                    if (!_covered[i, j])
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        /// <summary>The grid column (or row) a coordinate inside the grid falls in.</summary>
        private static int Cell(float[] edges, float value)
        {
            var index = Array.BinarySearch(edges, value);
            var cell = index >= 0 ? index : ~index - 1;
            return Math.Clamp(cell, 0, edges.Length - 2);
        }
    }
}
