using System.Numerics;
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Enemies;
using NightSeal.Game.Scenes;
using NightSeal.Game.State;

namespace NightSeal.Game.Items;

/// <summary>
/// The row of item slots: takes picked-up items into the first free slot, drops them back into the
/// house in front of the camera, and owns the message line every short text is shown on. Picking up
/// and dropping make a noise the hunter hears, depending on the difficulty.
/// </summary>
public sealed class Inventory : Component, IDeclaresSceneNeeds, IChecksSceneData
{
    /// <summary>What the empty-slot search reports when every slot is taken, so a row holds at most this many.</summary>
    public const int NoEmptySlot = 10;

    public const float MessageDuration = 5f;

    /// <summary>The live Inventory of the world running on this thread, or null when its scene has none.</summary>
    public static Inventory? Instance => Published<Inventory>.Instance;

    public SystemLanguage systemLanguage;

    /// <summary>Places dropped items one unit in front of it, under the pointer.</summary>
    public Camera mainCamera = null!;

    /// <summary>The message line.</summary>
    public TextLabel itemDescriptionUI = null!;

    public Sprite emptySlot = null!;

    /// <summary>Arranges the slots in a row; <see cref="ResetUi"/> puts them back in their places.</summary>
    public HorizontalLayoutGroup inventoryUI = null!;

    /// <summary>The slots in the order of the row.</summary>
    public InventoryItem[] inventoryItems = new InventoryItem[4];

    public Bume bume = null!;

    /// <summary>Set on easy: drops and combinations make no noise.</summary>
    public bool areEnemiesDeaf;

    /// <summary>Set on hard: picking an item up makes a noise too.</summary>
    public bool areEnemiesHiperSensitiveToSounds;

    private AudioManager Audio => World.FindComponent<AudioManager>()!;

    protected override void Start()
    {
        Publish(this);
        bume = World.FindComponent<Bume>()!;
        systemLanguage = World.Device.Language;
    }

    /// <summary>Puts the item into the first empty slot; a full inventory takes nothing and says nothing.</summary>
    public void AddItem(Item collectedItem)
    {
        var index = SearchForEmptySlot();
        if (index >= inventoryItems.Length)
        {
            return;
        }

        var itemDescription = systemLanguage == SystemLanguage.Portuguese ? collectedItem.description : collectedItem.englishDescription;
        inventoryItems[index].Hold(collectedItem, itemDescription);
        if (collectedItem.isRitualItem)
        {
            // Only the house has stages; a scene without them still takes ritual items.
            World.FindComponent<StageProgression>()?.NewItemCollected();
        }

        Audio.PlayEffect(SoundNames.PickUpItem);
        if (areEnemiesHiperSensitiveToSounds)
        {
            AlertHunter(collectedItem.Transform.Position);
        }
    }

    /// <summary>
    /// Adds the item and clears its ritual mark whether or not it found a slot, so an item counts
    /// toward the progression at most once: what every pick-up does.
    /// </summary>
    public void CollectItem(Item collectedItem)
    {
        AddItem(collectedItem);
        collectedItem.isRitualItem = false;
    }

    /// <summary>Empties the slot and drops its object a unit in front of the camera under the pointer, onto what lies below.</summary>
    public void RemoveItem(InventoryItem itemToBeRemoved)
    {
        var dropped = itemToBeRemoved.itemPrefab;
        itemToBeRemoved.Clear(emptySlot);
        var dropPoint = DropPoint.UnderPointer(World, mainCamera);
        // A discarded slot has no object left to drop; it still sounds like a drop.
        if (dropped is not null)
        {
            dropped.Transform.Position = dropPoint;
            dropped.SetActive(true);
        }

        ResetUi();
        Audio.PlayEffect(SoundNames.DropItem);
        if (!areEnemiesDeaf)
        {
            AlertHunter(dropPoint);
        }
    }

    /// <summary>
    /// Empties, without dropping anything, every slot whose name contains the text; their objects
    /// stay hidden in the house for good.
    /// </summary>
    public void DiscardItem(string itemName)
    {
        foreach (var slot in inventoryItems)
        {
            if (slot.name.Contains(itemName, StringComparison.Ordinal))
            {
                slot.Clear(emptySlot);
            }
        }
    }

    /// <summary>Shows the text on the message line for five seconds of game time, then clears the line whatever it shows by then.</summary>
    public IEnumerable<Wait> DisplayUiMessage(string messageToShow)
    {
        itemDescriptionUI.Text = messageToShow;
        yield return Wait.Seconds(MessageDuration);
        itemDescriptionUI.Text = string.Empty;
    }

    /// <summary>Turning the layout off and on puts every slot back into its place in the row.</summary>
    public void ResetUi()
    {
        inventoryUI.Enabled = false;
        inventoryUI.Enabled = true;
    }

    public void DeclareNeeds(SceneNeeds needs) => needs.Sound(SoundNames.PickUpItem, SoundNames.DropItem);

    public IEnumerable<string> SceneDataProblems()
    {
        if (inventoryItems.Length > NoEmptySlot)
        {
            yield return $"has {inventoryItems.Length} slots, but the empty-slot search tells only {NoEmptySlot} apart.";
        }
    }

    internal int SearchForEmptySlot()
    {
        for (var index = 0; index < inventoryItems.Length; index++)
        {
            if (inventoryItems[index].name.Length == 0)
            {
                return index;
            }
        }

        return NoEmptySlot;
    }

    private void AlertHunter(Vector3 noisePosition) => StartSequence(bume.Alert(noisePosition));
}
