using System.Text.Json;
using System.Text.Json.Serialization;

namespace NightSeal.Game.Comfort;

/// <summary>
/// The settings file's JSON shape, made at compile time: a trimmed build drops the metadata that
/// reflection would need, so reading and writing must not depend on it.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    WriteIndented = true,
    Converters = [typeof(LanguageNames)])]
[JsonSerializable(typeof(ComfortSettings))]
internal sealed partial class ComfortSettingsJson : JsonSerializerContext;

/// <summary>Languages written by name in camel case ("system", "portuguese"), as players read them.</summary>
internal sealed class LanguageNames() : JsonStringEnumConverter<ComfortSettings.Languages>(JsonNamingPolicy.CamelCase);
