using System.Numerics;
using NightSeal.Content.Audio;
using NightSeal.Content.Building;
using NightSeal.Content.Gameplay;
using NightSeal.Content.Textures;
using NightSeal.Engine.Physics;
using NightSeal.Engine.Rendering;
using NightSeal.Engine.Scene;

namespace NightSeal.Content.Scenes.Arena;

/// <summary>
/// A small two-floor house with all three enemies awake: the hunter patrolling, the captor on its
/// circuit in the hall, the watcher jumping between four places, with the capture and game-over
/// screens working. The enemies' testing ground, and a scene to watch them in.
/// </summary>
public static class EnemyArenaScene
{
    public const int BuildIndex = 13;
    public const string Name = "EnemyArena";

    public static void Build(World world) => Create(world);

    public static GameplayCast Create(World world)
    {
        PersistentObjects.Ensure(world);
        var materials = HouseMaterials.Create();
        var house = ArenaHouse.Build(world, materials);
        var lights = BuildLights(world);
        var cast = new GameplayCast(world, SceneAudio.Create(world), new GameplayScreens(world, "ArenaHint"), ArenaTuning.Player);
        cast.AddPlayerControls();
        cast.AddHunter(ArenaTuning.Hunter);
        cast.AddCaptor(ArenaTuning.Captor);
        cast.AddWatcher(ArenaTuning.Watcher);
        cast.AddEnemiesController();
        cast.Managers.AddComponent(new ArenaKeys
        {
            player = cast.Player,
            enemies = [.. cast.Enemies],
            watchCamera = ArenaKeys.CreateWatchCamera(world),
            viewObstacles = LayerMask.Of(Layers.Default, Layers.Floor),
        });
        var crt = cast.AddProximityAlert(ArenaTuning.SafeDistance).crtEffect;
        QualitySetup.Add(world, cast.Managers, house, lights, crt, materials);
        return cast;
    }

    private static SceneObject BuildLights(World world)
    {
        var lights = world.CreateObject("Lights");
        // Dim, but enough ambient to make out the walls and the stairs in the corners no lamp reaches.
        lights.AddComponent(new LightingSetup { AmbientColor = new Color(0.16f, 0.14f, 0.15f), FogColor = Color.Black, FogDensity = 0.05f });
        (Vector3 Position, Color Color, float Intensity)[] lamps =
        [
            (new Vector3(-2, 2.6f, -1.5f), new Color(1f, 0.72f, 0.42f), 3f),
            (new Vector3(-9, 2.6f, -4), new Color(1f, 0.7f, 0.45f), 2.5f),
            (new Vector3(1, 2.6f, -9), new Color(1f, 0.68f, 0.4f), 3f),
            (new Vector3(1, 2.6f, -14.5f), new Color(0.85f, 0.3f, 0.2f), 2.5f),
            (new Vector3(-8.5f, 5.6f, -10), new Color(0.55f, 0.65f, 1f), 2.5f),
            (new Vector3(-9, 2.3f, -13), new Color(0.9f, 0.35f, 0.2f), 2f),
            // Over the gallery's back room, where a player caught by the hunter starts again.
            (new Vector3(-9, 5.4f, -14), new Color(1f, 0.72f, 0.45f), 2.2f),
        ];
        foreach (var (position, color, intensity) in lamps)
        {
            world.CreateObject("Lamp", position, lights).AddComponent(new Light { Type = LightType.Point, Color = color, Intensity = intensity, Range = 9f });
        }

        return lights;
    }
}
