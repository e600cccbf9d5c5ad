using NightSeal.Engine.Scene;

namespace NightSeal.Game.State;

/// <summary>The walk points laid out for enemies in the game scene.</summary>
public sealed class StageParameters : Component
{
    public static StageParameters Instance = null!;

    public SceneObject[] enemyPointsToWalk = [];

    protected override void Start() => Instance = this;
}
