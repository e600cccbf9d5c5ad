namespace NightSeal.Desktop.Tests.Audio;

/// <summary>The game run where no sound device can open, as on a machine without a sound card.</summary>
[Collection(WindowCollection.Name)]
public sealed class SilentRunTests(TestWindow window) : IDisposable
{
    private readonly string _emptySoundConfig = Path.GetTempFileName();

    public void Dispose() => File.Delete(_emptySoundConfig);

    [SkippableFact]
    public void Without_a_sound_device_the_terminal_shows_one_line_about_it_and_only_the_games_own_log()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The sound systems turned away here are Linux's.");
        var run = (Exit: -1, Output: "", Errors: "");

        // An ALSA configuration with no devices in it, and a PulseAudio server that is not there.
        window.Run(() => run = GameProcess.Run(
            new Dictionary<string, string?> { ["ALSA_CONFIG_PATH"] = _emptySoundConfig, ["PULSE_SERVER"] = "unix:/nonexistent/pulse" },
            "--scene", "MainMenu", "--quit-after", "1"));

        Assert.Equal(0, run.Exit);
        Assert.Equal("[Warning] No sound device: the game runs silently.", run.Errors.Trim());
        Assert.All(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), line => Assert.StartsWith("[Info] ", line, StringComparison.Ordinal));
    }
}
