using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Game.Items;

/// <summary>
/// The ritual seal: takes the six ritual items one by one, shows each on the seal and counts down;
/// the last one ends the game with the clock's time and the ending it earns.
/// </summary>
public sealed class Selo : CombinableItem
{
    public SceneObject candle = null!;
    public SceneObject coin = null!;
    public SceneObject feather = null!;
    public SceneObject silverHorn = null!;
    public SceneObject chalice = null!;
    public SceneObject doll = null!;

    /// <summary>The placed-item models on the seal, inactive until their item is placed.</summary>
    public SceneObject sealCandle = null!;
    public SceneObject sealCoin = null!;
    public SceneObject sealFeather = null!;
    public SceneObject sealSilverHorn = null!;
    public SceneObject sealChalice = null!;
    public SceneObject sealDoll = null!;

    /// <summary>Never gives an item back.</summary>
    public override SceneObject? CombineMultipleObjects(SceneObject item)
    {
        itensToCombine.Remove(item);
        if (itensToCombine.Count == 0)
        {
            // The ending scene replaces this one: the last item needs no model and no clearing up.
            FinishGame();
            return null;
        }

        SpawnItens(item);
        item.Destroy();
        return null;
    }

    public void SpawnItens(SceneObject item)
    {
        ModelOf(item)?.SetActive(true);
        DisplayMessage(InLanguage("FALTAM MAIS " + ItemsLeft + " ITENS PRA ACABAR COM ESSA LOUCURA", "I NEED TO FIND THE OTHER " + ItemsLeft + " ITENS TO END THIS NIGHTMARE"));
    }

    public void FinishGame()
    {
        var status = GameStatus.Instance!;
        status.TimeToBeat(Timer.Instance!.currentTime);
        status.ChooseEnding();
    }

    public override IEnumerable<string> SceneDataProblems() => base.SceneDataProblems().Concat(OwnRulesProblems()).Concat(EndingProblems());

    private IEnumerable<string> EndingProblems()
    {
        if (World.Instances.Find<Timer>() is null)
        {
            yield return "ends the game with the clock's time, but the scene has no game clock.";
        }

        if (World.Instances.Find<GameStatus>() is null)
        {
            yield return "ends the game through the game status, which the scene lacks.";
        }
    }

    private SceneObject? ModelOf(SceneObject item) =>
        item == candle ? sealCandle
        : item == coin ? sealCoin
        : item == feather ? sealFeather
        : item == silverHorn ? sealSilverHorn
        : item == chalice ? sealChalice
        : item == doll ? sealDoll
        : null;
}
