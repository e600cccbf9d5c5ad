using System.Text.Json;
using NightSeal.Engine.Device;

namespace NightSeal.Game.Comfort;

/// <summary>
/// The comfort settings kept as one JSON file in the player's settings folder. Reading never stops
/// the game: no file is a first run and gives the defaults; a file that is broken, empty, too large
/// or cannot be read gives the defaults with one warning; numbers out of range are brought in with
/// one warning. Writing goes through a new file beside the old one that then takes its place, so a
/// crash in the middle leaves the old file whole; a folder that cannot be written says so once, and
/// the settings live on in memory.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    /// <summary>Far more than the settings take; a larger file is not theirs.</summary>
    public const int MaxBytes = 64 * 1024;

    private bool _writeFailed;

    public SettingsFile(string folder)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
    }

    public string Folder { get; }

    public string Path { get; }

    /// <summary>Where a new version is written before it replaces the file.</summary>
    public string TemporaryPath => Path + ".tmp";

    public ComfortSettings Load(Log log)
    {
        if (!System.IO.Path.Exists(Path))
        {
            return ComfortSettings.Default;
        }

        try
        {
            var read = Parse(ReadText());
            var settings = read.Clamped(out var outOfRange);
            if (outOfRange.Count > 0)
            {
                log.Warning($"Settings in {Path}: {string.Join("; ", outOfRange)}.");
            }

            return settings;
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"Settings in {Path} could not be read: {OneLine(exception.Message)}; using the defaults.");
            return ComfortSettings.Default;
        }
    }

    public void Save(ComfortSettings settings, Log log)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, settings, ComfortSettingsJson.Default.ComfortSettings);
                stream.Flush(flushToDisk: true);
            }

            File.Move(TemporaryPath, Path, overwrite: true);
            _writeFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailed)
            {
                log.Warning($"Settings could not be written to {Path}: {OneLine(exception.Message)}; they hold until the game closes.");
            }

            _writeFailed = true;
        }
    }

    /// <summary>The settings a document holds; throws <see cref="JsonException"/> when it holds none.</summary>
    public static ComfortSettings Parse(string json) =>
        JsonSerializer.Deserialize(json, ComfortSettingsJson.Default.ComfortSettings) ?? throw new JsonException("The file holds no settings.");

    private string ReadText()
    {
        using var stream = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxBytes)
        {
            throw new IOException($"it is {stream.Length} bytes long, more than the {MaxBytes} settings can take");
        }

        using var reader = new StreamReader(stream);
        var text = reader.ReadToEnd();
        return string.IsNullOrWhiteSpace(text) ? throw new JsonException("the file is empty") : text;
    }

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
}
