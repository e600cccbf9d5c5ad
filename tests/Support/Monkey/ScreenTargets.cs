using System.Numerics;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game;

namespace NightSeal.Testing.Monkey;

/// <summary>Where on the window the monkey finds things to press: the interface's controls and drag handles, and the house's things in view.</summary>
public sealed class ScreenTargets(HouseView house, MonkeyDevices devices)
{
    private static readonly string[] TakerTags = [Tags.Observation, Tags.Deactivated];

    /// <summary>The name the buttons back to the main menu go by, on the pause menu and the game-over screen.</summary>
    private const string MenuButtonName = "MainMenu";

    private readonly List<Selectable> _controls = new();
    private readonly List<IDragHandler> _handles = new();

    /// <summary>The centres of the controls that can be used now (buttons, slots, toggles), apart from those that leave the house for the menu.</summary>
    public List<Vector2> Controls() => UsableControls(control => control.SceneObject.Name != MenuButtonName);

    /// <summary>The centres of the usable controls that leave the house for the menu.</summary>
    public List<Vector2> MenuControls() => UsableControls(control => control.SceneObject.Name == MenuButtonName);

    /// <summary>The centres of what can be dragged now: the slots, the incense, the stick, the look area.</summary>
    public List<Vector2> DragHandles()
    {
        house.World.FindComponents(_handles);
        return [.. _handles.OfType<Component>().Where(handle => handle.IsActiveAndEnabled && CanvasGroup.AllowsInteraction(handle.SceneObject)).Select(Centre).OfType<Vector2>()];
    }

    /// <summary>Where objects that take items, and the enemies, show on the screen.</summary>
    public List<Vector2> DropTargets() =>
        [.. house.World.Objects
            .Where(thing => thing.ActiveInHierarchy && (TakerTags.Contains(thing.Tag) || thing.CompareTag(Tags.Enemy)))
            .Select(thing => OnScreen(thing.Transform.Position))
            .OfType<Vector2>()];

    /// <summary>Where a point of the house shows through the player's camera, if it is in front of it and on the window.</summary>
    public Vector2? OnScreen(Vector3 point)
    {
        var seen = house.Camera.WorldToScreenPoint(point);
        var onWindow = new Vector2(seen.X, seen.Y);
        return seen.Z > 0 && Inside(onWindow) ? onWindow : null;
    }

    private List<Vector2> UsableControls(Func<Selectable, bool> kind)
    {
        house.World.FindComponents(_controls);
        return [.. _controls.Where(control => control.IsInteractable && kind(control)).Select(Centre).OfType<Vector2>()];
    }

    public Vector2 Anywhere(MonkeyRandom random) => new(random.NextSingle() * devices.ScreenSize.X, random.NextSingle() * devices.ScreenSize.Y);

    public Vector2? Centre(Component element) =>
        element.SceneObject.GetComponent<RectTransform>() is { } rect && Inside(rect.ScreenRect.Center) ? rect.ScreenRect.Center : null;

    private bool Inside(Vector2 point) => point.X >= 0 && point.Y >= 0 && point.X < devices.ScreenSize.X && point.Y < devices.ScreenSize.Y;
}
