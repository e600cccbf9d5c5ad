using System.Numerics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Enemies;

/// <summary>Turns the distance to the nearest active enemy at the player's height or below into screen noise.</summary>
public sealed class EnemyProximityAlert : Component
{
    public SceneObject player = null!;
    public CrtEffect crtEffect = null!;
    public List<SceneObject> enemies = new();
    public float RFNoise;
    public float safeDistance;
    public float maxCrtEffectValue = 2.0f;
    public float heightLessThanAFloor = 0.5f;

    protected override void Update()
    {
        crtEffect.RFNoise = RFNoise;
        checkEnemies();
    }

    public void checkEnemies()
    {
        var nearest = float.PositiveInfinity;
        var playerPosition = player.Transform.Position;
        foreach (var enemy in enemies)
        {
            // The easy game destroys the watcher; a destroyed entry simply stops counting.
            if (enemy is null || enemy.IsDestroyed)
            {
                continue;
            }

            var enemyPosition = enemy.Transform.Position;
            if (enemyPosition.Y - playerPosition.Y > heightLessThanAFloor)
            {
                continue;
            }

            var distance = Vector3.Distance(playerPosition, enemyPosition);
            if (distance < nearest && enemy.ActiveInHierarchy)
            {
                nearest = distance;
            }
        }

        RFNoise = nearest > safeDistance ? 0f : maxCrtEffectValue * (1 - Math.Min(nearest / safeDistance, 1f));
    }
}
