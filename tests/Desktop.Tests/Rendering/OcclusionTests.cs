using System.Numerics;
using NightSeal.Desktop.Rendering;
using NightSeal.Engine.Rendering;

namespace NightSeal.Desktop.Tests.Rendering;

/// <summary>Two storeys 3 m apart over a 10 × 10 m house, the upper floor 0.3 m thick with a 2 × 2 m stairwell at its middle.</summary>
public class OcclusionTests
{
    private static readonly Material Boards = new("Boards", Color.White);

    private static StaticShape Box(Vector3 min, Vector3 max, Material? material = null) =>
        new(MeshShape.Box, max - min, Matrix4x4.CreateScale(max - min) * Matrix4x4.CreateTranslation((min + max) / 2), material ?? Boards);

    private static readonly StaticShape[] UpperFloor =
    [
        Box(new(0, 3, 0), new(4, 3.3f, 10)),
        Box(new(6, 3, 0), new(10, 3.3f, 10)),
        Box(new(4, 3, 0), new(6, 3.3f, 4)),
        Box(new(4, 3, 6), new(6, 3.3f, 10)),
    ];

    private static Bounds Cell(float x, float y, float z) => new(new Vector3(x, y, z), new Vector3(x + 2, y + 2.5f, z + 2));

    [Theory]
    [InlineData(8.5f, 1.6f, 8.5f, 0.5f, 3.5f, 7.5f, true)] // from a room downstairs, a room upstairs across the house
    [InlineData(0.5f, 5f, 0.5f, 7f, 0.2f, 1f, true)] // from upstairs, a room downstairs
    [InlineData(8.5f, 1.6f, 8.5f, 0.5f, 3.5f, 0.5f, false)] // upstairs across the house, in line with the stairwell
    [InlineData(5f, 1.6f, 5f, 4f, 3.5f, 4f, false)] // up through the stairwell
    [InlineData(3f, 1.6f, 5f, 5f, 3.5f, 4.5f, false)] // beside the stairwell, looking up into it
    [InlineData(5f, 1.6f, -20f, 7f, 3.5f, 8f, false)] // from the garden, upstairs shows over the floor's edge
    [InlineData(8.5f, 1.6f, 8.5f, 6f, 0.2f, 6f, false)] // the same storey
    public void A_floor_hides_the_other_storey_except_through_its_holes(float eyeX, float eyeY, float eyeZ, float x, float y, float z, bool hidden)
    {
        var slabs = SlabOccluders.Among(UpperFloor);

        Assert.Equal(hidden, slabs.Hide(Cell(x, y, z), new Vector3(eyeX, eyeY, eyeZ)));
    }

    [Fact]
    public void A_floor_does_not_hide_what_lies_in_its_own_face()
    {
        var slabs = SlabOccluders.Among(UpperFloor);
        var ceiling = new Bounds(new Vector3(0, 3, 0), new Vector3(4, 3, 4));

        Assert.False(slabs.Hide(ceiling, new Vector3(8, 1.6f, 1)));
        Assert.True(slabs.Hide(ceiling with { Min = ceiling.Min + new Vector3(0, 0.31f, 0), Max = ceiling.Max + new Vector3(0, 0.31f, 0) }, new Vector3(8, 1.6f, 1)));
    }

    [Theory]
    [InlineData("see-through")]
    [InlineData("thick")]
    [InlineData("narrow")]
    [InlineData("turned")]
    public void Only_solid_thin_wide_slabs_square_to_the_world_hide_anything(string kind)
    {
        var glass = new Material("Glass", new Color(1, 1, 1, 0.3f));
        var slab = kind switch
        {
            "see-through" => Box(new(0, 3, 0), new(10, 3.3f, 10), glass),
            "thick" => Box(new(0, 3, 0), new(10, 4f, 10)),
            "narrow" => Box(new(0, 3, 0), new(10, 3.3f, 1.5f)),
            _ => Box(new(0, 3, 0), new(10, 3.3f, 10)) with { ShapeToWorld = Matrix4x4.CreateScale(10, 0.3f, 10) * Matrix4x4.CreateRotationY(0.3f) * Matrix4x4.CreateTranslation(5, 3.15f, 5) },
        };

        Assert.False(SlabOccluders.Among([slab]).Hide(Cell(4, 0.2f, 0.2f), new Vector3(5, 5, 5)));
        Assert.True(SlabOccluders.Among([Box(new(0, 3, 0), new(10, 3.3f, 10))]).Hide(Cell(4, 0.2f, 0.2f), new Vector3(5, 5, 5)));
    }

    [Theory]
    [InlineData(5f, 5f, 5f, true)] // above: only the slab's underside and its buried sides face away
    [InlineData(5f, -2f, 5f, false)] // below it
    [InlineData(-3f, 1f, 5f, false)] // beside the ground, facing one of its sides
    public void A_piece_made_only_of_faces_turned_away_from_the_eye_is_skipped(float x, float y, float z, bool skipped)
    {
        // The underside of a ground slab and its west side, as one piece.
        var mesh = new MeshData();
        mesh.AddQuad(new(0, -0.2f, 0), new(10, -0.2f, 0), new(10, -0.2f, 10), new(0, -0.2f, 10), -Vector3.UnitY);
        mesh.AddQuad(new(0, -0.2f, 0), new(0, 0, 0), new(0, 0, 10), new(0, -0.2f, 10), -Vector3.UnitX);

        Assert.Equal(skipped, FacePlanes.Of(mesh).AllTurnedAwayFrom(new Vector3(x, y, z)));
    }

    [Fact]
    public void A_curved_piece_faces_every_way()
    {
        var cylinder = PrimitiveMeshes.Build(MeshShape.Cylinder);

        Assert.True(FacePlanes.Of(cylinder).FacesEveryWay);
        Assert.False(FacePlanes.Of(cylinder).AllTurnedAwayFrom(new Vector3(0, -10, 0)));
    }
}
