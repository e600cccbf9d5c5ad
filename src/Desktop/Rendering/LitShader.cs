using System.Numerics;
using NightSeal.Engine.Rendering;
using Shader = Raylib_cs.Shader;

namespace NightSeal.Desktop.Rendering;

/// <summary>
/// Lighting for the 3D scene: up to <see cref="MaxLights"/> point, spot and directional lights,
/// ambient light, a little specular sheen, and fog towards a colour (black for the house), worked out
/// per pixel, or per vertex for the materials that ask for it (<see cref="LitFeatures.PerVertex"/>).
/// Lighting runs in linear colour and is dithered on output, so the dark gradients do not band.
/// The lights are set per draw: each piece of the scene gets only those that reach it, and the
/// program compiled for what the draw needs (<see cref="LitFeatures"/>) and for that many lights,
/// each made when first wanted.
/// </summary>
internal sealed class LitShader : IDisposable
{
    public const int MaxLights = LitProgram.MaxLights;

    /// <summary>By features, then by the number of lights.</summary>
    private readonly LitProgram?[] _programs = new LitProgram?[8 * (MaxLights + 1)];
    private FrameLighting? _lighting;
    private Vector3 _eye;
    private int _frame;
    private LitProgram? _current;

    /// <summary>The program of the last <see cref="Use"/>, for the next draws.</summary>
    public Shader Shader => _current?.Shader ?? throw new InvalidOperationException("No program chosen yet.");

    /// <summary>What the next draws need of the lighting: clear parts when the texture has them or the
    /// colour is see-through, cones when a spot light shines on them.</summary>
    public static LitFeatures FeaturesFor(IReadOnlyList<ShaderLight> lights, bool cutout)
    {
        var features = cutout ? LitFeatures.Cutout : LitFeatures.None;
        foreach (var light in lights)
        {
            if (light.Type == LightType.Spot)
            {
                return features | LitFeatures.SpotCones;
            }
        }

        return features;
    }

    /// <summary>Starts a frame: the eye (in the engine's frame), ambient light and fog, given to each
    /// program when it is first used in the frame.</summary>
    public void SetFrame(Vector3 eye, FrameLighting lighting)
    {
        _eye = eye;
        _lighting = lighting;
        _frame++;
    }

    /// <summary>Chooses the program for the next draws and the lights they get, at most <see cref="MaxLights"/>.</summary>
    public void Use(LitFeatures features, IReadOnlyList<ShaderLight> lights)
    {
        var program = _programs[((int)features * (MaxLights + 1)) + lights.Count] ??= new LitProgram(features, lights.Count);
        program.BeginFrame(_frame, _eye, _lighting ?? throw new InvalidOperationException("Set the frame first."));
        program.SetLights(lights);
        _current = program;
    }

    /// <summary>Glowing surfaces skip lighting and fog; set after <see cref="Use"/>, before each draw.</summary>
    public void SetEmissive(bool emissive) => _current?.SetEmissive(emissive);

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program?.Dispose();
        }
    }
}
