namespace NightSeal.Content.Audio.Synthesis;

/// <summary>A small seeded generator (xorshift32), so every sound comes out the same on every run.</summary>
internal struct NoiseSource
{
    private uint _state;

    public NoiseSource(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>White noise from -1 to 1.</summary>
    public float Next() => (NextBits() * (2f / uint.MaxValue)) - 1f;

    /// <summary>A value from 0 to 1.</summary>
    public float NextUnit() => NextBits() * (1f / uint.MaxValue);

    public float Range(float low, float high) => low + ((high - low) * NextUnit());

    private uint NextBits()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }
}
