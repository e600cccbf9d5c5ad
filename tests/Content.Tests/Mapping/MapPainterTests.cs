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

    [Theory]
    [InlineData("EMPTY BEDROOM", 2f, 2)]
    [InlineData("PANTRY", 0.9f, 1)]
    public void A_name_too_wide_for_its_room_is_broken_between_words_or_written_smaller_and_stays_inside_the_room(string name, float width, int lineCount)
    {
        var room = new RoomLabel(name, new Vector2(0, 0), new Vector2(width, 6));
        // A hall beside it, unnamed, so the floor is wide enough to set the map's scale.
        var wide = new RoomLabel("HALL", new Vector2(width, 0), new Vector2(width + 6, 6), ShowsName: false);
        var floors = new[] { new Footprint([new(0, 0), new(width + 6, 0), new(width + 6, 6), new(0, 6)]) };
        var plan = new FloorPlan([new StoreyPlan("GROUND", 0, floors, [], [room, wide], [])], []);

        var image = MapPainter.Paint(plan);

        var (roomLeft, roomRight) = RoomEdges(image, width, width + 6);
        var letters = Pixels(image, MapPainter.RoomName);
        Assert.All(letters, p => Assert.True(p.X > roomLeft && p.X < roomRight, $"{p} lies outside the room, {roomLeft} to {roomRight}"));
        var height = letters.Max(p => p.Y) - letters.Min(p => p.Y);
        Assert.InRange(height, (lineCount - 1) * PixelFont.LineHeight * MapLayout.TextScale, lineCount * PixelFont.LineHeight * MapLayout.TextScale);
    }

    /// <summary>Where the narrow room at the west of the floor begins and ends across the picture, from the
    /// floor's extent and the share of it the room takes.</summary>
    private static (float Left, float Right) RoomEdges(RgbImage image, float roomWidth, float floorWidth)
    {
        var floor = Pixels(image, MapPainter.Floor);
        var (left, right) = (floor.Min(p => p.X), floor.Max(p => p.X));
        return (left, left + ((right - left) * roomWidth / floorWidth));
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
