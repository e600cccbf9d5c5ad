namespace NightSeal.Engine.UI;

/// <summary>A control that runs its click handlers when clicked while interactable.</summary>
public sealed class Button : Selectable, IClickHandler
{
    public UiEvent Clicked { get; } = new();

    void IClickHandler.OnClick(PointerEvent eventData)
    {
        if (IsInteractable)
        {
            Clicked.Invoke();
        }
    }
}
