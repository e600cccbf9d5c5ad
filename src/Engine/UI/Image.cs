namespace NightSeal.Engine.UI;

/// <summary>A picture stretched over its rectangle and tinted by <see cref="Graphic.Color"/>; without a sprite, a plain rectangle of that colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }
}
