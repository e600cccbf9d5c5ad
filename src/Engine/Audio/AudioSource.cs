using NightSeal.Engine.Scene;

namespace NightSeal.Engine.Audio;

/// <summary>
/// Plays one clip at a time, once or looping. The world's <see cref="AudioSystem"/> advances it in
/// real time, so a paused game still sounds. A source on an inactive object is silent: turning the
/// object off stops it, and it cannot start while off.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(_clip, value))
            {
                return;
            }

            Stop();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Gain from 0 to 1 applied when mixing.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool IsPlaying { get; private set; }

    /// <summary>Playback position in samples of the clip.</summary>
    public double SamplePosition { get; private set; }

    /// <summary>Playback position in seconds.</summary>
    public double Position => _clip is null ? 0 : SamplePosition / _clip.SampleRate;

    /// <summary>Counts every start, so the mixer can tell a restart from a source that kept playing.</summary>
    internal int PlayCount { get; private set; }

    /// <summary>Starts the clip from its beginning, also when it is already playing.</summary>
    public void Play()
    {
        if (_clip is null || _clip.SampleCount == 0 || !IsActiveAndEnabled)
        {
            return;
        }

        SamplePosition = 0;
        PlayCount++;
        if (!IsPlaying)
        {
            IsPlaying = true;
            World.FindSystem<AudioSystem>()?.Track(this);
        }
    }

    public void Stop()
    {
        SamplePosition = 0;
        if (IsPlaying)
        {
            IsPlaying = false;
            World.FindSystem<AudioSystem>()?.Forget(this);
        }
    }

    /// <summary>Moves the position on by real seconds; a looping clip wraps, any other stops at its end.</summary>
    internal void Advance(double seconds)
    {
        if (!IsPlaying || _clip is null)
        {
            return;
        }

        var position = SamplePosition + (seconds * _clip.SampleRate);
        if (position < _clip.SampleCount)
        {
            SamplePosition = position;
        }
        else if (Loop)
        {
            SamplePosition = position % _clip.SampleCount;
        }
        else
        {
            Stop();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();
}
