using System.Numerics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Enemies;

/// <summary>
/// The escape from the captor: the captor's view and a capture screen whose scratch button jumps
/// around after every tap; the eleventh tap frees the player.
/// </summary>
public sealed class CapturePlayerSystem : Component, IDeclaresSceneNeeds
{
    /// <summary>Scratches before the freeing tap: the counter starts here, so the eleventh tap frees the player.</summary>
    public const int TapsToFree = 10;

    /// <summary>The live CapturePlayerSystem of the world running on this thread, or null when its scene has none.</summary>
    public static CapturePlayerSystem? Instance => Published<CapturePlayerSystem>.Instance;

    public AudioManager audioManager = null!;
    public int numberOfTapsToFree = TapsToFree;
    public string[] soundList = [SoundNames.Monster, SoundNames.Monster, SoundNames.Monster];
    public SceneObject bune2Camera = null!;
    public RectTransform canvasRect = null!;
    public SceneObject[] gameplayUI = [];
    public SceneObject capturePlayerUI = null!;
    public SceneObject scratchMonsterButton = null!;

    protected override void Start()
    {
        Publish(this);
        if (scratchMonsterButton?.GetComponent<Button>() is { } button)
        {
            button.Clicked.RemoveAllListeners();
            button.Clicked.AddListener(ScratchMonster);
        }
    }

    public void DeclareNeeds(SceneNeeds needs) => needs.Sound(soundList);

    public void CapturePlayer()
    {
        ChangeMenu(true);
        bune2Camera.SetActive(true);
        Bune2.Instance?.HoldingPlayer();
    }

    public void ScratchMonster()
    {
        if (numberOfTapsToFree <= 0)
        {
            FreePlayer();
            return;
        }

        numberOfTapsToFree--;
        audioManager.PlayEffect(soundList[World.Random.Next(0, soundList.Length)]);
        SpawnScratchButton();
    }

    public void SpawnScratchButton()
    {
        var size = canvasRect.Size;
        var x = RandomBetween(-size.X / 2, size.X / 2);
        var y = RandomBetween(-size.Y / 2, size.Y / 2);
        scratchMonsterButton.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, y);
    }

    /// <summary>A uniform value from min to max with both ends possible, so the button can reach every edge.</summary>
    private float RandomBetween(float min, float max) =>
        (float)(min + ((max - min) * (World.Random.Next(0, int.MaxValue) / (double)(int.MaxValue - 1))));

    public void FreePlayer()
    {
        ChangeMenu(false);
        bune2Camera.SetActive(false);
        if (Bune2.Instance is { } captor)
        {
            StartSequence(captor.AfterCapture());
        }

        numberOfTapsToFree = TapsToFree;
    }

    public void ChangeMenu(bool activateCaptureMenu)
    {
        foreach (var menu in gameplayUI)
        {
            menu.SetActive(!activateCaptureMenu);
        }

        capturePlayerUI.SetActive(activateCaptureMenu);
    }

    /// <summary>The hunter caught a held player: close the capture view; the taps left stay as they are.</summary>
    public void PlayerCapturedByBune1()
    {
        bune2Camera.SetActive(false);
        capturePlayerUI.SetActive(false);
    }
}
