using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Character;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Content.Gameplay;

/// <summary>
/// The on-screen controls of touch play: a stick at the lower left that walks the player, and a
/// look area over the right half of the screen that turns the view. Both keep clear of the ad banner
/// (bottom centre, 640 × 100) and the stick stands above the inventory row (lower left, 110 to 194
/// above the bottom). All sizes are reference units.
/// </summary>
public static class MobileControls
{
    public const float JoystickLeft = 40;

    /// <summary>The stick's lowest edge above the bottom: the inventory row's top plus a margin.</summary>
    public const float JoystickBottom = 214;

    public const float JoystickSize = 200;
    public const float KnobSize = 90;
    public const float KnobTravel = 60;

    /// <summary>The look area stops this far above the bottom, over the banner's height.</summary>
    public const float LookAreaBottom = 110;

    private static readonly Color BaseColor = new(0.85f, 0.82f, 0.75f, 0.22f);
    private static readonly Color KnobColor = new(0.95f, 0.92f, 0.85f, 0.6f);

    /// <summary>
    /// Builds the controls under an object inside a canvas and wires the stick to the controller; returns
    /// their root, which the scene shows for touch play only.
    /// </summary>
    public static SceneObject Build(World world, SceneObject parent, ThirdPersonController controller)
    {
        var canvas = parent.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException("The mobile controls go inside a canvas.");
        var root = world.CreateObject("MobileControls", parent);
        // A canvas of their own behind the parent's: the look area covers half the screen, and the
        // buttons there must still take their taps.
        root.AddComponent(new Canvas { SortOrder = canvas.SortOrder - 1 });
        BuildLookArea(world, root);
        BuildJoystick(world, root).ValueChanged.AddListener(value => controller.StickInput = value);
        return root;
    }

    private static void BuildLookArea(World world, SceneObject root)
    {
        var area = UiParts.Panel(world, root, "LookArea", new RectTransform
        {
            AnchorMin = Anchors.Top,
            AnchorMax = Anchors.BottomRight,
            Pivot = Anchors.Top,
            SizeDelta = new Vector2(0, -LookAreaBottom),
        }, Color.Clear);
        area.AddComponent(new LookArea());
    }

    private static OnScreenJoystick BuildJoystick(World world, SceneObject root)
    {
        var stick = UiParts.Panel(world, root, "Joystick", RectTransform.Pinned(Anchors.BottomLeft, new Vector2(JoystickLeft, -JoystickBottom), new Vector2(JoystickSize, JoystickSize)), BaseColor, Sprites.Disc("JoystickBase", Color.White, 128));
        var knob = UiParts.Panel(world, stick, "Knob", UiParts.Centered(new Vector2(KnobSize, KnobSize)), KnobColor, Sprites.Disc("JoystickKnob", Color.White));
        return stick.AddComponent(new OnScreenJoystick { Knob = knob.GetComponent<RectTransform>(), Radius = KnobTravel });
    }
}
