/*
 * Works out closest points, overlaps and ray entries for boxes, spheres and capsules, keeping no
 * state between calls. A box is handled in its own frame, where it becomes an axis-aligned solid
 * around the origin, while spheres and capsules are treated as a segment thickened by a radius.
 * Overlap tests therefore reduce to a closest-point search whose squared distance is compared with
 * a squared radius, except for two boxes, which use separating axes. Rays are dispatched by shape
 * kind, and a capsule's ray test is built from a cylinder test plus the sphere test at each end.
 * Capsule movement uses the two closest-pair searches directly.
 */
using System.Numerics;

namespace NightSeal.Engine.Physics;

/// <summary>Closest points, ray tests and overlap tests between the world shapes.</summary>
internal static class Geometry
{
    /// <summary>
    /// Compared with squared lengths in most places, where it stands for a length of 0.001, but
    /// with plain lengths in the box search and the capsule's axis check. Changing it shifts both
    /// kinds of test.
    /// </summary>
    private const float Epsilon = 1e-6f;

    /// <summary>
    /// Projects the point on the line through a and b, then clamps the parameter so the answer
    /// stays between the ends. With a = 0, b = 4 and the point at 6 on one axis, t is 24 / 16 =
    /// 1.5, clamped to 1, which gives b.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // A segment this short would make the division below blow up, so it counts as the single
        // point a.
        if (lengthSquared < Epsilon)
        {
            return a;
        }

        var t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + (ab * t);
    }

    /// <summary>The closest pair of points between segments p1q1 and p2q2 (either may be a single point).</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        // The points are p1 + d1 * s and p2 + d2 * t, with s and t both kept in 0 to 1. The dot
        // products below are the coefficients of the squared distance between them.
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        float s;
        float t;
        if (a < Epsilon && e < Epsilon)
        {
            return (p1, p2);
        }

        // The first segment is a point, so only t is free: this is a plain projection on the
        // second segment.
        if (a < Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denominator = (a * e) - (b * b);
                // The denominator goes to zero as the segments become parallel. Then many pairs
                // are equally near, so s starts at 0 and the step for t finds its partner.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                // Best t for the chosen s. If it falls outside 0 to 1 it is pinned to that end,
                // and s must be solved again for the pinned point, or the pair would not be the
                // closest.
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }

        return (p1 + (d1 * s), p2 + (d2 * t));
    }

    /// <summary>
    /// The point of segment ab nearest to a box's solid, and that box point. In the box's frame the squared
    /// distance along the segment is a quadratic between the places where a coordinate crosses a face plane,
    /// so minimising each piece in closed form gives the exact answer.
    /// </summary>
    public static (Vector3 OnSegment, Vector3 OnBox) ClosestSegmentToBox(in WorldShape box, Vector3 a, Vector3 b)
    {
        var start = box.ToLocal(a);
        var delta = box.ToLocal(b) - start;
        var half = box.HalfExtents;
        // Room for the worst case: both ends of the segment plus two face planes on each of three
        // axes.
        Span<float> breaks = stackalloc float[8];
        var count = 0;
        breaks[count++] = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var d = Component(delta, axis);
            // A segment that barely moves along this axis crosses neither plane, and dividing by d
            // would give huge or undefined values.
            if (MathF.Abs(d) < Epsilon)
            {
                continue;
            }

            var o = Component(start, axis);
            var h = Component(half, axis);
            foreach (var plane in (ReadOnlySpan<float>)[-h, h])
            {
                var t = (plane - o) / d;
                // Only crossings strictly inside the segment count, as 0 and 1 are added
                // separately. A segment from x = -3 to x = 3 past a box of half extent 1 gets
                // breaks at 1/3 and 2/3.
                if (t > 0f && t < 1f)
                {
                    breaks[count++] = t;
                }
            }
        }

        breaks[count++] = 1f;
        // Crossings were found axis by axis, so they must be sorted before neighbours can serve as
        // the ends of a piece.
        breaks[..count].Sort();
        var best = 0f;
        var bestValue = float.PositiveInfinity;
        for (var i = 0; i + 1 < count; i++)
        {
            var t = MinimumOnPiece(start, delta, half, breaks[i], breaks[i + 1]);
            var value = DistanceSquaredToBox(start + (delta * t), half);
            // The strict comparison keeps the earliest piece on a tie, so the result leans towards
            // a.
            if (value < bestValue)
            {
                bestValue = value;
                best = t;
            }
        }

        var local = start + (delta * best);
        // Clamping gives the nearest point of the solid, not of its surface: where the segment
        // runs inside the box, both returned points coincide and the caller sees a distance of
        // zero.
        return (box.ToWorld(local), box.ToWorld(Vector3.Clamp(local, -half, half)));
    }

    /// <summary>True when a sphere touches or overlaps the shape.</summary>
    public static bool SphereOverlaps(in WorldShape shape, Vector3 center, float radius)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            // Distances are the same in the box's frame: no need to turn the closest point back.
            return DistanceSquaredToBox(shape.ToLocal(center), shape.HalfExtents) <= radius * radius;
        }

        // Spheres come this way too, read through their segment ends and radius like capsules.
        var reach = radius + shape.Radius;
        return Vector3.DistanceSquared(ClosestOnSegment(shape.SegmentA, shape.SegmentB, center), center) <= reach * reach;
    }

    /// <summary>True when the two shapes touch or overlap.</summary>
    public static bool Overlaps(in WorldShape first, in WorldShape second)
    {
        // Cheap rejection before the exact tests. The bounds must enclose the whole shape, or real
        // overlaps would be lost here.
        if (!first.Bounds.Overlaps(second.Bounds))
        {
            return false;
        }

        if (first.Kind == ShapeKind.Box && second.Kind == ShapeKind.Box)
        {
            return BoxesOverlap(first, second);
        }

        // The helper takes the rounded shape first and the box second, so the arguments are
        // swapped in the next case.
        if (second.Kind == ShapeKind.Box)
        {
            return RoundedOverlapsBox(first, second);
        }

        if (first.Kind == ShapeKind.Box)
        {
            return RoundedOverlapsBox(second, first);
        }

        var (onFirst, onSecond) = ClosestBetweenSegments(first.SegmentA, first.SegmentB, second.SegmentA, second.SegmentB);
        var reach = first.Radius + second.Radius;
        return Vector3.DistanceSquared(onFirst, onSecond) <= reach * reach;
    }

    /// <summary>Distance along a ray (unit direction) to where it enters the shape, if below maxDistance.
    /// A ray that starts inside a shape does not hit that shape.</summary>
    public static bool Raycast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) => shape.Kind switch
    {
        ShapeKind.Box => RayBox(shape, origin, direction, maxDistance, out distance, out normal),
        ShapeKind.Sphere => RaySphere(shape.Center, shape.Radius, origin, direction, maxDistance, out distance, out normal),
        _ => RayCapsule(shape, origin, direction, maxDistance, out distance, out normal),
    };

    /// <summary>Where the squared distance to the box is least for t in [from, to], a piece on which every
    /// coordinate stays below, inside or above its slab, so the distance is one quadratic.</summary>
    private static float MinimumOnPiece(Vector3 start, Vector3 delta, Vector3 half, float from, float to)
    {
        // The middle tells which side of each slab the piece lies on, since its ends may sit
        // exactly on a face plane.
        var middle = start + (delta * ((from + to) * 0.5f));
        var slope = 0f;
        var curvature = 0f;
        for (var axis = 0; axis < 3; axis++)
        {
            var m = Component(middle, axis);
            var h = Component(half, axis);
            if (m >= -h && m <= h)
            {
                continue;
            }

            var d = Component(delta, axis);
            var face = m > h ? h : -h;
            // Setting the derivative of the summed squares to zero gives t = -slope / curvature.
            // For x from -3 to 3 and half extent 1, the first piece has slope (-3 + 1) * 6 = -12
            // and curvature 36, so t = 1/3, where the segment meets the face.
            slope += (Component(start, axis) - face) * d;
            curvature += d * d;
        }

        // Inside the box on this whole piece (distance 0 throughout): take its middle.
        return curvature < Epsilon ? (from + to) * 0.5f : Math.Clamp(-slope / curvature, from, to);
    }

    /// <summary>
    /// The point must be in the box's frame. Clamping leaves an inside point unchanged, so its
    /// distance is 0.
    /// </summary>
    private static float DistanceSquaredToBox(Vector3 local, Vector3 half) =>
        Vector3.DistanceSquared(local, Vector3.Clamp(local, -half, half));

    private static bool RoundedOverlapsBox(in WorldShape rounded, in WorldShape box)
    {
        var (onSegment, onBox) = rounded.Kind == ShapeKind.Sphere
            ? (rounded.Center, box.ClosestCorePoint(rounded.Center))
            : ClosestSegmentToBox(box, rounded.SegmentA, rounded.SegmentB);
        return Vector3.DistanceSquared(onSegment, onBox) <= rounded.Radius * rounded.Radius;
    }

    /// <summary>Separating-axis test between two oriented boxes: 3 + 3 face axes and 9 edge-pair axes.</summary>
    private static bool BoxesOverlap(in WorldShape first, in WorldShape second)
    {
        // Boxes are apart exactly when some axis shows a gap between their projections, so one
        // separating axis ends the search.
        var offset = second.Center - first.Center;
        for (var i = 0; i < 3; i++)
        {
            if (Separates(first.Axes.Column(i), first, second, offset) || Separates(second.Axes.Column(i), first, second, offset))
            {
                return false;
            }
        }

        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(first.Axes.Column(i), second.Axes.Column(j));
                // Nearly parallel edges give a cross product close to zero, whose direction is
                // mostly rounding noise; the face axes already cover that case.
                if (axis.LengthSquared() > Epsilon && Separates(axis, first, second, offset))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The axis need not be normalised, as its length scales both sides alike. Boxes that just
    /// touch are not separated.
    /// </summary>
    private static bool Separates(Vector3 axis, in WorldShape first, in WorldShape second, Vector3 offset) =>
        MathF.Abs(Vector3.Dot(offset, axis)) > BoxReach(first, axis) + BoxReach(second, axis);

    /// <summary>
    /// Half the length of the box's shadow on the axis. A cube of half extent 1 turned 45 degrees
    /// about y reaches about 0.71 + 0.71 = 1.41 along world x.
    /// </summary>
    private static float BoxReach(in WorldShape box, Vector3 axis) =>
        (MathF.Abs(Vector3.Dot(box.Axes.X, axis)) * box.HalfExtents.X) +
        (MathF.Abs(Vector3.Dot(box.Axes.Y, axis)) * box.HalfExtents.Y) +
        (MathF.Abs(Vector3.Dot(box.Axes.Z, axis)) * box.HalfExtents.Z);

    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var localOrigin = box.ToLocal(origin);
        var localDirection = box.ToLocalDirection(direction);
        var half = box.HalfExtents;
        // The ray is inside the box while it is inside all three slabs: from the latest entry to
        // the earliest exit. From x = -3 along +x at a box of half extent 1, that is 2 to 4.
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterAxis = -1;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = Component(localOrigin, axis);
            var d = Component(localDirection, axis);
            var h = Component(half, axis);
            // A ray parallel to this slab never crosses its planes, so it misses when it starts
            // outside and is unrestricted by this axis otherwise.
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            var near = (-h - o) / d;
            var far = (h - o) / d;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            if (near > enter)
            {
                enter = near;
                enterAxis = axis;
            }

            exit = MathF.Min(exit, far);
        }

        // A negative entry means the ray starts inside or the box is behind it. Starting exactly
        // on a face gives an entry of 0, which counts as a hit if the ray heads inwards.
        if (enterAxis < 0 || enter > exit || enter < 0f || enter >= maxDistance)
        {
            return false;
        }

        distance = enter;
        // The normal faces against the ray along the axis entered last.
        var sign = Component(localDirection, enterAxis) > 0 ? -1f : 1f;
        normal = box.Axes.Column(enterAxis) * sign;
        return true;
    }

    private static bool RaySphere(Vector3 center, float radius, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var toOrigin = origin - center;
        var c = toOrigin.LengthSquared() - (radius * radius);
        // Starting inside or on the surface is no hit.
        if (c <= 0f)
        {
            return false;
        }

        var b = Vector3.Dot(toOrigin, direction);
        // With a unit direction the hit solves t² + 2bt + c = 0. For radius 1 and an origin 3
        // away, aimed at the centre, b = -3 and c = 8, so t = 3 - 1 = 2. A positive b means the
        // ray is heading away.
        var discriminant = (b * b) - c;
        if (b > 0f || discriminant < 0f)
        {
            return false;
        }

        var t = -b - MathF.Sqrt(discriminant);
        if (t >= maxDistance)
        {
            return false;
        }

        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(origin + (direction * distance) - center);
        return true;
    }

    /// <summary>Ray against the capsule's side (a cylinder around its segment) and its two end spheres; the nearest wins.</summary>
    private static bool RayCapsule(in WorldShape capsule, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = Vector3.Zero;
        var a = capsule.SegmentA;
        var b = capsule.SegmentB;
        var radius = capsule.Radius;
        if (Vector3.DistanceSquared(ClosestOnSegment(a, b, origin), origin) <= radius * radius)
        {
            return false;
        }

        var found = false;
        var best = maxDistance;
        var axis = b - a;
        var length = axis.Length();
        if (length > Epsilon)
        {
            axis /= length;
            var relative = origin - a;
            // Removing the parts along the axis turns the cylinder into a circle, leaving a
            // quadratic in t.
            var dPerp = direction - (axis * Vector3.Dot(direction, axis));
            var oPerp = relative - (axis * Vector3.Dot(relative, axis));
            var qa = dPerp.LengthSquared();
            var qb = Vector3.Dot(oPerp, dPerp);
            var qc = oPerp.LengthSquared() - (radius * radius);
            var discriminant = (qb * qb) - (qa * qc);
            // A ray almost parallel to the axis can only enter through an end sphere, so the side
            // is skipped.
            if (qa > Epsilon && discriminant >= 0f)
            {
                var t = (-qb - MathF.Sqrt(discriminant)) / qa;
                var along = Vector3.Dot(relative + (direction * t), axis);
                // An entry beyond either end of the segment lies on the endless cylinder but not
                // on the capsule; the end spheres decide there.
                if (t >= 0f && t < best && along >= 0f && along <= length)
                {
                    best = t;
                    found = true;
                    var point = origin + (direction * t);
                    normal = Vector3.Normalize(point - (a + (axis * along)));
                }
            }
        }

        foreach (var end in (ReadOnlySpan<Vector3>)[a, b])
        {
            // Passing best as the limit lets a sphere replace the hit so far only when it is
            // strictly nearer.
            if (RaySphere(end, radius, origin, direction, best, out var t, out var endNormal))
            {
                best = t;
                normal = endNormal;
                found = true;
            }
        }

        distance = best;
        return found;
    }

    private static float Component(Vector3 vector, int axis) => axis switch
    {
        0 => vector.X,
        1 => vector.Y,
        _ => vector.Z,
    };
}
