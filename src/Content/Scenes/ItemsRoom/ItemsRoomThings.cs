/*
 * Builds the items room's handled things into a world and returns them in one record, so callers
 * can reach each piece without searching the scene. Build works in dependency order: furniture,
 * then collectables, then the takers that refer to those collectables, and last the seal. Loose
 * and Ritual create the collectables, and Combination fills in what a taker accepts, says and
 * gives. Takers hold references to scene objects, so an item and the combination that uses it must
 * come from the same Build call.
 */
using System.Numerics;
using NightSeal.Content.Building;
using NightSeal.Content.Text;
using NightSeal.Content.Textures;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Interaction;
using NightSeal.Game.Items;

namespace NightSeal.Content.Scenes.ItemsRoom;

/// <summary>
/// Everything of the items room the player handles. Three ritual items lie about (the coin, the
/// feather, the silver horn); the other three are earned: the candle from the candelabra (matches
/// and wax), the doll from the chest (its key), the chalice from the stand (the one right wine of six).
/// </summary>
public sealed record ItemsRoomThings(
    Letter Letter,
    SceneObject IncensePickup,
    Item Key,
    Item Matches,
    Item Wax,
    IReadOnlyList<Item> Bottles,
    IReadOnlyList<Item> RitualItems,
    CombinableItem Chest,
    CombinableItem Candelabra,
    ChaliceItem ChaliceStand,
    Selo Seal)
{
    private static readonly Color Gold = new(0.85f, 0.66f, 0.28f);

    /// <summary>
    /// Creates everything under a "Things" object parented to the given room. Each item must exist
    /// before the taker that names it, so the order of the blocks below matters.
    /// </summary>
    public static ItemsRoomThings Build(World world, SceneObject room)
    {
        var things = world.CreateObject("Things", room);
        var wood = new Material("Furniture", new Color(0.35f, 0.25f, 0.18f), HouseTextures.DarkWood);
        var stone = new Material("Stone", new Color(0.42f, 0.4f, 0.38f), HouseTextures.Plaster);
        Blocks.Table(world, things, "Table", new Vector3(-3, 0, -9.5f), new Vector3(1.6f, 0.06f, 0.9f), 0.78f, wood);
        // The box is placed by its centre: 0.5 plus half its height of 1 puts the top at y 1, the
        // height the bottles are given. Changing one means changing the other.
        Blocks.Box(world, things, "Shelf", new Vector3(-9, 0.5f, -7.35f), new Vector3(2.6f, 1f, 0.5f), wood);

        var letter = Props.Letter(world, things, new Vector3(-3.4f, 0.78f, -9.4f), TextTable.Both("ItemsRoom.Letter"));
        var incense = world.Instantiate(Gameplay.ExplorationCast.IncenseStick, new Vector3(-7.5f, 0, -9), Quaternion.Identity, things);

        var key = Loose(world, things, "Key", new Vector3(-6.6f, 0, -13.7f), new Color(0.7f, 0.6f, 0.35f), MeshShape.Box, new Vector3(0.18f, 0.03f, 0.06f));
        var matches = Loose(world, things, "Matches", new Vector3(-2.5f, 0.78f, -9.6f), new Color(0.75f, 0.2f, 0.12f), MeshShape.Box, new Vector3(0.12f, 0.04f, 0.08f));
        var wax = Loose(world, things, "Wax", new Vector3(-8, 0, -16.2f), new Color(0.92f, 0.9f, 0.8f), MeshShape.Cylinder, new Vector3(0.12f, 0.1f, 0.12f));
        // Bottles 1 to 6 run from x -10.1 to -7.9 in steps of 0.44, within the shelf's span of
        // -10.3 to -7.7. The numbered names tell them apart while one description key serves all
        // six. ToArray matters because Select is lazy: without it, each later enumeration would
        // create another set of bottles.
        var bottles = Enumerable.Range(1, 6)
            .Select(i => Loose(world, things, $"{ChaliceItem.WineName} {i}", new Vector3(-10.1f + (0.44f * (i - 1)), 1f, -7.35f), new Color(0.35f, 0.02f, 0.06f), MeshShape.Cylinder, new Vector3(0.09f, 0.32f, 0.09f), "ItemsRoom.Wine"))
            .ToArray();

        // The candle's 1.25 follows the candelabra's height of 1.2, as the chalice's 1.05 follows
        // the stand's 1 and the doll's 0.55 the chest's 0.5. Move an earned item together with its
        // taker.
        var candle = Ritual(world, things, "Candle", new Vector3(-1, 1.25f, -8), new Color(0.95f, 0.92f, 0.82f), MeshShape.Cylinder, new Vector3(0.07f, 0.25f, 0.07f), earned: true);
        var coin = Ritual(world, things, "Coin", new Vector3(-9.5f, 0, -12.5f), Gold, MeshShape.Cylinder, new Vector3(0.12f, 0.015f, 0.12f));
        var feather = Ritual(world, things, "Feather", new Vector3(-3.5f, 0, -13), new Color(0.15f, 0.15f, 0.18f), MeshShape.Box, new Vector3(0.04f, 0.01f, 0.3f));
        var horn = Ritual(world, things, "Silver Horn", new Vector3(-0.6f, 0, -16.3f), new Color(0.8f, 0.82f, 0.86f), MeshShape.Cylinder, new Vector3(0.06f, 0.28f, 0.06f));
        var chalice = Ritual(world, things, "Chalice", new Vector3(-4, 1.05f, -16), Gold, MeshShape.Cylinder, new Vector3(0.14f, 0.22f, 0.14f), earned: true);
        var doll = Ritual(world, things, "Doll", new Vector3(-11.6f, 0.55f, -15.5f), new Color(0.6f, 0.45f, 0.4f), MeshShape.Capsule, new Vector3(0.12f, 0.26f, 0.12f), earned: true);
        // Holds the earned items too, although they are still inactive here, so the seal is built
        // with all six.
        Item[] ritualItems = [candle, coin, feather, horn, chalice, doll];

        var chest = Props.Taker(world, things, "Chest", new Vector3(-11.6f, 0, -15.5f), new Vector3(0.8f, 0.5f, 0.5f), wood, TextTable.Both("ItemsRoom.Chest"), Combination(CombinableItem.ReturnItemType.SingleItem, "ItemsRoom.ChestOpened", [key], doll));
        var candelabra = Props.Taker(world, things, "Candelabra", new Vector3(-1, 0, -8), new Vector3(0.35f, 1.2f, 0.35f), stone, TextTable.Both("ItemsRoom.Candelabra"), Combination(CombinableItem.ReturnItemType.MultipleItens, "ItemsRoom.CandleLit", [matches, wax], candle));
        // Passes a ChaliceItem, not a plain CombinableItem, because the record exposes the stand
        // under that type. All six bottles are listed as acceptable; this code does not mark which
        // one is right.
        var stand = Props.Taker(world, things, "ChaliceStand", new Vector3(-4, 0, -16), new Vector3(0.6f, 1f, 0.6f), stone, TextTable.Both("ItemsRoom.ChaliceStand"), Combination(new ChaliceItem { returnItemType = CombinableItem.ReturnItemType.MultipleItens }, "ItemsRoom.ChaliceFilled", bottles, chalice));
        var seal = RitualSeal.Build(world, things, new Vector3(-6, 0, -10.6f), ritualItems, TextTable.Both("ItemsRoom.Seal"));
        return new ItemsRoomThings(letter, incense, key, matches, wax, bottles, ritualItems, chest, candelabra, stand, seal);
    }

    /// <summary>
    /// Without a descriptionKey the text key is built from the name as it stands, so "Wax" reads
    /// "ItemsRoom.Wax". Spaces are kept here, unlike in Ritual, so a name with spaces needs its own
    /// key.
    /// </summary>
    private static Item Loose(World world, SceneObject parent, string name, Vector3 position, Color color, MeshShape shape, Vector3 size, string? descriptionKey = null) =>
        Props.Collectable(world, parent, name, TextTable.Both(descriptionKey ?? $"ItemsRoom.{name}"), position, color, shape, size);

    /// <summary>A ritual item; an earned one waits out of sight until its combination hands it over.</summary>
    private static Item Ritual(World world, SceneObject parent, string name, Vector3 position, Color color, MeshShape shape, Vector3 size, bool earned = false)
    {
        // Spaces are dropped for the text key only: "Silver Horn" looks up "ItemsRoom.SilverHorn"
        // but keeps its spaced name.
        var item = Props.Collectable(world, parent, name, TextTable.Both($"ItemsRoom.{name.Replace(" ", string.Empty, StringComparison.Ordinal)}"), position, color, shape, size, ritual: true);
        item.SceneObject.SetActive(!earned);
        return item;
    }

    private static CombinableItem Combination(CombinableItem.ReturnItemType kind, string messageKey, IEnumerable<Item> takes, Item gives) =>
        Combination(new CombinableItem { returnItemType = kind }, messageKey, takes, gives);

    /// <summary>
    /// Returns the same taker it was given, typed as T, so a ChaliceItem stays one for the caller.
    /// </summary>
    private static T Combination<T>(T taker, string messageKey, IEnumerable<Item> takes, Item gives)
        where T : CombinableItem
    {
        var message = TextTable.Both(messageKey);
        taker.combinationSuccessMessage = message.Portuguese;
        taker.combinationSuccessMessageEnglish = message.English;
        // Stores scene objects, not Item components, in a new list, so later changes to the source
        // array do not reach the taker.
        taker.itensToCombine = takes.Select(item => item.SceneObject).ToList();
        // A reward is required: a null gives would throw here.
        taker.itemToSendToInventory = gives.SceneObject;
        return taker;
    }
}
