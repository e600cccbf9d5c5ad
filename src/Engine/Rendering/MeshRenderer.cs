using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Rendering;

/// <summary>
/// Draws one primitive shape with a material, placed in its object's space by an offset, a rotation
/// and a size. Static renderers (walls, floors, furniture) never move once the scene is built: the
/// renderer merges them per material, and redoes that when one of them changes material or turns
/// inactive, which is rare (possession swaps wall materials a few times a game).
/// </summary>
public sealed class MeshRenderer : Component
{
    public MeshRenderer()
    {
    }

    public MeshRenderer(MeshShape shape, Material material, Vector3? size = null)
    {
        Shape = shape;
        Material = material;
        Size = size ?? Vector3.One;
    }

    public MeshShape Shape { get; set; }

    public Material? Material { get; set; }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Turn of the shape in the object's local space.</summary>
    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    /// <summary>Extent of the shape along each local axis, before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsStatic { get; set; }

    /// <summary>Maps the shape's unit cube (-0.5 to 0.5 on each axis) into world space (row-vector convention).</summary>
    public Matrix4x4 ShapeToWorld =>
        Matrix4x4.CreateScale(Size) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Offset) * Transform.WorldMatrix;
}
