/*
 * Tests the choice of static pieces to draw, and the frustum questions behind it, without opening
 * a window. Frustum builds a real engine camera in a small world and runs one headless frame
 * before wrapping it, and Piece makes cubes at eye height to place around it. Pieces face every
 * way and no slabs occlude, so in the selection test position alone decides what is culled.
 */
using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using EngineCamera = NightSeal.Engine.Rendering.Camera;
using EngineColor = NightSeal.Engine.Rendering.Color;
using Material = NightSeal.Engine.Rendering.Material;

namespace NightSeal.Desktop.Tests.Rendering;

/// <summary>Which pieces of static geometry a camera at the origin looking along +z draws, and in what order.</summary>
public class ChunkCullingTests
{
    private static readonly Material Solid = new("Solid", EngineColor.White);
    private static readonly Material Glass = new("Glass", new EngineColor(1, 1, 1, 0.5f));

    /// <summary>
    /// The cube is centred on (x, 0, z), so the Center.Z values read back in the ordering test are
    /// the z values passed in here.
    /// </summary>
    private static StaticChunk Piece(Material look, float x, float z, float size = 1f) =>
        new(look, default, new Bounds(new Vector3(x, 0, z) - new Vector3(size / 2), new Vector3(x, 0, z) + new Vector3(size / 2)), FacePlanes.Everywhere, LitSides.Everywhere);

    private static ViewFrustum Frustum(float yaw = 0f)
    {
        var world = new World();
        var holder = world.CreateObject("Camera", Vector3.Zero);
        // Positive yaw turns the view from +z towards +x, which is why a box at x = 8 comes into
        // view at 90 degrees.
        holder.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var camera = holder.AddComponent(new EngineCamera { FieldOfView = 60, NearClip = 0.1f, FarClip = 50 });
        new HeadlessHost(world).Frame();
        return new ViewFrustum(camera, 16f / 9f);
    }

    [Fact]
    public void Solid_pieces_come_near_to_far_and_see_through_ones_far_to_near_and_the_rest_is_culled()
    {
        // Three pieces fall outside: the one at z = -5 is behind, the one at x = 40 is far off to
        // the side, and the one at z = 60 is past the far clip of 50. The rest are listed out of
        // drawing order, so both sorts have work to do.
        StaticChunk[] pieces = [Piece(Solid, 0, 10), Piece(Glass, 0, 3), Piece(Solid, 0, 2), Piece(Solid, 0, -5), Piece(Glass, 1, 8), Piece(Solid, 40, 5), Piece(Solid, 0, 60)];
        var culling = new ChunkCulling();

        culling.Select(pieces, SlabOccluders.None, Frustum(), Vector3.Zero);

        Assert.Equal([2f, 10f], culling.Solid.Select(c => c.Bounds.Center.Z));
        Assert.Equal([8f, 3f], culling.SeeThrough.Select(c => c.Bounds.Center.Z));
        Assert.Equal(3, culling.Culled);
    }

    [Theory]
    [InlineData(0f, 0f, 5f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -5f, 1f, false)] // behind
    [InlineData(0f, 8f, 5f, 1f, false)] // off to the right
    [InlineData(0f, 8f, 5f, 9f, true)] // a big box reaching into view from the right
    [InlineData(90f, 8f, 0f, 1f, true)] // turned right, towards it
    [InlineData(0f, 0f, 0.5f, 0.6f, true)] // around the camera
    [InlineData(0f, 0f, 55f, 4f, false)] // past the far plane
    [InlineData(158f, 4f, -10f, 4f, true)] // turned most of the way round, a box ahead
    [InlineData(158f, -4f, 10f, 4f, false)] // and one behind
    public void A_box_is_culled_only_when_wholly_outside_the_view(float yaw, float x, float z, float size, bool visible) =>
        Assert.Equal(visible, Frustum(yaw).MayContain(Piece(Solid, x, z, size).Bounds));

    /// <summary>
    /// At distance 10 a 60 degree view is 2 * 10 * tan 30° = 11.55 high, so 360 pixels give 31.18
    /// per unit of radius. Doubling the distance halves that; halving the radius and doubling the
    /// picture height cancel out.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, 360, 31.18f)]
    [InlineData(20f, 1f, 360, 15.59f)]
    [InlineData(10f, 0.5f, 720, 31.18f)]
    public void A_sphere_spans_pixels_in_proportion_to_its_size_over_its_distance(float distance, float radius, int pictureHeight, float pixels) =>
        Assert.Equal(pixels, Frustum().PixelsAcross(new Vector3(0, 0, distance), radius, pictureHeight), 1);
}
