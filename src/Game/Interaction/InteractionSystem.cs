using NightSeal.Engine.Device;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Game.Scenes;

namespace NightSeal.Game.Interaction;

/// <summary>
/// What the player can do with what they look at: every frame a ray from the player's camera picks
/// the interact button's picture and action from the tag of the first thing it meets (hide, pick up,
/// collect incense, read an observation or a letter). A miss leaves the button as it was.
/// </summary>
public sealed class InteractionSystem : Component, IDeclaresSceneNeeds
{
    public const float DefaultRange = 8f;

    /// <summary>The live InteractionSystem of the world running on this thread, or null when its scene has none.</summary>
    public static InteractionSystem? Instance => Published<InteractionSystem>.Instance;

    public Camera playerCamera = null!;

    /// <summary>The latest ray's hit; none after a miss.</summary>
    public RayHit? aim;

    public float range = DefaultRange;
    public Button interactButton = null!;
    public Image interactButtonImage = null!;
    public Sprite defaultSprite = null!;
    public Sprite handSprite = null!;
    public Sprite hideSprite = null!;
    public Sprite observationSprite = null!;

    /// <summary>The hide spot last aimed at; hiding uses it even after the ray has moved on.</summary>
    public string placeToHide = string.Empty;

    public SystemLanguage systemLanguage;

    // The button's actions, made once: the scan installs one of them every frame it sees something.
    private readonly Action _hide;
    private readonly Action _getItem;
    private readonly Action _collectIncense;
    private readonly Action _readObservation;
    private readonly Action _readLetter;

    public InteractionSystem()
    {
        _hide = Hide;
        _getItem = GetItem;
        _collectIncense = CollectIncense;
        _readObservation = ReadAimedObservation;
        _readLetter = ReadAimedLetter;
    }

    protected override void Start()
    {
        Publish(this);
        systemLanguage = World.Device.Language;
    }

    protected override void Update() => ScanObjects();

    public void ScanObjects()
    {
        aim = null;
        var eye = playerCamera.Transform;
        if (!World.GetSystem<PhysicsWorld>().Raycast(eye.Position, eye.Forward, range, LayerMask.AllButIgnoreRaycast, out var hit))
        {
            return;
        }

        aim = hit;
        var target = hit.SceneObject;
        switch (target.Tag)
        {
            case Tags.PlaceToHide:
                placeToHide = target.Name;
                Offer(hideSprite, _hide);
                break;
            case Tags.Item:
                Offer(handSprite, _getItem);
                break;
            case Tags.Incense:
                Offer(handSprite, _collectIncense);
                break;
            case Tags.Observation:
                Offer(observationSprite, _readObservation);
                break;
            case Tags.Letter:
                Offer(observationSprite, _readLetter);
                break;
            default:
                interactButton.SceneObject.SetActive(false);
                interactButtonImage.Sprite = defaultSprite;
                break;
        }
    }

    public void Hide() => HideSystem.Instance?.Hide(placeToHide);

    /// <summary>Takes the aimed item; its ritual mark is spent either way, so an item counts towards the night at most once.</summary>
    public void GetItem()
    {
        if (Aimed<Item>() is not { } item)
        {
            return;
        }

        Inventory.Instance?.AddItem(item);
        item.isRitualItem = false;
    }

    public void CollectIncense()
    {
        if (aim is not { } hit)
        {
            return;
        }

        IncenseManager.Instance?.AddIncense();
        World.Destroy(hit.SceneObject);
    }

    public void ReadObservation(CombinableItem item)
    {
        if (Inventory.Instance is { } inventory)
        {
            StartSequence(inventory.DisplayUiMessage(systemLanguage == SystemLanguage.Portuguese ? item.observation : item.observationEnglish));
        }
    }

    public void ReadLetter(string letterText) => LetterSystem.Instance?.LoadLetter(letterText);

    /// <summary>A press of the primary button runs the interact button's action, as a tap on it would.</summary>
    public void ActivatePcMode()
    {
        if (World.Input.PrimaryPressed)
        {
            interactButton.Clicked.Invoke();
        }
    }

    public void DeclareNeeds(SceneNeeds needs) => needs.Tag(Tags.PlaceToHide).Tag(Tags.Item).Tag(Tags.Incense).Tag(Tags.Observation).Tag(Tags.Letter);

    private void ReadAimedObservation()
    {
        if (Aimed<CombinableItem>() is { } item)
        {
            ReadObservation(item);
        }
    }

    private void ReadAimedLetter()
    {
        if (Aimed<Letter>() is { } letter)
        {
            ReadLetter(letter.currentLanguageText);
        }
    }

    private T? Aimed<T>()
        where T : Component => aim?.SceneObject.GetComponent<T>();

    private void Offer(Sprite picture, Action action)
    {
        interactButton.SceneObject.SetActive(true);
        interactButtonImage.Sprite = picture;
        interactButton.Clicked.RemoveAllListeners();
        interactButton.Clicked.AddListener(action);
    }
}
