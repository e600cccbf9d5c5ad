namespace NightSeal.Game.Comfort;

/// <summary>A number among the comfort settings: where it is read and written, its range and the step the page moves it by.</summary>
public sealed record NumberSetting(
    string Name,
    Func<ComfortSettings, float> Read,
    Func<ComfortSettings, float, ComfortSettings> Write,
    float Min,
    float Max,
    float Step)
{
    /// <summary>How far off a step a value may lie, in steps, and still count as on it: float sums drift.</summary>
    private const float OnStep = 1e-3f;

    /// <summary>The value inside the range; a value that is no number at all becomes the lowest.</summary>
    public float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, Min, Max) : Min;

    /// <summary>
    /// The settings with this number moved by whole steps and kept in range. A value between two
    /// steps (written into the file by hand) moves to the next step that way first.
    /// </summary>
    public ComfortSettings Stepped(ComfortSettings settings, int steps)
    {
        var position = Read(settings) / Step;
        var from = steps > 0 ? MathF.Floor(position + OnStep) : MathF.Ceiling(position - OnStep);
        // Counted in decimals, so nine tenths is written 0.9 and not the float product 0.90000004.
        return Write(settings, Clamp((float)((decimal)(from + steps) * (decimal)Step)));
    }
}

/// <summary>An on-or-off setting: where it is read and written.</summary>
public sealed record SwitchSetting(Func<ComfortSettings, bool> Read, Func<ComfortSettings, bool, ComfortSettings> Write);
