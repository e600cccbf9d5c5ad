using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Threading;

namespace NightSeal.Desktop.Tests;

/// <summary>
/// An Xvfb server on the first free display number from 20 up (clear of desktops at :0 and of
/// xvfb-run's 99 and up). Numbers are claimed through the X lock files: Xvfb's -displayfd takes none,
/// so a server still shutting down on a number could delete the socket of a new one on the same
/// number. A shell between this process and the server stops it once the shell's input closes: on
/// Dispose, and also when this process dies without disposing anything. The server never resets:
/// by default an X server resets when its last client leaves, and a client connecting during the
/// reset (the window, right after the check that the display is up) is turned away.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int FirstNumber = 20;
    private const int Numbers = 40;

    // $0 is Xvfb, $1 the display number. The shell prints the server's id, lets go of its output,
    // leaves its input to a watcher that stops the server when the input closes, and ends with the
    // server.
    private const string Script = """
        exec 3<&0
        "$0" ":$1" -screen 0 1280x720x24 -nolisten tcp -noreset </dev/null 3<&- &
        server=$!
        echo "$server"
        exec >/dev/null 2>&1
        (read -r _ <&3; kill "$server") &
        exec 3<&-
        wait "$server"
        """;

    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(20);

    private readonly Process _shell;

    private VirtualDisplay(Process shell, int number)
    {
        _shell = shell;
        Number = number;
    }

    public int Number { get; }

    /// <summary>The value for DISPLAY.</summary>
    public string Name => $":{Number}";

    /// <summary>Xvfb's path on PATH; null when it is not installed.</summary>
    public static string? FindServer() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb"))
            .FirstOrDefault(File.Exists);

    public static VirtualDisplay Start(string xvfb)
    {
        var log = new StringBuilder();
        for (var number = FirstNumber; number < FirstNumber + Numbers; number++)
        {
            if (TryStart(xvfb, number, log) is { } display)
            {
                return display;
            }
        }

        throw new InvalidOperationException(
            $"{xvfb} did not start a display on :{FirstNumber} to :{FirstNumber + Numbers - 1}: {log.ToString().Trim()}");
    }

    public void Dispose() => Stop(_shell);

    /// <summary>The display, or null when the number is taken or the server died; its log then
    /// replaces what the log held.</summary>
    private static VirtualDisplay? TryStart(string xvfb, int number, StringBuilder log)
    {
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { "-c", Script, xvfb, number.ToString(CultureInfo.InvariantCulture) })
        {
            start.ArgumentList.Add(argument);
        }

        var shell = Process.Start(start) ?? throw new InvalidOperationException("Could not start /bin/sh.");
        var serverLog = new StringBuilder();
        shell.ErrorDataReceived += (_, line) =>
        {
            lock (serverLog)
            {
                serverLog.AppendLine(line.Data);
            }
        };
        shell.BeginErrorReadLine();

        if (int.TryParse(shell.StandardOutput.ReadLine(), NumberStyles.None, CultureInfo.InvariantCulture, out var server)
            && WaitUntilServing(shell, server, number))
        {
            return new VirtualDisplay(shell, number);
        }

        Stop(shell);
        lock (serverLog)
        {
            log.Clear().Append(serverLog);
        }

        return null;
    }

    /// <summary>Waits until this server holds the number's lock and accepts connections; false when
    /// it died first (the number was taken) or took too long.</summary>
    private static bool WaitUntilServing(Process shell, int server, int number)
    {
        var waited = Stopwatch.StartNew();
        while (!shell.HasExited && waited.Elapsed < StartLimit)
        {
            if (LockOwner(number) == server)
            {
                using var connection = X11Connection.Open($":{number}");
                if (connection is not null)
                {
                    return true;
                }
            }

            Thread.Sleep(PollInterval);
        }

        return false;
    }

    /// <summary>The process id written in the display's lock file, or null.</summary>
    private static int? LockOwner(int number)
    {
        try
        {
            return int.TryParse(File.ReadAllText($"/tmp/.X{number}-lock").Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var owner)
                ? owner
                : null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    private static void Stop(Process shell)
    {
        shell.StandardInput.Close();
        if (!shell.WaitForExit(StopLimit))
        {
            shell.Kill(entireProcessTree: true);
        }

        // Without a limit it also waits for the last lines of the server's log.
        shell.WaitForExit();
        shell.Dispose();
    }
}
