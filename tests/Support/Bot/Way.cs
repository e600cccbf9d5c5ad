using System.Numerics;
using NightSeal.Engine.Navigation;

namespace NightSeal.Testing.Bot;

/// <summary>A way over the walkable area towards a point: how long it is and where it ends, as near the point as the area lets it.</summary>
internal readonly record struct Way(float Length, Vector3 End)
{
    public static Way Measure(NavigationSystem navigation, Vector3 from, Vector3 to, List<Vector3> corners)
    {
        navigation.FindPath(from, to, corners);
        if (corners.Count == 0)
        {
            return new Way(float.PositiveInfinity, from);
        }

        var length = 0f;
        for (var i = 1; i < corners.Count; i++)
        {
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }

        return new Way(length, corners[^1]);
    }

    /// <summary>The way ends near enough the point to reach it: across the floor and within a floor's height.</summary>
    public bool Reaches(Vector3 point, float across, float height = 1.8f) =>
        float.IsFinite(Length) && Ground.Flat(End, point) <= across && MathF.Abs(End.Y - point.Y) <= height;

    /// <summary>The way of these corners keeps this far across the floor from the point all along.</summary>
    public static bool KeepsClearOf(IReadOnlyList<Vector3> corners, Vector3 point, float margin)
    {
        for (var i = 1; i < corners.Count; i++)
        {
            if (Ground.ToSegment(point, corners[i - 1], corners[i]) < margin)
            {
                return false;
            }
        }

        return true;
    }
}
