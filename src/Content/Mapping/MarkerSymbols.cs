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

    /// <summary>How far the arrow's tip lies from its middle; with its outline it reaches no further than the other symbols.</summary>
    private const float ArrowSize = Reach - (2 * Outline);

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

    /// <summary>
    /// The player as an arrowhead pointing the way they face (a direction in the picture), in the
    /// colour of the player's start, its middle on the player's place.
    /// </summary>
    public static void DrawArrow(RgbImage image, Vector2 centre, Vector2 facing)
    {
        var ahead = Vector2.Normalize(facing);
        var aside = new Vector2(-ahead.Y, ahead.X);
        Vector2[] Arrowhead(float size) =>
        [
            centre + (ahead * size),
            centre - (ahead * size * 0.8f) + (aside * size * 0.8f),
            centre - (ahead * size * 0.35f),
            centre - (ahead * size * 0.8f) - (aside * size * 0.8f),
        ];
        image.FillPolygon(Arrowhead(ArrowSize + (2 * Outline)), Ink);
        image.FillPolygon(Arrowhead(ArrowSize), ColorOf(MarkerKind.PlayerStart));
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
