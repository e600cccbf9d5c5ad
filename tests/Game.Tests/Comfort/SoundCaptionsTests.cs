/*
 * Checks which caption a game sound produces, which direction it names and when the caption line
 * is shown. The constructor builds a headless world with an AudioManager and a SoundCaptions
 * component on the same object, then runs one frame before any test body. Some tests play a sound
 * through the AudioManager and read the label; others call WayTo or CaptionFor directly, without
 * playing anything. Directions depend on the listener's rotation and on where a test has put the
 * enemy that makes the sound.
 */
using System.Numerics;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Engine.UI;
using NightSeal.Game.Comfort;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Comfort;

/// <summary>Captions heard from a listener at the origin looking along +z, with the three enemies placed around it.</summary>
public class SoundCaptionsTests
{
    private readonly World _world;
    private readonly HeadlessHost _host;
    private readonly AudioManager _audio;
    private readonly SoundCaptions _captions;

    /// <summary>
    /// xUnit creates the class through this constructor. The private one takes the language, so
    /// that a test can build a second fixture for another device.
    /// </summary>
    public SoundCaptionsTests() : this(SystemLanguage.English)
    {
    }

    private SoundCaptionsTests(SystemLanguage language)
    {
        _world = EngineWorld.Create(new WorldOptions { Seed = 1, Device = new DeviceInfo { Language = language } });
        _host = new HeadlessHost(_world);
        var managers = _world.CreateObject("Managers");
        // Each name in SoundNames.All gets a short silent clip, so a test can play any of them by
        // name.
        _audio = managers.AddComponent(new AudioManager
        {
            effectsAudioSource = _world.CreateObject("Effects", managers).AddComponent(new AudioSource()),
            musicAudioSource = _world.CreateObject("Music", managers).AddComponent(new AudioSource()),
            sounds = [.. SoundNames.All.Select(name => new Sound { name = name, clip = new AudioClip(name, 100, new float[10]) })],
        });
        var line = _world.CreateObject("Captions");
        _captions = managers.AddComponent(new SoundCaptions
        {
            captionsOn = true,
            captionLine = line,
            captionLabel = _world.CreateObject("Text", line).AddComponent(new TextLabel()),
            listener = _world.CreateObject("Listener"),
            hunter = _world.CreateObject("Hunter"),
            captor = _world.CreateObject("Captor"),
            watcher = _world.CreateObject("Watcher"),
        });
        _host.Frame();
    }

    /// <summary>
    /// The dominant axis decides. At (6, 0, 1) x outweighs z, so it is Right; at (1, 3.3, 2) the
    /// height of 3.3 beats a level distance of about 2.2, so it is Above; a height of 0.5 against 6
    /// to the side changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6, CaptionTexts.Way.Ahead)]
    [InlineData(0, 0, -6, CaptionTexts.Way.Behind)]
    [InlineData(6, 0, 1, CaptionTexts.Way.Right)]
    [InlineData(-6, 0.5f, 1, CaptionTexts.Way.Left)]
    [InlineData(1, 3.3f, 2, CaptionTexts.Way.Above)]
    [InlineData(-1, -3.3f, -2, CaptionTexts.Way.Below)]
    public void A_source_is_placed_by_the_listeners_view(float x, float y, float z, CaptionTexts.Way way)
    {
        Assert.Equal(way, _captions.WayTo(new Vector3(x, y, z)));
    }

    [Fact]
    public void Turning_the_view_turns_the_way_a_sound_comes_from()
    {
        // A turn of 90 degrees points the view from +z to +x, which leaves a source on +z at the
        // listener's left hand.
        _captions.listener.Transform.EulerAngles = new Vector3(0, 90, 0);

        Assert.Equal(CaptionTexts.Way.Left, _captions.WayTo(new Vector3(0, 0, 6)));
    }

    [Fact]
    public void The_hunter_finding_the_player_is_captioned_with_its_direction_and_the_caption_clears()
    {
        // The listener looks along +z, so z -5 is straight behind it and the caption ends in
        // BEHIND YOU.
        _captions.hunter!.Transform.Position = new Vector3(0, 0, -5);

        _audio.PlayEffect(SoundNames.FoundYou);

        Assert.True(_captions.captionLine.ActiveSelf);
        Assert.Equal("[THE HUNTER HAS FOUND YOU · BEHIND YOU]", _captions.captionLabel.Text);
        // The extra 0.1 s carries the run past the end of the showing time, so the check does not
        // hang on a single frame.
        _host.RunFor(SoundCaptions.ShowSeconds + 0.1f);
        Assert.False(_captions.captionLine.ActiveSelf);
    }

    /// <summary>
    /// These captions have no part after a dot, although the enemies are present and could have
    /// supplied a direction.
    /// </summary>
    [Theory]
    [InlineData(SoundNames.OpenCurtain, "[A CURTAIN IS DRAWN]")]
    [InlineData(SoundNames.DropItem, "[SOMETHING FALLS TO THE FLOOR]")]
    public void A_sound_of_the_players_own_has_no_direction(string sound, string caption)
    {
        _audio.PlayEffect(sound);

        Assert.Equal(caption, _captions.captionLabel.Text);
    }

    [Fact]
    public void The_idle_music_carries_nothing_and_a_woken_enemys_sound_comes_from_it_only_while_it_is_there()
    {
        _audio.PlayMusic(SoundNames.IdleMusic);
        Assert.False(_captions.captionLine.ActiveSelf);

        // With the captor inactive there is no place to point to, so the caption keeps its text
        // and drops the direction instead of naming a stale one.
        _captions.captor!.SetActive(false);
        Assert.Equal("[THE CAPTOR SCREAMS]", _captions.CaptionFor(SoundNames.Monster));
    }

    [Fact]
    public void Captions_left_off_show_nothing()
    {
        // The constructor had switched captions on and run a frame, so this shows that the flag is
        // heeded when a sound plays and not only at the start.
        _captions.captionsOn = false;

        _audio.PlayEffect(SoundNames.FoundYou);

        Assert.False(_captions.captionLine.ActiveSelf);
    }

    [Fact]
    public void On_a_Portuguese_device_the_captions_are_Portuguese()
    {
        // A separate fixture with its own world, because the language comes from the DeviceInfo
        // given when the world is created. The watcher is moved in that world, to the listener's
        // right.
        var portuguese = new SoundCaptionsTests(SystemLanguage.Portuguese);
        portuguese._captions.watcher!.Transform.Position = new Vector3(6, 0, 0);

        Assert.Equal("[O VIGIA TE VIU · À DIREITA]", portuguese._captions.CaptionFor(SoundNames.Bune3FoundYou));
    }
}
