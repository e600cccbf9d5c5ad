using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Desktop.Rendering;

/// <summary>A light as the shader takes it: Raylib's frame, linear colour times intensity.</summary>
internal readonly record struct ShaderLight(LightType Type, Vector3 Position, Vector3 Direction, Vector3 Color, float Range, float CosHalfAngle);

/// <summary>Everything the lit shader needs to know about the scene's lighting for one frame.</summary>
internal sealed record FrameLighting(Vector3 Ambient, Vector3 FogColor, float FogDensity, IReadOnlyList<ShaderLight> Lights)
{
    /// <summary>With no lighting setup: a faint grey ambient and no fog, so a bare scene is still visible.</summary>
    private static readonly LightingSetup Fallback = new() { AmbientColor = new Color(0.25f, 0.25f, 0.27f), FogDensity = 0f };

    /// <summary>The scene's lighting seen from a camera: the active setup's ambient and fog, and the
    /// lights that matter most there (directional ones first, then the nearest reach).</summary>
    public static FrameLighting Gather(World world, Vector3 cameraPosition, int maxLights)
    {
        var setup = LightingSetup.FindActive(world) ?? Fallback;
        var chosen = world.FindComponents<Light>()
            .Where(l => l.Enabled && l.Intensity > 0)
            .Select(l => (Light: l, Score: l.Type == LightType.Directional ? float.NegativeInfinity : Vector3.Distance(l.Transform.Position, cameraPosition) - l.Range))
            .OrderBy(x => x.Score)
            .Take(maxLights)
            .Select(x => ToShader(x.Light))
            .ToList();
        return new FrameLighting(Rgb(setup.AmbientColor), Rgb(setup.FogColor), MathF.Max(setup.FogDensity, 0f), chosen);
    }

    private static ShaderLight ToShader(Light light)
    {
        var color = Rgb(light.Color);
        var linear = color * color * light.Intensity;
        var halfAngle = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
        return new ShaderLight(
            light.Type,
            RaylibFrame.ToRaylib(light.Transform.Position),
            RaylibFrame.ToRaylib(light.Transform.Forward),
            linear,
            light.Range,
            MathF.Cos(halfAngle));
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
