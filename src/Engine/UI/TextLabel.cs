namespace NightSeal.Engine.UI;

/// <summary>
/// Text in its rectangle, UTF-8 with accents. Lines break at '\n' and, when <see cref="Wrap"/> is on,
/// between words that would run past the rectangle's width. Text that does not fit overflows the
/// rectangle rather than being cut. Labels let the pointer through unless asked otherwise.
/// </summary>
public sealed class TextLabel : Graphic
{
    public TextLabel() => RaycastTarget = false;

    public string Text { get; set; } = string.Empty;

    /// <summary>The height of a line of text, in canvas reference units.</summary>
    public float FontSize { get; set; } = 32;

    public HorizontalAlignment HorizontalAlignment { get; set; } = HorizontalAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Wrap { get; set; }
}
