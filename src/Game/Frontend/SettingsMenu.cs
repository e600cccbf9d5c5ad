using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.Interaction;

namespace NightSeal.Game.Frontend;

/// <summary>
/// The settings page's two rows of choices. The graphic quality is a choice of the run: in the main
/// menu it is the new game's, in play it changes the house at once. The language is the player's
/// setting: the main menu reloads itself to speak it, opening on this page again; in play the page
/// says, in the language chosen, that the texts follow at the next scene load. Each time the page opens, the rows show what is in
/// force, which the new-game page may have changed meanwhile.
/// </summary>
public sealed class SettingsMenu : Component
{
    /// <summary>On the pause menu of play rather than in the main menu.</summary>
    public bool duringPlay;

    /// <summary>Index 0 = low, 1 = medium, 2 = ultra.</summary>
    public Toggle[] qualityToggles = new Toggle[3];

    /// <summary>Index 0 = the system's, 1 = English, 2 = Portuguese.</summary>
    public Toggle[] languageToggles = new Toggle[3];

    /// <summary>The line saying the texts change at the next scene load; shown in play once the language changed, in that language.</summary>
    public TextLabel languageNote = null!;
    public string languageNoteEnglish = string.Empty;
    public string languageNotePortuguese = string.Empty;

    /// <summary>The quality the page picked during play; before it picks one, the run's choice is in force.</summary>
    private NewGameOptions.GraphicQuality? _pickedInPlay;

    private NewGameOptions.GraphicQuality Quality => duringPlay && _pickedInPlay is { } picked ? picked : NewGameOptions.ChosenQuality;

    /// <summary>The row's number of the quality, 1 to 3 from low to ultra.</summary>
    public void SelectGraphicQuality(int number)
    {
        var quality = (NewGameOptions.GraphicQuality)(number - 1);
        if (!Enum.IsDefined(quality) || quality == Quality)
        {
            return;
        }

        if (!duringPlay)
        {
            NewGameOptions.Instance?.SelectGraphicQuality(number);
            return;
        }

        _pickedInPlay = quality;
        World.FindComponent<GraphicQualityManager>()?.ChangeQualityTo(quality);
    }

    /// <summary>The row's number of the language, 1 to 3: the system's, English, Portuguese.</summary>
    public void SelectLanguage(int number)
    {
        var language = (ComfortSettings.Languages)(number - 1);
        var player = RequiredManager.Of<PlayerSettings>();
        if (!Enum.IsDefined(language) || language == player.settings.Language)
        {
            return;
        }

        player.Change(player.settings with { Language = language });
        if (duringPlay)
        {
            languageNote.Text = World.Device.Language == SystemLanguage.Portuguese ? languageNotePortuguese : languageNoteEnglish;
            languageNote.SceneObject.SetActive(true);
            return;
        }

        SettingsReopening.Ask(World);
        World.LoadScene(World.SceneIndex);
    }

    protected override void OnEnabled()
    {
        qualityToggles[(int)Quality].IsOn = true;
        languageToggles[(int)PlayerSettings.Of(World).Language].IsOn = true;
    }
}
