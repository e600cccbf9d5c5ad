using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Scene;

namespace NightSeal.Game.Comfort;

/// <summary>
/// The player's comfort settings for the whole run, kept across loads. What belongs to the world it
/// sets itself: the language the device info reports, the full screen the host is asked for, the
/// master volume. A change is also handed to every component of the scene that follows the settings
/// and written to the settings file, when there is one.
/// </summary>
public sealed class PlayerSettings : Component
{
    private readonly List<IFollowsPlayerSettings> _followers = new();

    /// <summary>Where the settings are kept between runs; without a file they last for this run.</summary>
    private SettingsFile? _file;

    /// <summary>The language the device reported before any choice of the player's: what the system's language means.</summary>
    private SystemLanguage _systemLanguage;

    public ComfortSettings settings { get; private set; } = ComfortSettings.Default;

    /// <summary>The live PlayerSettings of the world running on this thread, or null before one is made.</summary>
    public static PlayerSettings? Instance => Published<PlayerSettings>.Instance;

    /// <summary>The settings in force in a world: its player's, or the defaults in a world without them.</summary>
    public static ComfortSettings Of(World world) => world.Instances.Find<PlayerSettings>()?.settings ?? ComfortSettings.Default;

    /// <summary>
    /// Makes the run's settings from the file (the defaults without one) and sets what belongs to the
    /// world at once, so the first scene is already built in the player's language.
    /// </summary>
    public static PlayerSettings Create(World world, SettingsFile? file)
    {
        var holder = world.CreateObject(nameof(PlayerSettings));
        holder.KeepAcrossLoads();
        var player = holder.AddComponent(new PlayerSettings { _file = file, _systemLanguage = world.Device.Language });
        player.Publish(player);
        player.settings = file?.Load(world.Log) ?? ComfortSettings.Default;
        player.ApplyToWorld();
        return player;
    }

    /// <summary>Takes the changed settings (clamped to their ranges) if they differ from the ones in force.</summary>
    public void Change(ComfortSettings changed)
    {
        var next = changed.Clamped(out _);
        if (next == settings)
        {
            return;
        }

        settings = next;
        ApplyToWorld();
        World.FindComponents(_followers, includeInactive: true);
        foreach (var follower in _followers)
        {
            follower.Follow(settings);
        }

        _file?.Save(settings, World.Log);
    }

    private void ApplyToWorld()
    {
        World.Device.Language = settings.Language switch
        {
            ComfortSettings.Languages.ENGLISH => SystemLanguage.English,
            ComfortSettings.Languages.PORTUGUESE => SystemLanguage.Portuguese,
            _ => _systemLanguage,
        };
        World.RequestFullScreen(settings.FullScreen);
        if (World.FindSystem<AudioSystem>() is { } audio)
        {
            audio.MasterVolume = settings.MasterVolume;
        }
    }
}
