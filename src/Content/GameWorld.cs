using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Content;

/// <summary>Makes the game's world: the engine services, the device facts and the catalog of scenes.</summary>
public static class GameWorld
{
    public static World Create(Log? log = null, int? seed = null, DeviceInfo? device = null)
    {
        device ??= new DeviceInfo { Language = DeviceInfo.DetectLanguage(), Platform = RuntimePlatform.Desktop };
        return EngineWorld.Create(new WorldOptions { Catalog = SceneCatalogs.Build(), Log = log, Seed = seed, Device = device });
    }

    /// <summary>A scene by build index or by name (case-insensitive).</summary>
    public static int? ResolveScene(SceneCatalog catalog, string indexOrName)
    {
        if (int.TryParse(indexOrName, out var index))
        {
            return catalog.Contains(index) ? index : null;
        }

        return catalog.Find(indexOrName)?.Index;
    }

    public static void Start(World world, int buildIndex) => world.LoadSceneNow(buildIndex);

    /// <summary>The first scene the application shows.</summary>
    public static int FirstScene => GlobalValues.INITIAL_CUTSCENE_GAME;
}
