using NightSeal.Engine.Physics;
using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Items;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// Each of the six ritual items is in exactly one place: in the house (lying where the player can
/// reach it, not inside a hiding place, or out of sight while the combination that earns it is still to be made), in one slot of
/// the inventory, or laid on the seal, which shows its model once the item is gone. An item is never
/// destroyed before the seal takes it.
/// </summary>
public sealed class RitualItemLedger : IFrameCheck
{
    private const float ProbeRadius = 0.02f;

    private readonly Inventory _inventory;
    private readonly Entry[] _entries;

    public RitualItemLedger(HouseView house)
    {
        _inventory = house.Inventory;
        _entries = [.. house.RitualItems.Select(pair => new Entry(pair.Item, pair.Model, [.. house.Takers.Where(taker => Gives(taker, pair.Item))]))];
    }

    public string? Problem()
    {
        foreach (var entry in _entries)
        {
            if (PlaceProblem(entry) is { } problem)
            {
                return $"the ritual item '{entry.Item.Name}' {problem}";
            }
        }

        return null;
    }

    private string? PlaceProblem(Entry entry)
    {
        var item = entry.Item;
        var slots = _inventory.inventoryItems.Count(slot => slot.itemPrefab == item);
        var onSeal = entry.Model.ActiveSelf;
        if (onSeal)
        {
            return !item.IsDestroyed ? "is laid on the seal and still in the house"
                : slots > 0 ? "is laid on the seal and still in a slot"
                : null;
        }

        if (item.IsDestroyed)
        {
            return "was destroyed before the seal took it";
        }

        if (slots > 0)
        {
            return slots > 1 ? $"is held in {slots} slots at once"
                : item.ActiveSelf ? "is held in a slot and lies in the house as well"
                : null;
        }

        if (!item.ActiveInHierarchy)
        {
            return entry.Givers.Any(StillToGive) ? null : "is out of sight in the house, neither held nor still to be earned";
        }

        return HouseBounds.Outside(item.Transform.Position) is { } where ? "lies out of reach: " + where
            : HidingPlaceAround(item) is { } place ? $"lies inside the hiding place '{place}', where the scanner finds the place, not the item"
            : null;
    }

    private static string? HidingPlaceAround(SceneObject item) =>
        item.World.GetSystem<PhysicsWorld>().OverlapSphere(item.Transform.Position, ProbeRadius, LayerMask.AllButIgnoreRaycast)
            .FirstOrDefault(collider => collider.SceneObject.CompareTag(Tags.PlaceToHide))?.SceneObject.Name;

    private static bool Gives(CombinableItem taker, SceneObject item) => taker.itemToSendToInventory == item || taker.itensToSpawn.Contains(item);

    /// <summary>A taker hands its item over when its combination completes, which tags it deactivated.</summary>
    private static bool StillToGive(CombinableItem giver) => !giver.SceneObject.IsDestroyed && !giver.SceneObject.CompareTag(Tags.Deactivated);

    private sealed record Entry(SceneObject Item, SceneObject Model, CombinableItem[] Givers);
}
