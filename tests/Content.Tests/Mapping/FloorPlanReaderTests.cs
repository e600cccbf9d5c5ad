using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Mapping;
using NightSeal.Content.Scenes.Arena;
using NightSeal.Content.Scenes.ItemsRoom;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.Items;

namespace NightSeal.Content.Tests.Mapping;

public class FloorPlanReaderTests
{
    private readonly FloorPlan _plan = FloorPlanReader.Read(TwoStoreyFixture.Build());

    [Fact]
    public void The_floors_give_a_storey_at_each_level_something_stands_on_and_the_bare_roof_is_none()
    {
        Assert.Equal([0f, TwoStoreyFixture.Upper], _plan.Storeys.Select(s => s.Level).ToArray(), new ToleranceComparer(1e-4f));
        Assert.Equal(["GROUND FLOOR", "UPPER FLOOR"], _plan.Storeys.Select(s => s.Title));
        Assert.All(_plan.Storeys, s => Assert.Equal(new Vector2(10, 10), Size(Assert.Single(s.Floors))));
    }

    [Theory]
    [InlineData(MarkerKind.HideSpot, 0, -3, -3)]
    [InlineData(MarkerKind.Item, 0, 1, 1)]
    [InlineData(MarkerKind.RitualItem, 1, 2, 2)]
    [InlineData(MarkerKind.Incense, 0, -1, 4)]
    [InlineData(MarkerKind.Letter, 1, -4, -1)]
    [InlineData(MarkerKind.Seal, 0, 0, -2)]
    [InlineData(MarkerKind.Combinable, 1, 3, -4)]
    [InlineData(MarkerKind.HunterPatrol, 0, 1, -4)]
    [InlineData(MarkerKind.HunterPatrol, 1, -2, -2)]
    [InlineData(MarkerKind.CaptorCircuit, 0, -4, -4)]
    [InlineData(MarkerKind.WatcherPlace, 1, 4, 4)]
    [InlineData(MarkerKind.PlayerStart, 0, 2, -1)]
    public void Each_marker_is_on_the_storey_its_object_stands_on_at_its_plan_position(MarkerKind kind, int storey, float x, float z) =>
        Assert.Contains(new MapMarker(kind, new Vector2(x, z)), _plan.Storeys[storey].Markers);

    [Fact]
    public void Only_those_markers_are_found_so_an_item_not_yet_earned_is_left_out()
    {
        Assert.Equal(7, _plan.Storeys[0].Markers.Count);
        Assert.Equal(5, _plan.Storeys[1].Markers.Count);
    }

    [Theory]
    [InlineData(true, MarkerKind.RitualItem)]
    [InlineData(false, MarkerKind.Item)]
    public void A_ritual_item_whose_count_is_spent_stays_one_while_the_seal_waits_for_it(bool awaited, MarkerKind kind)
    {
        var world = TwoStoreyFixture.Build();
        var coin = world.FindObject("Coin")!;
        coin.GetComponent<Item>()!.isRitualItem = false;
        if (awaited)
        {
            world.FindComponent<Selo>()!.itensToCombine.Add(coin);
        }

        var plan = FloorPlanReader.Read(world);

        Assert.Contains(new MapMarker(kind, new Vector2(2, 2)), plan.Storeys[1].Markers);
    }

    [Fact]
    public void Walls_and_furniture_are_cut_under_a_metre_above_each_floor_and_turned_ones_drawn_turned()
    {
        // The ground wall and the wardrobe, not the low chest nor the doorway's trigger.
        Assert.Equal([new Vector2(-3.5f, -3.3f), new Vector2(3.9f, -5)], _plan.Storeys[0].Obstacles.Select(o => Min(o.Corners)).Order(new ByX()));
        var upper = Assert.Single(_plan.Storeys[1].Obstacles);
        // Turned a quarter, the 4 m wall runs along z.
        Assert.Equal(4, upper.Corners.Count);
        Assert.Equal(new Vector2(0.2f, 4), Size(upper), new VectorComparer());
        Assert.Equal(new Vector2(0, 2), upper.Corners.Aggregate(Vector2.Zero, (sum, c) => sum + c) / 4, new VectorComparer());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Kitchen", "Bedroom")]
    [InlineData(SystemLanguage.Portuguese, "Cozinha", "Quarto")]
    public void Each_room_is_named_in_the_device_language_on_its_storey(SystemLanguage language, string ground, string upper)
    {
        var plan = FloorPlanReader.Read(TwoStoreyFixture.Build(language));

        var kitchen = Assert.Single(plan.Storeys[0].Rooms);
        Assert.Equal((ground, new Vector2(-2.5f, -2.5f)), (kitchen.Name, kitchen.Centre));
        Assert.Equal(upper, Assert.Single(plan.Storeys[1].Rooms).Name);
    }

    [Fact]
    public void A_room_of_two_areas_keeps_both_and_names_only_the_larger()
    {
        var world = TwoStoreyFixture.Build();
        world.CreateObject("HallArm").AddComponent(new RoomArea { EnglishName = "Kitchen", PortugueseName = "Cozinha", Min = new Vector3(0.5f, 0, -5), Max = new Vector3(2, 2.5f, 0) });

        var rooms = FloorPlanReader.Read(world).Storeys[0].Rooms;

        Assert.Equal(2, rooms.Count(room => room.Name == "Kitchen"));
        var named = Assert.Single(rooms, room => room.ShowsName);
        Assert.Equal(new Vector2(-2.5f, -2.5f), named.Centre);
    }

    [Fact]
    public void The_items_room_is_one_storey_under_its_ceiling_with_everything_the_player_handles()
    {
        var plan = FloorPlanReader.Read(Loaded(ItemsRoomScene.BuildIndex));

        var storey = Assert.Single(plan.Storeys);
        var counts = storey.Markers.GroupBy(m => m.Kind).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(
            new Dictionary<MarkerKind, int>
            {
                [MarkerKind.HideSpot] = 2,
                [MarkerKind.Item] = 9,
                [MarkerKind.RitualItem] = 3,
                [MarkerKind.Incense] = 1,
                [MarkerKind.Letter] = 1,
                [MarkerKind.Combinable] = 3,
                [MarkerKind.Seal] = 1,
                [MarkerKind.HunterPatrol] = 4,
                [MarkerKind.CaptorCircuit] = 2,
                [MarkerKind.WatcherPlace] = 2,
                [MarkerKind.PlayerStart] = 1,
            },
            counts);
    }

    [Fact]
    public void The_arena_has_its_gallery_as_the_upper_floor_with_the_enemies_places_up_there()
    {
        var plan = FloorPlanReader.Read(Loaded(EnemyArenaScene.BuildIndex));

        Assert.Equal([0f, 3f], plan.Storeys.Select(s => s.Level).ToArray(), new ToleranceComparer(1e-4f));
        Assert.Equal([new MapMarker(MarkerKind.HunterPatrol, new Vector2(-9, -14)), new MapMarker(MarkerKind.WatcherPlace, new Vector2(-10.5f, -9))], plan.Storeys[1].Markers.OrderBy(m => m.Kind));
        Assert.Equal(new Vector2(7, 8), Size(Assert.Single(plan.Storeys[1].Floors)), new VectorComparer());
    }

    private static World Loaded(int scene)
    {
        var world = GameWorld.Create(seed: 1, device: new DeviceInfo());
        new HeadlessHost(world).LoadScene(scene);
        return world;
    }

    private static Vector2 Min(IReadOnlyList<Vector2> corners) => corners.Aggregate(Vector2.Min);

    private static Vector2 Size(Footprint footprint) => footprint.Corners.Aggregate(Vector2.Max) - Min(footprint.Corners);

    private sealed class ByX : IComparer<Vector2>
    {
        public int Compare(Vector2 a, Vector2 b) => a.X.CompareTo(b.X);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;

        public int GetHashCode(float value) => 0;
    }

    private sealed class VectorComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= 1e-4f;

        public int GetHashCode(Vector2 value) => 0;
    }
}
