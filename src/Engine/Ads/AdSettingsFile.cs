using System.Text.Json;

namespace NightSeal.Engine.Ads;

/// <summary>
/// Reads the ad settings from the "ads" section of a JSON settings file. A missing file or section
/// gives the defaults; a file that cannot be read or holds bad values gives the defaults and one line
/// saying why.
/// </summary>
public static class AdSettingsFile
{
    public const string FileName = "nightseal.settings.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>The settings file beside the executable.</summary>
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, FileName);

    public static AdSettings Read(string path, out string? error)
    {
        error = null;
        if (!Path.Exists(path))
        {
            return AdSettings.Default;
        }

        try
        {
            var settings = Parse(File.ReadAllText(path));
            var problem = settings.Problem();
            if (problem is null)
            {
                return settings;
            }

            error = $"Ad settings in {path} are not usable: {problem}; using the defaults.";
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            error = $"Ad settings in {path} could not be read: {OneLine(exception.Message)}; using the defaults.";
        }

        return AdSettings.Default;
    }

    /// <summary>The "ads" section of a settings document; throws <see cref="JsonException"/> when it is malformed.</summary>
    public static AdSettings Parse(string json)
    {
        var document = JsonSerializer.Deserialize<SettingsDocument>(json, Options)
            ?? throw new JsonException("The settings file holds no object.");
        return document.Ads ?? AdSettings.Default;
    }

    private static string OneLine(string text) => string.Join(' ', text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));
}

/// <summary>The settings file: other sections belong to other parts of the program.</summary>
internal sealed record SettingsDocument
{
    public AdSettings? Ads { get; init; }
}
