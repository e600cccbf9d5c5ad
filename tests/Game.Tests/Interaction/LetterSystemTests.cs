/*
 * Checks the letter screen from opening to closing on a LetterScene, whose constructor has already
 * run one frame. LoadLetter shows the text, swaps the game interface for the letter screen, plays
 * a sound and stops game time; CloseLetter, called directly or through the close button, undoes
 * this. The pause flag is separate from the time scale, and the tests read both.
 */
using NightSeal.Engine.Device;
using NightSeal.Game.Interaction;

namespace NightSeal.Game.Tests.Interaction;

public class LetterSystemTests
{
    private readonly LetterScene _scene = new();

    [Theory]
    [InlineData(SystemLanguage.Portuguese, LetterScene.Portuguese)]
    [InlineData(SystemLanguage.English, LetterScene.English)]
    [InlineData(SystemLanguage.Unknown, LetterScene.English)]
    public void A_letter_reads_in_the_devices_language_and_english_in_any_other(SystemLanguage language, string expected)
    {
        var scene = new LetterScene(language);

        scene.Letters.LoadLetter(scene.Letter.currentLanguageText);

        Assert.Equal(expected, scene.Shown);
        Assert.Equal(language, scene.Letter.systemLanguage);
        // The _scene field has already built another letter scene for this case, so Instance must
        // point to the system created last.
        Assert.Same(scene.Letters, LetterSystem.Instance);
    }

    [Fact]
    public void An_open_letter_takes_the_place_of_the_game_interface_and_stops_game_time_until_its_close_button()
    {
        _scene.Letters.LoadLetter(_scene.Letter.currentLanguageText);
        Assert.Equal((true, false, false), _scene.Screens);
        Assert.Equal("OpenPaper", _scene.Rig.EffectPlaying);
        Assert.True(_scene.Rig.Paused);

        var gameTime = _scene.Rig.World.Time.Time;
        _scene.Rig.Run(2);
        // Compared for exact equality, because not even one frame of the two seconds may count as
        // game time.
        Assert.Equal(gameTime, _scene.Rig.World.Time.Time);

        // The letter screen's own button works with game time stopped.
        _scene.Rig.Click(_scene.CloseButton.SceneObject);
        Assert.Equal((false, true, true), _scene.Screens);
        Assert.Equal(string.Empty, _scene.Shown);
        Assert.Equal("ClosePaper", _scene.Rig.EffectPlaying);
        // Time only advances with a frame, so one has to run before the clock can show that it
        // moves again.
        _scene.Rig.Host.Frame();
        Assert.True(_scene.Rig.World.Time.Time > gameTime);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_a_letter_lets_game_time_run_even_if_the_game_was_paused_before_and_leaves_the_pause_flag(bool pausedBefore)
    {
        if (pausedBefore)
        {
            _scene.Rig.Pause.PauseGame();
        }

        _scene.Letters.LoadLetter(LetterScene.English);
        _scene.Letters.CloseLetter();

        Assert.Equal(1f, _scene.Rig.World.Time.TimeScale);
        // With a pause beforehand, closing leaves the time scale at 1 while isPaused stays true,
        // so the two disagree from then on.
        Assert.Equal(pausedBefore, _scene.Rig.Pause.isPaused);
    }

    [Fact]
    public void A_second_letter_opened_over_the_first_replaces_its_text_and_rustles_again_and_one_close_restores_the_game()
    {
        _scene.Letters.LoadLetter(LetterScene.English);
        _scene.Rig.Run(0.5f);
        // Makes sure the first sound is well under way; otherwise the later position of 0 would
        // not prove a restart.
        Assert.True(_scene.Rig.Audio.effectsAudioSource.Position > 0.4);

        _scene.Letters.LoadLetter(LetterScene.Portuguese);
        Assert.Equal(LetterScene.Portuguese, _scene.Shown);
        Assert.Equal("OpenPaper", _scene.Rig.EffectPlaying);
        Assert.Equal(0, _scene.Rig.Audio.effectsAudioSource.Position);

        // Letters do not stack: after two loads, a single close brings the whole interface back.
        _scene.Letters.CloseLetter();
        Assert.Equal((false, true, true), _scene.Screens);
        Assert.False(_scene.Rig.Paused);
    }
}
