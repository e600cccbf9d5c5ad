using NightSeal.Engine.Scene;

namespace NightSeal.Game.Items;

/// <summary>
/// The chalice: takes the wine bottles one at a time. Which attempt holds the right wine is drawn
/// when the chalice starts; only the number of bottles left decides it, not which bottle is offered.
/// The right one completes the chalice and the other bottles are cleared from the inventory.
/// </summary>
public sealed class ChaliceItem : CombinableItem
{
    /// <summary>Every wine bottle's item name contains this.</summary>
    public const string WineName = "Vinho Sangue de Dragao";

    /// <summary>One flag per bottle; the one set is the number of bottles left when the right wine is offered.</summary>
    public bool[] wines = new bool[6];

    protected override void Start()
    {
        base.Start();
        CreateRandomCorrectWine();
    }

    public void CreateRandomCorrectWine() => wines[World.Random.Next(0, wines.Length)] = true;

    /// <summary>A position past the flags (a seventh bottle) is never the right one.</summary>
    public bool IsThisTheCorrectWine(int position) => position < wines.Length && wines[position];

    public void ClearInventoryWines() => Inventory.Instance!.DiscardItem(WineName);

    public override SceneObject? CombineMultipleObjects(SceneObject item)
    {
        itensToCombine.Remove(item);
        if (IsThisTheCorrectWine(itensToCombine.Count))
        {
            var result = FinishCombination(item);
            ClearInventoryWines();
            return result;
        }

        DisplayMessage(InLanguage("ESSA MERDA DE VINHO NÃO É O CERTO. TENHO QUE TESTAR OUTRO.", "THIS IS NOT THE CORRECT WINE. I NEED TO TRY ANOTHER ONE"));
        item.Destroy();
        return null;
    }

    public override IEnumerable<string> SceneDataProblems() => base.SceneDataProblems().Concat(OwnRulesProblems()).Concat(BottleProblems());

    private IEnumerable<string> BottleProblems()
    {
        if (itensToCombine.Count != wines.Length)
        {
            yield return $"accepts {itensToCombine.Count} bottles but has {wines.Length} wine flags; some draws could never be met.";
        }
    }
}
