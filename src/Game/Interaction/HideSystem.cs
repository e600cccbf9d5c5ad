using System.Numerics;
using NightSeal.Engine.Character;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Interaction;

/// <summary>
/// Hiding in a wardrobe or behind a curtain: the player leaves the world (a hunter on their trail loses
/// them) and the scene is seen from a fixed camera inside the hiding place, until the come-out button
/// puts them back in front of it. Every hide counts towards the bad ending.
/// Sits on an object that stays active, not on the hiding screen, so the come-out can finish.
/// </summary>
public sealed class HideSystem : Component, IDeclaresSceneNeeds, IChecksSceneData
{
    /// <summary>Game seconds the look stays locked after coming out, so the camera does not swing with the reappearing player.</summary>
    public const float LookLockAfterComingOut = 0.1f;

    /// <summary>The live HideSystem of the world running on this thread, or null when its scene has none.</summary>
    public static HideSystem? Instance => Published<HideSystem>.Instance;

    public enum WhereToHide
    {
        Countain = 0,
        Wardrobe = 1,
    }

    /// <summary>A hiding place: where the hide camera looks from, and where the player comes out.</summary>
    public sealed record HideSpot(
        string PlaceName,
        WhereToHide typeHiddenSpot,
        Vector3 cameraPosition,
        Quaternion cameraRotation,
        Vector3 playerRespawnPosition,
        Quaternion playerRespawnRotation);

    /// <summary>The spot the player is in or last left; none before the first hide.</summary>
    private HideSpot? currentHideSpot;

    public Button btnHide = null!;
    public SceneObject hideUi = null!;
    public SceneObject gameplayUI = null!;
    public SceneObject countain = null!;
    public SceneObject wardrobe = null!;
    public SceneObject hiddenCamera = null!;

    /// <summary>The player's camera controller, whose look is locked for a moment after coming out.</summary>
    public ThirdPersonController playerCamera = null!;
    public SceneObject player = null!;

    protected override void Start()
    {
        Publish(this);
        btnHide.Clicked.RemoveAllListeners();
        btnHide.Clicked.AddListener(ComeOut);
    }

    /// <summary>Hides the player in the spot of that name (the name of the hide spot object aimed at).</summary>
    public void Hide(string placeToHide)
    {
        currentHideSpot = GetHideSpotData(placeToHide);
        World.Log.Info("Hidden in " + currentHideSpot.PlaceName);
        EnterHide();
    }

    /// <summary>The spot of that name; a name not in the house's table gets the first spot.</summary>
    public HideSpot GetHideSpotData(string placeToHide)
    {
        World.Log.Info("Solicited Place: " + placeToHide);
        return HideSpots.Named(placeToHide);
    }

    /// <summary>Takes the player into the current spot at once; before the first hide there is none to enter.</summary>
    public void EnterHide()
    {
        if (currentHideSpot is not { } spot)
        {
            return;
        }

        var audio = RequiredManager.Of<AudioManager>();
        var status = RequiredManager.Of<GameStatus>();
        hiddenCamera.Transform.Position = spot.cameraPosition;
        hiddenCamera.Transform.Rotation = spot.cameraRotation;
        hiddenCamera.SetActive(true);
        player.SetActive(false);
        gameplayUI.SetActive(false);
        hideUi.SetActive(true);
        var inWardrobe = spot.typeHiddenSpot == WhereToHide.Wardrobe;
        (inWardrobe ? wardrobe : countain).SetActive(true);
        audio.PlayEffect(inWardrobe ? SoundNames.OpenDoor : SoundNames.OpenCurtain);
        status.PlayerHidden();
    }

    /// <summary>The come-out button's handler. Before the first hide there is nowhere to come out of.</summary>
    public void ComeOut()
    {
        if (currentHideSpot is { } spot)
        {
            StartSequence(ComingOut(spot, RequiredManager.Of<AudioManager>()));
        }
    }

    public void DeclareNeeds(SceneNeeds needs) =>
        needs.Sound(SoundNames.OpenDoor, SoundNames.CloseDoor, SoundNames.OpenCurtain, SoundNames.CloseCurtain);

    /// <summary>A hiding place named after no spot would quietly hide the player in the first one, across the house.</summary>
    public IEnumerable<string> SceneDataProblems() =>
        World.Objects
            .Where(o => o.Tag == Tags.PlaceToHide && !HideSpots.Exists(o.Name))
            .Select(o => $"the hiding place '{o.Name}' is named after no hide spot.");

    /// <summary>The player is put in place while still inactive, so they reappear there already turned.</summary>
    private IEnumerable<Wait> ComingOut(HideSpot spot, AudioManager audio)
    {
        player.Transform.Position = spot.playerRespawnPosition;
        player.Transform.Rotation = spot.playerRespawnRotation;
        playerCamera.LookLocked = true;
        hiddenCamera.SetActive(false);
        gameplayUI.SetActive(true);
        hideUi.SetActive(false);
        player.SetActive(true);
        countain.SetActive(false);
        wardrobe.SetActive(false);
        audio.PlayEffect(spot.typeHiddenSpot == WhereToHide.Wardrobe ? SoundNames.CloseDoor : SoundNames.CloseCurtain);
        yield return Wait.Seconds(LookLockAfterComingOut);
        playerCamera.LookLocked = false;
    }
}
