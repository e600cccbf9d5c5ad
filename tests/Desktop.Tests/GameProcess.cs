using System.Diagnostics;

namespace NightSeal.Desktop.Tests;

/// <summary>The built game run in a process of its own, as a player starts it, with what it printed.</summary>
internal static class GameProcess
{
    /// <summary>Runs the game with these arguments; each entry of the environment is set, or removed when null.</summary>
    public static (int Exit, string Output, string Errors) Run(IReadOnlyDictionary<string, string?> environment, params string[] arguments)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "exec", Path.Combine(AppContext.BaseDirectory, "NightSeal.dll") }.Concat(arguments))
        {
            start.ArgumentList.Add(argument);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEnd();
        game.WaitForExit();
        return (game.ExitCode, output.Result, errors);
    }

    /// <summary>Without a display: DISPLAY removed, or naming one that is not there.</summary>
    public static (int Exit, string Output, string Errors) RunWithoutDisplay(string? display, params string[] arguments) =>
        Run(new Dictionary<string, string?> { ["DISPLAY"] = display }, arguments);
}
