using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Desktop.Rendering;

/// <summary>A light as the shader takes it, in the engine's frame: linear colour times intensity.</summary>
internal readonly record struct ShaderLight(LightType Type, Vector3 Position, Vector3 Direction, Vector3 Color, float Range, float CosHalfAngle)
{
    /// <summary>Whether the light gets anywhere into the box: point and spot lights fade to nothing at their range.</summary>
    public bool Reaches(Bounds box) => Type == LightType.Directional || box.DistanceTo(Position) < Range;

    /// <summary>The most the light can add at this distance: its brightest channel times the fade the
    /// shader gives it there. Directional lights do not fade.</summary>
    public float StrengthAt(float distance)
    {
        var brightest = MathF.Max(Color.X, MathF.Max(Color.Y, Color.Z));
        if (Type == LightType.Directional)
        {
            return brightest;
        }

        var r2 = MathF.Min(distance * distance / MathF.Max(Range * Range, 1e-4f), 1f);
        return brightest * (1f - r2) * (1f - r2) / (1f + 8f * r2);
    }
}

/// <summary>
/// Everything the lit shader needs to know about the scene's lighting for one frame: the active setup's
/// ambient and fog, every light that shines, and which of them to give each piece of the scene.
/// </summary>
internal sealed class FrameLighting
{
    /// <summary>With no lighting setup: a faint grey ambient and no fog, so a bare scene is still visible.</summary>
    private static readonly LightingSetup Fallback = new() { AmbientColor = new Color(0.25f, 0.25f, 0.27f), FogDensity = 0f };

    private readonly List<(float Strength, int Index)> _ranked = new();

    public FrameLighting(Vector3 ambient, Vector3 fogColor, float fogDensity, IReadOnlyList<ShaderLight> lights)
    {
        Ambient = ambient;
        FogColor = fogColor;
        FogDensity = fogDensity;
        Lights = lights;
    }

    public Vector3 Ambient { get; }

    public Vector3 FogColor { get; }

    public float FogDensity { get; }

    public IReadOnlyList<ShaderLight> Lights { get; }

    /// <summary>The scene's lighting: the active setup's ambient and fog, and its lights that are on.</summary>
    public static FrameLighting Gather(World world)
    {
        var setup = LightingSetup.FindActive(world) ?? Fallback;
        var lights = world.FindComponents<Light>()
            .Where(l => l.Enabled && l.Intensity > 0)
            .Select(ToShader)
            .ToList();
        return new FrameLighting(Rgb(setup.AmbientColor), Rgb(setup.FogColor), MathF.Max(setup.FogDensity, 0f), lights);
    }

    /// <summary>The lights that reach into a box and, when its faces are known, shine on one of them,
    /// the strongest there first, at most <paramref name="max"/>: the others add nothing to it (or, past
    /// the most, the least).</summary>
    public void Reaching(Bounds box, int max, List<ShaderLight> chosen, LitSides? sides = null)
    {
        _ranked.Clear();
        for (var i = 0; i < Lights.Count; i++)
        {
            if (Lights[i].Reaches(box) && (sides is null || sides.MayBeLitBy(Lights[i])))
            {
                _ranked.Add((-Lights[i].StrengthAt(box.DistanceTo(Lights[i].Position)), i));
            }
        }

        _ranked.Sort();
        chosen.Clear();
        for (var i = 0; i < _ranked.Count && i < max; i++)
        {
            chosen.Add(Lights[_ranked[i].Index]);
        }
    }

    private static ShaderLight ToShader(Light light)
    {
        var color = Rgb(light.Color);
        var linear = color * color * light.Intensity;
        var halfAngle = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
        return new ShaderLight(light.Type, light.Transform.Position, light.Transform.Forward, linear, light.Range, MathF.Cos(halfAngle));
    }

    private static Vector3 Rgb(Color color) => new(color.R, color.G, color.B);
}
