using System.Numerics;
using NightSeal.Engine.Physics;

namespace NightSeal.Content.Mapping;

/// <summary>The outline a collider covers seen from above: a convex polygon of plan points (world x, z).</summary>
public sealed record Footprint(IReadOnlyList<Vector2> Corners)
{
    /// <summary>A box covers the outline of its eight corners, turned as it is turned; any other shape its bounding box.</summary>
    public static Footprint Of(Collider collider)
    {
        if (collider is BoxCollider box)
        {
            var half = box.Size * 0.5f;
            var toWorld = box.Transform.WorldMatrix;
            var corners = new List<Vector2>(8);
            foreach (var x in (ReadOnlySpan<float>)[-1, 1])
            {
                foreach (var y in (ReadOnlySpan<float>)[-1, 1])
                {
                    foreach (var z in (ReadOnlySpan<float>)[-1, 1])
                    {
                        corners.Add(Plan(Vector3.Transform(box.Center + (half * new Vector3(x, y, z)), toWorld)));
                    }
                }
            }

            return new Footprint(ConvexHull(corners));
        }

        var (min, max) = collider.WorldBounds;
        return new Footprint([new(min.X, min.Z), new(max.X, min.Z), new(max.X, max.Z), new(min.X, max.Z)]);
    }

    public static Vector2 Plan(Vector3 point) => new(point.X, point.Z);

    /// <summary>
    /// Andrew's monotone chain: the hull's corners in turn, without repeats or points along its edges.
    /// Points are kept to a tenth of a millimetre, so a box's top and bottom corners fall together.
    /// </summary>
    private static Vector2[] ConvexHull(List<Vector2> points)
    {
        var sorted = points.Select(p => new Vector2(MathF.Round(p.X, 4), MathF.Round(p.Y, 4))).Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        if (sorted.Length < 3)
        {
            return sorted;
        }

        var hull = new Vector2[sorted.Length * 2];
        var count = 0;
        foreach (var pass in (ReadOnlySpan<int>)[0, 1])
        {
            var chainStart = count;
            for (var i = 0; i < sorted.Length; i++)
            {
                var point = sorted[pass == 0 ? i : sorted.Length - 1 - i];
                while (count >= chainStart + 2 && Cross(hull[count - 2], hull[count - 1], point) <= 0)
                {
                    count--;
                }

                hull[count++] = point;
            }

            count--; // the chain's last point starts the other chain
        }

        return hull[..count];
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => ((a.X - o.X) * (b.Y - o.Y)) - ((a.Y - o.Y) * (b.X - o.X));
}
