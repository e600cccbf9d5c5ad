using NightSeal.Engine.Audio;

namespace NightSeal.Game.State;

/// <summary>One entry of the audio manager's sound table, edited in the scene.</summary>
public class Sound
{
    public string? name;
    public AudioClip? clip;

    /// <summary>Kept for the table's editors; neither channel applies the volume, pitch or their variances.</summary>
    public float volume = 0.75f;
    public float volumeVariance = 0.1f;
    public float pitch = 1.0f;
    public float pitchVariance = 0.1f;

    public bool loop;

    /// <summary>The sound's own source: given its clip and loop flag at start, never played by the manager.</summary>
    public AudioSource? source;
}
