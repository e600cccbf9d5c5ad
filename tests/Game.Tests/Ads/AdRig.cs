using System.Drawing;
using System.Numerics;
using NightSeal.Engine.Ads;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.Ads;

namespace NightSeal.Game.Tests.Ads;

/// <summary>The kept ad manager object with its three formats, on a headless world at 60 frames a second.</summary>
internal sealed class AdRig
{
    /// <summary>Long enough for both start-up loads, the initialisation and the second loads to land.</summary>
    public const float StartUpSeconds = 1.2f;

    public AdRig(AdSettings? settings = null)
    {
        World = EngineWorld.Create(new WorldOptions { Seed = 7 });
        Network = World.GetSystem<AdNetwork>();
        Network.Settings = settings ?? AdSettings.Default;
        Host = new HeadlessHost(World);
        var manager = World.CreateObject("AdManager");
        Initiator = manager.AddComponent<AdmobInitiator>();
        Banner = manager.AddComponent(new AdMobBanner(Network.Settings));
        Interstitial = manager.AddComponent(new AdMobInterstitial(Network.Settings));
        Rewarded = manager.AddComponent(new AdMobRewarded(Network.Settings));
    }

    public static AdSettings Offline => AdSettings.Default with { Offline = true };

    public World World { get; }

    public AdNetwork Network { get; }

    public HeadlessHost Host { get; }

    public AdmobInitiator Initiator { get; }

    public AdMobBanner Banner { get; }

    public AdMobInterstitial Interstitial { get; }

    public AdMobRewarded Rewarded { get; }

    public List<LogEntry> Entries => World.Log.Entries.ToList();

    /// <summary>A mark in the log; <see cref="Since"/> returns what was written after it.</summary>
    public int Mark() => World.Log.Entries.Count;

    public List<LogEntry> Since(int mark) => World.Log.Entries.Skip(mark).ToList();

    public List<string> MessagesSince(int mark) => Since(mark).Select(e => e.Message).ToList();

    public int Count(string message) => World.Log.Entries.Count(e => e.Message == message);

    public AdRig StartUp()
    {
        Host.RunFor(StartUpSeconds);
        return this;
    }

    public void Fail(bool offline) => Network.Settings = offline ? Network.Settings with { Offline = true } : Network.Settings with { FillRate = 0 };

    public void ClickClose() => Host.Click(Centre(Network.Screen!.CloseButton));

    /// <summary>Lets the full-screen ad's countdown run out and closes it.</summary>
    public void WatchAndClose()
    {
        Host.RunFor(Network.Screen!.Remaining + 0.05f);
        ClickClose();
    }

    public static Vector2 Centre(RectangleF area) => new(area.X + area.Width / 2, area.Y + area.Height / 2);
}
