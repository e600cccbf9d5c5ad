using System.Globalization;
using NightSeal.Engine.Device;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;
using NightSeal.Game.Scenes;

namespace NightSeal.Game.Items;

/// <summary>
/// An object of the house that accepts items dragged onto it from the inventory: at once on one
/// accepted item, or only after all of them, counting down. Completing it may destroy objects,
/// reveal others and hand a new item to the inventory. The player can also read it.
/// </summary>
public class CombinableItem : Component, IChecksSceneData
{
    public enum ReturnItemType
    {
        SingleItem = 0,
        MultipleItens = 1,
    }

    /// <summary>Portuguese text read by the scanner.</summary>
    public string observation = string.Empty;

    public string observationEnglish = string.Empty;

    /// <summary>Portuguese message on completion.</summary>
    public string combinationSuccessMessage = string.Empty;

    public string combinationSuccessMessageEnglish = string.Empty;

    /// <summary>The item objects accepted; the multiple kinds strike each off as it arrives.</summary>
    public List<SceneObject> itensToCombine = new();

    public List<SceneObject> itensToSpawn = new();
    public List<SceneObject> itensToDestroy = new();

    /// <summary>The object whose item goes into the inventory on completion.</summary>
    public SceneObject? itemToSendToInventory;

    public SystemLanguage systemLanguage;
    public ReturnItemType returnItemType;

    /// <summary>How many accepted items are still to come, as the messages write it.</summary>
    protected string ItemsLeft => itensToCombine.Count.ToString(CultureInfo.InvariantCulture);

    protected override void Start()
    {
        SceneObject.Tag = Tags.Observation;
        systemLanguage = World.Device.Language;
    }

    public bool IsItemCombinable(SceneObject item) => itensToCombine.Contains(item);

    /// <summary>Takes an accepted item; returns the object whose item the inventory receives, if any.</summary>
    public SceneObject? CombineItem(SceneObject item) =>
        returnItemType == ReturnItemType.MultipleItens ? CombineMultipleObjects(item) : FinishCombination(item);

    public SceneObject? FinishCombination(SceneObject item)
    {
        // No longer readable nor a drop target.
        SceneObject.Tag = Tags.Deactivated;
        SceneObject.GetComponent<Outline>()!.Enabled = false;
        DisplayMessage(InLanguage(combinationSuccessMessage, combinationSuccessMessageEnglish));
        item.Destroy();
        foreach (var destroyed in itensToDestroy)
        {
            destroyed.Destroy();
        }

        foreach (var spawned in itensToSpawn)
        {
            spawned.SetActive(true);
        }

        return itemToSendToInventory;
    }

    public virtual SceneObject? CombineMultipleObjects(SceneObject item)
    {
        itensToCombine.Remove(item);
        if (itensToCombine.Count == 0)
        {
            return FinishCombination(item);
        }

        DisplayMessage(InLanguage("BOA! FALTAM MAIS " + ItemsLeft + " ITENS", "NICE! JUST MORE " + ItemsLeft + " LEFT"));
        item.Destroy();
        return null;
    }

    /// <summary>
    /// Shows the message on the inventory's line for five seconds. The inventory runs it: an object
    /// that destroys itself on completion would otherwise leave its message on the line for good.
    /// </summary>
    public void DisplayMessage(string message)
    {
        var inventory = Inventory.Instance!;
        inventory.StartSequence(inventory.DisplayUiMessage(message));
    }

    public virtual IEnumerable<string> SceneDataProblems()
    {
        if (SceneObject.GetComponent<Outline>() is null)
        {
            yield return "has no outline to highlight it while an item is dragged over it.";
        }

        if (itemToSendToInventory is not null && itemToSendToInventory.GetComponent<Item>() is null)
        {
            yield return $"'itemToSendToInventory' ('{itemToSendToInventory.Name}') has no Item to put into the inventory.";
        }

        if (World.Instances.Find<Inventory>() is null)
        {
            yield return "shows its messages on the inventory's line, but the scene has no inventory.";
        }
    }

    protected string InLanguage(string portuguese, string english) => systemLanguage == SystemLanguage.Portuguese ? portuguese : english;

    /// <summary>The chalice and the seal count their items themselves, which only a multiple kind does.</summary>
    protected IEnumerable<string> OwnRulesProblems()
    {
        if (returnItemType != ReturnItemType.MultipleItens)
        {
            yield return $"has 'returnItemType' {returnItemType}, so its own rules never run; it must be {ReturnItemType.MultipleItens}.";
        }
    }
}
