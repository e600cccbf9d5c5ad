using System.Numerics;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The directions the flat faces of a piece look in, each with how far forward its rearmost face
/// stands and the box around its faces: for telling the lights that cannot shine on any face of the
/// piece. The shader lights a face only from the side it looks to, so a light behind every face that
/// looks one way, or beyond reach of all of them, adds nothing there. A piece with curved faces, or
/// looking more ways than <see cref="MaxSides"/>, is lit by every light that reaches its box.
/// </summary>
internal sealed class LitSides
{
    public const int MaxSides = 24;

    private const float Flat = 0.9999f;

    /// <summary>How far behind a face a light may stand and still count: keeps lights level with it.</summary>
    private const float Margin = 1e-3f;

    private readonly List<Side> _sides;

    private LitSides(List<Side> sides) => _sides = sides;

    /// <summary>Lit by every light that reaches it.</summary>
    public static LitSides Everywhere { get; } = new([]);

    public static LitSides Of(MeshData mesh)
    {
        var sides = new List<Side>();
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var normal = mesh.Normals[a];
            if (Vector3.Dot(normal, mesh.Normals[b]) < Flat || Vector3.Dot(normal, mesh.Normals[c]) < Flat)
            {
                return Everywhere;
            }

            var face = Bounds.Around([mesh.Positions[a], mesh.Positions[b], mesh.Positions[c]]);
            var offset = Vector3.Dot(normal, mesh.Positions[a]);
            var index = sides.FindIndex(s => Vector3.Dot(s.Normal, normal) >= Flat);
            if (index < 0)
            {
                if (sides.Count == MaxSides)
                {
                    return Everywhere;
                }

                sides.Add(new Side(normal, offset, face));
            }
            else
            {
                var side = sides[index];
                sides[index] = new Side(side.Normal, MathF.Min(side.RearOffset, offset), side.Faces.Union(face));
            }
        }

        return new LitSides(sides);
    }

    /// <summary>Whether the light may shine on some face: in front of it and within its reach.</summary>
    public bool MayBeLitBy(in ShaderLight light)
    {
        if (_sides.Count == 0)
        {
            return true;
        }

        foreach (var side in _sides)
        {
            if (light.Type == Engine.Rendering.LightType.Directional
                ? Vector3.Dot(side.Normal, light.Direction) < 0f
                : Vector3.Dot(side.Normal, light.Position) > side.RearOffset - Margin && light.Reaches(side.Faces))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="RearOffset">The least distance along the normal of its faces' planes: a point further forward is in front of one of them at least.</param>
    private readonly record struct Side(Vector3 Normal, float RearOffset, Bounds Faces);
}
