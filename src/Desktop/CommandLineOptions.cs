using System.Globalization;

namespace NightSeal.Desktop;

/// <summary>The executable's command line, parsed without touching the window.</summary>
public sealed record CommandLineOptions
{
    public const string Usage = """
        Usage: NightSeal [options]
          --scene N|NAME        start in the scene with this build index or name (default 0)
          --quit-after SECONDS  end the run after this much real time
          --screenshot FILE     save the window's last frame as PNG when the run ends
          --help                show this text
        """;

    public string Scene { get; init; } = "0";

    public double? QuitAfterSeconds { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Parses the arguments; on a bad one returns null and a message for the user.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var options = new CommandLineOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                return null;
            }

            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene))
                    {
                        error = "--scene needs a build index or a scene name.";
                        return null;
                    }

                    options = options with { Scene = scene };
                    break;
                case "--quit-after":
                    var seconds = Value();
                    if (!double.TryParse(seconds, NumberStyles.Float, CultureInfo.InvariantCulture, out var quitAfter) || !double.IsFinite(quitAfter) || quitAfter < 0)
                    {
                        error = "--quit-after needs a number of seconds, 0 or more.";
                        return null;
                    }

                    options = options with { QuitAfterSeconds = quitAfter };
                    break;
                case "--screenshot":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path))
                    {
                        error = "--screenshot needs a file name.";
                        return null;
                    }

                    options = options with { ScreenshotPath = path };
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }

        return options;
    }
}
