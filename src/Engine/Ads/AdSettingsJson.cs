using System.Text.Json;
using System.Text.Json.Serialization;

namespace NightSeal.Engine.Ads;

/// <summary>
/// The ad settings file's JSON shape, made at compile time: a trimmed build drops the metadata that
/// reflection would need, so reading must not depend on it.
/// </summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true)]
[JsonSerializable(typeof(SettingsDocument))]
internal sealed partial class AdSettingsJson : JsonSerializerContext;
