using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Enemies;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;

namespace NightSeal.Content.Tests.Mapping;

/// <summary>
/// A 10 m house of two storeys, the ground floor's top at y 0 and the upper floor's at 3.314, under a
/// flat roof on the floor layer; on each storey a named room, a wall and some of every kind of marker.
/// </summary>
internal static class TwoStoreyFixture
{
    public const float Upper = 3.314f;

    public static World Build(SystemLanguage language = SystemLanguage.English)
    {
        var world = EngineWorld.Create(new WorldOptions { Device = new DeviceInfo { Language = language } });
        Solid(world, "GroundFloor", new Vector3(0, -0.1f, 0), new Vector3(10, 0.2f, 10)).Layer = Layers.Floor;
        Solid(world, "UpperFloor", new Vector3(0, Upper - 0.1f, 0), new Vector3(10, 0.2f, 10)).Layer = Layers.Floor;
        Solid(world, "Roof", new Vector3(0, 6.7f, 0), new Vector3(10, 0.2f, 10)).Layer = Layers.Floor;

        Solid(world, "GroundWall", new Vector3(4, 1.5f, 0), new Vector3(0.2f, 3, 10));
        Solid(world, "Chest", new Vector3(-4, 0.25f, 4), new Vector3(1, 0.5f, 0.5f));
        Solid(world, "UpperWall", new Vector3(0, Upper + 1.25f, 2), new Vector3(4, 2.5f, 0.2f), yaw: 90);
        Solid(world, "Doorway", new Vector3(-2, 1, 0), new Vector3(1, 2, 1)).GetComponent<BoxCollider>()!.IsTrigger = true;

        Place(world, "Wardrobe", new Vector3(-3, 1, -3), Tags.PlaceToHide).AddComponent(new BoxCollider { Size = new Vector3(1, 2, 0.6f), IsStatic = true });
        Place(world, "Key", new Vector3(1, 0, 1)).AddComponent(new Item { name = "Key" });
        Place(world, "Coin", new Vector3(2, Upper, 2)).AddComponent(new Item { name = "Coin", isRitualItem = true });
        var earned = Place(world, "Doll", new Vector3(3, 0, 3));
        earned.AddComponent(new Item { name = "Doll", isRitualItem = true });
        earned.SetActive(false);
        Place(world, "Incense", new Vector3(-1, 0, 4), Tags.Incense);
        Place(world, "Letter", new Vector3(-4, Upper + 0.8f, -1)).AddComponent(new Letter());
        Place(world, "Seal", new Vector3(0, 0, -2)).AddComponent(new Selo());
        Place(world, "Candelabra", new Vector3(3, Upper, -4)).AddComponent(new CombinableItem());

        Place(world, "Hunter", new Vector3(0, 0, 0)).AddComponent(new Bume { pointsToPatrol = [Place(world, "Patrol0", new Vector3(1, 0, -4)), Place(world, "Patrol1", new Vector3(-2, Upper, -2))] });
        var captor = Place(world, "Captor", new Vector3(0, 0, 0));
        captor.AddComponent(new Bune2 { pointsToPatrol = [Place(world, "Circuit0", new Vector3(-4, 0, -4))] });
        captor.SetActive(false);
        Place(world, "Watcher", new Vector3(0, 0, 0)).AddComponent(new Bume3 { objectList = [Place(world, "Place0", new Vector3(4, Upper, 4))] });
        Place(world, "Player", new Vector3(2, 0, -1), Tags.Player);

        Room(world, ("Kitchen", "Cozinha"), new Vector3(-5, 0, -5), new Vector3(0, 3, 0));
        Room(world, ("Bedroom", "Quarto"), new Vector3(0, Upper, 0), new Vector3(5, Upper + 3, 5));
        return world;
    }

    private static SceneObject Solid(World world, string name, Vector3 centre, Vector3 size, float yaw = 0)
    {
        var solid = world.CreateObject(name, centre);
        solid.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        solid.AddComponent(new BoxCollider { Size = size, IsStatic = true });
        return solid;
    }

    private static SceneObject Place(World world, string name, Vector3 position, string tag = SceneObject.Untagged)
    {
        var place = world.CreateObject(name, position);
        place.Tag = tag;
        return place;
    }

    private static void Room(World world, (string English, string Portuguese) name, Vector3 min, Vector3 max) =>
        world.CreateObject(name.English).AddComponent(new RoomArea { EnglishName = name.English, PortugueseName = name.Portuguese, Min = min, Max = max });
}
