using System.Numerics;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The planes a piece of flat-faced geometry lies in, each facing out of its surface; for telling that
/// the camera sees only the backs of every face of it (the underside of a floor seen from the room on
/// it), which the card would throw away triangle by triangle anyway. A piece on more planes than
/// <see cref="MaxPlanes"/>, or with curved faces, counts as facing every way.
/// </summary>
internal sealed class FacePlanes
{
    public const int MaxPlanes = 12;

    /// <summary>How far in front of a plane the eye must be to see its face; keeps faces seen edge-on.</summary>
    private const float Margin = 1e-3f;

    private const float Flat = 0.9999f;

    private readonly List<Vector4> _planes;

    private FacePlanes(List<Vector4> planes) => _planes = planes;

    public static FacePlanes Everywhere { get; } = new([]);

    public bool FacesEveryWay => _planes.Count == 0;

    public static FacePlanes Of(MeshData mesh)
    {
        var planes = new List<Vector4>();
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
            var normal = mesh.Normals[a];
            if (Vector3.Dot(normal, mesh.Normals[b]) < Flat || Vector3.Dot(normal, mesh.Normals[c]) < Flat)
            {
                return Everywhere;
            }

            var plane = new Vector4(normal, -Vector3.Dot(normal, mesh.Positions[a]));
            if (!planes.Exists(p => Vector4.DistanceSquared(p, plane) < 1e-6f))
            {
                if (planes.Count == MaxPlanes)
                {
                    return Everywhere;
                }

                planes.Add(plane);
            }
        }

        return new FacePlanes(planes);
    }

    /// <summary>Whether the eye is behind (or level with) every face: none of them can show.</summary>
    public bool AllTurnedAwayFrom(Vector3 eye)
    {
        if (FacesEveryWay)
        {
            return false;
        }

        foreach (var plane in _planes)
        {
            if (Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), eye) + plane.W > Margin)
            {
                return false;
            }
        }

        return true;
    }
}
