using NightSeal.Engine.Scene;

namespace NightSeal.Game.Enemies;

/// <summary>Where the scene lists its three enemies.</summary>
public sealed class EnemiesController : Component
{
    public static EnemiesController Instance = null!;

    public SceneObject bume = null!;
    public SceneObject bume2 = null!;
    public SceneObject bume3 = null!;
    public List<SceneObject> enemyReferencePoints = new();

    protected override void Start() => Instance = this;

    public void AlertBume()
    {
    }
}
