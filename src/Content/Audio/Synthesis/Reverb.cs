namespace NightSeal.Content.Audio.Synthesis;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes (the classic Schroeder
/// layout). Size scales the delays, decay sets the comb feedback.
/// </summary>
internal sealed class Reverb
{
    private static readonly float[] CombSeconds = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassSeconds = [0.0050f, 0.0017f];

    private readonly DelayLine[] _combs;
    private readonly DelayLine[] _allPasses;
    private readonly float[] _damping;
    private readonly float _feedback;
    private readonly float _dampingAmount;

    public Reverb(float size, float decay, float damping = 0.3f)
    {
        _combs = CombSeconds.Select(s => new DelayLine((int)(s * size * SampleBuffer.Rate))).ToArray();
        _allPasses = AllPassSeconds.Select(s => new DelayLine((int)(s * SampleBuffer.Rate))).ToArray();
        _damping = new float[_combs.Length];
        _feedback = decay;
        _dampingAmount = damping;
    }

    public float Process(float input)
    {
        var sum = 0f;
        for (var i = 0; i < _combs.Length; i++)
        {
            var delayed = _combs[i].Read();
            _damping[i] += (1f - _dampingAmount) * (delayed - _damping[i]);
            _combs[i].Write(input + (_damping[i] * _feedback));
            sum += delayed;
        }

        var output = sum * 0.25f;
        foreach (var allPass in _allPasses)
        {
            var delayed = allPass.Read();
            var written = output + (delayed * 0.5f);
            allPass.Write(written);
            output = delayed - (written * 0.5f);
        }

        return output;
    }

    /// <summary>Runs a whole buffer through the room, keeping the dry signal and adding the given share of the wet.</summary>
    public static void Apply(float[] samples, float size, float decay, float wet)
    {
        var room = new Reverb(size, decay);
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] += wet * room.Process(samples[i]);
        }
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] _buffer = new float[Math.Max(length, 1)];
        private int _index;

        public float Read() => _buffer[_index];

        public void Write(float value)
        {
            _buffer[_index] = value;
            _index = (_index + 1) % _buffer.Length;
        }
    }
}
