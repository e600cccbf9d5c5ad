/*
 * Plays a looping tone through the real audio output for thirty frames and passes with or without
 * a sound device. Each pass steps the world through the headless host and then hands it to the
 * output, which may log its warning only once.
 */
using NightSeal.Desktop.Audio;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Device;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Desktop.Tests.Audio;

[Collection(WindowCollection.Name)]
public class AudioOutputTests
{
    [Fact]
    public void Frames_run_with_sound_playing_and_a_missing_device_is_reported_once()
    {
        var world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        var host = new HeadlessHost(world);
        var source = world.CreateObject("Speaker").AddComponent(new AudioSource
        {
            Clip = new AudioClip("Tone", 44100, Enumerable.Range(0, 44100).Select(i => MathF.Sin(i * 0.06f) * 0.5f).ToArray()),
            Loop = true,
        });
        source.Play();

        using (var output = new AudioOutput())
        {
            for (var frame = 0; frame < 30; frame++)
            {
                host.Frame();
                output.AfterStep(world);
            }

            var warnings = world.Log.Messages(LogLevel.Warning).ToArray();
            // The expected list follows the device's state, so thirty calls without a device must
            // still leave exactly one warning.
            Assert.Equal(output.IsDeviceReady ? [] : ["No sound device: the game runs silently."], warnings);
        }

        Assert.True(source.IsPlaying);
        // Thirty frames reach half of the one-second clip, which means 1/60 s a frame and no loop
        // yet.
        Assert.Equal(0.5, source.Position, precision: 2);
    }
}
