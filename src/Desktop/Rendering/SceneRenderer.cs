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

/// <summary>What the last frame cost: draw calls, the pieces of static geometry drawn and culled, the
/// moving shapes drawn and culled, the lights that shone and how many each static piece got on average.</summary>
internal readonly record struct RenderStats(int DrawCalls, int StaticDrawn, int StaticCulled, int DynamicDrawn, int DynamicCulled, int Lights, float LightsPerPiece)
{
    public int StaticPieces => StaticDrawn + StaticCulled;
}

/// <summary>
/// Draws the 3D scene through the active camera with the highest depth: static geometry merged once
/// into pieces per cell of a grid and kind of surface, those in view drawn near to far, each lit by
/// the lamps that reach it; moving renderers in view merged per material every frame, the small round
/// ones coarse; outlines as shells around their objects; see-through surfaces last from far to near.
/// Vertex-lit materials are lit at their corners only. The scene is drawn at a fraction of the
/// window's size and scaled up, through the CRT effect when one is enabled. Either way it covers the whole window, so the window needs no clearing before it.
/// </summary>
internal sealed unsafe class SceneRenderer : IHostLayer
{
    public const float DefaultSceneScale = 0.5f;

    /// <summary>Smaller pictures blur the scene past the tape's softness.</summary>
    public const float MinSceneScale = 0.25f;

    /// <summary>Round shapes smaller than this on the scene's picture (their radius, in pixels) are drawn coarse.</summary>
    private const float CoarseBelowPixels = 12f;

    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly LitShader _lit = new();
    private readonly TextureCache _textures = new();
    private readonly ShapeMeshes _shapes = new();
    private readonly StaticGeometry _static = new();
    private readonly DynamicBatches _moving = new(StaticGeometry.CellSize);
    private readonly SceneTarget _target = new();
    private readonly CrtPass _crt = new();
    private readonly List<MeshRenderer> _statics = new();
    private readonly List<MeshRenderer> _dynamics = new();
    private readonly List<(MeshRenderer Renderer, float Distance)> _transparent = new();
    private readonly List<Outline> _outlines = new();
    private readonly ChunkCulling _chunks = new();
    private readonly List<ShaderLight> _lights = new();
    private RlMaterial _material;
    private int _drawCalls;
    private int _culled;
    private int _chunkLights;
    private int _pictureHeight;

    /// <summary>The world's game time for this frame: what throbbing surfaces follow.</summary>
    private double _gameTime;

    /// <param name="sceneScale">The 3D scene's picture size as a share of the window's, from 0.25 to 1.</param>
    public SceneRenderer(float sceneScale = DefaultSceneScale)
    {
        SceneScale = Math.Clamp(sceneScale, MinSceneScale, 1f);
        _material = Raylib.LoadMaterialDefault();
    }

    public float SceneScale { get; }

    public RenderStats LastFrame { get; private set; }

    public int StaticBuilds => _static.Builds;

    public void Draw(World world)
    {
        var camera = EngineCamera.FindActive(world);
        if (camera is null)
        {
            // Nothing to see: the window is cleared for the layers over it, which the scene covers otherwise.
            Raylib.ClearBackground(RlColor.Black);
            LastFrame = default;
            return;
        }

        _drawCalls = 0;
        _culled = 0;
        _chunkLights = 0;
        SortRenderers(world);
        _static.Refresh(_statics);

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var crt = CrtEffect.FindActive(world);
        var offScreen = crt is not null || SceneScale < 1f;
        _pictureHeight = offScreen ? Scaled(height) : height;
        if (offScreen)
        {
            _target.Begin(Scaled(width), Scaled(height));
        }

        Raylib.ClearBackground(RaylibColor.From(camera.BackgroundColor));
        _gameTime = world.Time.Time;
        var lighting = FrameLighting.Gather(world);
        DrawScene(camera, lighting, new ViewFrustum(camera, height > 0 ? (float)width / height : 1f));

        if (offScreen)
        {
            _target.End();
            if (crt is not null)
            {
                _crt.Present(_target, width, height, crt, (float)world.Time.RealTime);
            }
            else
            {
                _target.Present(width, height);
            }

            _drawCalls++;
        }

        _textures.EndFrame();
        var drawn = _chunks.Solid.Count + _chunks.SeeThrough.Count;
        LastFrame = new RenderStats(_drawCalls, drawn, _chunks.Culled, _dynamics.Count - _culled, _culled, lighting.Lights.Count, drawn > 0 ? (float)_chunkLights / drawn : 0f);
    }

    public void Dispose()
    {
        _crt.Dispose();
        _target.Dispose();
        _moving.Dispose();
        _static.Dispose();
        _shapes.Dispose();
        _textures.Dispose();
        _lit.Dispose();
        // The default material's maps were allocated by Raylib; its shader belongs to the lit shader.
        Raylib.MemFree(_material.Maps);
    }

    private void DrawScene(EngineCamera camera, FrameLighting lighting, ViewFrustum frustum)
    {
        var (near, far) = (Rlgl.GetCullDistanceNear(), Rlgl.GetCullDistanceFar());
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(RaylibFrame.ToRaylib(camera));
        var eye = camera.Transform.Position;
        _lit.SetFrame(eye, lighting);

        _chunks.Select(_static.Chunks, _static.Slabs, frustum, eye);
        foreach (var chunk in _chunks.Solid)
        {
            DrawChunk(chunk, lighting);
        }

        // The rasterizer's threads shade the walls and floors while the moving things are merged.
        GlFlush.Now();

        _transparent.Clear();
        _moving.Begin();
        foreach (var renderer in _dynamics)
        {
            var world = renderer.ShapeToWorld;
            var center = world.Translation;
            var radius = BoundingRadius(world);
            if (!frustum.MayContain(center, radius))
            {
                _culled++;
                continue;
            }

            if (SurfaceKind.IsSeeThrough(renderer.Material!))
            {
                _transparent.Add((renderer, Vector3.DistanceSquared(center, eye)));
                continue;
            }

            var coarse = frustum.PixelsAcross(center, radius, _pictureHeight) < CoarseBelowPixels;
            _moving.Add(renderer.Shape, renderer.Size, world, renderer.Material!, coarse);
        }

        foreach (var (material, mesh, bounds) in _moving.Upload())
        {
            UseLightsReaching(bounds, lighting, material);
            DrawMesh(mesh, material, material.Color, Matrix4x4.Identity);
        }

        DrawOutlines(camera.World, frustum, eye);

        foreach (var chunk in _chunks.SeeThrough)
        {
            DrawChunk(chunk, lighting);
        }

        _transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (renderer, _) in _transparent)
        {
            var shapeToWorld = renderer.ShapeToWorld;
            UseLightsReaching(Bounds.OfShape(shapeToWorld), lighting, renderer.Material!);
            DrawRenderer(renderer, shapeToWorld);
        }

        Raylib.EndMode3D();
        Rlgl.SetClipPlanes(near, far);
    }

    private void DrawChunk(StaticChunk chunk, FrameLighting lighting)
    {
        _chunkLights += UseLightsReaching(chunk.Bounds, lighting, chunk.Look, chunk.Sides);
        DrawMesh(chunk.Mesh, chunk.Look, EngineColor.White, Matrix4x4.Identity);
    }

    /// <summary>Readies the lit shader for drawing in this material what lies in the box, with the
    /// lights that reach it (and shine on its faces, when they are known); returns how many.</summary>
    private int UseLightsReaching(Bounds box, FrameLighting lighting, EngineMaterial material, LitSides? sides = null)
    {
        // Glowing surfaces ignore the lights, so they take the program without any.
        lighting.Reaching(box, material.Emissive ? 0 : LitShader.MaxLights, _lights, sides);
        var features = LitShader.FeaturesFor(_lights, HasCutout(material));
        if (material.VertexLit && !material.Emissive)
        {
            features |= LitFeatures.PerVertex;
        }

        _lit.Use(features, _lights);
        return _lights.Count;
    }

    /// <summary>Whether some pixels of the material can be clear enough to throw away.</summary>
    private bool HasCutout(EngineMaterial material) => SurfaceKind.IsSeeThrough(material) || _textures.HasCutout(material.MainTexture);

    /// <summary>Each outline is the object's shapes drawn again a little larger, inside out and flat
    /// coloured: only the rim that sticks out behind the object shows, thinner close to the eye.</summary>
    private void DrawOutlines(World world, ViewFrustum frustum, Vector3 eye)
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
                var shape = renderer.ShapeToWorld;
                if (renderer.Enabled && renderer.Material is not null && frustum.MayContain(shape.Translation, BoundingRadius(shape) + outline.Width))
                {
                    DrawShell(renderer, outline, OutlineWidth.At(outline.Width, Bounds.OfShape(shape).DistanceTo(eye)));
                }
            }
        }

        Rlgl.SetCullFace(CullBack);
    }

    private void DrawShell(MeshRenderer renderer, Outline outline, float width)
    {
        var scale = renderer.Transform.LossyScale;
        var grow = new Vector3(
            2f * width / MathF.Max(MathF.Abs(scale.X), 1e-4f),
            2f * width / MathF.Max(MathF.Abs(scale.Y), 1e-4f),
            2f * width / MathF.Max(MathF.Abs(scale.Z), 1e-4f));
        var size = renderer.Size + grow;
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(renderer.Rotation) * Matrix4x4.CreateTranslation(renderer.Offset) * renderer.Transform.WorldMatrix;
        _lit.Use(outline.OutlineColor.A < 0.999f ? LitFeatures.Cutout : LitFeatures.None, []);
        _lit.SetEmissive(true);
        SetTexture(_textures.White, outline.OutlineColor);
        _material.Shader = _lit.Shader;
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
        _lit.SetEmissive(material.Emissive);
        SetTexture(_textures.Get(material.MainTexture), color.Scaled(material.BrightnessAt(_gameTime)));
        _material.Shader = _lit.Shader;
        Raylib.DrawMesh(mesh, _material, RaylibFrame.ToRaylibModel(world));
        _drawCalls++;
    }

    private void SetTexture(Texture2D texture, EngineColor color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColor.From(color);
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

    private int Scaled(int windowPixels) => Math.Max(1, (int)MathF.Round(windowPixels * SceneScale));

    /// <summary>Half the diagonal of the unit cube once placed: a sphere that holds the whole shape.</summary>
    private static float BoundingRadius(Matrix4x4 world)
    {
        var x = new Vector3(world.M11, world.M12, world.M13);
        var y = new Vector3(world.M21, world.M22, world.M23);
        var z = new Vector3(world.M31, world.M32, world.M33);
        return 0.5f * MathF.Sqrt(x.LengthSquared() + y.LengthSquared() + z.LengthSquared());
    }
}
