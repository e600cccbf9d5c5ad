using System.Numerics;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.UI;

/// <summary>
/// A screen canvas: the root of a user interface drawn over the 3D view. Everything inside is laid
/// out in reference units of a 1280×720 screen. The canvas scales uniformly by
/// min(window width ÷ 1280, window height ÷ 720), so the reference area always fits the window and
/// the canvas grows in the other direction (a wide window gives a wider canvas, never a cropped one);
/// elements anchored to an edge stay on that edge. Canvases draw in ascending <see cref="SortOrder"/>,
/// ties in creation order.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280;
    public const float ReferenceHeight = 720;

    private const float MinimumScale = 1e-3f;

    public static Vector2 ReferenceResolution => new(ReferenceWidth, ReferenceHeight);

    public int SortOrder { get; set; }

    /// <summary>The window size in pixels, as the device reports it this frame.</summary>
    public Vector2 ScreenSize => new(World.Device.ScreenWidth, World.Device.ScreenHeight);

    /// <summary>Window pixels per reference unit.</summary>
    public float Scale => ScaleFor(ScreenSize);

    /// <summary>The canvas size in reference units: the whole window.</summary>
    public Vector2 Size => ScreenSize / Scale;

    public UiRect Rect => new(0, 0, Size.X, Size.Y);

    internal long CreationOrder => Order;

    public static float ScaleFor(Vector2 screenSize) =>
        MathF.Max(MathF.Min(screenSize.X / ReferenceWidth, screenSize.Y / ReferenceHeight), MinimumScale);

    public Vector2 ScreenToCanvas(Vector2 screenPoint) => screenPoint / Scale;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * Scale;
}
