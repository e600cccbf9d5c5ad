namespace NightSeal.Game.Comfort;

/// <summary>
/// Where the player's settings live: the user's own configuration folder, as each desktop system
/// names it. Linux follows the XDG rule ($XDG_CONFIG_HOME when it is set to an absolute path, else
/// ~/.config); Windows uses the roaming application-data folder; macOS its Application Support.
/// </summary>
public static class SettingsFolder
{
    public enum Desktop
    {
        Linux,
        Windows,
        MacOS,
    }

    public static string For(Desktop system, Func<string, string?> environment, string home, string applicationData) => system switch
    {
        Desktop.Windows => Path.Combine(applicationData, "NightSeal"),
        Desktop.MacOS => Path.Combine(home, "Library", "Application Support", "NightSeal"),
        _ => Path.Combine(ConfigHome(environment, home), "nightseal"),
    };

    /// <summary>The folder of the user running the game, on the system it runs on.</summary>
    public static string OfThisUser() => For(
        OperatingSystem.IsWindows() ? Desktop.Windows : OperatingSystem.IsMacOS() ? Desktop.MacOS : Desktop.Linux,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    /// <summary>A relative or empty $XDG_CONFIG_HOME is to be ignored, the rule says.</summary>
    private static string ConfigHome(Func<string, string?> environment, string home) =>
        environment("XDG_CONFIG_HOME") is { Length: > 0 } configured && Path.IsPathRooted(configured)
            ? configured
            : Path.Combine(home, ".config");
}
