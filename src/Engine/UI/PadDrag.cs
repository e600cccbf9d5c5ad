using System.Numerics;
using NightSeal.Engine.Input;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// A drag made with a pad button in place of the pointer: pressing the button takes up the control
/// that <see cref="Source"/> names, holding it drags the control to the middle of the screen, where the
/// view aims, as the view turns, and letting go ends the drag there. The control gets the calls a
/// pointer drag makes, so a carry does whatever a drag onto the aimed thing does. It starts only on a
/// control that can be used, and like a pointer drag it stops without an end when its control goes away.
/// </summary>
public sealed class PadDrag : Component
{
    private IDragHandler? _carried;

    public PadButton Button { get; set; }

    /// <summary>The control a press takes up, a component that answers drags; null when there is none to carry.</summary>
    public Func<IDragHandler?> Source { get; set; } = null!;

    protected override void OnDisabled() => _carried = null;

    protected override void Update()
    {
        var input = World.Input;
        if (_carried is null)
        {
            if (input.PadPressed(Button) && Source() is { } control && Usable(control))
            {
                input.TakePadPress(Button);
                _carried = control;
                var start = AtAim(control);
                control.OnBeginDrag(start);
                control.OnDrag(start);
            }

            return;
        }

        var carried = _carried;
        if (carried is not Component { IsActiveAndEnabled: true })
        {
            _carried = null;
        }
        else if (input.PadHeld(Button))
        {
            carried.OnDrag(AtAim(carried));
        }
        else
        {
            _carried = null;
            carried.OnEndDrag(AtAim(carried));
        }
    }

    private static bool Usable(IDragHandler control) =>
        control is Component { IsActiveAndEnabled: true } component && CanvasGroup.AllowsInteraction(component.SceneObject);

    private PointerEvent AtAim(IDragHandler control)
    {
        var middle = new Vector2(World.Device.ScreenWidth, World.Device.ScreenHeight) / 2;
        var canvas = ((Component)control).SceneObject.GetComponentInParent<Canvas>();
        return new PointerEvent(middle, canvas?.ScreenToCanvas(middle) ?? middle, middle, Vector2.Zero);
    }
}
