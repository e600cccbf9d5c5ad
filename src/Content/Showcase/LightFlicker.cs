using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Showcase;

/// <summary>Makes a light waver like a failing bulb or a flame: its intensity drifts around the base value
/// and now and then dips. Runs on game time, so a paused game holds the light still.</summary>
public sealed class LightFlicker : Component
{
    private Light? _light;
    private float _base;
    private float _phase;

    /// <summary>How far the intensity strays, as a fraction of the base intensity.</summary>
    public float Amount { get; init; } = 0.15f;

    protected override void Start()
    {
        _light = SceneObject.GetComponent<Light>();
        _base = _light?.Intensity ?? 0f;
        _phase = World.Random.NextSingle() * 100f;
    }

    protected override void Update()
    {
        if (_light is null)
        {
            return;
        }

        var t = (float)World.Time.Time + _phase;
        var waver = 0.5f * MathF.Sin(t * 7.3f) + 0.3f * MathF.Sin(t * 13.1f + 1.7f) + 0.2f * MathF.Sin(t * 23.7f);
        var dip = MathF.Sin(t * 0.7f) > 0.97f ? 0.5f : 1f;
        _light.Intensity = _base * (1f + Amount * waver) * dip;
    }
}
