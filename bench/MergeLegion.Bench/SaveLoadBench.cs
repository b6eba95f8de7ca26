/*
 * Times saving and loading two player records, each against memory and against a temporary folder,
 * and prints one line per pairing. Run builds the records and removes the folder at the end, even
 * after a failure. Measure sets up a fresh runtime and storage for each case, and Time repeats one
 * operation and averages it. SaveGame and UserData.Instance are static, so the cases must run one
 * after another.
 */
using System.Diagnostics;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Bench;

/// <summary>
/// Save and load of the player record: a typical mid-game save and one with 1000 units of each
/// kind, in memory (serialisation alone) and in a real folder (atomic file writes).
/// </summary>
public static class SaveLoadBench
{
    private const double SecondsPerCase = 1.0;

    public static void Run(TextWriter output)
    {
        output.WriteLine("save/load: mean time and bytes allocated per operation");
        // The process id keeps two benchmark processes running at once out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "mergelegion-bench-" + Environment.ProcessId);
        try
        {
            foreach (var (label, user) in new[] { ("typical", Typical()), ("1000 units per kind", Crowded(1000)) })
            {
                Measure(output, label, "memory", user, () => new MemoryStorage());
                Measure(output, label, "file", user, () => new FileStorage(folder, new MemoryLog()));
            }
        }
        finally
        {
            // A missing folder also raises an IOException, so the clean-up cannot hide an earlier
            // error behind its own when nothing was written.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    private static void Measure(TextWriter output, string label, string where, UserData user, Func<IStorage> makeStorage)
    {
        var storage = makeStorage();
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = storage, Log = new MemoryLog() });
        // Both file cases use the same folder, so the second would otherwise begin with the first
        // one's save and backup.
        storage.Delete(SaveGame.SaveFileName);
        storage.Delete(SaveGame.BackupFileName);
        SaveGame.Load();
        // Set after the Load above, so whatever that left in Instance gives way to the record
        // being measured.
        UserData.Instance = user;

        var save = Time(() => SaveGame.Save());
        // This is a count of characters, not encoded bytes, and 0 if the save cannot be read.
        var bytes = storage.ReadAllText(SaveGame.SaveFileName)?.Length ?? 0;
        // Has to follow the save timing, whose last run left the file that is read here.
        var load = Time(SaveGame.Load);
        output.WriteLine($"  {label,-20} {where,-6} save {save.Ms,8:F3} ms {save.Bytes,10:N0} B alloc | " +
                         $"load {load.Ms,8:F3} ms {load.Bytes,10:N0} B alloc | file {bytes:N0} chars ({save.Runs}/{load.Runs} runs)");
    }

    private static (double Ms, long Bytes, int Runs) Time(Action operation)
    {
        for (var i = 0; i < 5; i++) operation();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var runs = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        // Both limits must be met: an operation of 2 ms runs about 500 times, while one of 300 ms
        // goes on past the first second until it has 10 runs.
        while (clock.Elapsed.TotalSeconds < SecondsPerCase || runs < 10)
        {
            operation();
            runs++;
        }
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Bytes use whole-number division, so 1005 bytes over 10 runs give 100.
        return (clock.Elapsed.TotalMilliseconds / runs, allocated / runs, runs);
    }

    private static UserData Typical()
    {
        var user = new UserData
        {
            Coin = 1234567, level_process = 140, hero_level = 21, adConNum = 3, adRewardRemainNum = 47,
            mageArmy = new() { 7, 6, 5, 3, 2, 1 }, hunterArmy = new() { 7, 4, 4, 2 }, paladinArmy = new() { 6, 5, 1 },
            priestArmy = new() { 7, 3, 2, 2, 1 }, mage_corps_level = 8, hunter_corps_level = 7, paladin_corps_level = 7, priest_corps_level = 7,
        };
        for (var gear = 2; gear <= 5; gear++) user.SetGear(gear, 21, 10f);
        for (var ability = 1; ability <= 10; ability++) user.SetSkill(ability, 1 + ability % 8, 0.05f * ability, 0.01f * ability, 1);
        return user;
    }

    private static UserData Crowded(int unitsPerKind)
    {
        var user = Typical();
        foreach (var list in new[] { user.mageArmy, user.hunterArmy, user.paladinArmy, user.priestArmy })
        {
            list.Clear();
            // Levels cycle from 1 to 30; with 1000 units, levels 1 to 10 occur 34 times and the
            // rest 33.
            for (var i = 0; i < unitsPerKind; i++) list.Add(1 + i % 30);
        }
        return user;
    }
}
