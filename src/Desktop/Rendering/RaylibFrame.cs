using System.Numerics;
using Raylib_cs;
using EngineCamera = NightSeal.Engine.Rendering.Camera;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// The one place where the engine's frame meets Raylib's. The engine is left-handed (x right, y up,
/// +z forward, as the game's numbers assume); Raylib and OpenGL are right-handed. Negating z maps one
/// onto the other: a camera looking along engine +z looks along Raylib -z, and engine +x stays on the
/// right of the screen. A mirror also reverses triangle winding, which is why engine meshes wind
/// clockwise (see <see cref="MeshData"/>). Everything handed to Raylib (positions, directions, model
/// matrices, camera) passes through here.
/// </summary>
internal static class RaylibFrame
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>A model matrix for Raylib's DrawMesh, for a mesh whose vertices were mirrored at upload:
    /// mirror back, apply the engine matrix, mirror again, then transpose into Raylib's column order.</summary>
    public static Matrix4x4 ToRaylibModel(Matrix4x4 engineModel) => Matrix4x4.Transpose(Mirror * engineModel * Mirror);

    public static Camera3D ToRaylib(EngineCamera camera)
    {
        var transform = camera.Transform;
        var position = transform.Position;
        return new Camera3D
        {
            Position = ToRaylib(position),
            Target = ToRaylib(position + transform.Forward),
            Up = ToRaylib(transform.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
    }
}
