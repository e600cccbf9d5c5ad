using System.Globalization;

namespace NightSeal.Engine.Device;

/// <summary>The device languages the game tells apart. Portuguese keeps the value 28 the game compares against.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English = 10,
    Portuguese = 28,
}

public enum RuntimePlatform
{
    Desktop = 0,
    Mobile = 1,
}

/// <summary>What the game may ask about the device it runs on.</summary>
public sealed class DeviceInfo
{
    public SystemLanguage Language { get; set; } = SystemLanguage.English;

    public RuntimePlatform Platform { get; set; } = RuntimePlatform.Desktop;

    /// <summary>Touch-style play: the on-screen stick and look area instead of mouse look, the cursor left free.</summary>
    public bool TouchControls { get; set; }

    /// <summary>Whether the game's window has the keyboard; the host clears it while the player is in another window.</summary>
    public bool WindowFocused { get; set; } = true;

    /// <summary>The window's width in pixels, never less than one: a window with no area (minimised, on some
    /// systems) counts as a single pixel, so everything that divides by the screen's size stays finite.</summary>
    public int ScreenWidth
    {
        get;
        set => field = Math.Max(value, 1);
    } = 1280;

    /// <summary>The window's height in pixels, never less than one (see <see cref="ScreenWidth"/>).</summary>
    public int ScreenHeight
    {
        get;
        set => field = Math.Max(value, 1);
    } = 720;

    /// <summary>Reads the language from the operating system's UI culture, falling back to the locale variables.</summary>
    public static SystemLanguage DetectLanguage()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        if (string.IsNullOrEmpty(name))
        {
            name = new[] { "LC_ALL", "LC_MESSAGES", "LANG" }
                .Select(Environment.GetEnvironmentVariable)
                .FirstOrDefault(v => !string.IsNullOrEmpty(v)) ?? string.Empty;
        }

        return LanguageFromCultureName(name);
    }

    public static SystemLanguage LanguageFromCultureName(string name)
    {
        var language = name.Split('-', '_', '.')[0].ToLowerInvariant();
        return language switch
        {
            "pt" => SystemLanguage.Portuguese,
            "en" => SystemLanguage.English,
            _ => SystemLanguage.Unknown,
        };
    }
}
