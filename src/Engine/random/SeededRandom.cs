namespace MergeLegion.Engine.Randomness;

/// <summary>A seeded xorshift source: the same seed gives the same game.</summary>
public sealed class SeededRandom : IRandom
{
    private ulong _state;

    public SeededRandom(int seed)
    {
        _state = (ulong)(uint)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
        if (_state == 0) _state = 0x2545F4914F6CDD1DUL;
    }

    private ulong Next()
    {
        // xorshift64*
        _state ^= _state >> 12;
        _state ^= _state << 25;
        _state ^= _state >> 27;
        return _state * 0x2545F4914F6CDD1DUL;
    }

    public int Range(int min, int max)
    {
        if (max <= min) return min;
        var span = (ulong)((long)max - min);
        return (int)(min + (long)(Next() % span));
    }

    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>24 random bits over 2^24 − 1, so both 0 and 1 can be drawn.</summary>
    public float Value => (Next() >> 40) / 16777215f;
}
