using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.Cutscenes;

namespace NightSeal.Content.Tests.Cutscenes;

/// <summary>The game's world on a device of the given language, offline, started in one of its scenes.</summary>
internal sealed class CutsceneRun
{
    public CutsceneRun(int scene, SystemLanguage language = SystemLanguage.English)
    {
        World = GameWorld.Create(seed: 4, device: new DeviceInfo { Language = language });
        var network = World.GetSystem<AdNetwork>();
        network.Settings = network.Settings with { Offline = true };
        Host = new HeadlessHost(World);
        Host.LoadScene(scene);
        Host.Frame();
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    /// <summary>The cutscene on show; null once the scene has moved on.</summary>
    public CutscenePlayer? Player => World.FindComponent<CutscenePlayer>();
}
