using NightSeal.Content.Scenes.MainMenu;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Game;
using NightSeal.Testing;
using static NightSeal.Content.Tests.MainMenu.SettingsControls;

namespace NightSeal.Content.Tests.House;

/// <summary>The captions of the house, turned on or left off on the pause menu's settings page.</summary>
public class HouseCaptionsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turned_on_a_caption_says_so_when_the_hunter_sees_the_player_and_gives_chase_and_left_off_none_shows(bool turnedOn)
    {
        var run = new HouseRun();
        var screens = run.Cast.Screens.Pause;
        run.Press(Key.Escape);
        run.Click(screens.SettingsButton.SceneObject);
        if (turnedOn)
        {
            run.Click(Find(screens.Settings.Root, SettingsPage.Captions));
        }

        run.Press(Key.Escape);
        run.Press(Key.Escape);
        var hunter = run.Cast.Hunter!.Transform;
        run.Stand(hunter.Position + (hunter.Forward * 3));
        var captions = run.Exploration.Captions!;

        Assert.True(run.Host.RunUntil(() => run.EffectPlaying == SoundNames.FoundYou, maxSeconds: 1), "the hunter sees the player in front of it");
        Assert.Equal(turnedOn, captions.captionLine.ActiveInHierarchy);
        if (turnedOn)
        {
            // Its cry and its chase music start in the same frame; the music's caption is the one left up.
            Assert.StartsWith("[THE HUNTER IS CHASING YOU · ", captions.captionLabel.Text, StringComparison.Ordinal);
        }
    }
}
