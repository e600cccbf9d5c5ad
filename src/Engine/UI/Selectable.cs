using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// A control the pointer can use: it tints its target graphic by state (normal, hovered, pressed,
/// disabled) and answers the pointer only while interactable. The target graphic defaults to the
/// object's own image (or other graphic) when the control wakes up.
/// </summary>
public abstract class Selectable : Component
{
    private Graphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic?.TintSource == this)
            {
                _targetGraphic.TintSource = null;
            }

            _targetGraphic = value;
            if (value is not null)
            {
                value.TintSource = this;
            }
        }
    }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color PressedTint { get; set; } = new(0.65f, 0.65f, 0.65f);

    public Color DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 0.5f);

    /// <summary>The pointer is over the control.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The pointer went down on the control and is still held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Usable now: interactable, enabled on an active object, and no group above forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(SceneObject);

    public Color CurrentTint =>
        !IsInteractable ? DisabledTint
        : IsPressed ? PressedTint
        : IsHovered ? HoverTint
        : NormalTint;

    protected override void OnCreated()
    {
        TargetGraphic ??= SceneObject.GetComponent<Image>() ?? SceneObject.GetComponent<Graphic>();
    }
}
