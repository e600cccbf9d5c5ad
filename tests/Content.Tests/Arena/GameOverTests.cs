/*
 * Follows a hunter's catch from the touch, through the animation and the paused screen, to a retry
 * or the final loss. The retry is tried both with no ad available, when play resumes at once, and
 * with a watched ad, when play resumes on the reward. Both paths end in AssertBackAtTheStart,
 * which relies on the places that the run's probe noted when the screen closed.
 */
using System.Numerics;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Game.State;
using NightSeal.Testing;

namespace NightSeal.Content.Tests.Arena;

public class GameOverTests
{
    /// <summary>
    /// Both respawn points are compared for exact equality, so they must match the game's values to
    /// the last digit.
    /// </summary>
    private static readonly Vector3 PlayerRespawn = new(-8.85f, 3.46f, -13.5f);
    private static readonly Vector3 HunterRespawn = new(-0.144f, 0.276f, -8.4f);

    [Theory]
    [InlineData(SystemLanguage.English, " RETRIES LEFT", "GAME OVER")]
    [InlineData(SystemLanguage.Portuguese, " TENTATIVAS RESTANTES", "FIM DE JOGO")]
    public void Four_lives_offer_three_retries_and_the_fourth_loss_shows_the_last_heading_instead_of_button_count_and_title(SystemLanguage language, string suffix, string lastHeading)
    {
        var run = new ArenaRun(language);
        run.HoldHunter();
        var gameOver = run.Cast.GameOver;
        // The death count is read first and later checks are relative to it, so the test doesn't
        // depend on the count starting at zero.
        var deaths = GameStatus.Instance!.deathNumber;

        // The loop variable gives both the expected label and the expected deaths: with 3 retries
        // left one death has been added, with 1 left three have.
        for (var retriesLeft = 3; retriesLeft >= 1; retriesLeft--)
        {
            run.CaughtByTheHunter();

            Assert.True(run.Paused);
            Assert.True(gameOver.gameOverUi.ActiveSelf);
            Assert.True(gameOver.btnTryAgain.ActiveSelf);
            Assert.True(gameOver.titleLabel.SceneObject.ActiveSelf);
            Assert.True(gameOver.triesLeftLabel.SceneObject.ActiveSelf);
            Assert.False(gameOver.lastGameOverUi!.ActiveSelf);
            Assert.Equal(retriesLeft + suffix, gameOver.triesLeftLabel.Text);
            Assert.Equal(deaths + 4 - retriesLeft, GameStatus.Instance!.deathNumber);

            run.Click(gameOver.btnTryAgain);
            Assert.False(run.Paused);
            Assert.False(gameOver.gameOverUi.ActiveSelf);
        }

        run.CaughtByTheHunter();

        Assert.True(run.Paused);
        Assert.True(gameOver.gameOverUi.ActiveSelf);
        Assert.False(gameOver.btnTryAgain.ActiveSelf);
        Assert.False(gameOver.triesLeftLabel.SceneObject.ActiveSelf);
        Assert.False(gameOver.titleLabel.SceneObject.ActiveSelf);
        Assert.True(gameOver.lastGameOverUi!.ActiveInHierarchy);
        Assert.Contains(gameOver.lastGameOverUi.GetComponentsInChildren<TextLabel>(), label => label.Text == lastHeading);
        Assert.True(run.Cast.Screens.MenuButton.SceneObject.ActiveInHierarchy);
        Assert.Equal(deaths + 4, GameStatus.Instance!.deathNumber);
        Assert.Equal(0, gameOver.retriesLeft);
    }

    [Fact]
    public void A_catch_hides_the_gameplay_interface_plays_the_animation_and_leaves_the_idle_music()
    {
        var run = new ArenaRun();
        run.HoldHunter();
        run.Host.RunFor(1);

        run.BringToPlayer(run.Hunter);

        // The retry count has already dropped to 3 in the frame of the touch, before the animation
        // has played.
        Assert.Equal(3, run.Cast.GameOver.retriesLeft);
        Assert.False(run.Cast.Screens.Gameplay.ActiveSelf);
        Assert.True(run.Cast.GameOver.gameOverAnimation.ActiveSelf);
        Assert.Equal("IdleMusic", run.MusicPlaying);
        Assert.Equal(Bume.states.IDLE, run.Hunter.currentState);
        // The screen is still absent after 4.4 seconds and present after 4.6, which is why
        // CaughtByTheHunter runs for 4.6.
        run.Host.RunFor(4.4f);
        Assert.False(run.Paused);
        Assert.False(run.Cast.GameOver.gameOverUi.ActiveSelf);
        run.Host.RunFor(0.2f);
        Assert.True(run.Paused);
        Assert.False(run.Cast.GameOver.gameOverAnimation.ActiveSelf);
        Assert.True(run.Cast.GameOver.gameOverUi.ActiveSelf);
    }

    [Theory]
    [InlineData(AdOutage.Offline)]
    [InlineData(AdOutage.NeverFilled)]
    public void A_retry_without_an_ad_resumes_at_once_with_everyone_back_at_the_start_and_the_woken_captor_walking(AdOutage outage)
    {
        var run = new ArenaRun(adOutage: outage);
        run.HoldHunter();
        run.Host.RunFor(2);
        run.CaughtByTheHunter();
        // The captor is put into a long freeze just before the retry, so finding it walking
        // straight afterwards shows that the retry itself woke it.
        run.Owner.StartSequence(run.Captor.Frozen(30));
        run.Host.Frame();
        // Unlike the player and the hunter, the captor isn't sent back to a start position, so its
        // place is noted here to be compared after the retry.
        var captorAt = run.Captor.Transform.Position;

        run.Click(run.Cast.GameOver.btnTryAgain);

        // The log entry confirms that the retry asked for an ad and went on without one.
        Assert.Contains(run.World.Log.Entries, e => e.Message == "Rewarded ad is not ready yet.");
        AssertBackAtTheStart(run);
        Assert.Equal(Bune2.states.WALKING, run.Captor.currentState);
        Assert.Equal(captorAt, run.Captor.Transform.Position);
        run.Host.RunFor(1);
        Assert.True(Vector3.Distance(captorAt, run.Captor.Transform.Position) > 1, "the captor walks on from where it stood");
    }

    [Fact]
    public void A_watched_ad_resumes_the_game_when_the_reward_is_earned_and_loads_the_next_ad_when_closed()
    {
        var run = new ArenaRun(adOutage: null);
        run.HoldHunter();
        run.Host.RunFor(2);
        run.CaughtByTheHunter();
        var network = run.World.GetSystem<AdNetwork>();

        run.Click(run.Cast.GameOver.btnTryAgain);
        Assert.True(network.Screen!.IsRewarded);
        Assert.True(run.Paused);
        // The ad runs on while the game's time scale is zero, and its reward arrives within these
        // 10.1 seconds. The retry is checked before the ad is closed, since the reward resumes the
        // game and closing doesn't.
        run.Host.RunFor(10.1f);

        Assert.Contains(run.World.Log.Entries, e => e.Message.StartsWith("Rewarded ad granted a reward: ", StringComparison.Ordinal));
        AssertBackAtTheStart(run);
        var close = network.Screen!.CloseButton;
        run.Host.Click(new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2));
        Assert.Null(network.Screen);
        // This takes the last entry that mentions "rewarded" in any casing. If closing didn't
        // start a new load, an earlier entry such as the granted reward would be found instead.
        Assert.Equal("Loading rewarded ad.", run.World.Log.Entries.Last(e => e.Message.Contains("rewarded", StringComparison.OrdinalIgnoreCase)).Message);
    }

    private static void AssertBackAtTheStart(ArenaRun run)
    {
        Assert.False(run.Paused);
        Assert.False(run.Cast.GameOver.gameOverUi.ActiveSelf);
        Assert.True(run.Cast.Screens.Gameplay.ActiveSelf);
        // The places come from the probe because navigation and physics may have moved both by
        // now. Value throws if the probe never saw the game-over screen close.
        var (player, hunter, state, music) = run.Probe.AfterRetry!.Value;
        Assert.Equal(PlayerRespawn, player);
        Assert.Equal(HunterRespawn, hunter);
        Assert.Equal(Bume.states.IDLE, state);
        Assert.Equal("IdleMusic", music);
        Assert.Equal(Bume.states.IDLE, run.Hunter.currentState);
        Assert.Equal("IdleMusic", run.MusicPlaying);
    }
}
