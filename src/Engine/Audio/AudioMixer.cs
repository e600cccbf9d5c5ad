namespace NightSeal.Engine.Audio;

/// <summary>
/// Renders sources into a mono buffer. Each source has a voice with its own read cursor that runs on
/// the output's clock; a new start of the source (a higher play count) begins a new voice at the
/// clip's first sample. A voice that is cut off (stopped, restarted, given another clip) fades out
/// over a few milliseconds instead of ending on a step, which would click. Clips at another rate are
/// resampled linearly; a looping clip reads across its end into its start.
/// </summary>
internal sealed class AudioMixer
{
    private const double FadeSeconds = 0.005;

    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<Voice> _fading = new();
    private readonly List<AudioSource> _stale = new();

    public void Mix(IReadOnlyList<AudioSource> sources, Span<float> destination, int sampleRate, float masterVolume)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        destination.Clear();
        var fadeLength = (int)(sampleRate * FadeSeconds);
        ReleaseStopped(fadeLength);
        for (var s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            if (source.Clip is not { } clip)
            {
                continue;
            }

            if (_voices.TryGetValue(source, out var voice) && voice.PlayCount != source.PlayCount)
            {
                Release(voice, fadeLength);
                voice = null;
            }

            if (voice is null)
            {
                voice = new Voice(source.PlayCount, clip);
                _voices[source] = voice;
            }

            voice.Loop = source.Loop;
            voice.Gain = source.Volume * masterVolume;
            Render(voice, destination, sampleRate);
        }

        for (var i = 0; i < _fading.Count; i++)
        {
            Render(_fading[i], destination, sampleRate);
        }

        _fading.RemoveAll(v => v.FadeLeft == 0);
        foreach (ref var sample in destination)
        {
            sample = Math.Clamp(sample, -1f, 1f);
        }
    }

    private static void Render(Voice voice, Span<float> destination, int sampleRate)
    {
        var samples = voice.Clip.Samples;
        var count = samples.Length;
        var step = (double)voice.Clip.SampleRate / sampleRate;
        var cursor = voice.Cursor;
        for (var i = 0; i < destination.Length; i++)
        {
            if (cursor >= count)
            {
                if (!voice.Loop)
                {
                    voice.FadeLeft = 0;
                    break;
                }

                cursor %= count;
            }

            var gain = voice.Gain;
            if (voice.FadeLeft >= 0)
            {
                if (voice.FadeLeft == 0)
                {
                    break;
                }

                gain *= (float)voice.FadeLeft / (voice.FadeLength + 1);
                voice.FadeLeft--;
            }

            var index = (int)cursor;
            var fraction = (float)(cursor - index);
            var next = index + 1 < count ? samples[index + 1] : voice.Loop ? samples[0] : 0f;
            destination[i] += gain * (samples[index] + ((next - samples[index]) * fraction));
            cursor += step;
        }

        voice.Cursor = cursor;
    }

    /// <summary>Voices of sources that stopped since the last mix begin to fade.</summary>
    private void ReleaseStopped(int fadeLength)
    {
        _stale.Clear();
        foreach (var (source, voice) in _voices)
        {
            if (!source.IsPlaying)
            {
                _stale.Add(source);
                Release(voice, fadeLength);
            }
        }

        foreach (var source in _stale)
        {
            _voices.Remove(source);
        }
    }

    private void Release(Voice voice, int fadeLength)
    {
        if (fadeLength > 0 && voice.FadeLeft < 0)
        {
            voice.FadeLength = fadeLength;
            voice.FadeLeft = fadeLength;
            _fading.Add(voice);
        }
    }

    private sealed class Voice(int playCount, AudioClip clip)
    {
        public int PlayCount { get; } = playCount;

        public AudioClip Clip { get; } = clip;

        public bool Loop { get; set; }

        public float Gain { get; set; }

        public double Cursor { get; set; }

        /// <summary>Samples left in the fade-out; -1 while the voice plays on, 0 once it is silent.</summary>
        public int FadeLeft { get; set; } = -1;

        public int FadeLength { get; set; }
    }
}
