/*
 * Runs a lost life as a chain of steps that starts at GameOver, which takes a retry, hides the
 * gameplay menus and starts the timed animation. When its wait ends, ManageGameOverUI pauses and
 * picks the retry or last-life view from retriesLeft. The retry button leads through TryAgain to
 * ResumeGameAfterLifeLost, directly or as the ad's callback. Start must have run first, since it
 * sets the audio manager, language and respawn points the later steps read.
 */
using System.Globalization;
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Ads;
using NightSeal.Game.Enemies;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Items;

/// <summary>
/// A life lost to the hunter: the game-over animation, everyone back at their starting places,
/// then a paused game-over screen from which a rewarded ad resumes play while retries remain.
/// </summary>
public sealed class GameOverManager : Component, IDeclaresSceneNeeds
{
    public const float GameOverAnimationDuration = 4.5f;

    public AudioManager audioManager = null!;
    /// <summary>
    /// Taken down before the screen is shown, so 4 gives three retries: the deaths leave 3, 2, 1,
    /// then 0, which offers none.
    /// </summary>
    public int retriesLeft = 4;
    public SceneObject gameOverUi = null!;
    public SceneObject btnTryAgain = null!;
    public TextLabel triesLeftLabel = null!;
    public TextLabel titleLabel = null!;

    /// <summary>The screen's own heading for the last life, shown in place of the title and the retry.</summary>
    public SceneObject? lastGameOverUi;
    public SceneObject gameOverAnimation = null!;
    public List<SceneObject> menusToDeactivate = new();
    public Pause pauseManager = null!;
    public SceneObject player = null!;
    public Vector3 playerRespawnPosition;
    public SceneObject bune = null!;
    public Vector3 buneRespawnPosition;
    public SceneObject bune2 = null!;
    public SystemLanguage systemLanguage;

    protected override void Start()
    {
        audioManager = World.FindComponent<AudioManager>()!;
        systemLanguage = World.Device.Language;
        // Overwrites whatever positions the scene gave these two public fields.
        playerRespawnPosition = new Vector3(-8.85f, 3.46f, -13.5f);
        buneRespawnPosition = new Vector3(-0.144f, 0.276f, -8.4f);
        if (btnTryAgain?.GetComponent<Button>() is { } button)
        {
            // Clears earlier listeners so that one click runs TryAgain once; a second run would
            // call PauseGame again.
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(TryAgain);
        }
    }

    public void GameOver()
    {
        retriesLeft--;
        audioManager.PlayMusic(SoundNames.HuntingMusic);
        HideGameplayUI();
        // Only starts the animation; the lines below run without waiting out its 4.5 seconds.
        StartSequence(PlayGameOverAnimation());
        RepositionCreatures();
        GameStatus.Instance?.PlayerDied();
    }

    public IEnumerable<Wait> PlayGameOverAnimation()
    {
        gameOverAnimation.SetActive(true);
        yield return Wait.Seconds(GameOverAnimationDuration);
        gameOverAnimation.SetActive(false);
        ManageGameOverUI();
    }

    public void TryAgain()
    {
        var rewarded = World.FindComponent<AdMobRewarded>();
        if (rewarded is null)
        {
            // Without the ad manager there is nothing to watch: the retry is granted as if no ad were ready.
            ResumeGameAfterLifeLost();
            return;
        }

        rewarded.ShowAd(ResumeGameAfterLifeLost);
    }

    public void ResumeGameAfterLifeLost()
    {
        gameOverUi.SetActive(false);
        // Shows each listed menu, even one that was already hidden before the life was lost.
        foreach (var menu in menusToDeactivate)
        {
            menu.SetActive(true);
        }

        // The same call ManageGameOverUI makes when the screen opens, so the two must stay paired:
        // one per screen, one per resume.
        pauseManager.PauseGame();
        // Placed a second time because play is not paused during the animation, so positions set
        // in GameOver may have changed.
        RepositionCreatures();
    }

    public void DeclareNeeds(SceneNeeds needs) => needs.Sound(SoundNames.HuntingMusic);

    internal void HideGameplayUI()
    {
        foreach (var menu in menusToDeactivate)
        {
            menu.SetActive(false);
        }
    }

    internal void ManageGameOverUI()
    {
        pauseManager.PauseGame();
        gameOverUi.SetActive(true);
        var retry = retriesLeft > 0;
        btnTryAgain.SetActive(retry);
        triesLeftLabel.SceneObject.SetActive(retry);
        titleLabel.SceneObject.SetActive(retry);
        lastGameOverUi?.SetActive(!retry);
        if (retry)
        {
            var suffix = systemLanguage == SystemLanguage.Portuguese ? " TENTATIVAS RESTANTES" : " RETRIES LEFT";
            triesLeftLabel.Text = retriesLeft.ToString(CultureInfo.InvariantCulture) + suffix;
        }
    }

    internal void RepositionCreatures()
    {
        player.Transform.Position = playerRespawnPosition;
        bune.Transform.Position = buneRespawnPosition;
        bune.GetComponent<Bume>()!.Idle();
        CapturePlayerSystem.Instance?.PlayerCapturedByBune1();
        // Unlike the player and bune, bune2 is not moved, and while inactive it is left alone.
        if (bune2 is not null && bune2.ActiveInHierarchy)
        {
            bune2.GetComponent<Bune2>()!.Walking();
        }
    }
}
