using NightSeal.Engine.Character;
using NightSeal.Engine.Scene;
using NightSeal.Game.Comfort;
using NightSeal.Game.Interaction;

namespace NightSeal.Game.State;

/// <summary>
/// Touch controls or mouse and keyboard, chosen by the scene. With mouse and keyboard the cursor is
/// hidden and held in the window, and a left click picks up the aimed item. The look turns as the
/// player's settings say, in either mode.
/// </summary>
public sealed class ControllerSwitcher : Component, IFollowsPlayerSettings
{
    /// <summary>The live ControllerSwitcher of the world running on this thread, or null when its scene has none.</summary>
    public static ControllerSwitcher? Instance => Published<ControllerSwitcher>.Instance;

    public bool isMobileControlActivated;

    /// <summary>The on-screen joystick and buttons.</summary>
    public SceneObject mobileControls = null!;

    protected override void Start()
    {
        Publish(this);
        mobileControls.SetActive(isMobileControlActivated);
        Follow(PlayerSettings.Of(World));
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

        World.Input.CursorVisible = false;
        World.Input.CursorLocked = true;
    }

    /// <summary>
    /// The mouse turns the look at the sensitivity set; a touch drag, which turns at the controller's
    /// own pace of 1, turns that much faster or slower than at the default sensitivity.
    /// </summary>
    public void Follow(ComfortSettings settings)
    {
        if (World.FindComponent<ThirdPersonController>(includeInactive: true) is not { } controller)
        {
            return;
        }

        var scale = isMobileControlActivated ? 1f / ComfortSettings.DefaultSensitivity : 1f;
        controller.HorizontalSensitivity = settings.HorizontalSensitivity * scale;
        controller.VerticalSensitivity = settings.VerticalSensitivity * scale;
        controller.InvertVertical = settings.InvertVertical;
    }

    public void ShowMobileUI(bool switcher) => mobileControls.SetActive(switcher);
}
