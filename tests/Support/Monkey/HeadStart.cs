using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Items;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// Carries a night some way along the puzzle before the monkey plays it, so that its random play also
/// meets the late night: the possessed house, the enemies woken by the stages, the seal half laid. Each
/// step is one thing a player does, through the handlers the input reaches: a pick-up as the scanner
/// makes it, or a held item given to an object that takes it as a finished drag does. It never lays the
/// last ritual item, which ends the night; that is left to the monkey.
/// </summary>
public sealed class HeadStart(HouseView house, MonkeyRandom random)
{
    /// <summary>Takes one step; false when there is none to take.</summary>
    public bool Step()
    {
        var held = house.Inventory.inventoryItems.Where(slot => slot.itemPrefab is not null).ToList();
        var gifts = held.SelectMany(slot => Takers(slot.itemPrefab!, readyOnly: true).Where(AllowedNow).Select(taker => (slot, taker))).ToList();
        if (gifts.Count > 0)
        {
            var (slot, taker) = random.Pick(gifts);
            slot.lastObjectSeen = taker.SceneObject;
            slot.CombineItens();
            return true;
        }

        var wanted = house.World.FindObjectsWithTag(Tags.Item).Where(item => Takers(item, readyOnly: false).Any()).ToList();
        if (wanted.Count == 0)
        {
            return false;
        }

        if (held.Count == house.Inventory.inventoryItems.Length)
        {
            // Full, and nothing held fits anywhere yet: put something down to make room.
            house.Inventory.RemoveItem(random.Pick(held));
            return true;
        }

        var item = random.Pick(wanted).GetComponent<Item>()!;
        house.Inventory.CollectItem(item);
        return true;
    }

    /// <summary>The objects that take the item: those ready for it now, or also those still to come (a pot not yet on the stove).</summary>
    private IEnumerable<CombinableItem> Takers(SceneObject item, bool readyOnly) =>
        house.Takers.Where(taker => !taker.SceneObject.IsDestroyed && taker.IsItemCombinable(item)
            && (readyOnly ? taker.SceneObject.ActiveInHierarchy && taker.SceneObject.CompareTag(Tags.Observation) : !taker.SceneObject.CompareTag(Tags.Deactivated)));

    private bool AllowedNow(CombinableItem taker) => taker != house.Seal || house.Seal.itensToCombine.Count > 1;
}
