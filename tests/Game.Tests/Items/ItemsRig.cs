using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Navigation;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Game.Items;
using NightSeal.Testing;

namespace NightSeal.Game.Tests.Items;

/// <summary>
/// The inventory on the enemy rig's floor: a row of slots at the bottom of a canvas of its own, the
/// message line, a camera at eye height at the origin looking along +z (the player waits behind it,
/// out of view), and the hunter held on the spot far behind, so its destination is the last noise it
/// heard. Nothing has started yet: a test adds what it needs, then calls <see cref="Start"/>.
/// </summary>
internal sealed class ItemsRig
{
    public static readonly Vector3 CameraPosition = new(0, 1.5f, 0);

    public ItemsRig(int slots = 4, SystemLanguage language = SystemLanguage.English)
    {
        Enemies = new EnemyRig(language);
        Enemies.Player.Transform.Position = new Vector3(0, 0, -4);
        Hunter = Enemies.AddHunter(new Vector3(-12, 0, -12));
        Hunter.SceneObject.GetComponent<NavAgent>()!.IsStopped = true;
        Camera = World.CreateObject("MainCamera", CameraPosition).AddComponent(new Camera());

        var canvas = World.CreateObject("InventoryCanvas");
        canvas.AddComponent(new Canvas { SortOrder = 1 });
        canvas.AddComponent(RectTransform.Stretched());
        var row = World.CreateObject("InventoryRow", canvas);
        row.AddComponent(RectTransform.Pinned(Anchors.Bottom, new Vector2(0, -20), new Vector2(slots * 110, 100)));
        var layout = row.AddComponent(new HorizontalLayoutGroup { Spacing = 10 });
        var line = World.CreateObject("ItemDescription", canvas);
        line.AddComponent(RectTransform.Pinned(Anchors.Bottom, new Vector2(0, -140), new Vector2(1000, 50)));
        MessageLine = line.AddComponent(new TextLabel());

        // Before the slots, so it has published itself when they start.
        Inventory = World.CreateObject("Inventory").AddComponent(new Inventory
        {
            mainCamera = Camera,
            itemDescriptionUI = MessageLine,
            emptySlot = EmptySlot,
            inventoryUI = layout,
        });
        Inventory.inventoryItems = Enumerable.Range(0, slots).Select(i => AddSlot(row, i)).ToArray();
    }

    public Sprite EmptySlot { get; } = Picture("EmptySlot");

    public EnemyRig Enemies { get; }

    public World World => Enemies.World;

    public HeadlessHost Host => Enemies.Host;

    public Bume Hunter { get; }

    public Camera Camera { get; }

    public TextLabel MessageLine { get; }

    public Inventory Inventory { get; }

    public InventoryItem[] Slots => Inventory.inventoryItems;

    public string? EffectPlaying => Enemies.EffectPlaying;

    public static Sprite Picture(string name) => new(name, 1, 1, new byte[4]);

    public void Start() => Host.Frame();

    /// <summary>A collectable lying in the house, its own object; its descriptions are "pt NAME" and "en NAME".</summary>
    public Item AddItem(string name, Vector3? position = null, bool ritual = false)
    {
        var itemObject = World.CreateObject(name.Length > 0 ? name : "Nameless", position ?? new Vector3(3, 0, 6));
        itemObject.Tag = Tags.Item;
        return itemObject.AddComponent(new Item
        {
            name = name,
            description = "pt " + name,
            englishDescription = "en " + name,
            picture = Picture(name),
            itemPrefab = itemObject,
            isRitualItem = ritual,
        });
    }

    /// <summary>Items picked up in turn, one per slot from the left.</summary>
    public Item[] Fill(params string[] names)
    {
        var items = names.Select(name => AddItem(name)).ToArray();
        foreach (var item in items)
        {
            Inventory.CollectItem(item);
        }

        return items;
    }

    /// <summary>A box of the house with an outline to be highlighted, taking items through the given component.</summary>
    public T AddCombinable<T>(string name, Vector3 position, T combinable)
        where T : CombinableItem
    {
        var target = AddBox(name, position);
        target.AddComponent(new Outline());
        return target.AddComponent(combinable);
    }

    /// <summary>A solid box, half a metre each way unless given a size.</summary>
    public SceneObject AddBox(string name, Vector3 position, Vector3? size = null)
    {
        var box = World.CreateObject(name, position);
        box.AddComponent(new BoxCollider { Size = size ?? new Vector3(0.5f) });
        return box;
    }

    /// <summary>Where an object's centre shows on the screen, in window pixels.</summary>
    public Vector2 OnScreen(SceneObject target)
    {
        var point = Camera.WorldToScreenPoint(target.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>Presses on the slot and drags it to the first point, then on through the others, without letting go.</summary>
    public void Drag(InventoryItem slot, params Vector2[] path)
    {
        Host.MovePointer(slot.SceneObject.GetComponent<RectTransform>()!.ScreenRect.Center);
        Host.Input.PrimaryDown = true;
        Host.Frame();
        foreach (var point in path)
        {
            Host.MovePointer(point);
            Host.Frame();
        }
    }

    public void Release()
    {
        Host.Input.PrimaryDown = false;
        Host.Frame();
    }

    public void DragAndRelease(InventoryItem slot, params Vector2[] path)
    {
        Drag(slot, path);
        Release();
    }

    /// <summary>Where the hunter goes once a noise made now has reached it (a second later); null when it heard none.</summary>
    public Vector3? NoiseHeard()
    {
        Host.RunFor(Bume.AlertDelay);
        return Hunter.currentState == Bume.states.ALERT ? Hunter.agent.Destination : null;
    }

    private InventoryItem AddSlot(SceneObject row, int index)
    {
        var slot = World.CreateObject($"Slot{index}", row);
        slot.AddComponent(RectTransform.Pinned(Anchors.TopLeft, Vector2.Zero, new Vector2(100, 100)));
        var picture = slot.AddComponent(new Image { Sprite = EmptySlot });
        slot.AddComponent(new Button());
        return slot.AddComponent(new InventoryItem { picture = picture });
    }
}
