using System.Numerics;
using NightSeal.Content.Imaging;
using NightSeal.Content.Mapping;

namespace NightSeal.Content.Tests.Mapping;

public class MapPainterTests
{
    [Theory]
    [InlineData(10f, 20f, true)]
    [InlineData(20f, 10f, false)]
    public void Each_storey_gets_a_panel_at_one_scale_with_each_marker_where_its_place_is(float width, float depth, bool sideBySide)
    {
        var place = new Vector2(width * 0.2f, depth * 0.75f);
        var plan = new FloorPlan([Storey("GROUND", width, depth, new MapMarker(MarkerKind.HunterPatrol, place)), Storey("UPPER", width, depth, new MapMarker(MarkerKind.WatcherPlace, place))], []);

        var image = MapPainter.Paint(plan);

        var ground = Centre(image, MarkerSymbols.ColorOf(MarkerKind.HunterPatrol));
        var upper = Centre(image, MarkerSymbols.ColorOf(MarkerKind.WatcherPlace));
        Assert.Equal(sideBySide, MathF.Abs(ground.Y - upper.Y) < 0.5f);
        Assert.Equal(!sideBySide, MathF.Abs(ground.X - upper.X) < 0.5f);
        foreach (var marker in new[] { ground, upper })
        {
            // North up: a place a fifth of the way across and three quarters of the way north.
            var (min, max) = FloorAround(image, marker);
            var relative = (marker - min) / (max - min);
            Assert.Equal(0.2f, relative.X, 0.01f);
            Assert.Equal(0.25f, relative.Y, 0.01f);
        }
    }

    [Fact]
    public void A_name_too_wide_for_its_room_is_broken_between_words_and_stays_inside_the_room()
    {
        var room = new RoomLabel("EMPTY BEDROOM", new Vector2(0, 0), new Vector2(2, 6));
        var plan = new FloorPlan([new StoreyPlan("GROUND", 0, [new Footprint([new(0, 0), new(2, 0), new(2, 6), new(0, 6)])], [], [room], [])], []);

        var image = MapPainter.Paint(plan);

        var name = Pixels(image, MapPainter.RoomName);
        var floor = Pixels(image, MapPainter.Floor);
        var (floorMin, floorMax) = (floor.Aggregate(Vector2.Min), floor.Aggregate(Vector2.Max));
        Assert.All(name, p => Assert.True(p.X > floorMin.X && p.X < floorMax.X, $"{p} lies outside the room, {floorMin} to {floorMax}"));
        var lines = name.Max(p => p.Y) - name.Min(p => p.Y);
        Assert.InRange(lines, PixelFont.LineHeight * MapLayout.TextScale, 2 * PixelFont.LineHeight * MapLayout.TextScale);
    }

    private static StoreyPlan Storey(string title, float width, float depth, MapMarker marker) =>
        new(title, 0, [new Footprint([new(0, 0), new(width, 0), new(width, depth), new(0, depth)])], [], [], [marker]);

    /// <summary>The mean position of the pixels of a colour.</summary>
    private static Vector2 Centre(RgbImage image, Rgb color)
    {
        var found = Pixels(image, color);
        return found.Aggregate(Vector2.Zero, (sum, p) => sum + p) / found.Count;
    }

    /// <summary>The centres of the pixels of a colour; there must be some.</summary>
    private static List<Vector2> Pixels(RgbImage image, Rgb color)
    {
        var found = Enumerable.Range(0, image.Height)
            .SelectMany(y => Enumerable.Range(0, image.Width).Where(x => image[x, y] == color).Select(x => new Vector2(x + 0.5f, y + 0.5f)))
            .ToList();
        Assert.NotEmpty(found);
        return found;
    }

    /// <summary>The edges of the floor a point lies on, walked from a spot beside it clear of the marker.</summary>
    private static (Vector2 Min, Vector2 Max) FloorAround(RgbImage image, Vector2 point)
    {
        var (x, y) = ((int)point.X + 20, (int)point.Y + 20);
        int Walk(int from, int step, Func<int, bool> isFloor)
        {
            while (isFloor(from + step))
            {
                from += step;
            }

            return from;
        }

        bool FloorInRow(int column) => image[column, y] == MapPainter.Floor;
        bool FloorInColumn(int row) => image[x, row] == MapPainter.Floor;
        return (new Vector2(Walk(x, -1, FloorInRow), Walk(y, -1, FloorInColumn)), new Vector2(Walk(x, 1, FloorInRow) + 1, Walk(y, 1, FloorInColumn) + 1));
    }
}
