using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Audio;

/// <summary>
/// Keeps the playing sources, advances them in real time each frame (the game time scale does not
/// pause sound) and mixes them for the host, which pulls exactly as many samples as its device needs.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    private readonly List<AudioSource> _playing = new();
    private readonly AudioMixer _mixer = new();
    private float _masterVolume = 1f;

    /// <summary>The sources playing now, in the order they started.</summary>
    public IReadOnlyList<AudioSource> Playing => _playing;

    public SystemOrder Order => SystemOrder.Audio;

    /// <summary>Gain from 0 to 1 over every source, applied before the sum is clamped.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public void Simulate(World world, float deltaTime)
    {
        var realSeconds = world.Time.UnscaledDeltaTime;
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            _playing[i].Advance(realSeconds);
        }
    }

    /// <summary>Overwrites the destination with the next stretch of the playing sources at the given rate.</summary>
    public void Mix(Span<float> destination, int sampleRate) => _mixer.Mix(_playing, destination, sampleRate, _masterVolume);

    internal void Track(AudioSource source) => _playing.Add(source);

    internal void Forget(AudioSource source) => _playing.Remove(source);
}
