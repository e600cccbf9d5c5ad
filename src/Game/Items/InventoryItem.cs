using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;

namespace NightSeal.Game.Items;

/// <summary>One slot of the inventory row: the item it holds, and a tap that shows the item's description.</summary>
public sealed partial class InventoryItem : Component
{
    /// <summary>The held item's name; empty when the slot is empty.</summary>
    public string name = string.Empty;

    /// <summary>The held item's description in the device language.</summary>
    public string description = string.Empty;

    public Image picture = null!;

    /// <summary>The held item's object, kept inactive in the house while the item is held.</summary>
    public SceneObject? itemPrefab;

    public Inventory inventory = null!;
    public Button buttonComponent = null!;

    protected override void Start()
    {
        inventory = Inventory.Instance!;
        SetClickEvent();
    }

    public void SetClickEvent()
    {
        buttonComponent = SceneObject.GetComponent<Button>()!;
        buttonComponent.Clicked.AddListener(() => StartSequence(inventory.DisplayUiMessage(description)));
    }

    internal void Hold(Item item, string itemDescription)
    {
        name = item.name;
        picture.Sprite = item.picture;
        itemPrefab = item.itemPrefab;
        item.itemPrefab.SetActive(false);
        description = itemDescription;
    }

    /// <summary>Empties the slot and forgets its object, which stays wherever it is.</summary>
    internal void Clear(Sprite emptySlot)
    {
        name = string.Empty;
        description = string.Empty;
        picture.Sprite = emptySlot;
        itemPrefab = null;
    }
}
