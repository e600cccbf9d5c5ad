using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Interaction;

/// <summary>A letter or note lying in the house, with its text in both languages.</summary>
public sealed class Letter : Component
{
    public string portugueseText = string.Empty;
    public string englishText = string.Empty;

    /// <summary>The text the letter screen shows, in the device's language as it was when the letter started.</summary>
    public string currentLanguageText { get; private set; } = string.Empty;

    public SystemLanguage systemLanguage { get; private set; }

    protected override void Start()
    {
        systemLanguage = World.Device.Language;
        currentLanguageText = systemLanguage == SystemLanguage.Portuguese ? portugueseText : englishText;
    }
}
