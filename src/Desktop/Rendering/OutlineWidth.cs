namespace NightSeal.Desktop.Rendering;

/// <summary>
/// How thick an outline's shell is drawn: its given width in the world from a few metres away, thinner in
/// proportion nearer than that, so a wardrobe beside the camera shows a line, not a band across the view.
/// </summary>
internal static class OutlineWidth
{
    /// <summary>From this far away on, an outline has its full width.</summary>
    public const float FullWidthDistance = 3f;

    /// <summary>The thinnest an outline gets, as a share of its width, however near.</summary>
    public const float ThinnestShare = 0.1f;

    /// <param name="width">The outline's width in world units.</param>
    /// <param name="distance">From the eye to the nearest point of the outlined shape.</param>
    public static float At(float width, float distance) =>
        width * Math.Clamp(distance / FullWidthDistance, ThinnestShare, 1f);
}
