using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Interaction;
using NightSeal.Game.Tests.Enemies;
using NightSeal.Game.Tests.Items;

namespace NightSeal.Game.Tests.Interaction;

/// <summary>
/// The interaction scanner on the incense rig (the inventory, its camera at eye height looking along
/// +z, the incense icon, the enemies moved off to the side): the interact button with its picture, and a way to put
/// a tagged box straight ahead of the camera at a given distance.
/// </summary>
internal sealed class ScannerRig
{
    public ScannerRig(SystemLanguage language = SystemLanguage.English)
    {
        Incense = new IncenseRig(language);
        // Out of the way of the ray, which looks along +z where the incense tests keep them.
        foreach (var enemy in new Engine.Scene.Component[] { Incense.Hunter, Incense.Captor, Incense.Watcher })
        {
            enemy.Transform.Position += new Vector3(20, 0, 0);
        }
        var buttonObject = World.CreateObject("InteractButton", Incense.Enemies.Gameplay);
        buttonObject.AddComponent(RectTransform.Pinned(Anchors.BottomRight, new Vector2(-40, -40), new Vector2(120, 120)));
        Image = buttonObject.AddComponent(new Image { Sprite = Default });
        Button = buttonObject.AddComponent(new Button());
        buttonObject.SetActive(false);
        Scanner = World.CreateObject("Scanner").AddComponent(new InteractionSystem
        {
            playerCamera = Items.Camera,
            interactButton = Button,
            interactButtonImage = Image,
            defaultSprite = Default,
            handSprite = Hand,
            hideSprite = HideSprite,
            observationSprite = Eye,
        });
    }

    public static Sprite Default { get; } = ItemsRig.Picture("Default");

    public static Sprite Hand { get; } = ItemsRig.Picture("Hand");

    public static Sprite HideSprite { get; } = ItemsRig.Picture("Hide");

    public static Sprite Eye { get; } = ItemsRig.Picture("Eye");

    public IncenseRig Incense { get; }

    public ItemsRig Items => Incense.Items;

    public World World => Incense.World;

    public InteractionSystem Scanner { get; }

    public Button Button { get; }

    public Image Image { get; }

    public bool ButtonShown => Button.SceneObject.ActiveSelf;

    /// <summary>A box straight ahead of the camera, its near face at the given distance.</summary>
    public SceneObject Ahead(string name, float distance, string tag)
    {
        var box = World.CreateObject(name, ItemsRig.CameraPosition + new Vector3(0, 0, distance + 0.25f));
        box.Tag = tag;
        box.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        return box;
    }

    /// <summary>Taps the interact button as a finger would.</summary>
    public void Tap() => Items.Host.Click(Button.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center);
}
