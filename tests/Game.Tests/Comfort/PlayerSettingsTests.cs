/*
 * Checks that the player's settings reach the world and the scene parts that follow them, and that
 * they are saved to a file when one is given. PlayerSettings.Create applies what the file holds,
 * and Change puts new settings in force, passes them on and writes them. FollowingScene builds the
 * followers; whether it is made before or after a change decides if they are told of it or pick it
 * up as they start.
 */
using NightSeal.Engine.Audio;
using NightSeal.Engine.Character;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Comfort;

/// <summary>The player's settings in a small scene of the parts that follow them: the look, the two channels, the captions and the game status.</summary>
public sealed class PlayerSettingsTests : IDisposable
{
    /// <summary>
    /// A folder of its own for each test case, removed with its contents in Dispose, so no saved
    /// settings carry over.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("nightseal-player-").FullName;
    private readonly World _world = EngineWorld.Create(new WorldOptions { Seed = 1, Device = new DeviceInfo { Language = SystemLanguage.Portuguese } });
    private readonly HeadlessHost _host;

    public PlayerSettingsTests()
    {
        _host = new HeadlessHost(_world);
    }

    /// <summary>
    /// Makes a new SettingsFile on each use, so a load does not come from the object that saved.
    /// The name hides System.IO.File in this class, which is why that one is written out in full.
    /// </summary>
    private SettingsFile File => new(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Settings_from_the_file_reach_the_world_before_the_first_scene_is_built()
    {
        File.Save(ComfortSettings.Default with { Language = ComfortSettings.Languages.ENGLISH, FullScreen = true, MasterVolume = 0.3f }, _world.Log);

        PlayerSettings.Create(_world, File);

        // No scene has been built and no frame has run, so Create alone must have applied the
        // file.
        Assert.Equal(SystemLanguage.English, _world.Device.Language);
        Assert.True(_world.FullScreenRequested);
        Assert.Equal(0.3f, _world.GetSystem<AudioSystem>().MasterVolume);
    }

    [Fact]
    public void The_systems_language_is_the_one_the_device_reported_before_the_player_chose_another()
    {
        var player = PlayerSettings.Create(_world, file: null);
        // This overwrites the device's language in the world, so going back to SYSTEM works only
        // if the reported Portuguese was remembered beforehand.
        player.Change(player.settings with { Language = ComfortSettings.Languages.ENGLISH });
        Assert.Equal(SystemLanguage.English, _world.Device.Language);

        player.Change(player.settings with { Language = ComfortSettings.Languages.SYSTEM });

        Assert.Equal(SystemLanguage.Portuguese, _world.Device.Language);
    }

    /// <summary>
    /// With touch controls the look speeds are a third of the settings: 4.5 becomes 1.5 and 2
    /// becomes 2/3.
    /// </summary>
    [Theory]
    [InlineData(false, 4.5f, 2f)]
    [InlineData(true, 1.5f, 2f / 3)]
    public void A_change_reaches_every_part_that_follows_the_settings_at_once_and_is_written(bool touch, float horizontal, float vertical)
    {
        var player = PlayerSettings.Create(_world, File);
        var scene = new FollowingScene(_world, touch);
        // Lets the parts start first, so the values checked later come from the change and not
        // from their start.
        _host.Frame();
        // The captions object is inactive during the change, and its component must still follow.
        scene.Captions.SceneObject.SetActive(false);

        player.Change(player.settings with
        {
            HorizontalSensitivity = 4.5f,
            VerticalSensitivity = 2f,
            InvertVertical = true,
            MusicVolume = 0.6f,
            EffectsVolume = 0.2f,
            Captions = true,
            Language = ComfortSettings.Languages.ENGLISH,
        });

        Assert.Equal((horizontal, vertical, true), (scene.Look.HorizontalSensitivity, scene.Look.VerticalSensitivity, scene.Look.InvertVertical), new LookComparer());
        Assert.Equal((0.6f, 0.2f), (scene.Audio.musicAudioSource.Volume, scene.Audio.effectsAudioSource.Volume));
        Assert.True(scene.Captions.captionsOn);
        Assert.Equal(SystemLanguage.English, scene.Status.systemLanguage);
        Assert.Equal(player.settings, File.Load(_world.Log));
    }

    [Fact]
    public void A_scene_built_after_a_change_starts_with_the_settings_in_force()
    {
        var player = PlayerSettings.Create(_world, file: null);
        player.Change(player.settings with { HorizontalSensitivity = 7f, InvertVertical = true, MusicVolume = 0.5f });

        var scene = new FollowingScene(_world, touch: false);
        _host.Frame();

        // Only the horizontal speed was changed, so the vertical 3 is the default, as is the
        // effects volume of 1 below.
        Assert.Equal((7f, 3f, true), (scene.Look.HorizontalSensitivity, scene.Look.VerticalSensitivity, scene.Look.InvertVertical));
        Assert.Equal((0.5f, 1f), (scene.Audio.musicAudioSource.Volume, scene.Audio.effectsAudioSource.Volume));
    }

    [Fact]
    public void Settings_that_change_nothing_are_not_written()
    {
        var player = PlayerSettings.Create(_world, File);

        player.Change(player.settings with { MasterVolume = 1f });
        // 1 is already in force and 3 is brought down to 1, the top of the range, so neither call
        // changes anything or creates the file.
        player.Change(player.settings with { MasterVolume = 3f });

        Assert.False(System.IO.File.Exists(File.Path));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_leaves_the_change_in_force_for_the_run()
    {
        var blocked = Path.Combine(_folder, "blocked");
        // A file stands where a parent folder would have to be, so creating the settings folder
        // beneath it fails.
        System.IO.File.WriteAllText(blocked, "a file, not a folder");
        var player = PlayerSettings.Create(_world, new SettingsFile(Path.Combine(blocked, "nightseal")));

        player.Change(player.settings with { MasterVolume = 0.5f });

        Assert.Equal(0.5f, PlayerSettings.Of(_world).MasterVolume);
        Assert.Equal(0.5f, _world.GetSystem<AudioSystem>().MasterVolume);
        // The failed write shows up as one warning in the log and not as an exception.
        Assert.Single(_world.Log.Messages(LogLevel.Warning));
    }

    /// <summary>The followers of the settings, as a scene of play has them.</summary>
    private sealed class FollowingScene
    {
        public FollowingScene(World world, bool touch)
        {
            var managers = world.CreateObject("Managers");
            Look = world.CreateObject("Player").AddComponent(new ThirdPersonController());
            // The touch flag given here is what decides whether the look speeds are divided.
            managers.AddComponent(new ControllerSwitcher { isMobileControlActivated = touch, mobileControls = world.CreateObject("MobileControls") });
            Audio = managers.AddComponent(new AudioManager
            {
                effectsAudioSource = world.CreateObject("Effects", managers).AddComponent(new AudioSource()),
                musicAudioSource = world.CreateObject("Music", managers).AddComponent(new AudioSource()),
            });
            var line = world.CreateObject("Captions");
            Captions = world.CreateObject("CaptionManager").AddComponent(new SoundCaptions
            {
                captionLine = line,
                captionLabel = world.CreateObject("Text", line).AddComponent(new TextLabel()),
                listener = world.CreateObject("Listener"),
            });
            Status = world.CreateObject("Status").AddComponent(new GameStatus());
        }

        public ThirdPersonController Look { get; }

        public AudioManager Audio { get; }

        public SoundCaptions Captions { get; }

        public GameStatus Status { get; }
    }

    /// <summary>
    /// Compares the speeds within 0.00001, because a third of a setting need not come out as
    /// exactly the expected float.
    /// </summary>
    private sealed class LookComparer : IEqualityComparer<(float, float, bool)>
    {
        public bool Equals((float, float, bool) x, (float, float, bool) y) =>
            MathF.Abs(x.Item1 - y.Item1) < 1e-5f && MathF.Abs(x.Item2 - y.Item2) < 1e-5f && x.Item3 == y.Item3;

        /// <summary>
        /// Values that count as equal may differ slightly, so a hash of them could break the rule
        /// that equals share a hash; a constant keeps it.
        /// </summary>
        public int GetHashCode((float, float, bool) obj) => 0;
    }
}
