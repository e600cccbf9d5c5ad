using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// Clips everything below this element to its rectangle: what lies outside is neither drawn nor
/// hit by the pointer, and an element wholly outside is left out of the frame. Masks inside masks
/// clip to the overlap of their rectangles. A scroll view's window carries one, so entries cut by
/// its edge show only their part inside.
/// </summary>
public sealed class RectMask : Component
{
}
