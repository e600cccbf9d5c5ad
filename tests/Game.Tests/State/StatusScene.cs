using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.State;

/// <summary>A world with six empty scenes and a started game status, as the game has when a level begins.</summary>
internal sealed class StatusScene
{
    public StatusScene(SystemLanguage language = SystemLanguage.English)
    {
        var catalog = new SceneCatalog();
        for (var index = 0; index < 6; index++)
        {
            catalog.Register(index, $"Scene{index}", _ => { });
        }

        World = EngineWorld.Create(new WorldOptions { Catalog = catalog, Seed = 7, Device = new DeviceInfo { Language = language } });
        Host = new HeadlessHost(World);
        Host.LoadScene(GlobalValues.GAME);
        Status = World.CreateObject("GameStatus").AddComponent<GameStatus>();
        Host.Frame();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public GameStatus Status { get; }
}
