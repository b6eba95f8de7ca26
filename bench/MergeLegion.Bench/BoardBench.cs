using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Bench;

/// <summary>A full board (every kind at capacity) with automatic merging on and the HUD running.</summary>
public static class BoardBench
{
    public static void Run(TextWriter output)
    {
        var storage = new MemoryStorage();
        using var app = GameApp.Create(new RuntimeOptions { Storage = storage, Seed = 3, Audio = new MuteAudio() }, GameSceneBuilder.SceneName,
            new GameSceneBuilder.Options { AutoMergeLoop = Environment.GetEnvironmentVariable("BENCH_NO_AUTOMERGE") == null, AutoMergeSwitchOn = true, AutoMergePeriod = 2, UnitsPerKindInPool = 40 });
        var runtime = app.Runtime;
        runtime.Step(1.0 / 60.0);
        // Fill every tab to capacity with distinct levels, so automatic merging keeps looking but finds little.
        foreach (var kind in CorpsKinds.All)
        {
            var board = CorpsInventory.Instance!;
            for (var i = 0; CorpsKinds.Count(kind) < CorpsKinds.Capacity(kind); i++)
                board.InstanceCorpsIcon(1 + i % CorpsKinds.MaxLevel(kind), kind, board.GetFreeRandomPosition(kind), is_load: false);
        }
        var (fps, bytes) = FrameMeter.Measure(() => runtime.Step(1.0 / 60.0), 600, 6000);
        var units = CorpsKinds.All.Sum(CorpsKinds.Count);
        output.WriteLine($"board: {units} units on four full tabs, automatic merging on, HUD running: {fps:F0} frames/s, {bytes:F1} bytes allocated per frame");
    }
}
