using System.Globalization;
using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Enemies;

/// <summary>
/// The incense icon and the player's stock. Dragging the icon over an enemy outlines it; letting go
/// there uses one incense on it, letting go anywhere else places one in the house, which draws the
/// hunter to it. A tap shows the incense's description.
/// </summary>
public sealed class IncenseManager : Component, IDragHandler, IDeclaresSceneNeeds
{
    /// <summary>Where the icon rests inside its parent between drags.</summary>
    public static readonly Vector2 RestingPosition = new(1, 1);

    public static readonly Color HighlightColor = new(1, 0, 1, 1);

    /// <summary>The live IncenseManager of the world running on this thread, or null when its scene has none.</summary>
    public static IncenseManager? Instance => Published<IncenseManager>.Instance;

    /// <summary>The incense a drop away from the enemies puts into the house.</summary>
    public Template incensePrefab = null!;

    /// <summary>Portuguese text shown on a tap.</summary>
    public string description = string.Empty;

    public string englishDescription = string.Empty;

    public Image incenseImage = null!;
    public Sprite spriteIncenseAvailable = null!;
    public Sprite spriteIncenseEmpty = null!;
    public TextLabel incenseQuantityUI = null!;
    public int quantityAvailable = 1;
    public Button buttonComponent = null!;

    /// <summary>The enemy outlined under the dragged icon, which a drop uses the incense on; empty when none is.</summary>
    public SceneObject? lastObjectSeen;

    /// <summary>The hunter a placed incense draws.</summary>
    public Bume bune = null!;

    /// <summary>Sees the enemies under the icon and places incense one unit in front of it.</summary>
    public Camera mainCamera = null!;

    public SystemLanguage systemLanguage;

    private bool _dragging;

    private RectTransform Icon => SceneObject.GetComponent<RectTransform>()!;

    private AudioManager Audio => World.FindComponent<AudioManager>()!;

    protected override void Start()
    {
        Publish(this);
        systemLanguage = World.Device.Language;
        LoadVariables();
        SetClickEvent();
    }

    public void LoadVariables()
    {
        incenseImage = SceneObject.GetComponent<Image>()!;
        bune = World.FindComponent<Bume>()!;
        ManageQuantity();
    }

    public void SetClickEvent()
    {
        buttonComponent = SceneObject.GetComponent<Button>()!;
        var text = systemLanguage == SystemLanguage.Portuguese ? description : englishDescription;
        buttonComponent.Clicked.AddListener(() => StartSequence(Inventory.Instance!.DisplayUiMessage(text)));
    }

    public void ManageQuantity()
    {
        incenseQuantityUI.Text = quantityAvailable.ToString(CultureInfo.InvariantCulture);
        incenseImage.Sprite = quantityAvailable > 0 ? spriteIncenseAvailable : spriteIncenseEmpty;
    }

    public void AddIncense()
    {
        quantityAvailable++;
        ManageQuantity();
        Audio.PlayEffect(SoundNames.PickUpItem);
    }

    public void OnDrag(PointerEvent eventData)
    {
        if (quantityAvailable < 1)
        {
            return;
        }

        _dragging = true;
        Icon.ScreenPosition = eventData.Position;
        HighlightBune();
    }

    public void OnEndDrag(PointerEvent eventData)
    {
        if (quantityAvailable < 1)
        {
            return;
        }

        ReturnIcon();
        if (lastObjectSeen is not null)
        {
            UseIncenseOnBune();
            ForgetTarget();
        }
        else
        {
            SpawnIncense();
        }

        Inventory.Instance!.ResetUi();
    }

    /// <summary>
    /// Outlines the enemy under the icon and makes it the target. Any other object under it hides
    /// the outline and forgets the target, so a drop there places the incense; over empty space
    /// everything stays as it was.
    /// </summary>
    public void HighlightBune()
    {
        var ray = mainCamera.ScreenPointToRay(Icon.ScreenPosition);
        if (!World.GetSystem<PhysicsWorld>().Raycast(ray.Origin, ray.Direction, out var hit))
        {
            return;
        }

        var seen = hit.SceneObject;
        if (seen != lastObjectSeen)
        {
            ForgetTarget();
        }

        if (seen.CompareTag(Tags.Enemy))
        {
            lastObjectSeen = seen;
            OutlineOf(seen).OutlineColor = HighlightColor;
        }
    }

    /// <summary>
    /// The enemy's own effect runs the freeze and the model, so hiding the interface that holds the
    /// icon (a hide, a letter, a capture) cannot leave the model burning for good.
    /// </summary>
    public void UseIncenseOnBune()
    {
        var effect = lastObjectSeen!.GetComponent<InsensoOnBume>()!;
        effect.StartSequence(effect.UseIncense());
        quantityAvailable--;
        ManageQuantity();
        GameStatus.Instance!.IncenseUsed();
    }

    /// <summary>Places one incense on the floor under the pointer, a unit in front of the camera; the hunter comes to look a second later.</summary>
    public void SpawnIncense()
    {
        var place = DropPoint.UnderPointer(World, mainCamera);
        World.Instantiate(incensePrefab, place, Quaternion.Identity);
        quantityAvailable--;
        ManageQuantity();
        Audio.PlayEffect(SoundNames.DropItem);
        // The hunter owns its alert: the player may hide, and so hide the icon, before it comes.
        bune.StartSequence(bune.Alert(place));
    }

    public void DeclareNeeds(SceneNeeds needs) => needs
        .Tag(Tags.Enemy)
        .Sound(SoundNames.PickUpItem, SoundNames.DropItem);

    /// <summary>A drag cut short by hiding the interface never ends: the icon goes back and the outline goes out.</summary>
    protected override void OnDisabled()
    {
        if (_dragging)
        {
            ReturnIcon();
            ForgetTarget();
        }
    }

    private void ReturnIcon()
    {
        _dragging = false;
        Icon.LocalPosition = RestingPosition;
    }

    private void ForgetTarget()
    {
        if (lastObjectSeen is { } enemy)
        {
            OutlineOf(enemy).OutlineColor = Color.Clear;
            lastObjectSeen = null;
        }
    }

    private static Outline OutlineOf(SceneObject enemy) => enemy.GetComponent<Outline>()!;
}
