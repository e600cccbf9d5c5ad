using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Items;

/// <summary>
/// The inventory without the mouse: the number keys 1 to 4 pick a slot (its description shows, as a
/// tap would), the pad's d-pad left and right pick the slot before or after it that holds an item,
/// and G or the pad's left shoulder drops the picked slot's item in front of the camera. The keys
/// stand in for the slots, so they do nothing while the slots cannot be used: under a letter, a
/// hiding place or the pause menu.
/// </summary>
public sealed class InventoryKeys : Component
{
    private static readonly Key[] SlotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
    private static readonly Color PickedTint = new(1f, 0.85f, 0.45f);

    public Inventory inventory = null!;

    /// <summary>The picked slot, or -1 while none is.</summary>
    public int selectedSlot = -1;

    /// <summary>The picked slot while it can be used and holds an item, or null.</summary>
    public InventoryItem? PickedItem => selectedSlot >= 0 && Holding(selectedSlot) ? inventory.inventoryItems[selectedSlot] : null;

    protected override void Update()
    {
        var input = World.Input;
        for (var i = 0; i < SlotKeys.Length && i < inventory.inventoryItems.Length; i++)
        {
            if (input.KeyPressed(SlotKeys[i]) && Usable(i))
            {
                Pick(i);
            }
        }

        var step = (input.PadPressed(PadButton.DpadRight) ? 1 : 0) - (input.PadPressed(PadButton.DpadLeft) ? 1 : 0);
        if (step != 0 && NextHolding(step) is var next and >= 0)
        {
            Pick(next);
        }

        if ((input.KeyPressed(Key.G) || input.PadPressed(PadButton.LeftShoulder)) && PickedItem is { } picked)
        {
            inventory.RemoveItem(picked);
            Pick(-1);
        }
    }

    private bool Usable(int slot) => inventory.inventoryItems[slot].buttonComponent.IsInteractable;

    private bool Holding(int slot) => Usable(slot) && inventory.inventoryItems[slot].name.Length > 0;

    /// <summary>The first slot that way from the picked one, round the end of the row, that holds an item; -1 when none does.</summary>
    private int NextHolding(int step)
    {
        var count = inventory.inventoryItems.Length;
        var from = selectedSlot >= 0 ? selectedSlot : step > 0 ? -1 : count;
        for (var i = 1; i <= count; i++)
        {
            var slot = (((from + (step * i)) % count) + count) % count;
            if (Holding(slot))
            {
                return slot;
            }
        }

        return -1;
    }

    private void Pick(int slot)
    {
        if (selectedSlot >= 0)
        {
            inventory.inventoryItems[selectedSlot].picture.Color = Color.White;
        }

        selectedSlot = slot;
        if (slot < 0)
        {
            return;
        }

        var picked = inventory.inventoryItems[slot];
        picked.picture.Color = PickedTint;
        picked.buttonComponent.Clicked.Invoke();
    }
}
