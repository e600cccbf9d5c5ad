using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Text;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;
using static NightSeal.Content.Scenes.House.HousePlan;

namespace NightSeal.Content.Scenes.House;

/// <summary>
/// Everything of the house the player handles, laid out as the tips tell it. The candle, the coin and
/// the feather lie about; the rest is earned. The father trades the key of the old office for the
/// chocolate on the kitchen table; the goblet there takes the six bottles of wine until the right one;
/// the laundry's saw frees the horn from the bull's head, and the horn comes clean in the pantry's pot on
/// the stove with the maid's coarse salt and the bathroom's neutral soap; the garden's shovel digs up
/// the doll. The seal on the living-room floor takes the six.
/// </summary>
public sealed record HouseThings(
    IReadOnlyList<Item> RitualItems,
    IReadOnlyList<Item> Tools,
    IReadOnlyList<Item> Bottles,
    IReadOnlyList<CombinableItem> Takers,
    IReadOnlyList<Letter> Letters,
    IReadOnlyList<SceneObject> Incense,
    SceneObject OfficeDoor,
    Selo Seal)
{
    private static readonly Color Gold = new(0.85f, 0.66f, 0.28f);
    private static readonly Color Silver = new(0.8f, 0.82f, 0.86f);
    private const float Table = 0.78f;

    /// <summary>The seal is drawn on the living-room floor, in the open part east of the stairs.</summary>
    public static readonly Vector3 SealCenter = new(-1.7f, GroundFloor, -5f);

    public static HouseThings Build(World world, SceneObject house, HouseMaterials materials)
    {
        var things = world.CreateObject("Things", house);
        var stone = new Material("Stone", new Color(0.42f, 0.4f, 0.38f), HouseTextures.Plaster);
        var metal = new Material("Iron", new Color(0.22f, 0.22f, 0.24f));
        var earth = new Material("Earth", new Color(0.9f, 0.85f, 0.8f), SurfaceTextures.Earth) { TextureTileSize = 0.8f };
        var wood = materials.Wood;

        // What lies about, ready to take.
        var candle = Ritual(world, things, "Candle", new Vector3(-5.85f, UpperFloor + 0.9f, -9.6f), new Color(0.95f, 0.92f, 0.82f), MeshShape.Cylinder, new Vector3(0.07f, 0.25f, 0.07f));
        var coin = Ritual(world, things, "Coin", new Vector3(-10.6f, UpperFloor + Table, -1.6f), Gold, MeshShape.Cylinder, new Vector3(0.12f, 0.015f, 0.12f));
        var feather = Ritual(world, things, "Feather", new Vector3(-9.3f, Table, -10.3f), new Color(0.2f, 0.35f, 0.85f), MeshShape.Box, new Vector3(0.04f, 0.01f, 0.3f));
        var chocolate = Loose(world, things, "Chocolate", new Vector3(-9.6f, Table, -2.3f), new Color(0.3f, 0.16f, 0.08f), MeshShape.Box, new Vector3(0.16f, 0.02f, 0.08f));
        var saw = Loose(world, things, "Saw", new Vector3(-11.3f, 0.9f, -18.6f), new Color(0.6f, 0.6f, 0.62f), MeshShape.Box, new Vector3(0.5f, 0.02f, 0.14f));
        var pot = Loose(world, things, "Pot", new Vector3(-11.6f, 1f, -8.4f), metal.Color, MeshShape.Cylinder, new Vector3(0.26f, 0.16f, 0.26f));
        var salt = Loose(world, things, "Coarse Salt", new Vector3(-8.2f, 0.8f, -15f), new Color(0.92f, 0.92f, 0.9f), MeshShape.Box, new Vector3(0.12f, 0.16f, 0.08f), "CoarseSalt");
        var soap = Loose(world, things, "Neutral Soap", new Vector3(-2.5f, 0.86f, -16f), new Color(0.85f, 0.9f, 0.75f), MeshShape.Box, new Vector3(0.1f, 0.04f, 0.07f), "NeutralSoap");
        var shovel = Loose(world, things, "Shovel", new Vector3(-1.6f, 0, -20.8f), new Color(0.45f, 0.35f, 0.25f), MeshShape.Box, new Vector3(0.18f, 0.04f, 1.1f));
        Vector3[] wineRacks =
        [
            new(-7f, 0.95f, -0.4f), new(-6.6f, 0.95f, -0.4f),
            new(-11.6f, 1.4f, -7.2f),
            new(-8.2f, UpperFloor + Table, -0.8f),
            new(-11.4f, UpperFloor + 0.5f, -9.8f),
            new(-7.3f, UpperFloor + 0.5f, -15.6f),
        ];
        var bottles = wineRacks.Select((place, i) => Loose(world, things, $"{ChaliceItem.WineName} {i + 1}", place, new Color(0.35f, 0.02f, 0.06f), MeshShape.Cylinder, new Vector3(0.09f, 0.32f, 0.09f), "Wine")).ToArray();

        // What is earned: waiting out of sight until a combination hands it over.
        var key = Earned(Loose(world, things, "Office Key", new Vector3(-1.2f, UpperFloor + 0.7f, -1.8f), new Color(0.7f, 0.6f, 0.35f), MeshShape.Box, new Vector3(0.18f, 0.03f, 0.06f), "Key"));
        var tarnished = Earned(Loose(world, things, "Tarnished Horn", new Vector3(-5.3f, 1.9f, -5f), new Color(0.25f, 0.24f, 0.22f), MeshShape.Cylinder, new Vector3(0.06f, 0.28f, 0.06f), "TarnishedHorn"));
        var horn = Earned(Ritual(world, things, "Silver Horn", new Vector3(-11.55f, 1.02f, -3.6f), Silver, MeshShape.Cylinder, new Vector3(0.06f, 0.28f, 0.06f)));
        var chalice = Earned(Ritual(world, things, "Chalice", new Vector3(-8.3f, 1.05f, -6.3f), Gold, MeshShape.Cylinder, new Vector3(0.14f, 0.22f, 0.14f)));
        var doll = Earned(Ritual(world, things, "Doll", new Vector3(-6f, 0.1f, -30.2f), new Color(0.6f, 0.45f, 0.4f), MeshShape.Capsule, new Vector3(0.12f, 0.26f, 0.12f)));

        // The father lies in his bed against the north wall of his room.
        Blocks.Box(world, things, "FatherBed", new Vector3(-1.6f, UpperFloor + 0.25f, -1.2f), new Vector3(1.6f, 0.5f, 2.1f), wood);
        var father = Props.Taker(world, things, "Father", new Vector3(-1.6f, UpperFloor + 0.5f, -1.4f), new Vector3(0.55f, 0.3f, 1.7f), new Material("FatherNightshirt", new Color(0.55f, 0.52f, 0.46f)), TextTable.Both("House.Father"),
            Combination(new CombinableItem { returnItemType = CombinableItem.ReturnItemType.SingleItem }, "House.FatherGivesKey", [chocolate], key));

        // His head on the pillow at the wall end, grey and thin.
        Blocks.Box(world, things, "FatherPillow", new Vector3(-1.6f, UpperFloor + 0.56f, -0.45f), new Vector3(0.6f, 0.12f, 0.35f), new Material("Pillow", new Color(0.75f, 0.72f, 0.66f)));
        var head = world.CreateObject("FatherHead", father.SceneObject);
        head.Transform.Position = new Vector3(-1.6f, UpperFloor + 0.72f, -0.5f);
        head.AddComponent(new MeshRenderer(MeshShape.Sphere, new Material("FatherSkin", new Color(0.55f, 0.5f, 0.45f)), new Vector3(0.24f, 0.26f, 0.28f)));

        // The old office's locked door fills its doorway until the key opens it.
        var door = Props.Taker(world, things, "OldOfficeDoor", new Vector3(-7.5f, 0, OldOfficeDoor), new Vector3(0.12f, DoorHeight, DoorWidth), wood, TextTable.Both("House.OfficeDoor"),
            Combination(new CombinableItem { returnItemType = CombinableItem.ReturnItemType.SingleItem }, "House.OfficeOpens", [key], gives: null));
        door.itensToDestroy = [door.SceneObject];

        // The bull's head on the stairs' wall, its horn stuck fast.
        var hornOnHead = world.CreateObject("BullHorn", new Vector3(-5.3f, 2.05f, -4.75f), things);
        hornOnHead.AddComponent(new MeshRenderer(MeshShape.Cylinder, new Material("HornOnHead", Silver with { R = 0.5f, G = 0.5f, B = 0.48f }), new Vector3(0.06f, 0.3f, 0.06f)));
        var bullHead = Props.Taker(world, things, "BullHead", new Vector3(-5.35f, 1.55f, -5f), new Vector3(0.5f, 0.5f, 0.45f), new Material("BullHide", new Color(0.3f, 0.2f, 0.15f)), TextTable.Both("House.BullHead"),
            Combination(new CombinableItem { returnItemType = CombinableItem.ReturnItemType.SingleItem }, "House.HornSawnOff", [saw], tarnished));
        bullHead.itensToDestroy = [hornOnHead];

        // The kitchen's stove takes the pot; the pot on it takes the horn, the salt and the soap and leaves the horn clean inside.
        var potOnStove = Props.Taker(world, things, "PotOnStove", new Vector3(-11.55f, 0.86f, -3.6f), new Vector3(0.3f, 0.18f, 0.3f), metal, TextTable.Both("House.PotOnStove"),
            Combination(new CombinableItem { returnItemType = CombinableItem.ReturnItemType.MultipleItens }, "House.HornCleaned", [tarnished, salt, soap], gives: null));
        potOnStove.itensToSpawn = [horn.SceneObject];
        potOnStove.SceneObject.SetActive(false);
        var stove = Props.Taker(world, things, "Stove", new Vector3(-11.55f, 0, -3.6f), new Vector3(0.7f, 0.86f, 0.7f), metal, TextTable.Both("House.Stove"),
            Combination(new CombinableItem { returnItemType = CombinableItem.ReturnItemType.SingleItem }, "House.PotPlaced", [pot], gives: null));
        stove.itensToSpawn = [potOnStove.SceneObject];

        // The sacred goblet on its stand in the old office.
        var goblet = Props.Taker(world, things, "Goblet", new Vector3(-8.3f, 0, -6.3f), new Vector3(0.5f, 1.05f, 0.5f), stone, TextTable.Both("House.Goblet"),
            Combination(new ChaliceItem { returnItemType = CombinableItem.ReturnItemType.MultipleItens }, "House.GobletFilled", bottles, chalice));

        // A mound of fresh earth at the back of the garden.
        var mound = Props.Taker(world, things, "Mound", new Vector3(-6f, 0, -30.2f), new Vector3(1.2f, 0.35f, 0.9f), earth, TextTable.Both("House.Mound"),
            Combination(new CombinableItem { returnItemType = CombinableItem.ReturnItemType.SingleItem }, "House.DollDugUp", [shovel], doll));

        Item[] ritualItems = [candle, coin, feather, horn, chalice, doll];
        var seal = RitualSeal.Build(world, things, SealCenter, ritualItems, TextTable.Both("House.Seal"));
        var letters = HouseLetters.Build(world, things);
        var incense = IncensePlaces.Select(place =>
        {
            var stick = world.Instantiate(ExplorationCast.IncenseStick, place, Quaternion.Identity, things);
            stick.AddComponent(new Outline { OutlineColor = new Color(1f, 0.55f, 0.25f) });
            return stick;
        }).ToArray();
        return new HouseThings(
            ritualItems,
            [chocolate, saw, pot, salt, soap, shovel, key, tarnished],
            bottles,
            [father, door, bullHead, stove, potOnStove, goblet, mound, seal],
            letters,
            incense,
            door.SceneObject,
            seal);
    }

    /// <summary>Protective incense spread through the house: a stick in each part of it.</summary>
    private static readonly Vector3[] IncensePlaces =
    [
        new(-8.2f, GroundFloor, -4.6f),
        new(-6.8f, GroundFloor, -15f),
        new(0.2f, GroundFloor, -19.2f),
        new(-4.2f, UpperFloor, -19.3f),
        new(-11.4f, UpperFloor, -18.4f),
        new(0.2f, UpperFloor, -12.5f),
        new(-0.5f, GroundFloor, -21f),
    ];

    private static Item Loose(World world, SceneObject parent, string name, Vector3 position, Color color, MeshShape shape, Vector3 size, string? key = null) =>
        Props.Collectable(world, parent, name, TextTable.Both("House." + (key ?? name)), position, color, shape, size);

    private static Item Ritual(World world, SceneObject parent, string name, Vector3 position, Color color, MeshShape shape, Vector3 size) =>
        Props.Collectable(world, parent, name, TextTable.Both("House." + name.Replace(" ", string.Empty, StringComparison.Ordinal)), position, color, shape, size, ritual: true);

    private static Item Earned(Item item)
    {
        item.SceneObject.SetActive(false);
        return item;
    }

    private static T Combination<T>(T taker, string messageKey, IEnumerable<Item> takes, Item? gives)
        where T : CombinableItem
    {
        var message = TextTable.Both(messageKey);
        taker.combinationSuccessMessage = message.Portuguese;
        taker.combinationSuccessMessageEnglish = message.English;
        taker.itensToCombine = takes.Select(item => item.SceneObject).ToList();
        taker.itemToSendToInventory = gives?.SceneObject;
        return taker;
    }
}
