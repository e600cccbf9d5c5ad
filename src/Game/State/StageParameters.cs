using NightSeal.Engine.Scene;

namespace NightSeal.Game.State;

/// <summary>The walk points laid out for enemies in the game scene.</summary>
public sealed class StageParameters : Component
{
    /// <summary>The live StageParameters of the world running on this thread, or null when its scene has none.</summary>
    public static StageParameters? Instance => Published<StageParameters>.Instance;

    public SceneObject[] enemyPointsToWalk = [];

    protected override void Start() => Publish(this);
}
