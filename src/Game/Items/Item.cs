using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Scenes;

namespace NightSeal.Game.Items;

/// <summary>A collectable object in the house: what goes into an inventory slot when it is picked up.</summary>
public sealed class Item : Component, IChecksSceneData
{
    /// <summary>Copied into the slot; a slot with an empty name counts as empty.</summary>
    public string name = string.Empty;

    /// <summary>Portuguese description.</summary>
    public string description = string.Empty;

    public string englishDescription = string.Empty;
    public Sprite picture = null!;

    /// <summary>Hidden while the item is held and shown again where it is dropped; as a rule the item's own object.</summary>
    public SceneObject itemPrefab = null!;

    /// <summary>Counts toward the stage progression when it enters the inventory; cleared after that, so it counts once.</summary>
    public bool isRitualItem;

    public IEnumerable<string> SceneDataProblems()
    {
        if (name.Length == 0)
        {
            // The slot it went into would still be taken for empty and the next item would overwrite it.
            yield return "has an empty 'name', so its slot would count as empty.";
        }
    }
}
