using NightSeal.Engine.Scene;
using NightSeal.Game.Scenes;

namespace NightSeal.Game.Enemies;

/// <summary>
/// What incense does to one enemy: the hunter or the captor stands frozen for eight seconds while an
/// incense model burns where it stood. It takes effect when incense is dropped on the enemy, or when
/// the enemy walks into incense placed in the house.
/// </summary>
public sealed class InsensoOnBume : Component, IDeclaresSceneNeeds
{
    public enum BuneTypes
    {
        /// <summary>The hunter, <see cref="Bume"/>.</summary>
        BUNE1 = 0,

        /// <summary>The captor, <see cref="Bune2"/>.</summary>
        BUNE2 = 1,

        /// <summary>The watcher: incense does nothing to it.</summary>
        BUNE3 = 2,
    }

    /// <summary>Shown at this object's place while the effect lasts; it stays there if the enemy moves.</summary>
    public SceneObject incenseModel = null!;

    public BuneTypes buneType;

    /// <summary>Seconds of game time the enemy stays frozen and the model shows.</summary>
    public int incenseEffectDuration = 8;

    public IEnumerable<Wait> UseIncense()
    {
        switch (buneType)
        {
            case BuneTypes.BUNE1:
                StartSequence(World.FindComponent<Bume>()!.Frozen(incenseEffectDuration));
                break;
            case BuneTypes.BUNE2:
                StartSequence(World.FindComponent<Bune2>()!.Frozen(incenseEffectDuration));
                break;
            default:
                yield break;
        }

        incenseModel.Transform.Position = Transform.Position;
        incenseModel.SetActive(true);
        yield return Wait.Seconds(incenseEffectDuration);
        incenseModel.SetActive(false);
    }

    public void DeclareNeeds(SceneNeeds needs) => needs.Tag(Tags.Incense);

    protected override void OnTriggerEntered(SceneObject other)
    {
        if (other.CompareTag(Tags.Incense))
        {
            StartSequence(UseIncense());
            other.Destroy();
        }
    }
}
