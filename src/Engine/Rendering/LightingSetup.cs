using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Rendering;

/// <summary>
/// The surroundings of a lit scene: ambient light and fog. Put it on an object whose children carry
/// the setup's lights, and switch the whole setup by making that object active or inactive. When
/// several setups are active, the first in scene order gives the ambient light and the fog.
/// </summary>
public sealed class LightingSetup : Component
{
    /// <summary>Light that reaches every surface from nowhere in particular.</summary>
    public Color AmbientColor { get; set; } = new(0.05f, 0.05f, 0.06f);

    /// <summary>The colour distant things fade into.</summary>
    public Color FogColor { get; set; } = Color.Black;

    /// <summary>How quickly things fade with distance (exponential squared); 0 turns fog off.</summary>
    public float FogDensity { get; set; } = 0.08f;

    /// <summary>The setup that lights the frame: the first active one in scene order.</summary>
    public static LightingSetup? FindActive(World world) => world.FindActiveAndEnabled<LightingSetup>();
}
