/*
 * Starts the game as a separate process with DISPLAY removed or pointing nowhere, then checks its
 * exit code and both output streams. Failures must give exit code 1, one line on the error stream
 * and nothing on standard output, while drawing a map must succeed without any display.
 */
namespace NightSeal.Desktop.Tests;

/// <summary>Runs the built game in a process of its own with no display to reach.</summary>
public sealed class GameWithoutDisplayTests
{
    [SkippableTheory]
    [InlineData(null)]
    [InlineData(":4095")]
    public void The_game_says_it_needs_a_display_and_exits_with_1(string? display)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only X11 systems have a display to lack.");

        var (exit, output, errors) = GameProcess.RunWithoutDisplay(display, "--quit-after", "1");

        Assert.Equal(1, exit);
        Assert.Equal($"NightSeal: {RaylibWindow.CannotOpen}", errors.Trim());
        Assert.Equal("", output);
    }

    /// <summary>
    /// Folders cannot be created under /proc, whatever rights the test runs with, so each path is
    /// certain to fail.
    /// </summary>
    [SkippableTheory]
    [InlineData("the screenshot", "--screenshot", "/proc/nightseal/shot.png")]
    [InlineData("the sounds", "--dump-sounds", "/proc/nightseal")]
    [InlineData("the room pictures", "--tour", "/proc/nightseal")]
    [InlineData("the map", "--map", "/proc/nightseal/map.png")]
    public void What_cannot_be_written_is_refused_in_one_line_before_the_window_would_open(string what, string option, string path)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "/proc is Linux's.");

        // The display is missing as well, so the order shows in the message: had the window been
        // tried first, the error would be about the display and not about the path.
        var (exit, output, errors) = GameProcess.RunWithoutDisplay(null, option, path, "--quit-after", "1");

        Assert.Equal(1, exit);
        Assert.StartsWith($"NightSeal: cannot write {what} to {path}: ", errors, StringComparison.Ordinal);
        Assert.Single(errors.Trim().Split('\n'));
        Assert.Equal("", output);
    }

    [SkippableFact]
    public void The_map_needs_no_display()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only X11 systems have a display to lack.");
        var folder = Directory.CreateTempSubdirectory("nightseal-map-");
        try
        {
            var path = Path.Combine(folder.FullName, "arena.png");

            var (exit, output, errors) = GameProcess.RunWithoutDisplay(null, "--map", path, "--scene", "EnemyArena");

            // Success prints just the path on standard output, and the error stream must be empty
            // to the last character.
            Assert.Equal((0, path, ""), (exit, output.Trim(), errors));
            Assert.True(new FileInfo(path).Length > 0);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
