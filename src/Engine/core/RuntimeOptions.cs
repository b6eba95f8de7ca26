using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Randomness;

namespace MergeLegion.Engine;

/// <summary>What a runtime is made with; anything left null gets the headless default.</summary>
public sealed class RuntimeOptions
{
    public int Seed { get; init; } = 12345;
    public IRandom? Random { get; init; }
    public IStorage? Storage { get; init; }
    public IAssets? Assets { get; init; }
    public IAudioBackend? Audio { get; init; }
    public ILog? Log { get; init; }
}
