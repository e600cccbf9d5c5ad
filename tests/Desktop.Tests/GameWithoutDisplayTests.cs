using System.Diagnostics;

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
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "NightSeal.dll"), "--quit-after", "1" })
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment.Remove("DISPLAY");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Equal($"NightSeal: {RaylibWindow.CannotOpen}", errors.Trim());
        Assert.Equal("", output.Result);
    }
}
