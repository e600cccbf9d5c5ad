/*
 * Turns the argument list into one immutable set of choices, or into a message saying which
 * argument was wrong. Parsing is a single pass from left to right: each recognised option replaces
 * the record with a changed copy, and the first bad one ends the pass. Defaults that depend on
 * several options are filled in only after the pass, so the order in which options are typed does
 * not affect them. Paths and scene names are checked only for being blank; whether they exist is
 * left to the code that uses them.
 */
using System.Globalization;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Desktop;

/// <summary>The executable's command line, parsed without touching the window.</summary>
public sealed record CommandLineOptions
{
    /// <summary>
    /// The ranges and defaults in this text are typed in, not built from DefaultBenchmarkSeconds or
    /// SceneRenderer.MinSceneScale, so a change to either has to be repeated here.
    /// </summary>
    public const string Usage = """
        Usage: NightSeal [options]
          --scene N|NAME        start in the scene with this build index or name (default 0)
          --quit-after SECONDS  end the run after this much real time
          --screenshot FILE     save the window's last frame as PNG when the run ends
          --ads offline|online  make the ad network unreachable, or reachable
          --ad-fill-rate RATE   share of ad requests the network fills, from 0 to 1
          --dump-sounds DIR     write every game sound as a WAV file into DIR and exit
          --map FILE            draw the floors of the scene (default: the game scene) from
                                above into a PNG file, without a window, and exit
          --tour DIR            photograph every room of the scene (default: the game scene)
                                into DIR, one PNG each, and exit
          --difficulty easy|normal|hard   the new-game difficulty when starting a scene directly
          --quality low|medium|ultra      the graphic quality when starting a scene directly
          --no-frame-cap        draw as fast as the machine can instead of at most 60 frames a second
          --scene-scale SCALE   draw the 3D scene at this share of the window's size, from
                                0.25 to 1 (default 0.5), and scale it up
          --benchmark [SECONDS] fly through every room of the scene (default: the game scene,
                                on hard) without a frame cap for SECONDS (default 20), print
                                the frame times and exit
          --touch               touch-style play: the mouse is one finger, on-screen controls
          --help                show this text
        """;

    public const double DefaultBenchmarkSeconds = 20;

    /// <summary>
    /// Kept as text because it may be an index or a name. Parse swaps the default for the game
    /// scene when a map, tour or benchmark is asked for.
    /// </summary>
    public string Scene { get; init; } = "0";

    /// <summary>
    /// Null means no limit. DesktopHost.Run compares its limit after drawing, so 0 still gives one
    /// frame.
    /// </summary>
    public double? QuitAfterSeconds { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Overrides the settings file's offline switch when given.</summary>
    public bool? AdsOffline { get; init; }

    /// <summary>Overrides the settings file's fill rate when given.</summary>
    public double? AdFillRate { get; init; }

    /// <summary>Where to write the game's sounds as WAV files instead of running the game.</summary>
    public string? DumpSoundsDirectory { get; init; }

    /// <summary>Where to draw the scene's floors as a PNG instead of running the game.</summary>
    public string? MapPath { get; init; }

    /// <summary>Where to put a picture of each room of the scene instead of playing.</summary>
    public string? TourDirectory { get; init; }

    /// <summary>The new-game choices for a scene started without the menu; null keeps the menu's defaults.</summary>
    public NewGameOptions.Difficulties? Difficulty { get; init; }

    public NewGameOptions.GraphicQuality? Quality { get; init; }

    /// <summary>Draw without the 60 fps cap.</summary>
    public bool NoFrameCap { get; init; }
    /// <summary>The 3D scene's picture size as a share of the window's; null keeps the renderer's default.</summary>
    public float? SceneScale { get; init; }

    /// <summary>How long to fly through the scene measuring frame times instead of playing.</summary>
    public double? BenchmarkSeconds { get; init; }

    /// <summary>Touch-style play: the mouse stands in for one finger and the on-screen controls show.</summary>
    public bool Touch { get; init; }

    /// <summary>Parses the arguments; on a bad one returns null and a message for the user.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Exactly one of the result and the message is null on return: each failing branch sets
        // the message before it returns null.
        error = null;
        var options = new CommandLineOptions();
        // Needed because Scene already holds "0": without the flag, a typed "--scene 0" could not
        // be told from no scene at all.
        var sceneGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and moves the loop's index
            // past it, so it is not read again as an option. Anything starting with "--" is left
            // in place and null returned: "--screenshot --touch" fails for want of a file name. A
            // single dash does count as a value, so "--quit-after -5" reaches the range check.
            // Call it once per option, since each call consumes an argument.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return args[++i];
                }

                return null;
            }

            // Names must match exactly, case included, and "--scene=1" is unknown. When an option
            // is repeated, the last one wins.
            switch (arg)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument further along still yields an
                    // error instead of the help.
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
                    sceneGiven = true;
                    break;
                case "--quit-after":
                    var seconds = Value();
                    // A missing value is null, which TryParse refuses, so it shares the message
                    // for a bad number. The invariant culture makes "1.5" mean the same on every
                    // machine. "NaN" and "Infinity" parse successfully, and NaN is not below 0,
                    // hence the finite check.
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
                case "--ads":
                    var mode = Value();
                    // Only these lower-case words pass, unlike the difficulty and quality names,
                    // whose case is ignored.
                    if (mode is not ("offline" or "online"))
                    {
                        error = "--ads needs 'offline' or 'online'.";
                        return null;
                    }

                    // Both words give a value that overrides the settings file; only leaving the
                    // option out keeps this null.
                    options = options with { AdsOffline = mode == "offline" };
                    break;
                case "--ad-fill-rate":
                    // Both ends are allowed: 0 fills no request, 1 fills them all. NaN would slip
                    // through the range pattern, being neither below 0 nor above 1, so it is
                    // stopped by the finite check.
                    if (!double.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var fillRate) || !double.IsFinite(fillRate) || fillRate is < 0 or > 1)
                    {
                        error = "--ad-fill-rate needs a number from 0 to 1.";
                        return null;
                    }

                    options = options with { AdFillRate = fillRate };
                    break;
                case "--dump-sounds":
                    var directory = Value();
                    if (string.IsNullOrWhiteSpace(directory))
                    {
                        error = "--dump-sounds needs a folder.";
                        return null;
                    }

                    options = options with { DumpSoundsDirectory = directory };
                    break;
                case "--map":
                    var mapPath = Value();
                    if (string.IsNullOrWhiteSpace(mapPath))
                    {
                        error = "--map needs a file name.";
                        return null;
                    }

                    options = options with { MapPath = mapPath };
                    break;
                case "--tour":
                    var tour = Value();
                    if (string.IsNullOrWhiteSpace(tour))
                    {
                        error = "--tour needs a folder.";
                        return null;
                    }

                    options = options with { TourDirectory = tour };
                    break;
                case "--difficulty":
                    // TryParse also accepts numbers, including ones that match no member;
                    // IsDefined turns those away. A missing value fails in TryParse.
                    if (!Enum.TryParse<NewGameOptions.Difficulties>(Value(), ignoreCase: true, out var difficulty) || !Enum.IsDefined(difficulty))
                    {
                        error = "--difficulty needs 'easy', 'normal' or 'hard'.";
                        return null;
                    }

                    options = options with { Difficulty = difficulty };
                    break;
                case "--quality":
                    // Guarded in the same way as the difficulty, against numbers that name no
                    // quality.
                    if (!Enum.TryParse<NewGameOptions.GraphicQuality>(Value(), ignoreCase: true, out var quality) || !Enum.IsDefined(quality))
                    {
                        error = "--quality needs 'low', 'medium' or 'ultra'.";
                        return null;
                    }

                    options = options with { Quality = quality };
                    break;
                case "--touch":
                    options = options with { Touch = true };
                    break;
                case "--no-frame-cap":
                    options = options with { NoFrameCap = true };
                    break;
                case "--scene-scale":
                    // The test is "not inside the range" rather than "outside it": NaN fails both
                    // comparisons and is therefore refused without a separate finite check.
                    if (!float.TryParse(Value(), NumberStyles.Float, CultureInfo.InvariantCulture, out var sceneScale) || !(sceneScale is >= Rendering.SceneRenderer.MinSceneScale and <= 1f))
                    {
                        error = "--scene-scale needs a share of the window from 0.25 to 1.";
                        return null;
                    }

                    options = options with { SceneScale = sceneScale };
                    break;
                case "--benchmark":
                    var length = Value();
                    // Stays at the default only when no value follows: "--benchmark --touch" flies
                    // for 20 seconds and then reads the touch option, while "--benchmark 5"
                    // overwrites it with 5. Zero is refused because BenchmarkFlight divides by the
                    // length to find its place on the route.
                    var benchmarkSeconds = DefaultBenchmarkSeconds;
                    if (length is not null && (!double.TryParse(length, NumberStyles.Float, CultureInfo.InvariantCulture, out benchmarkSeconds) || !double.IsFinite(benchmarkSeconds) || benchmarkSeconds <= 0))
                    {
                        error = "--benchmark takes a number of seconds above 0, or none for the default.";
                        return null;
                    }

                    options = options with { BenchmarkSeconds = benchmarkSeconds };
                    break;
                default:
                    // Stray values end here too: "--touch 1" fails on "1", as plain switches never
                    // take a value.
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }

        // A map, a tour or a benchmark is of the house unless another scene is asked for; play starts at the opening.
        if ((options.MapPath is not null || options.TourDirectory is not null || options.BenchmarkSeconds is not null) && !sceneGiven)
        {
            // Written as digits, the same form a user would type after --scene.
            options = options with { Scene = GlobalValues.GAME.ToString(CultureInfo.InvariantCulture) };
        }

        // A benchmark plays on hard unless told otherwise: every enemy awake and on the move.
        if (options.BenchmarkSeconds is not null && options.Difficulty is null)
        {
            // Waiting until the whole line is read lets "--difficulty easy" win whether it stands
            // before or after --benchmark.
            options = options with { Difficulty = NewGameOptions.Difficulties.HARD };
        }

        // Options are not checked against each other: --map together with --tour sets both, and
        // the caller decides which counts.
        return options;
    }
}
