using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using Raylib_cs;
using EngineCamera = NightSeal.Engine.Rendering.Camera;
using EngineColor = NightSeal.Engine.Rendering.Color;
using EngineMaterial = NightSeal.Engine.Rendering.Material;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;

namespace NightSeal.Desktop.Rendering;

/// <summary>What the last frame cost.</summary>
internal readonly record struct RenderStats(int DrawCalls, int StaticMeshes, int DynamicDrawn, int DynamicCulled, int Lights);

/// <summary>
/// Draws the 3D scene through the active camera with the highest depth: static geometry merged per
/// material once, moving renderers in view merged per material every frame, outlines as shells around
/// their objects, see-through surfaces last one by one from far to near, and the CRT effect over it all
/// when enabled. Vertex-lit materials draw with the per-vertex program, everything else per pixel.
/// </summary>
internal sealed unsafe class SceneRenderer : IHostLayer
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _lit = LitShader.PerPixel();
    private readonly LitShader _vertexLit = LitShader.PerVertex();
    private readonly TextureCache _textures = new();
    private readonly ShapeMeshes _shapes = new();
    private readonly StaticGeometry _static = new();
    private readonly DynamicBatches _moving = new();
    private readonly CrtPass _crt = new();
    private readonly List<MeshRenderer> _statics = new();
    private readonly List<MeshRenderer> _dynamics = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<Outline> _outlines = new();
    private RlMaterial _material;
    private int _drawCalls;
    private int _culled;

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _lit.Shader;
    }

    public RenderStats LastFrame { get; private set; }

    public int StaticBuilds => _static.Builds;

    public void Draw(World world)
    {
        var camera = EngineCamera.FindActive(world);
        if (camera is null)
        {
            LastFrame = default;
            return;
        }

        _drawCalls = 0;
        _culled = 0;
        SortRenderers(world);
        _static.Refresh(_statics);

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var crt = CrtEffect.FindActive(world);
        if (crt is not null)
        {
            _crt.Begin(width, height);
        }

        Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
        var lighting = FrameLighting.Gather(world, camera.Transform.Position, LitShader.MaxLights);
        DrawScene(camera, lighting, new ViewFrustum(camera, height > 0 ? (float)width / height : 1f));

        if (crt is not null)
        {
            _crt.End(crt, (float)world.Time.RealTime);
            _drawCalls++;
        }

        _textures.EndFrame();
        LastFrame = new RenderStats(_drawCalls, _static.Meshes.Count, _dynamics.Count - _culled, _culled, lighting.Lights.Count);
    }

    public void Dispose()
    {
        _crt.Dispose();
        _moving.Dispose();
        _static.Dispose();
        _shapes.Dispose();
        _textures.Dispose();
        _vertexLit.Dispose();
        _lit.Dispose();
        // The default material's maps were allocated by Raylib; its shader belongs to the lit shader.
        Raylib.MemFree(_material.Maps);
    }

    private void DrawScene(EngineCamera camera, FrameLighting lighting, ViewFrustum frustum)
    {
        var (near, far) = (Rlgl.GetCullDistanceNear(), Rlgl.GetCullDistanceFar());
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(RaylibFrame.ToRaylib(camera));
        var viewPosition = RaylibFrame.ToRaylib(camera.Transform.Position);
        _lit.SetFrame(viewPosition, lighting);
        _vertexLit.SetFrame(viewPosition, lighting);

        foreach (var (material, mesh) in _static.Meshes)
        {
            if (!IsTransparent(material))
            {
                DrawMesh(mesh, material, material.Color, Matrix4x4.Identity);
            }
        }

        _transparent.Clear();
        _moving.Begin();
        var eye = camera.Transform.Position;
        foreach (var renderer in _dynamics)
        {
            var world = renderer.ShapeToWorld;
            var center = world.Translation;
            if (!frustum.MayContain(center, BoundingRadius(world)))
            {
                _culled++;
                continue;
            }

            if (IsTransparent(renderer.Material!))
            {
                _transparent.Add((renderer, Vector3.DistanceSquared(center, eye)));
                continue;
            }

            _moving.Add(renderer.Shape, renderer.Size, world, renderer.Material!);
        }

        foreach (var (material, mesh) in _moving.Upload())
        {
            DrawMesh(mesh, material, material.Color, Matrix4x4.Identity);
        }

        DrawOutlines(camera.World);

        foreach (var (material, mesh) in _static.Meshes)
        {
            if (IsTransparent(material))
            {
                DrawMesh(mesh, material, material.Color, Matrix4x4.Identity);
            }
        }

        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (renderer, _) in _transparent)
        {
            DrawRenderer(renderer, renderer.ShapeToWorld);
        }

        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(near, far);
    }

    /// <summary>Each outline is the object's shapes drawn again a little larger, inside out and flat
    /// coloured: only the rim that sticks out behind the object shows.</summary>
    private void DrawOutlines(World world)
    {
        var outlines = _outlines;
        world.FindComponents(outlines);
        if (outlines.Count == 0)
        {
            return;
        }

        Rlgl.SetCullFace(CullFront);
        foreach (var outline in outlines)
        {
            // A see-through colour is how the game puts an outline out (the incense's target let go): no shell to draw.
            if (!outline.Enabled || outline.OutlineColor.A <= 0.01f)
            {
                continue;
            }

            foreach (var renderer in outline.SceneObject.GetComponentsInChildren<MeshRenderer>())
            {
                if (renderer.Enabled && renderer.Material is not null)
                {
                    DrawShell(renderer, outline);
                }
            }
        }

        Rlgl.SetCullFace(CullBack);
    }

    private void DrawShell(MeshRenderer renderer, Outline outline)
    {
        var scale = renderer.Transform.LossyScale;
        var grow = new Vector3(
            2f * outline.Width / MathF.Max(MathF.Abs(scale.X), 1e-4f),
            2f * outline.Width / MathF.Max(MathF.Abs(scale.Y), 1e-4f),
            2f * outline.Width / MathF.Max(MathF.Abs(scale.Z), 1e-4f));
        var size = renderer.Size + grow;
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(renderer.Rotation) * Matrix4x4.CreateTranslation(renderer.Offset) * renderer.Transform.WorldMatrix;
        UsePerPixel(emissive: true);
        SetTexture(_textures.White, outline.OutlineColor);
        Raylib.DrawMesh(_shapes.Get(renderer.Shape, size), _material, RaylibFrame.ToRaylibModel(world));
        _drawCalls++;
    }

    private void DrawRenderer(MeshRenderer renderer, Matrix4x4 world)
    {
        var material = renderer.Material!;
        DrawMesh(_shapes.Get(renderer.Shape, renderer.Size), material, material.Color, world);
    }

    private void DrawMesh(Mesh mesh, EngineMaterial material, EngineColor color, Matrix4x4 world)
    {
        if (material.VertexLit && !material.Emissive)
        {
            _material.Shader = _vertexLit.Shader;
        }
        else
        {
            UsePerPixel(material.Emissive);
        }

        SetTexture(_textures.Get(material.MainTexture), color);
        Raylib.DrawMesh(mesh, _material, RaylibFrame.ToRaylibModel(world));
        _drawCalls++;
    }

    private void UsePerPixel(bool emissive)
    {
        _material.Shader = _lit.Shader;
        _lit.SetEmissive(emissive);
    }

    private void SetTexture(Texture2D texture, EngineColor color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRaylib(color);
    }

    private void SortRenderers(World world)
    {
        _statics.Clear();
        _dynamics.Clear();
        foreach (var renderer in world.FindComponents<MeshRenderer>())
        {
            if (!renderer.Enabled || renderer.Material is null)
            {
                continue;
            }

            (renderer.IsStatic ? _statics : _dynamics).Add(renderer);
        }
    }

    private static bool IsTransparent(EngineMaterial material) => material.Color.A < 0.999f;

    /// <summary>Half the diagonal of the unit cube once placed: a sphere that holds the whole shape.</summary>
    private static float BoundingRadius(Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        return 0.5f * MathF.Sqrt(x.LengthSquared() + y.LengthSquared() + z.LengthSquared());
    }

    private static RlColor ToRaylib(EngineColor color) => new(
        (byte)Math.Clamp(color.R * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.G * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.B * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(color.A * 255f + 0.5f, 0f, 255f));
}
