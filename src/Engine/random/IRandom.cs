namespace MergeLegion.Engine.Randomness;

/// <summary>The runtime's uniform random source.</summary>
public interface IRandom
{
    /// <summary>An int from min up to max, max excluded (min when max ≤ min).</summary>
    int Range(int min, int max);
    /// <summary>A float from min to max, both ends possible.</summary>
    float Range(float min, float max);
    /// <summary>A float from 0 to 1, both ends possible.</summary>
    float Value { get; }
}
