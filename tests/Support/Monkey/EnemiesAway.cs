using NightSeal.Engine.Scene;
using NightSeal.Game.Enemies;

namespace NightSeal.Testing.Monkey;

/// <summary>
/// Keeps the three enemies out of the night from now on, frame after frame, however the night wakes them:
/// what is left is the house itself, its items, puzzles and ways, for a check that the night can still be
/// finished from where it stands whatever becomes of the player's lives.
/// </summary>
public sealed class EnemiesAway : Component
{
    private List<SceneObject> _enemies = new();

    /// <summary>Sends the enemies of the scene on show away, for good.</summary>
    public static void SendAway(World world) => world.CreateObject("EnemiesAway").AddComponent<EnemiesAway>();

    protected override void Start()
    {
        _enemies =
        [
            .. World.FindComponents<Bume>(includeInactive: true).Select(enemy => enemy.SceneObject),
            .. World.FindComponents<Bune2>(includeInactive: true).Select(enemy => enemy.SceneObject),
            .. World.FindComponents<Bume3>(includeInactive: true).Select(enemy => enemy.SceneObject),
        ];
        Update();
    }

    protected override void Update()
    {
        foreach (var enemy in _enemies)
        {
            enemy.SetActive(false);
        }
    }
}
