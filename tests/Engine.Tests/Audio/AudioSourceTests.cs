/*
 * Follows an AudioSource's playing flag, its position and its place in AudioSystem.Playing while a
 * headless host runs frames. MakeSource gives each test its own world and a silent clip, since the
 * samples themselves are not looked at. A frame lasts 0.1 seconds, so ten frames are one second
 * and 1000 samples of the clip.
 */
using NightSeal.Engine.Audio;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const int Rate = 1000;

    private static (HeadlessHost Host, AudioSource Source) MakeSource(double seconds, bool loop = false)
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        var source = world.CreateObject("Speaker").AddComponent(new AudioSource
        {
            Clip = new AudioClip("Tone", Rate, new float[(int)(seconds * Rate)]),
            Loop = loop,
        });
        return (new HeadlessHost(world, frameTime: 0.1f), source);
    }

    [Fact]
    public void Playback_runs_on_real_time_while_the_game_is_paused()
    {
        var (host, source) = MakeSource(seconds: 5);
        host.World.Time.TimeScale = 0f;
        source.Play();

        // Game time stands still, yet ten frames must still move the source on by one second.
        host.Frame(10);

        Assert.True(source.IsPlaying);
        Assert.Equal(1.0, source.Position, precision: 3);
        Assert.Equal(1000, source.SamplePosition, precision: 1);
    }

    [Theory]
    [InlineData(false, false, 0.0)]
    [InlineData(true, true, 0.5)]
    public void At_the_end_a_clip_stops_or_wraps(bool loop, bool playingAfter, double positionAfter)
    {
        var (host, source) = MakeSource(seconds: 1, loop);
        source.Play();

        // Fifteen frames run 0.5 seconds past the end of the one-second clip: a loop wraps to 0.5,
        // a one-shot stops and reads 0.
        host.Frame(15);

        Assert.Equal(playingAfter, source.IsPlaying);
        Assert.Equal(positionAfter, source.Position, precision: 3);
        Assert.Equal(playingAfter, host.World.GetSystem<AudioSystem>().Playing.Contains(source));
    }

    [Fact]
    public void Play_while_playing_starts_over_and_stop_rewinds()
    {
        var (host, source) = MakeSource(seconds: 5);
        source.Play();
        host.Frame(20);

        source.Play();
        Assert.True(source.IsPlaying);
        // Read with no frame in between, so Play itself must reset the position, which had reached
        // 2 seconds.
        Assert.Equal(0, source.Position);
        host.Frame(3);
        Assert.Equal(0.3, source.Position, precision: 3);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Position);
        Assert.Empty(host.World.GetSystem<AudioSystem>().Playing);
    }

    [Fact]
    public void An_inactive_object_silences_its_source_and_cannot_start_it()
    {
        var (host, source) = MakeSource(seconds: 5);
        source.Play();
        host.Frame();

        source.SceneObject.SetActive(false);
        // The source must fall silent as the object goes inactive, without waiting for a frame,
        // and Play must have no effect until it is active again.
        Assert.False(source.IsPlaying);
        source.Play();
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        source.Play();
        source.SceneObject.Destroy();
        // The list is read after a frame, so removal is not demanded at the very moment of
        // Destroy.
        host.Frame();
        Assert.Empty(host.World.GetSystem<AudioSystem>().Playing);
    }

    [Fact]
    public void A_new_clip_stops_the_old_one_and_a_missing_clip_plays_nothing()
    {
        var (_, source) = MakeSource(seconds: 5);
        source.Play();

        source.Clip = new AudioClip("Other", Rate, new float[10]);
        // Assigning the clip is enough to stop playback; no call to Stop is needed.
        Assert.False(source.IsPlaying);

        source.Clip = null;
        // Play without a clip must neither throw nor set the playing flag.
        source.Play();
        Assert.False(source.IsPlaying);
    }
}
