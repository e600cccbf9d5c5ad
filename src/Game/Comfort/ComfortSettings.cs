using System.Globalization;

namespace NightSeal.Game.Comfort;

/// <summary>
/// What the player sets for their own comfort and keeps from one run to the next: how fast and which
/// way the look turns, how loud the game is, full screen, the language and the sound captions. The
/// difficulty and the graphic quality are choices of one run and are not among them. The defaults
/// sit on the constructor because the compile-time JSON reader fills every init-only property it is
/// not given with zero, but leaves a missing constructor argument at its default.
/// </summary>
/// <param name="MasterVolume">Volumes from 0 (silent) to 1 (as loud as the sounds were made).</param>
/// <param name="Language">The language the game speaks; the system's follows the operating system.</param>
public sealed record ComfortSettings(
    float HorizontalSensitivity = ComfortSettings.DefaultSensitivity,
    float VerticalSensitivity = ComfortSettings.DefaultSensitivity,
    bool InvertVertical = false,
    float MasterVolume = 1f,
    float MusicVolume = 1f,
    float EffectsVolume = 1f,
    bool FullScreen = false,
    ComfortSettings.Languages Language = ComfortSettings.Languages.SYSTEM,
    bool Captions = false)
{
    /// <summary>The look's speed with the mouse when nothing else is set.</summary>
    public const float DefaultSensitivity = 3.0f;

    public enum Languages
    {
        SYSTEM = 0,
        ENGLISH = 1,
        PORTUGUESE = 2,
    }

    public static ComfortSettings Default { get; } = new();

    /// <summary>The same settings with every number brought into its range; what had to be brought in is named, one text each.</summary>
    public ComfortSettings Clamped(out IReadOnlyList<string> outOfRange)
    {
        var clamped = this;
        var named = new List<string>();
        foreach (var number in ComfortSetting.Numbers)
        {
            var value = number.Read(clamped);
            var inRange = number.Clamp(value);
            if (!inRange.Equals(value))
            {
                named.Add(string.Create(CultureInfo.InvariantCulture, $"{number.Name} {value} is outside {number.Min} to {number.Max}, so {inRange}"));
                clamped = number.Write(clamped, inRange);
            }
        }

        if (!Enum.IsDefined(Language))
        {
            named.Add($"language {(int)Language} is none the game speaks, so the system's");
            clamped = clamped with { Language = Languages.SYSTEM };
        }

        outOfRange = named;
        return clamped;
    }
}
