/*
 * Follows the title screen from the press of start to the open tape menu: sound and animation
 * begin at once, and the camera and interface appear after a delay in game time. The constructor
 * builds the audio manager before the menu and runs one frame, so every test begins with the menu
 * closed. Tests then step frames or seconds around the 2.5 second mark.
 */
using NightSeal.Engine.Animation;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;
using NightSeal.Game.Frontend;
using NightSeal.Game.State;

namespace NightSeal.Game.Tests.Frontend;

public class VHSMenuTests
{
    private readonly HeadlessHost _host;
    private readonly VHSMenu _menu;
    private readonly AudioManager _audio;

    /// <summary>The title screen: the tape's animator, the menu camera and interface off, an audio manager with the tape sound.</summary>
    public VHSMenuTests()
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 3 });
        _host = new HeadlessHost(world);
        var audioObject = world.CreateObject("AudioManager");
        _audio = audioObject.AddComponent(new AudioManager
        {
            effectsAudioSource = world.CreateObject("Effects", audioObject).AddComponent(new AudioSource()),
            musicAudioSource = world.CreateObject("Music", audioObject).AddComponent(new AudioSource()),
            sounds = [new Sound { name = SoundNames.InsertVhs, clip = new AudioClip(SoundNames.InsertVhs, 100, new float[300]) }],
        });
        var camera = world.CreateObject("VhsCamera");
        var ui = world.CreateObject("VhsUI");
        camera.SetActive(false);
        ui.SetActive(false);
        _menu = world.CreateObject("TitleScreen").AddComponent(new VHSMenu
        {
            vhsCamera = camera,
            vhsUI = ui,
            animator = world.CreateObject("Tape").AddComponent(new Animator("Idle", VHSMenu.StartTrigger)),
        });
        _host.Frame();
    }

    private bool MenuOpen => _menu.vhsCamera.ActiveSelf && _menu.vhsUI.ActiveSelf;

    /// <summary>
    /// Not the negation of MenuOpen: with only the camera or only the interface on, both are false.
    /// </summary>
    private bool MenuClosed => !_menu.vhsCamera.ActiveSelf && !_menu.vhsUI.ActiveSelf;

    [Fact]
    public void Start_inserts_the_tape_at_once_and_opens_the_menu_after_two_and_a_half_seconds()
    {
        _menu.PressedStart();

        Assert.Equal(VHSMenu.StartTrigger, _menu.animator.CurrentState);
        Assert.Same(_audio.sounds[0].clip, _audio.effectsAudioSource.Clip);
        Assert.True(_audio.effectsAudioSource.IsPlaying);
        // At sixty frames a second, 149 frames are about 2.48 seconds and 151 about 2.52, so the
        // opening is pinned to either side of 2.5.
        _host.Frame(149);
        Assert.True(MenuClosed);
        _host.Frame(2);
        Assert.True(MenuOpen);
    }

    [Fact]
    public void Paused_game_time_holds_the_menu_closed_until_time_runs_again()
    {
        _menu.PressedStart();
        _host.World.Time.TimeScale = 0;
        _host.RunFor(10);
        Assert.True(MenuClosed);

        _host.World.Time.TimeScale = 1;
        // None of the ten paused seconds count: 2.4 seconds is still too early and 2.6 is enough.
        _host.RunFor(2.4f);
        Assert.True(MenuClosed);
        _host.RunFor(0.2f);
        Assert.True(MenuOpen);
    }

    [Fact]
    public void A_second_press_runs_its_own_insertion_and_opens_the_menu_again_after_a_close()
    {
        _menu.PressedStart();
        _host.RunFor(1);
        // The presses at 0 and 1 second open the menu at 2.5 and 3.5. It is closed at 2.6, and by
        // 3.6 the second press has opened it again.
        _menu.PressedStart();
        _host.RunFor(1.6f);
        Assert.True(MenuOpen);

        _menu.CloseVhsUI();
        Assert.True(MenuClosed);
        _host.RunFor(1);

        Assert.True(MenuOpen);
        Assert.Equal([VHSMenu.StartTrigger, VHSMenu.StartTrigger], _menu.animator.TriggersReceived);
    }

    [Fact]
    public void Without_an_audio_manager_start_fails_by_name_before_the_tape_moves()
    {
        _audio.SceneObject.Destroy();
        _host.Frame();

        var failure = Assert.Throws<InvalidOperationException>(_menu.PressedStart);

        Assert.Contains(nameof(AudioManager), failure.Message, StringComparison.Ordinal);
        // No trigger arrived, so the missing manager is noticed before the animation is started.
        Assert.Empty(_menu.animator.TriggersReceived);
    }
}
