using NightSeal.Engine.Character;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;

namespace NightSeal.Game.State;

/// <summary>
/// Touch controls or mouse and keyboard, chosen by the scene. With mouse and keyboard the look is
/// quicker, the cursor is hidden and held in the window, and a left click picks up the aimed item.
/// </summary>
public sealed class ControllerSwitcher : Component
{
    public const float MouseSensitivity = 3.0f;

    /// <summary>The live ControllerSwitcher of the world running on this thread, or null when its scene has none.</summary>
    public static ControllerSwitcher? Instance => Published<ControllerSwitcher>.Instance;

    public bool isMobileControlActivated;

    /// <summary>The on-screen joystick and buttons.</summary>
    public SceneObject mobileControls = null!;

    protected override void Start()
    {
        Publish(this);
        mobileControls.SetActive(isMobileControlActivated);
        IsMobileInputChosen(isMobileControlActivated);
    }

    protected override void Update()
    {
        // A click the interface took (a screen button, a slot) is not a pick-up.
        if (World.Input.WorldPrimaryPressed && !isMobileControlActivated)
        {
            InteractionSystem.Instance?.GetItem();
        }
    }

    public void IsMobileInputChosen(bool switcher)
    {
        if (switcher)
        {
            return;
        }

        if (World.FindComponent<ThirdPersonController>() is { } controller)
        {
            controller.HorizontalSensitivity = MouseSensitivity;
            controller.VerticalSensitivity = MouseSensitivity;
        }

        World.Input.CursorVisible = false;
        World.Input.CursorLocked = true;
    }

    public void ShowMobileUI(bool switcher) => mobileControls.SetActive(switcher);
}
