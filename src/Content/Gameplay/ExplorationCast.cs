using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Engine.Character;
using NightSeal.Engine.Input;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game;
using NightSeal.Game.Comfort;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;
using NightSeal.Game.State;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// What the player does in a scene beyond running away, wired onto a gameplay cast: the interaction
/// scanner and its button, hiding, letters, the inventory with its slots and message line, incense,
/// the stage progression, and the controls (the on-screen stick and look area for touch play, Tab
/// held for the cursor, the pad's carries, the first-time hint). The house and the items room both
/// build it here.
/// </summary>
public sealed class ExplorationCast
{
    /// <summary>Above the player's camera, so the hiding place's view is the one drawn while the player hides.</summary>
    private const float HideCameraDepth = 20;

    public ExplorationCast(GameplayCast cast, InteractionScreens ui, SceneObject playerCamera)
    {
        Cast = cast;
        Ui = ui;
        var world = cast.World;
        var managers = cast.Managers;
        var camera = playerCamera.GetComponent<Camera>() ?? throw new ArgumentException("The player's camera object has no camera.", nameof(playerCamera));
        var controller = cast.Player.GetComponent<ThirdPersonController>() ?? throw new InvalidOperationException("Add the player's controls before exploring.");
        // The touch controls sit in a layer that letters, captures and game overs put away with the rest of
        // the interface; inside it they show for touch play only, so bringing the layer back never shows
        // them on a desktop.
        var touchLayer = world.CreateObject("TouchLayer", cast.Screens.Canvas);
        touchLayer.AddComponent(Engine.UI.RectTransform.Stretched());
        var mobileControls = MobileControls.Build(world, touchLayer, controller);
        cast.GameOver.menusToDeactivate.Add(touchLayer);
        // On the controls' own canvas: a group above a canvas does not reach into it.
        cast.PauseMenu.touchControls = mobileControls.AddComponent(new Engine.UI.CanvasGroup());
        if (cast.Capture is { } capture)
        {
            capture.gameplayUI = [.. capture.gameplayUI, touchLayer];
        }
        // On the managers, not the player: a hidden player's object is off, and the come-out button still needs the cursor.
        cast.PauseMenu.cursorRelease = managers.AddComponent(new CursorRelease());
        ControlsHint.Build(world, cast.Screens.Gameplay);

        // Before the slots and the scanner, so it has published itself when they start.
        Inventory = managers.AddComponent(new Inventory
        {
            mainCamera = camera,
            itemDescriptionUI = ui.MessageLine,
            emptySlot = ui.EmptySlotSprite,
            inventoryUI = ui.InventoryRow,
        });
        Inventory.inventoryItems = ui.Slots.Select(slot => slot.AddComponent(new InventoryItem { picture = slot.GetComponent<Engine.UI.Image>()! })).ToArray();

        var hideCamera = world.CreateObject("HideCamera");
        hideCamera.AddComponent(new Camera { FieldOfView = 60f, Depth = HideCameraDepth });
        hideCamera.SetActive(false);
        Hiding = managers.AddComponent(new HideSystem
        {
            btnHide = ui.ComeOutButton,
            hideUi = ui.HideScreen,
            gameplayUI = cast.Screens.Gameplay,
            countain = ui.CurtainView,
            wardrobe = ui.WardrobeView,
            hiddenCamera = hideCamera,
            playerCamera = controller,
            player = cast.Player,
        });

        Letters = managers.AddComponent(new LetterSystem
        {
            letterUI = ui.LetterScreen,
            gameplayUI = cast.Screens.Gameplay,
            gameplayUI2 = touchLayer,
            letterContent = ui.LetterText,
        });
        ui.CloseLetterButton.Clicked.AddListener(Letters.CloseLetter);

        Incense = ui.IncenseIcon.AddComponent(new IncenseManager
        {
            incensePrefab = IncenseStick,
            description = TextTable.Get(Engine.Device.SystemLanguage.Portuguese, "IncenseDescription"),
            englishDescription = TextTable.Get(Engine.Device.SystemLanguage.English, "IncenseDescription"),
            spriteIncenseAvailable = ui.IncenseSprite,
            spriteIncenseEmpty = ui.IncenseEmptySprite,
            incenseQuantityUI = ui.IncenseCount,
            mainCamera = camera,
        });

        Scanner = managers.AddComponent(new InteractionSystem
        {
            playerCamera = camera,
            interactButton = ui.InteractButton,
            interactButtonImage = ui.InteractImage,
            defaultSprite = ui.DefaultSprite,
            handSprite = ui.HandSprite,
            hideSprite = ui.HideSprite,
            observationSprite = ui.ObservationSprite,
        });

        managers.AddComponent(new InteractKey { interaction = Scanner });
        var inventoryKeys = managers.AddComponent(new InventoryKeys { inventory = Inventory });
        // The pad's drags: held, X carries the picked item and Y the incense to what the middle of the view aims at.
        managers.AddComponent(new PadDrag { Button = PadButton.West, Source = () => inventoryKeys.PickedItem });
        managers.AddComponent(new PadDrag { Button = PadButton.North, Source = () => Incense });
        managers.AddComponent(new PcMode());
        Controls = managers.AddComponent(new ControllerSwitcher { isMobileControlActivated = world.Device.TouchControls, mobileControls = mobileControls });
    }

    public GameplayCast Cast { get; }

    public InteractionScreens Ui { get; }

    public Inventory Inventory { get; }

    public HideSystem Hiding { get; }

    public LetterSystem Letters { get; }

    public IncenseManager Incense { get; }

    public InteractionSystem Scanner { get; }

    public ControllerSwitcher Controls { get; }

    public StageProgression? Progression { get; private set; }

    /// <summary>A stick of incense in its holder, as it stands where it was placed: the player can take it back, an enemy walking into it is frozen.</summary>
    public static SceneObject IncenseStick(World world)
    {
        var stick = IncenseBody(world, "Incense");
        stick.Tag = Tags.Incense;
        // Reaching up past the stick, so an enemy walking by touches it where it stands on the floor.
        stick.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 1f, 0.3f), Center = new Vector3(0, 0.5f, 0) });
        return stick;
    }

    private static SceneObject IncenseBody(World world, string name)
    {
        var stick = world.CreateObject(name);
        stick.Layer = Layers.Loose;
        var ash = new Material("IncenseHolder", new Color(0.25f, 0.22f, 0.2f));
        stick.AddComponent(new MeshRenderer(MeshShape.Cylinder, ash, new Vector3(0.16f, 0.03f, 0.16f)) { Offset = new Vector3(0, 0.015f, 0) });
        stick.AddComponent(new MeshRenderer(MeshShape.Cylinder, new Material("IncenseStick", new Color(0.45f, 0.25f, 0.15f)), new Vector3(0.012f, 0.3f, 0.012f)) { Offset = new Vector3(0, 0.18f, 0) });
        stick.AddComponent(new MeshRenderer(MeshShape.Sphere, new Material("IncenseEmber", new Color(1f, 0.45f, 0.15f)) { Emissive = true }, new Vector3(0.02f)) { Offset = new Vector3(0, 0.33f, 0) });
        return stick;
    }

    /// <summary>
    /// The incense's effect on each enemy of the cast: an outline the incense drag turns magenta, and a
    /// smoking stick shown at the enemy while it is frozen. The watcher takes the incense without effect.
    /// </summary>
    public void AddIncenseEffects()
    {
        AddIncenseEffect(Cast.Hunter, InsensoOnBume.BuneTypes.BUNE1);
        AddIncenseEffect(Cast.Captor, InsensoOnBume.BuneTypes.BUNE2);
        AddIncenseEffect(Cast.Watcher, InsensoOnBume.BuneTypes.BUNE3);
    }

    /// <summary>
    /// Captions for the sounds that carry the game, on the canvas itself so they still show while the
    /// player hides, above the message line; on or off as the player's settings say.
    /// </summary>
    public SoundCaptions AddCaptions()
    {
        var world = Cast.World;
        // Right above the message line: clear of the slots and the interact button below, of the touch
        // stick at the left, and of the game-over animation's words in the middle of the screen.
        var message = Ui.MessageLine.SceneObject.GetComponent<RectTransform>()!;
        var above = message.AnchoredPosition.Y - message.SizeDelta.Y - 2;
        var line = UiParts.Panel(world, Cast.Screens.Canvas, "Captions", RectTransform.Pinned(Anchors.Bottom, new Vector2(0, above), new Vector2(800, 40)), new Color(0, 0, 0, 0.6f));
        var label = UiParts.Label(world, line, "CaptionText", RectTransform.Stretched(), string.Empty, 26, new Color(1f, 0.95f, 0.85f));
        Captions = Cast.Managers.AddComponent(new SoundCaptions
        {
            captionsOn = PlayerSettings.Of(world).Captions,
            captionLine = line,
            captionLabel = label,
            listener = Scanner.playerCamera.SceneObject,
            hunter = Cast.Hunter?.SceneObject,
            captor = Cast.Captor?.SceneObject,
            watcher = Cast.Watcher?.SceneObject,
        });
        return Captions;
    }

    public SoundCaptions? Captions { get; private set; }

    /// <summary>The stages of the night: walls possessed as ritual items come in, the captor woken at two and the watcher at four.</summary>
    public StageProgression AddStageProgression(PossessedHouseTransformation possession)
    {
        Progression = Cast.Managers.AddComponent(new StageProgression
        {
            possessedHouseTransformation = possession,
            bune2 = Cast.Captor?.SceneObject ?? throw new InvalidOperationException("Add the captor before the stages that wake it."),
            bune3 = Cast.Watcher?.SceneObject ?? throw new InvalidOperationException("Add the watcher before the stages that wake it."),
        });
        return Progression;
    }

    private void AddIncenseEffect(Component? enemy, InsensoOnBume.BuneTypes type)
    {
        if (enemy is null)
        {
            return;
        }

        var model = IncenseBody(Cast.World, "IncenseSmoke");
        model.SetActive(false);
        enemy.SceneObject.AddComponent(new Outline { OutlineColor = Color.Clear });
        enemy.SceneObject.AddComponent(new InsensoOnBume { incenseModel = model, buneType = type });
    }
}
