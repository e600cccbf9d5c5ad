using NightSeal.Engine.Scene;

namespace NightSeal.Game.Items;

/// <summary>
/// Counts the ritual items collected and makes the house harder at certain counts: more of it
/// possessed, the captor awake from two items and the watcher from four.
/// </summary>
public sealed class StageProgression : Component
{
    public PossessedHouseTransformation possessedHouseTransformation = null!;

    /// <summary>The captor's object, asleep (inactive) until two items.</summary>
    public SceneObject bune2 = null!;

    /// <summary>The watcher's object, asleep until four items; destroyed on easy.</summary>
    public SceneObject bune3 = null!;

    public int itensCollected;

    public void NewItemCollected()
    {
        itensCollected++;
        ChangeLevelBasedOnItensCollected();
    }

    internal void ChangeLevelBasedOnItensCollected()
    {
        switch (itensCollected)
        {
            case 2:
                possessedHouseTransformation.SecondStage();
                bune2.SetActive(true);
                break;
            case 3:
                possessedHouseTransformation.ThirdStage();
                break;
            case 4:
                possessedHouseTransformation.ForthStage();
                // A watcher destroyed on easy stays gone: a destroyed object cannot be made active.
                bune3.SetActive(true);
                break;
            case 5:
                possessedHouseTransformation.FifthStage();
                break;
            case 6:
                possessedHouseTransformation.SixthStage();
                break;
        }
    }
}
