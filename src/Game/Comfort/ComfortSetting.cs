/*
 * Describes adjustable comfort settings as pairs of functions over the immutable ComfortSettings
 * record: one reads a value, the other returns a copy with it changed. The numbers also carry a
 * range and a step, which ComfortSettings.Clamped and NumberSetting.Stepped work from.
 */
namespace NightSeal.Game.Comfort;

/// <summary>Each comfort setting the page adjusts, with its range; the file's values are clamped to the same ranges.</summary>
public static class ComfortSetting
{
    /// <summary>
    /// The name is what Clamped prints in its out-of-range text, and it matches the camel-case key
    /// in the settings file.
    /// </summary>
    public static readonly NumberSetting HorizontalSensitivity = Sensitivity("horizontalSensitivity", s => s.HorizontalSensitivity, (s, v) => s with { HorizontalSensitivity = v });
    public static readonly NumberSetting VerticalSensitivity = Sensitivity("verticalSensitivity", s => s.VerticalSensitivity, (s, v) => s with { VerticalSensitivity = v });
    public static readonly NumberSetting MasterVolume = Volume("masterVolume", s => s.MasterVolume, (s, v) => s with { MasterVolume = v });
    public static readonly NumberSetting MusicVolume = Volume("musicVolume", s => s.MusicVolume, (s, v) => s with { MusicVolume = v });
    public static readonly NumberSetting EffectsVolume = Volume("effectsVolume", s => s.EffectsVolume, (s, v) => s with { EffectsVolume = v });

    public static readonly SwitchSetting InvertVertical = new(s => s.InvertVertical, (s, on) => s with { InvertVertical = on });
    public static readonly SwitchSetting FullScreen = new(s => s.FullScreen, (s, on) => s with { FullScreen = on });
    public static readonly SwitchSetting Captions = new(s => s.Captions, (s, on) => s with { Captions = on });

    /// <summary>
    /// Clamped walks this list, so a number left out would go unchecked. It must stay below the
    /// fields: static initialisers run in textual order, and above them it would collect nulls.
    /// </summary>
    public static IReadOnlyList<NumberSetting> Numbers { get; } = [HorizontalSensitivity, VerticalSensitivity, MasterVolume, MusicVolume, EffectsVolume];

    /// <summary>
    /// One step up from 3 gives 3.5: 3 / 0.5 is position 6, and 7 × 0.5 is 3.5.
    /// </summary>
    private static NumberSetting Sensitivity(string name, Func<ComfortSettings, float> read, Func<ComfortSettings, float, ComfortSettings> write) =>
        new(name, read, write, Min: 0.5f, Max: 10f, Step: 0.5f);

    private static NumberSetting Volume(string name, Func<ComfortSettings, float> read, Func<ComfortSettings, float, ComfortSettings> write) =>
        new(name, read, write, Min: 0f, Max: 1f, Step: 0.1f);
}
