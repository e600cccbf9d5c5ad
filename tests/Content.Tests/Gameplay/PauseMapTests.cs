/*
 * Opens the pause menu's map page and checks its markers, rooms, captions and storeys, and the
 * picture itself. OpenMap and BothFloors work the page through its buttons; the tests then read
 * map.Shown for the data behind the map and use Pixels to find what was painted. Shown and the
 * picture change when the page opens or turns to the other storey, so alter the world before
 * OpenMap and read them again afterwards. The touch test plays in the items room, which has one
 * storey; the others play in the house.
 */
using System.Numerics;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Imaging;
using NightSeal.Content.Mapping;
using NightSeal.Content.Scenes.House;
using NightSeal.Engine.Device;
using NightSeal.Engine.Input;
using NightSeal.Engine.UI;
using NightSeal.Game.Items;
using NightSeal.Testing;
using static NightSeal.Game.Frontend.NewGameOptions;

namespace NightSeal.Content.Tests.Gameplay;

/// <summary>The map page of the pause menu, opened in the house (and in touch play in the items room).</summary>
public class PauseMapTests
{
    private static readonly MarkerKind[] Finds = [MarkerKind.Item, MarkerKind.RitualItem, MarkerKind.Incense];

    [Theory]
    [InlineData(Difficulties.EASY, true)]
    [InlineData(Difficulties.NORMAL, true)]
    [InlineData(Difficulties.HARD, false)]
    public void The_map_marks_the_items_still_in_the_house_except_on_hard_and_never_the_enemies(Difficulties difficulty, bool marked)
    {
        var run = new HouseRun(difficulty);
        var map = OpenMap(run);

        var markers = BothFloors(run, map);

        // The expected places are those of the items in the world right now. Both lists are
        // sorted, as the order of markers carries no meaning. Ritual items and other items are
        // compared together here; the candle and the chocolate below check that the kinds are told
        // apart.
        var lying = run.World.FindComponents<Item>().Select(item => Footprint.Plan(item.Transform.Position)).Order(ByPlace).ToList();
        Assert.Equal(marked ? lying : [], markers.Where(m => m.Kind is MarkerKind.Item or MarkerKind.RitualItem).Select(m => m.Position).Order(ByPlace));
        Assert.Equal(marked, markers.Contains(new MapMarker(MarkerKind.RitualItem, Footprint.Plan(Named(run, "Candle").Transform.Position))));
        Assert.Equal(marked, markers.Contains(new MapMarker(MarkerKind.Item, Footprint.Plan(Named(run, "Chocolate").Transform.Position))));
        Assert.Equal(marked, markers.Any(m => m.Kind == MarkerKind.Incense));
        Assert.Equal(run.House.HidingPlaces.Count, markers.Count(m => m.Kind == MarkerKind.HideSpot));
        // Comparing with a list of one checks that the two storeys together hold exactly one seal.
        Assert.Equal([MarkerKind.Seal], markers.Where(m => m.Kind == MarkerKind.Seal).Select(m => m.Kind));
        // The player's arrow is painted in the colour of PlayerStart, but no marker of that kind
        // may be listed.
        Assert.DoesNotContain(markers, m => m.Kind is MarkerKind.HunterPatrol or MarkerKind.CaptorCircuit or MarkerKind.WatcherPlace or MarkerKind.PlayerStart or MarkerKind.Letter);

        Assert.Equal((marked, !marked), (map.findsLegend.ActiveSelf, map.noFindsNote.ActiveSelf));
        // BothFloors has left the page on the second storey it turned to, so these colours are
        // looked for in that storey's picture alone.
        Assert.Equal(marked, Pixels(map, MarkerSymbols.ColorOf(MarkerKind.RitualItem)).Count > 0);
        Assert.NotEmpty(Pixels(map, MarkerSymbols.ColorOf(MarkerKind.HideSpot)));
    }

    [Fact]
    public void The_map_is_drawn_afresh_each_time_it_opens_so_an_item_picked_up_is_gone_from_it()
    {
        var run = new HouseRun(Difficulties.NORMAL);
        var candle = Named(run, "Candle");
        // Taken before the candle is picked up, so that the later check asks about the very place
        // where it lay.
        var place = new MapMarker(MarkerKind.RitualItem, Footprint.Plan(candle.Transform.Position));
        var map = OpenMap(run);
        Assert.Contains(place, map.Shown!.Markers);
        var picture = map.picture.Sprite;
        // Back leads to the first page and Escape from there resumes the game. OpenMap needs that,
        // as its own Escape would otherwise resume the game instead of pausing it.
        run.Click(run.Cast.Screens.Pause.MapBackButton.SceneObject);
        run.Press(Key.Escape);

        // Uses the candle's X and Z but the player's own Y, so the player stands on the floor and
        // not at the candle's height, 1.2 short of it along Z.
        run.Stand(candle.Transform.Position with { Y = run.Cast.Player.Transform.Position.Y } + new Vector3(0, 0, -1.2f));
        run.LookAt(candle.SceneObject);
        run.Press(Key.E);
        Assert.Equal("Candle", run.Exploration.Inventory.inventoryItems[0].name);
        OpenMap(run);

        Assert.NotSame(picture, map.picture.Sprite);
        Assert.DoesNotContain(place, map.Shown!.Markers);
        // Another ritual item still being marked shows that the candle's marker went because of
        // the candle, not because the markers were lost altogether.
        Assert.Contains(map.Shown.Markers, m => m.Kind == MarkerKind.RitualItem);
    }

    [Fact]
    public void The_map_opens_on_the_floor_the_player_is_on_and_its_button_turns_to_the_other_and_back()
    {
        var run = new HouseRun();
        var map = OpenMap(run);
        var arrow = MarkerSymbols.ColorOf(MarkerKind.PlayerStart);

        Assert.Equal((1, "UPPER FLOOR", "SEE THE GROUND FLOOR"), (map.ShownStorey, map.floorTitle.Text, map.otherFloorCaption.Text));
        Assert.Contains(map.Shown!.Rooms, room => room.Name == "Brother's room");
        Assert.NotEmpty(Pixels(map, arrow));

        run.Click(map.otherFloorButton.SceneObject);

        Assert.Equal((0, "GROUND FLOOR", "SEE THE UPPER FLOOR"), (map.ShownStorey, map.floorTitle.Text, map.otherFloorCaption.Text));
        Assert.Contains(map.Shown!.Rooms, room => room.Name == "Living room");
        // The arrow belongs to the storey the player is on, so the ground floor's picture may not
        // hold a single pixel of its colour.
        Assert.Empty(Pixels(map, arrow));

        run.Click(map.otherFloorButton.SceneObject);

        Assert.Equal(1, map.ShownStorey);
        Assert.NotEmpty(Pixels(map, arrow));
    }

    /// <summary>
    /// The last two numbers are the way the arrow must point on the picture, where Y grows
    /// downward: yaw 0 points up, (0, -1), and yaw 90 points right, (1, 0).
    /// </summary>
    [Theory]
    [InlineData(-1.7f, -3.5f, 0, 0f, 0, -1)]
    [InlineData(-6.5f, -12f, 0, 90f, 1, 0)]
    [InlineData(-8.5f, -3f, 1, 180f, 0, 1)]
    [InlineData(-1.5f, -10.5f, 1, 270f, -1, 0)]
    public void The_arrow_stands_where_the_player_stands_and_points_the_way_they_face(float x, float z, int storey, float yaw, int right, int down)
    {
        var run = new HouseRun();
        run.Stand(new Vector3(x, storey == 0 ? HousePlan.GroundFloor : HousePlan.UpperFloor, z));
        run.Controller.Yaw = yaw;
        run.Host.Frame();
        var map = OpenMap(run);

        Assert.Equal(storey, map.ShownStorey);
        // Works out the page's layout a second time, from the same plan and size limits, to learn
        // which pixel the player's place falls on. The mean of the arrow's pixels may be 2 pixels
        // off it at most.
        var panel = MapLayout.Alone(FloorPlanReader.Read(run.World), PauseMap.MaxWidth, PauseMap.MaxHeight);
        var arrow = Pixels(map, MarkerSymbols.ColorOf(MarkerKind.PlayerStart));
        var middle = arrow.Aggregate(Vector2.Zero, (sum, p) => sum + p) / arrow.Count;
        Assert.InRange(Vector2.Distance(panel.ToPixel(Footprint.Plan(run.Cast.Player.Transform.Position)), middle), 0, 2);

        // The tip reaches further from the middle than any other part of the arrowhead reaches the other ways.
        Vector2[] ways = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];
        // For each way, the furthest any arrow pixel lies from the middle in that direction. A
        // pixel 6 to the right and 1 above counts 6 toward (1, 0), 1 toward (0, -1) and -6 toward
        // (-1, 0).
        var reach = ways.ToDictionary(way => way, way => arrow.Max(p => Vector2.Dot(p - middle, way)));
        var facing = new Vector2(right, down);
        Assert.All(ways.Where(way => way != facing), way => Assert.True(reach[facing] > reach[way] + 1, $"reaches {reach[facing]} ahead, {reach[way]} toward {way}"));
    }

    [Fact]
    public void Escape_and_back_return_from_the_map_to_the_first_page_and_Escape_there_resumes()
    {
        var run = new HouseRun();
        var screens = run.Cast.Screens.Pause;
        OpenMap(run);
        Assert.True(screens.MapPage.ActiveInHierarchy);
        Assert.False(screens.MenuPage.ActiveSelf);

        run.Press(Key.Escape);

        Assert.True(screens.MenuPage.ActiveInHierarchy);
        Assert.False(screens.MapPage.ActiveSelf);
        Assert.True(run.Paused);

        // Opens the map a second time, so that the back button is tried from the same page as
        // Escape was.
        run.Click(screens.MapButton.SceneObject);
        run.Click(screens.MapBackButton.SceneObject);

        Assert.True(screens.MenuPage.ActiveInHierarchy);
        Assert.False(screens.MapPage.ActiveSelf);

        run.Press(Key.Escape);

        Assert.False(run.Paused);
        Assert.False(screens.Root.ActiveSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "MAP", "UPPER FLOOR", "SEE THE GROUND FLOOR", "YOU", "RITUAL ITEM", "Brother's room")]
    [InlineData(SystemLanguage.Portuguese, "MAPA", "ANDAR SUPERIOR", "VER O TÉRREO", "VOCÊ", "ITEM DO RITUAL", "Quarto do irmão")]
    public void The_map_page_reads_in_the_device_language(SystemLanguage language, string title, string floor, string otherFloor, string you, string ritualItem, string room)
    {
        var run = new HouseRun(language);
        var screens = run.Cast.Screens.Pause;
        var map = OpenMap(run);

        Assert.Equal((title, title), (Caption(screens.MapButton), screens.MapPage.FindChild("Title")!.GetComponent<TextLabel>()!.Text));
        Assert.Equal((floor, otherFloor), (map.floorTitle.Text, map.otherFloorCaption.Text));
        // Gathers the text labels of the whole page, not just the legend's, so the checks below
        // ask only that the words stand somewhere on it.
        var legend = screens.MapPage.GetComponentsInChildren<TextLabel>().Select(label => label.Text).ToList();
        Assert.Contains(you, legend);
        Assert.Contains(ritualItem, legend);
        Assert.Contains(map.Shown!.Rooms, r => r.Name == room);
    }

    [Fact]
    public void In_touch_play_the_map_opens_with_a_finger_on_a_one_storey_scene_without_the_other_floor_button()
    {
        var run = new ItemsRoomRun(touch: true);
        var screens = run.Cast.Screens.Pause;
        // OpenMap would pause with the Escape key; here the whole way in and out goes through the
        // screen's buttons.
        run.Click(screens.PauseButton!.SceneObject);

        run.Click(screens.MapButton.SceneObject);

        Assert.True(screens.MapPage.ActiveInHierarchy);
        // With a single storey there is nothing to turn to and the button is hidden, so BothFloors
        // can't be used in this room.
        Assert.Equal(("GROUND FLOOR", false), (screens.Map.floorTitle.Text, screens.Map.otherFloorButton.SceneObject.ActiveSelf));
        Assert.Equal("Items room", Assert.Single(screens.Map.Shown!.Rooms).Name);
        Assert.NotEmpty(Pixels(screens.Map, MarkerSymbols.ColorOf(MarkerKind.PlayerStart)));

        run.Click(screens.MapBackButton.SceneObject);

        Assert.True(screens.MenuPage.ActiveInHierarchy);
    }

    /// <summary>
    /// Sorts by X, then by Y, so two lists of the same places come out equal in whatever order they
    /// were gathered.
    /// </summary>
    private static readonly Comparer<Vector2> ByPlace = Comparer<Vector2>.Create((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));

    /// <summary>
    /// Call it while the game is running with the menu closed, since Escape toggles the pause. The
    /// same PauseMap serves each opening, so a reference kept from an earlier call shows the new
    /// map.
    /// </summary>
    private static PauseMap OpenMap(ExplorationRun run)
    {
        run.Press(Key.Escape);
        run.Click(run.Cast.Screens.Pause.MapButton.SceneObject);
        return run.Cast.Screens.Pause.Map;
    }

    /// <summary>The markers of every storey, turned to one after the other with the page's button.</summary>
    private static List<MapMarker> BothFloors(ExplorationRun run, PauseMap map)
    {
        // Copied before the button is clicked, because Shown then gives the other storey. The page
        // is left on that storey.
        var markers = map.Shown!.Markers.ToList();
        run.Click(map.otherFloorButton.SceneObject);
        markers.AddRange(map.Shown!.Markers);
        return markers;
    }

    /// <summary>
    /// Single throws when the name is missing or held by two items, so names must be unique across
    /// ritual items and tools.
    /// </summary>
    private static Item Named(HouseRun run, string name) => run.House.Things.RitualItems.Concat(run.House.Things.Tools).Single(item => item.name == name);

    private static string Caption(Button button) => button.SceneObject.FindChild("Caption")!.GetComponent<TextLabel>()!.Text;

    /// <summary>The centres of the picture's pixels of exactly this colour.</summary>
    private static List<Vector2> Pixels(PauseMap map, Rgb color)
    {
        var picture = map.picture.Sprite!.Texture;
        bool Painted(int x, int y)
        {
            // Pixels are stored row by row, four values each: in a picture 100 wide, pixel (2, 1)
            // starts at (100 + 2) * 4 = 408. The fourth value isn't compared, and a shade mixed
            // with its neighbours at an edge doesn't count.
            var i = ((y * picture.Width) + x) * 4;
            return picture.Pixels[i] == color.R && picture.Pixels[i + 1] == color.G && picture.Pixels[i + 2] == color.B;
        }

        return Enumerable.Range(0, picture.Height)
            .SelectMany(y => Enumerable.Range(0, picture.Width).Where(x => Painted(x, y)).Select(x => new Vector2(x + 0.5f, y + 0.5f)))
            .ToList();
    }
}
