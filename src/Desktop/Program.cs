/*
 * Runs one command line from parsing to exit code. Help, the sound export and the map each end the
 * run before a window opens; otherwise a world is built and set up from the options, its scene
 * resolved, and the desktop host plays it. Exit code 2 means arguments or a scene that cannot be
 * used, 1 a failed write, window, run or benchmark, and 0 success.
 */
using NightSeal.Content;
using NightSeal.Content.Audio;
using NightSeal.Desktop;
using NightSeal.Desktop.Ads;
using NightSeal.Desktop.Benchmark;
using NightSeal.Engine.Device;
using NightSeal.Game.Comfort;
using NightSeal.Game.Frontend;

var options = CommandLineOptions.Parse(args, out var error);
if (options is null)
{
    Console.Error.WriteLine($"NightSeal: {error}");
    Console.Error.WriteLine(CommandLineOptions.Usage);
    return 2;
}

if (options.ShowHelp)
{
    Console.WriteLine(CommandLineOptions.Usage);
    return 0;
}

// Comes after the help, which so leaves the disk alone: this check creates missing folders.
if (OutputCheck.Problem(options) is { } unwritable)
{
    Console.Error.WriteLine($"NightSeal: {unwritable}");
    return 1;
}

if (options.DumpSoundsDirectory is { } soundFolder)
{
    try
    {
        foreach (var file in SoundExport.WriteAll(soundFolder, SoundLibrary.Shared))
        {
            Console.WriteLine($"Wrote {file} ({new FileInfo(file).Length} bytes)");
        }
    }
    catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
    {
        Console.Error.WriteLine($"NightSeal: could not write the sounds to {soundFolder}: {exception.Message}");
        return 1;
    }

    return 0;
}

// Reached only without a sound folder: given both options, the run writes the sounds and no map.
if (options.MapPath is { } mapPath)
{
    return MapCommand.Run(options.Scene, mapPath, Console.Out, Console.Error);
}

// The game's sounds take longer to make than the window takes to open: they are made meanwhile.
_ = Task.Run(() => SoundLibrary.Shared);

var log = new Log();
// Subscribed before the world is created, so that entries logged during its creation are printed
// too.
log.Written += entry => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine($"[{entry.Level}] {entry.Message}");

var world = GameWorld.Create(log: log);
world.Device.TouchControls = options.Touch;
PlayerSettings.Create(world, new SettingsFile(SettingsFolder.OfThisUser()));
AdConfiguration.Apply(world, options);
// Either option alone is enough; the other then takes its default.
if (options.Difficulty is not null || options.Quality is not null)
{
    DirectStart.Create(world, options.Difficulty ?? NewGameOptions.DefaultDifficulty, options.Quality ?? NewGameOptions.DefaultQuality);
}

var scene = SceneArgument.Resolve(world.Catalog, options.Scene, Console.Error);
if (scene is null)
{
    return 2;
}

var benchmark = options.BenchmarkSeconds is { } benchmarkSeconds ? new BenchmarkFlight(benchmarkSeconds) : null;
bool completed;
// A benchmark lifts the frame cap even without the option, as capped frames would hide the real
// speed.
using (var host = DesktopHost.Open(world, frameCap: benchmark is null && !options.NoFrameCap, options.SceneScale))
{
    if (host is null)
    {
        Console.Error.WriteLine($"NightSeal: {RaylibWindow.CannotOpen}");
        return 1;
    }

    GameWorld.Start(world, scene.Value);
    completed = host.Run(options.QuitAfterSeconds, options.ScreenshotPath, options.TourDirectory, benchmark);
}

// After the window has closed, so that the figures are the last lines printed.
if (benchmark is not null)
{
    // Without a report the run fails, whatever the host returned.
    if (benchmark.Report is not { } report)
    {
        return 1;
    }

    foreach (var line in report.Lines())
    {
        Console.WriteLine(line);
    }
}

return completed ? 0 : 1;
