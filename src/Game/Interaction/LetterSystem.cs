using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Interaction;

/// <summary>
/// The letter screen: an open letter fills the screen in place of the game interface and stops game
/// time until it is closed. The scene binds the screen's close control to <see cref="CloseLetter"/>.
/// </summary>
public sealed class LetterSystem : Component, IDeclaresSceneNeeds
{
    /// <summary>The live LetterSystem of the world running on this thread, or null when its scene has none.</summary>
    public static LetterSystem? Instance => Published<LetterSystem>.Instance;

    public SceneObject letterUI = null!;
    public SceneObject gameplayUI = null!;
    public SceneObject gameplayUI2 = null!;
    public TextLabel letterContent = null!;

    protected override void Start() => Publish(this);

    /// <summary>Opens the letter screen on this text; a letter already open is replaced.</summary>
    public void LoadLetter(string content)
    {
        var audio = RequiredManager.Of<AudioManager>();
        letterContent.Text = content;
        ShowLetterScreen(true);
        audio.PlayEffect(SoundNames.OpenPaper);
        World.Time.TimeScale = 0;
    }

    /// <summary>Closes the letter screen and lets game time run, whatever stopped it before the letter opened.</summary>
    public void CloseLetter()
    {
        var audio = RequiredManager.Of<AudioManager>();
        letterContent.Text = string.Empty;
        ShowLetterScreen(false);
        audio.PlayEffect(SoundNames.ClosePaper);
        World.Time.TimeScale = 1;
    }

    public void DeclareNeeds(SceneNeeds needs) => needs.Sound(SoundNames.OpenPaper, SoundNames.ClosePaper);

    private void ShowLetterScreen(bool open)
    {
        letterUI.SetActive(open);
        gameplayUI.SetActive(!open);
        gameplayUI2.SetActive(!open);
    }
}
