using System.Numerics;
using NightSeal.Content.Imaging;

namespace NightSeal.Content.Mapping;

/// <summary>
/// How each kind of marker is drawn: a shape and a colour that tell it from the others even where
/// markers crowd, ringed in black so it stands out on the floor and on the walls alike.
/// </summary>
internal static class MarkerSymbols
{
    private const float Outline = 1.5f;
    private const float RingWidth = 3f;

    private enum Shape
    {
        Circle = 0,
        Square = 1,
        Diamond = 2,
        Triangle = 3,
        Ring = 4,
    }

    private readonly record struct Style(Shape Shape, Rgb Color, float Radius = 7f);

    private static readonly Rgb Ink = new(10, 10, 12);

    private static readonly Dictionary<MarkerKind, Style> Styles = new()
    {
        [MarkerKind.HideSpot] = new(Shape.Square, new Rgb(34, 139, 34)),
        [MarkerKind.Item] = new(Shape.Circle, new Rgb(40, 100, 225)),
        [MarkerKind.RitualItem] = new(Shape.Diamond, new Rgb(255, 200, 0), 8f),
        [MarkerKind.Incense] = new(Shape.Triangle, new Rgb(255, 120, 0)),
        [MarkerKind.Letter] = new(Shape.Square, new Rgb(245, 245, 245)),
        [MarkerKind.Combinable] = new(Shape.Circle, new Rgb(150, 70, 205)),
        [MarkerKind.Seal] = new(Shape.Diamond, new Rgb(210, 0, 125), 10f),
        [MarkerKind.HunterPatrol] = new(Shape.Ring, new Rgb(225, 20, 20)),
        [MarkerKind.CaptorCircuit] = new(Shape.Ring, new Rgb(0, 165, 205)),
        [MarkerKind.WatcherPlace] = new(Shape.Ring, new Rgb(255, 90, 205)),
        [MarkerKind.PlayerStart] = new(Shape.Triangle, new Rgb(0, 225, 90), 10f),
    };

    /// <summary>The widest any symbol reaches from its centre, outline included.</summary>
    public const int Reach = 12;

    public static Rgb ColorOf(MarkerKind kind) => Styles[kind].Color;

    public static void Draw(RgbImage image, MarkerKind kind, Vector2 centre)
    {
        var style = Styles[kind];
        Fill(image, style.Shape, centre, style.Radius + Outline, style.Radius - RingWidth - Outline, Ink);
        Fill(image, style.Shape, centre, style.Radius, style.Radius - RingWidth, style.Color);
    }

    private static void Fill(RgbImage image, Shape shape, Vector2 c, float radius, float hole, Rgb color)
    {
        switch (shape)
        {
            case Shape.Circle:
                image.FillCircle(c, radius, color);
                break;
            case Shape.Ring:
                image.FillCircle(c, radius, color, hole);
                break;
            case Shape.Square:
                var side = radius * 1.7f;
                image.FillPolygon([c + new Vector2(-side / 2, -side / 2), c + new Vector2(side / 2, -side / 2), c + new Vector2(side / 2, side / 2), c + new Vector2(-side / 2, side / 2)], color);
                break;
            case Shape.Diamond:
                image.FillPolygon([c + new Vector2(0, -radius), c + new Vector2(radius, 0), c + new Vector2(0, radius), c + new Vector2(-radius, 0)], color);
                break;
            case Shape.Triangle:
                image.FillPolygon([c + new Vector2(0, -radius), c + new Vector2(radius, radius * 0.75f), c + new Vector2(-radius, radius * 0.75f)], color);
                break;
        }
    }
}
