using BenchmarkDotNet.Attributes;
using NightSeal.Content.Audio;
using NightSeal.Engine.Audio;
using NightSeal.Engine.Hosting;
using NightSeal.Engine.Scene;

namespace NightSeal.Bench.Audio;

/// <summary>
/// The start-up cost of synthesising every sound (goal: well under a second), and the cost of one
/// device buffer of mix with music and an effect playing (goal: a small share of a 46 ms buffer).
/// </summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private readonly float[] _buffer = new float[2048];
    private World _world = null!;
    private AudioSystem _audio = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = EngineWorld.Create(new WorldOptions { Seed = 1 });
        var library = SoundLibrary.Shared;
        Play(library["HuntingMusic"], loop: true);
        Play(library["FoundYou"], loop: true);
        _audio = _world.GetSystem<AudioSystem>();
    }

    [Benchmark]
    public SoundLibrary GenerateAllSounds() => SoundLibrary.Generate();

    [Benchmark]
    public void MixOneDeviceBuffer() => _audio.Mix(_buffer, 44100);

    private void Play(AudioClip clip, bool loop) =>
        _world.CreateObject(clip.Name).AddComponent(new AudioSource { Clip = clip, Loop = loop }).Play();
}
