using System.Globalization;

namespace NightSeal.Game.Comfort;

/// <summary>
/// What the player sets for their own comfort and keeps from one run to the next: how fast and which
/// way the look turns, how loud the game is, full screen, the language and the sound captions. The
/// difficulty and the graphic quality are choices of one run and are not among them.
/// </summary>
public sealed record ComfortSettings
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

    public float HorizontalSensitivity { get; init; } = DefaultSensitivity;

    public float VerticalSensitivity { get; init; } = DefaultSensitivity;

    public bool InvertVertical { get; init; }

    /// <summary>Volumes from 0 (silent) to 1 (as loud as the sounds were made).</summary>
    public float MasterVolume { get; init; } = 1f;

    public float MusicVolume { get; init; } = 1f;

    public float EffectsVolume { get; init; } = 1f;

    public bool FullScreen { get; init; }

    /// <summary>The language the game speaks; the system's follows the operating system.</summary>
    public Languages Language { get; init; } = Languages.SYSTEM;

    public bool Captions { get; init; }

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
