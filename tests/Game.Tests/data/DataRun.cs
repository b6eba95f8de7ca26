using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>A bare runtime (no scene) over in-memory storage, with a run of its own.</summary>
internal sealed class DataRun : IDisposable
{
    public DataRun(MemoryStorage? storage = null, IAssets? assets = null, int seed = 1)
    {
        Storage = storage ?? new MemoryStorage();
        Runtime = new GameRuntime(new RuntimeOptions { Storage = Storage, Log = Log, Assets = assets, Seed = seed });
    }

    public MemoryStorage Storage { get; }
    public MemoryLog Log { get; } = new();
    public GameRuntime Runtime { get; }

    /// <summary>Adds a component to a new root node (Awake runs at once).</summary>
    public T Add<T>(Action<T>? init = null) where T : Component, new() => new Node(typeof(T).Name).AddComponent(init);

    public void Dispose() => Runtime.Dispose();
}
