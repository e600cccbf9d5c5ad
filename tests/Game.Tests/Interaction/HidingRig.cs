using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Character;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Interaction;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Interaction;

/// <summary>
/// The enemy rig's player made playable (walking, a camera that the look axes turn), with the hiding
/// screen and its come-out button, the two overlays, the hide camera and a started hide system.
/// </summary>
internal sealed class HidingRig
{
    /// <param name="handlerLeftOnButton">A click handler the scene put on the come-out button before the hide system started.</param>
    public HidingRig(Action? handlerLeftOnButton = null)
    {
        var world = Rig.World;
        Rig.Cast.AddPlayerControls();
        var canvas = Rig.Cast.Screens.Canvas;
        HideUi = Screen(world, canvas, "HideUI");
        ComeOutButton = UiParts.Button(world, HideUi, "BtnHide", UiParts.Centered(new Vector2(300, 100)), "Come out", Color.White);
        if (handlerLeftOnButton is not null)
        {
            ComeOutButton.Clicked.AddListener(handlerLeftOnButton);
        }

        Countain = Screen(world, canvas, "CountainOverlay");
        Wardrobe = Screen(world, canvas, "WardrobeOverlay");
        HiddenCamera = world.CreateObject("HiddenCamera");
        HiddenCamera.AddComponent(new Camera { Depth = 5 });
        HiddenCamera.SetActive(false);
        Hiding = Rig.Cast.Managers.AddComponent(new HideSystem
        {
            btnHide = ComeOutButton,
            hideUi = HideUi,
            gameplayUI = Rig.Gameplay,
            countain = Countain,
            wardrobe = Wardrobe,
            hiddenCamera = HiddenCamera,
            playerCamera = Controller,
            player = Rig.Player,
        });
        Rig.Host.Frame();
    }

    public EnemyRig Rig { get; } = new();

    public HideSystem Hiding { get; }

    public SceneObject HideUi { get; }

    public Button ComeOutButton { get; }

    public SceneObject Countain { get; }

    public SceneObject Wardrobe { get; }

    public SceneObject HiddenCamera { get; }

    public SceneObject Player => Rig.Player;

    public ThirdPersonController Controller => Rig.Player.GetComponent<ThirdPersonController>()!;

    /// <summary>What is shown and hidden, in the order: hide camera, player, gameplay interface, hiding screen, curtain, wardrobe.</summary>
    public (bool Camera, bool Player, bool Gameplay, bool HideUi, bool Countain, bool Wardrobe) Shown =>
        (HiddenCamera.ActiveSelf, Player.ActiveSelf, Rig.Gameplay.ActiveSelf, HideUi.ActiveSelf, Countain.ActiveSelf, Wardrobe.ActiveSelf);

    private static SceneObject Screen(World world, SceneObject canvas, string name)
    {
        var screen = world.CreateObject(name, canvas);
        screen.AddComponent(RectTransform.Stretched());
        screen.SetActive(false);
        return screen;
    }
}
