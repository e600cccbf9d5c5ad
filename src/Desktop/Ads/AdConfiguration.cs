using NightSeal.Engine.Ads;
using NightSeal.Engine.Scene;

namespace NightSeal.Desktop.Ads;

/// <summary>The run's ad settings: the settings file beside the executable, then the command line on top.</summary>
internal static class AdConfiguration
{
    public static void Apply(World world, CommandLineOptions options, string? settingsPath = null)
    {
        var settings = AdSettingsFile.Read(settingsPath ?? AdSettingsFile.DefaultPath, out var error);
        if (error is not null)
        {
            world.Log.Error(error);
        }

        world.GetSystem<AdNetwork>().Settings = settings with
        {
            Offline = options.AdsOffline ?? settings.Offline,
            FillRate = options.AdFillRate ?? settings.FillRate,
        };
    }
}
