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
/// is cold (JIT, first pool fills), the later ones give the warm figures. Frames with a kill, a
/// death or a file written are counted apart, with their bytes per event.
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
            if (round == 0) output.WriteLine($"game (cold round): {result.Fps:F0} frames/s, {result.SteadyBytes:F2} bytes per steady-state frame");
            else warm.Add(result);
        }
        var last = warm[^1];
        output.WriteLine($"game: {warm.Average(r => r.Fps):F0} frames/s warm, {warm.Average(r => r.SteadyBytes):F2} bytes allocated per steady-state frame " +
                         $"({warm.Average(r => r.AllBytes):F1} over all frames; one hour of game time per round, {warm.Count} warm rounds; battle on, four full tabs, automatic merging, HUD)");
        output.WriteLine($"  apart from the steady frames, last round: {last.Kills} kills at {last.PerKill:N0} B each (the kill's save included), " +
                         $"{last.Deaths} deaths at {last.PerDeath:N0} B each (the fall, the countdown and the new hero), " +
                         $"{last.Saves} other frames writing a file (autosave, preferences) at {last.PerSave:N0} B each");
    }

    private readonly record struct Round(double Fps, double SteadyBytes, double AllBytes, int Kills, int Deaths, int Saves, double PerKill, double PerDeath, double PerSave);

    private static Round RunRound(int round)
    {
        var storage = new CountingStorage(new MemoryStorage());
        using var app = GameApp.Create(new RuntimeOptions { Storage = storage, Seed = 3 + round, Audio = new MuteAudio() }, GameSceneBuilder.SceneName,
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 2, UnitsPerKindInPool = 40 });
        var runtime = app.Runtime;
        runtime.Step(Dt);
        FillTabs();
        var stage = UserData.Instance!.level_process;
        var wasDead = false;
        var hero = GameManager.Instance!.hero;

        // What happened in the frame just stepped.
        (bool kill, bool death, bool down, bool newHero) Step()
        {
            runtime.Step(Dt);
            var manager = GameManager.Instance!;
            var now = UserData.Instance!.level_process;
            var kill = now > stage;
            stage = now;
            var death = manager.is_heroDie && !wasDead;
            wasDead = manager.is_heroDie;
            var newHero = manager.hero != hero;
            hero = manager.hero;
            return (kill, death, manager.is_heroDie, newHero);
        }

        for (var i = 0; i < SettleFrames; i++) Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Steady state: frames in which no boss falls, the hero is neither down nor rebuilt and no
        // file is written; kills (each writes the save), deaths and other writes are counted apart.
        long steadyBytes = 0, allBytes = 0, killBytes = 0, deathBytes = 0, saveBytes = 0;
        int steadyFrames = 0, kills = 0, deaths = 0, saves = 0;
        var frames = HourFrames - SettleFrames;
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var writes = storage.Writes;
            var before = GC.GetAllocatedBytesForCurrentThread();
            var (kill, death, down, newHero) = Step();
            var spent = GC.GetAllocatedBytesForCurrentThread() - before;
            allBytes += spent;
            if (death) deaths++;
            if (kill) { kills++; killBytes += spent; }
            else if (down || newHero) deathBytes += spent;
            else if (storage.Writes != writes) { saves++; saveBytes += spent; }
            else { steadyBytes += spent; steadyFrames++; }
        }
        watch.Stop();
        return new Round(frames / watch.Elapsed.TotalSeconds, steadyBytes / (double)Math.Max(1, steadyFrames), allBytes / (double)frames,
            kills, deaths, saves, killBytes / (double)Math.Max(1, kills), deathBytes / (double)Math.Max(1, deaths), saveBytes / (double)Math.Max(1, saves));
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
