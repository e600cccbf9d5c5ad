using NightSeal.Engine.Scene;
using NightSeal.Game;
using NightSeal.Game.Items;

namespace NightSeal.Testing.Bot;

/// <summary>
/// What the bot can do next towards the end of the night, worked out from the scene's data alone. The seal
/// needs its ritual items; an item that is not lying about comes from the object that sends it to the
/// inventory or reveals it when completed, which in turn needs its own items first, and so on down. Objects
/// whose completion destroys something (a locked door) are worked on too when asked, to open a way.
/// </summary>
internal sealed class NightPlan(BotScene scene)
{
    /// <summary>
    /// The deliveries and pick-ups open now, the incense to take, and the letters still to read when asked
    /// to read them. An item is picked up only once something that takes it can be reached: carrying the
    /// wines before the room of the goblet is open would fill every slot and leave no room for its key.
    /// </summary>
    public List<BotTask> Tasks(bool openWays, IReadOnlySet<SceneObject> lettersRead, bool readLetters, Func<SceneObject, bool> reachable)
    {
        var needs = Gather(openWays);
        var tasks = new List<BotTask>();
        foreach (var slot in scene.Inventory.inventoryItems)
        {
            if (slot.itemPrefab is { } held && needs.Items.Contains(held))
            {
                tasks.AddRange(needs.Takers.Where(t => t.SceneObject.ActiveInHierarchy && t.IsItemCombinable(held)).Select(t => new Deliver(slot, t)));
            }
        }

        if (HasFreeSlot)
        {
            tasks.AddRange(needs.Items.Where(Lying)
                .Where(item => needs.Takers.Any(taker => taker.SceneObject.ActiveInHierarchy && taker.IsItemCombinable(item) && reachable(taker.SceneObject)))
                .Select(item => new PickUp(item.GetComponent<Item>()!)));
        }

        tasks.AddRange(scene.IncenseSticks.Select(stick => new TakeIncense(stick)));
        if (readLetters)
        {
            tasks.AddRange(scene.LettersLying.Where(letter => !lettersRead.Contains(letter.SceneObject)).Select(letter => new ReadLetter(letter)));
        }

        return tasks;
    }

    /// <summary>A slot whose item nothing needs any more, not even a way to open, to make room when the inventory is full.</summary>
    public int? UnneededSlot()
    {
        if (HasFreeSlot)
        {
            return null;
        }

        var needs = Gather(openWays: true);
        var slots = scene.Inventory.inventoryItems;
        var index = Array.FindIndex(slots, slot => slot.itemPrefab is { } held && !needs.Items.Contains(held));
        return index >= 0 ? index : null;
    }

    private Needs Gather(bool openWays)
    {
        var needs = new Needs(scene);
        needs.Complete(scene.Seal);
        if (openWays)
        {
            foreach (var opener in scene.Takers.Where(t => t.itensToDestroy.Count > 0))
            {
                needs.Complete(opener);
            }
        }

        return needs;
    }

    private bool HasFreeSlot => scene.Inventory.inventoryItems.Any(slot => slot.name.Length == 0);

    private static bool Lying(SceneObject item) => item.ActiveInHierarchy && item.CompareTag(Tags.Item) && item.GetComponent<Item>() is not null;

    private static bool Done(CombinableItem taker) =>
        taker.SceneObject.IsDestroyed || taker.SceneObject.CompareTag(Tags.Deactivated) || taker.itensToCombine.Count == 0;

    /// <summary>The items and the objects taking them that the night still needs, gathered from one goal down.</summary>
    private sealed class Needs(BotScene scene)
    {
        private readonly List<CombinableItem> _allTakers = scene.Takers.ToList();

        public HashSet<SceneObject> Items { get; } = new();

        public HashSet<CombinableItem> Takers { get; } = new();

        public void Complete(CombinableItem taker)
        {
            if (Done(taker) || !Takers.Add(taker))
            {
                return;
            }

            foreach (var item in taker.itensToCombine)
            {
                Obtain(item);
            }

            // A taker that is not out yet (the pot that only stands on the stove once the stove has it) comes from what shows it.
            if (!taker.SceneObject.ActiveInHierarchy)
            {
                foreach (var producer in _allTakers.Where(t => t.itensToSpawn.Contains(taker.SceneObject)))
                {
                    Complete(producer);
                }
            }
        }

        private void Obtain(SceneObject item)
        {
            if (item.IsDestroyed || !Items.Add(item) || Lying(item) || Held(item))
            {
                return;
            }

            foreach (var producer in _allTakers.Where(t => t.itemToSendToInventory == item || t.itensToSpawn.Contains(item)))
            {
                Complete(producer);
            }
        }

        private bool Held(SceneObject item) => scene.Inventory.inventoryItems.Any(slot => slot.itemPrefab == item);
    }
}
