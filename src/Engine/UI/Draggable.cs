using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>Makes an element draggable and hands its drag to listeners, for scenes that wire drags without a component of their own.</summary>
public sealed class Draggable : Component, IDragHandler
{
    public UiEvent<PointerEvent> DragStarted { get; } = new();

    public UiEvent<PointerEvent> Dragged { get; } = new();

    public UiEvent<PointerEvent> DragEnded { get; } = new();

    void IDragHandler.OnBeginDrag(PointerEvent eventData) => DragStarted.Invoke(eventData);

    void IDragHandler.OnDrag(PointerEvent eventData) => Dragged.Invoke(eventData);

    void IDragHandler.OnEndDrag(PointerEvent eventData) => DragEnded.Invoke(eventData);
}
