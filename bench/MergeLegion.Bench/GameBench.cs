using System.Diagnostics;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Bench;

/// <summary>
/// The whole game headless for an hour of game time: the battle running, every tab full,
/// automatic merging on, the HUD drawn into its texts. Several rounds in one process; the first
/// is cold (JIT, first pool fills), the later ones give the warm figures.
/// </summary>
public static class GameBench
{
    private const double Dt = 1.0 / 60.0;
    private const int HourFrames = 60 * 60 * 60;
    private const int Rounds = 4;
    /// <summary>Frames at the start of a round not counted for allocations (pools and caches filling).</summary>
    private const int SettleFrames = 60 * 60;

    public static void Run(TextWriter output)
    {
        var warm = new List<Round>();
        for (var round = 0; round < Rounds; round++)
        {
            var result = RunRound(round);
            if (round == 0) output.WriteLine($"game (cold round): {result.Fps:F0} frames/s, {result.SteadyBytes:F1} bytes per steady-state frame");
            else warm.Add(result);
        }
        output.WriteLine($"game: {warm.Average(r => r.Fps):F0} frames/s warm, {warm.Average(r => r.SteadyBytes):F1} bytes allocated per steady-state frame " +
                         $"({warm.Average(r => r.AllBytes):F1} over all frames with {warm[^1].Kills} kills and {warm[^1].Deaths} deaths; " +
                         $"one hour of game time per round, {warm.Count} warm rounds; battle on, four full tabs, automatic merging, HUD)");
    }

    private readonly record struct Round(double Fps, double SteadyBytes, double AllBytes, int Kills, int Deaths);

    private static Round RunRound(int round)
    {
        var storage = new MemoryStorage();
        using var app = GameApp.Create(new RuntimeOptions { Storage = storage, Seed = 3 + round, Audio = new MuteAudio() }, GameSceneBuilder.SceneName,
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 2, UnitsPerKindInPool = 40 });
        var runtime = app.Runtime;
        runtime.Step(Dt);
        FillTabs();
        var kills = 0;
        var deaths = 0;
        var stage = UserData.Instance!.level_process;
        var wasDead = false;

        void Step()
        {
            runtime.Step(Dt);
            var manager = GameManager.Instance!;
            var now = UserData.Instance!.level_process;
            if (now > stage) kills++;
            stage = now;
            if (manager.is_heroDie && !wasDead) deaths++;
            wasDead = manager.is_heroDie;
        }

        for (var i = 0; i < SettleFrames; i++) Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Steady state: frames in which no boss falls and the hero is not down (a kill writes the
        // save, a death rebuilds the hero); those are counted apart.
        long steadyBytes = 0, allBytes = 0;
        var steadyFrames = 0;
        var frames = HourFrames - SettleFrames;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var events = kills + deaths;
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            allBytes += spent;
            if (kills + deaths != events || GameManager.Instance!.is_heroDie) continue;
            steadyBytes += spent;
            steadyFrames++;
        }
        watch.Stop();
        return new Round(frames / watch.Elapsed.TotalSeconds, steadyBytes / (double)Math.Max(1, steadyFrames), allBytes / (double)frames, kills, deaths);
    }

    /// <summary>Every tab at capacity with distinct levels, so automatic merging keeps looking but finds little.</summary>
    private static void FillTabs()
    {
        var board = CorpsInventory.Instance!;
        foreach (var kind in CorpsKinds.All)
            for (var i = 0; CorpsKinds.Count(kind) < CorpsKinds.Capacity(kind); i++)
                board.InstanceCorpsIcon(1 + i % CorpsKinds.MaxLevel(kind), kind, board.GetFreeRandomPosition(kind), is_load: false);
    }
}
