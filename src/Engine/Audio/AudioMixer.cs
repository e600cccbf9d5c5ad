namespace NightSeal.Engine.Audio;

/// <summary>
/// Renders sources into a mono buffer. Each source has its own read cursor that runs on the output's
/// clock; a new start of the source (a higher play count) puts the cursor back to the beginning.
/// Clips at another rate are resampled linearly; a looping clip reads across its end into its start.
/// </summary>
internal sealed class AudioMixer
{
    private readonly Dictionary<AudioSource, Voice> _voices = new();
    private readonly List<AudioSource> _stale = new();

    public void Mix(IReadOnlyList<AudioSource> sources, Span<float> destination, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        destination.Clear();
        for (var s = 0; s < sources.Count; s++)
        {
            var source = sources[s];
            if (source.Clip is not { } clip)
            {
                continue;
            }

            if (!_voices.TryGetValue(source, out var voice) || voice.PlayCount != source.PlayCount)
            {
                voice = new Voice { PlayCount = source.PlayCount };
                _voices[source] = voice;
            }

            Render(voice, clip, source.Loop, source.Volume, (double)clip.SampleRate / sampleRate, destination);
        }

        ForgetStopped();
        foreach (ref var sample in destination)
        {
            sample = Math.Clamp(sample, -1f, 1f);
        }
    }

    private static void Render(Voice voice, AudioClip clip, bool loop, float gain, double step, Span<float> destination)
    {
        var samples = clip.Samples;
        var count = samples.Length;
        var cursor = voice.Cursor;
        for (var i = 0; i < destination.Length; i++)
        {
            if (cursor >= count)
            {
                if (!loop)
                {
                    break;
                }

                cursor %= count;
            }

            var index = (int)cursor;
            var fraction = (float)(cursor - index);
            var next = index + 1 < count ? samples[index + 1] : loop ? samples[0] : 0f;
            destination[i] += gain * (samples[index] + ((next - samples[index]) * fraction));
            cursor += step;
        }

        voice.Cursor = cursor;
    }

    private void ForgetStopped()
    {
        _stale.Clear();
        foreach (var source in _voices.Keys)
        {
            if (!source.IsPlaying)
            {
                _stale.Add(source);
            }
        }

        foreach (var source in _stale)
        {
            _voices.Remove(source);
        }
    }

    private sealed class Voice
    {
        public int PlayCount { get; init; }

        public double Cursor { get; set; }
    }
}
