/*
 * Starts real scenes in a headless world and checks that the audio manager is wired to the sound
 * library. One test compares the manager's sounds, sources and loop flags with SoundNames, and the
 * other plays every effect and a music track, then reads the mixed output.
 */
using NightSeal.Content.Audio;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Game;
using NightSeal.Game.State;

namespace NightSeal.Content.Tests.Audio;

public class SceneAudioTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_scene_holds_one_audio_manager_with_every_sound_prepared(int scene)
    {
        var world = GameWorld.Create(seed: 5, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        GameWorld.Start(world, scene);
        host.Frame();

        var manager = Assert.Single(world.FindComponents<AudioManager>());
        Assert.Same(manager, AudioManager.Instance);
        // Assert.Equal compares the sequences in order, so the manager has to list its sounds in
        // the order of SoundNames.All.
        Assert.Equal(SoundNames.All, manager.sounds.Select(s => s.name));
        Assert.NotSame(manager.effectsAudioSource, manager.musicAudioSource);
        foreach (var sound in manager.sounds)
        {
            // The clip must be the very object held by the shared library, not an equal copy.
            Assert.Same(SoundLibrary.Shared[sound.name!], sound.clip);
            Assert.Same(sound.clip, sound.source!.Clip);
            Assert.Equal(SoundNames.Music.Contains(sound.name!), sound.source.Loop);
        }
    }

    [Fact]
    public void Requests_from_the_game_play_the_synthesised_clips_without_warnings()
    {
        var world = GameWorld.Create(seed: 5, device: new DeviceInfo());
        var host = new HeadlessHost(world);
        GameWorld.Start(world, GlobalValues.GAME);
        host.Frame();

        foreach (var name in SoundNames.Effects)
        {
            AudioManager.Instance!.PlayEffect(name);
            Assert.Same(SoundLibrary.Shared[name], AudioManager.Instance!.effectsAudioSource.Clip);
        }

        AudioManager.Instance!.PlayMusic("HuntingMusic");
        // Twelve seconds outlast any effect, which SoundLibraryTests limits to 4 seconds, so the
        // effects source must have stopped while the music plays on.
        host.RunFor(12f);

        Assert.Empty(world.Log.Messages(LogLevel.Warning));
        Assert.True(AudioManager.Instance!.musicAudioSource.IsPlaying);
        Assert.False(AudioManager.Instance!.effectsAudioSource.IsPlaying);
        var mix = new float[4410];
        world.GetSystem<AudioSystem>().Mix(mix, 44100);
        // One sample beyond 0.01 in either direction is enough to show that the music reaches the
        // mix.
        Assert.Contains(mix, sample => MathF.Abs(sample) > 0.01f);
    }
}
