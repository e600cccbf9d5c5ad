using System.Text;
using System.Text.Json;

namespace NightSeal.Engine.Ads;

/// <summary>
/// Reads the ad settings from the "ads" section of a JSON settings file. A missing file or section
/// gives the defaults quietly. A file that is empty, too large, unreadable or not the JSON expected
/// gives the defaults and one line saying why; values that parse but make no sense are brought
/// within their bounds (<see cref="AdSettings.WithinBounds"/>), the rest kept, with one line naming them.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = "nightseal.settings.json";

    /// <summary>Far more than a settings file needs; anything larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The settings file beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    public static AdSettings Read(string path, out string? error)
    {
        error = null;
        if (!Path.Exists(path))
        {
            return AdSettings.Default;
        }

        AdSettings settings;
        try
        {
            settings = Parse(ReadBounded(path));
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            error = $"Ad settings in {path} could not be read: {OneLine(exception.Message)}; using the defaults.";
            return AdSettings.Default;
        }

        var refusals = new List<string>();
        var bounded = settings.WithinBounds(refusals);
        if (refusals.Count == 0)
        {
            return settings;
        }

        error = $"Ad settings in {path} refused: {string.Join("; ", refusals)}; the other values are used.";
        return bounded;
    }

    /// <summary>The "ads" section of a settings document in UTF-8; throws <see cref="JsonException"/> when it is malformed.</summary>
    public static AdSettings Parse(ReadOnlySpan<byte> utf8Json)
    {
        if (utf8Json.StartsWith(Encoding.UTF8.Preamble))
        {
            utf8Json = utf8Json[Encoding.UTF8.Preamble.Length..];
        }

        if (utf8Json.IsEmpty)
        {
            throw new JsonException("the file is empty");
        }

        var document = JsonSerializer.Deserialize(utf8Json, AdSettingsJson.Default.SettingsDocument)
            ?? throw new JsonException("The settings file holds no object.");
        return document.Ads ?? AdSettings.Default;
    }

    /// <summary>The file's bytes, reading no more than one past the limit, so a device or a huge file cannot fill the memory.</summary>
    private static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var buffer = new byte[MaxBytes + 1];
        var length = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (length > MaxBytes)
        {
            throw new IOException($"the file is larger than {MaxBytes / 1024} KB");
        }

        return buffer[..length];
    }

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
}

/// <summary>The settings file: other sections belong to other parts of the program.</summary>
internal sealed record SettingsDocument
{
    public AdSettings? Ads { get; init; }
}
