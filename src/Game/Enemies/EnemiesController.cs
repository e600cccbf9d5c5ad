using NightSeal.Engine.Scene;

namespace NightSeal.Game.Enemies;

/// <summary>Where the scene lists its three enemies.</summary>
public sealed class EnemiesController : Component
{
    /// <summary>The live EnemiesController of the world running on this thread, or null when its scene has none.</summary>
    public static EnemiesController? Instance => Published<EnemiesController>.Instance;

    public SceneObject bume = null!;
    public SceneObject bume2 = null!;
    public SceneObject bume3 = null!;
    public List<SceneObject> enemyReferencePoints = new();

    protected override void Start() => Publish(this);

    public void AlertBume()
    {
    }
}
