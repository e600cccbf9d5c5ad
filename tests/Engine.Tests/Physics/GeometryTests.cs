/*
 * Checks the closed-form geometry routines against slower but simpler answers. The two distance
 * tests draw segments and boxes from a seeded generator, ask Geometry for a pair of closest
 * points, then step along the segment and keep the smallest distance found. The overlap test uses
 * fixed angles whose outcome can be worked out by hand. RandomVector feeds the random tests, and
 * the fixed seeds make a failing trial repeat on the next run.
 */
using System.Numerics;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Physics;

public class GeometryTests
{
    /// <summary>The closed-form closest points must match a dense sampling of the segment, for turned boxes too.</summary>
    [Fact]
    public void Segment_to_box_distance_matches_sampling_along_the_segment()
    {
        var random = new Random(3);
        for (var trial = 0; trial < 300; trial++)
        {
            // Half extents run from 0.05 to 1.55 on each axis: Abs removes negative sizes and the
            // added 0.05 keeps a box from going flat.
            var box = WorldShape.Box(RandomVector(random, 2f), Euler.ToRotation(RandomVector(random, 180f)), Vector3.Abs(RandomVector(random, 1.5f)) + new Vector3(0.05f));
            var a = RandomVector(random, 4f);
            // About one trial in four collapses the segment to a point, where a division by its
            // length would fail.
            var b = random.Next(4) == 0 ? a : RandomVector(random, 4f);

            var (onSegment, onBox) = Geometry.ClosestSegmentToBox(box, a, b);

            var sampled = float.PositiveInfinity;
            for (var i = 0; i <= 2000; i++)
            {
                var point = Vector3.Lerp(a, b, i / 2000f);
                sampled = MathF.Min(sampled, Vector3.Distance(point, box.ClosestCorePoint(point)));
            }

            // Sampling can only overshoot the true minimum, so the exact answer may lie a little
            // below it but hardly above, hence the uneven margins.
            Assert.InRange(Vector3.Distance(onSegment, onBox), sampled - 2e-3f, sampled + 1e-4f);
            // A right distance could still come from wrong points, so both are projected back onto
            // their own shape and must stay put.
            Assert.True(Vector3.Distance(Geometry.ClosestOnSegment(a, b, onSegment), onSegment) < 1e-3f, "The segment point lies off the segment.");
            Assert.True(Vector3.Distance(box.ClosestCorePoint(onBox), onBox) < 1e-3f, "The box point lies outside the box.");
        }
    }

    [Fact]
    public void Segment_to_segment_distance_matches_sampling_both_segments()
    {
        var random = new Random(4);
        for (var trial = 0; trial < 200; trial++)
        {
            var (p1, q1, p2) = (RandomVector(random, 3f), RandomVector(random, 3f), RandomVector(random, 3f));
            var q2 = random.Next(4) == 0 ? p2 : RandomVector(random, 3f);

            var (onFirst, onSecond) = Geometry.ClosestBetweenSegments(p1, q1, p2, q2);

            var sampled = float.PositiveInfinity;
            for (var i = 0; i <= 300; i++)
            {
                var point = Vector3.Lerp(p1, q1, i / 300f);
                sampled = MathF.Min(sampled, Vector3.Distance(point, Geometry.ClosestOnSegment(p2, q2, point)));
            }

            // A segment is at most about 10.4 long, so 300 steps put a sample within about 0.017
            // of the true closest point, inside the 0.03 allowed.
            Assert.InRange(Vector3.Distance(onFirst, onSecond), sampled - 0.03f, sampled + 1e-4f);
        }
    }

    /// <summary>Two unit cubes 1.2 apart along x: their bounds always overlap once one is turned, the boxes only sometimes.</summary>
    [Theory]
    [InlineData(0f, 0f, false)]
    [InlineData(45f, 0f, true)]
    [InlineData(0f, 45f, true)]
    [InlineData(40f, 0f, true)]
    [InlineData(30f, 0f, false)]
    [InlineData(10f, 0f, false)]
    public void Turned_boxes_overlap_only_where_their_solids_meet(float yaw, float roll, bool expected)
    {
        var first = WorldShape.Box(Vector3.Zero, Quaternion.Identity, new Vector3(0.5f));
        // The straight cube's face is at 0.5, so the turned one must reach 0.7 back from 1.2: at
        // 45 degrees it reaches 0.707, at 40 degrees 0.704, but at 30 degrees only 0.683.
        var second = WorldShape.Box(new Vector3(1.2f, 0, 0), Euler.ToRotation(0, yaw, roll), new Vector3(0.5f));

        Assert.Equal(expected, Geometry.Overlaps(first, second));
        Assert.Equal(expected, Geometry.Overlaps(second, first));
    }

    private static Vector3 RandomVector(Random random, float range) =>
        new((random.NextSingle() * 2f - 1f) * range, (random.NextSingle() * 2f - 1f) * range, (random.NextSingle() * 2f - 1f) * range);
}
