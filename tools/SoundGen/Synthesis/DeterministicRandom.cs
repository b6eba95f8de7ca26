namespace MergeLegion.SoundGen.Synthesis;

/// <summary>
/// xorshift64* with a fixed seed: our own generator so the committed WAVs stay byte-identical
/// whatever the runtime does to System.Random.
/// </summary>
public sealed class DeterministicRandom
{
    private ulong _state;

    public DeterministicRandom(ulong seed)
    {
        _state = seed == 0 ? 0x9E3779B97F4A7C15UL : seed;
    }

    public ulong NextBits()
    {
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public double NextUnit() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Uniform in [-1, 1): white noise.</summary>
    public double NextSigned() => NextUnit() * 2.0 - 1.0;

    public double Between(double low, double high) => low + (high - low) * NextUnit();
}
