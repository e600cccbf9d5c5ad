using NightSeal.Engine.Input;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Items;

/// <summary>
/// The inventory without the mouse: the number keys 1 to 4 pick a slot (its description shows, as a
/// tap would) and G drops the picked slot's item in front of the camera. The keys stand in for the
/// slots, so they do nothing while the slots cannot be used: under a letter, a hiding place or the
/// pause menu.
/// </summary>
public sealed class InventoryKeys : Component
{
    private static readonly Key[] SlotKeys = [Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4];
    private static readonly Color PickedTint = new(1f, 0.85f, 0.45f);

    public Inventory inventory = null!;

    /// <summary>The picked slot, or -1 while none is.</summary>
    public int selectedSlot = -1;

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

        if (input.KeyPressed(Key.G) && selectedSlot >= 0 && Usable(selectedSlot) && inventory.inventoryItems[selectedSlot].name.Length > 0)
        {
            inventory.RemoveItem(inventory.inventoryItems[selectedSlot]);
            Pick(-1);
        }
    }

    private bool Usable(int slot) => inventory.inventoryItems[slot].buttonComponent.IsInteractable;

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
