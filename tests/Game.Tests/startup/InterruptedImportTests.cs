/*
 * Runs a save import over real temporary folders and makes it fail at one chosen disk operation at
 * a time. A first, undisturbed import records the name of every operation in a list, and that list
 * then drives the loop: run k starts from a fresh old game and fails at operation k. The folder is
 * then opened again, which is where an interrupted import gets repaired, and its files are
 * compared as text with snapshots of the old and the new game. One test breaks off the import with
 * an exception of its own, the other reports a full disk, which the import has to survive.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Tests.GameData;

namespace MergeLegion.Game.Tests.Startup;

/// <summary>
/// An import stopped at every write, flush and rename it makes, as a kill there would stop it:
/// the next opening of the folder finds the old game whole or the new one whole, never a mix,
/// and says which it did.
/// </summary>
public sealed class InterruptedImportTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("ml-import-").FullName;
    /// <summary>
    /// The files that make up one game for the comparisons. Anything else in the folder, such as a
    /// temporary file, does not count towards old or new.
    /// </summary>
    private static readonly string[] GameFiles =
    {
        SaveGame.SaveFileName, SaveGame.BackupFileName, SaveGame.CDKeyFileName, SaveGame.CDKeyBackupFileName,
        PlayStats.FileName, PlayStats.FileName + ".bak", Prefs.FileName,
    };

    public void Dispose() { try { Directory.Delete(_root, true); } catch (IOException) { } }

    /// <summary>
    /// Every call needs a new name, because each run must start from the same untouched files. The
    /// old save and preferences differ from the exported ones, so a mix of the two games shows up.
    /// </summary>
    private string OldGame(string name)
    {
        var folder = Path.Combine(_root, name);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SaveGame.SaveFileName), "{\"Coin\":3,\"level_process\":2}");
        File.WriteAllText(Path.Combine(folder, PlayStats.FileName), "{\"kills\":9}");
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), "{\"ints\":{\"HolyWaterCount\":2,\"IsSoundOn\":0}}");
        return folder;
    }

    private string ExportedGame()
    {
        var from = new MemoryStorage();
        from.Files[SaveGame.SaveFileName] = SaveFixtures.Text(SaveFixtures.Typical());
        from.Files[Prefs.FileName] = "{\"ints\":{\"HolyWaterCount\":5}}";
        var file = Path.Combine(_root, "exported.txt");
        Assert.Equal(0, SaveCommands.Export(new RuntimeOptions { Storage = from, Log = new MemoryLog() }, file, new StringWriter()));
        return file;
    }

    /// <summary>
    /// A file that is absent maps to null, which differs from an empty one, so a file made or
    /// removed by the import counts as a change.
    /// </summary>
    private static Dictionary<string, string?> Snapshot(string folder) =>
        GameFiles.ToDictionary(n => n, n => File.Exists(Path.Combine(folder, n)) ? File.ReadAllText(Path.Combine(folder, n)) : null);

    /// <summary>
    /// The initializer sets the hook after the storage's constructor has run, so the points counted
    /// are those of the import and not of opening the folder. That keeps the numbering equal
    /// between the recording run and the failing ones.
    /// </summary>
    private static int Import(string folder, string file, Action<string>? point)
    {
        var storage = new FileStorage(folder, new MemoryLog()) { FaultPoint = point };
        return SaveCommands.Import(new RuntimeOptions { Storage = storage, Log = new MemoryLog() }, file, new StringWriter(), new StringWriter());
    }

    [Fact]
    public void A_kill_at_any_write_flush_or_rename_of_an_import_leaves_all_old_or_all_new()
    {
        var file = ExportedGame();
        var before = Snapshot(OldGame("before"));
        var points = new List<string>();
        var whole = OldGame("whole");
        Assert.Equal(0, Import(whole, file, points.Add));
        var after = Snapshot(whole);
        Assert.NotEqual(before[SaveGame.SaveFileName], after[SaveGame.SaveFileName]);
        // Preferences are merged: HolyWaterCount comes from the exported game, while IsSoundOn,
        // which the export lacks, keeps its old value.
        Assert.Contains("\"HolyWaterCount\":5", after[Prefs.FileName]);
        Assert.Contains("\"IsSoundOn\":0", after[Prefs.FileName]);
        Assert.Equal(before[SaveGame.SaveFileName], after[SaveGame.BackupFileName]);
        Assert.Contains(points, p => p.StartsWith("rename data.dat.", StringComparison.Ordinal));

        var seen = new HashSet<InterruptedWrite>();
        for (var k = 0; k < points.Count; k++)
        {
            var folder = OldGame($"killed-{k}");
            var at = k;
            // The countdown throws on the call that finds it at zero: with k = 2 the first two
            // points pass and the third fails. The fault must come out of Import as it is, for an
            // import that turned it into an exit code would not resemble a kill.
            Assert.Throws<InjectedFault>(() => Import(folder, file, p => { if (at-- == 0) throw new InjectedFault(p); }));

            // Opening comes before the snapshot, since the constructor is what completes or undoes
            // the import.
            var reopened = new FileStorage(folder, new MemoryLog());
            var found = Snapshot(folder);
            var what = $"killed at {points[k]} (point {k})";
            if (reopened.Recovered == InterruptedWrite.Completed) Assert.True(Same(after, found), $"{what}: completed but not the new game");
            else Assert.True(Same(before, found) || Same(after, found) && reopened.Recovered == InterruptedWrite.None, $"{what}: {reopened.Recovered}, a mix of both games");
            // With the journal gone, a later opening has nothing left to repair.
            Assert.False(File.Exists(Path.Combine(folder, "files.journal")));
            if (reopened.Recovered != InterruptedWrite.None)
                Assert.DoesNotContain(Directory.GetFiles(folder, "*.tmp"), f => GameFiles.Any(n => Path.GetFileName(f).StartsWith(n + ".", StringComparison.Ordinal)));
            // Start-up is tried once for each kind of recovery, when the set first takes it in. It
            // gets this same storage, as the outcome is held there and the journal that led to it
            // is gone.
            if (seen.Add(reopened.Recovered) && reopened.Recovered != InterruptedWrite.None)
                Assert.Contains(reopened.Recovered == InterruptedWrite.Completed ? AppLanguages.Text_Import_Completed : AppLanguages.Text_Import_Undone, ProblemsOnStart(reopened));
        }
        // Both outcomes must have occurred, or the loop could pass without ever having exercised a
        // repair.
        Assert.Contains(InterruptedWrite.Completed, seen);
        Assert.Contains(InterruptedWrite.Undone, seen);
    }

    [Fact]
    public void A_disk_that_fills_at_any_write_of_an_import_leaves_the_old_game_whole_and_the_import_says_it_did_not_land()
    {
        var file = ExportedGame();
        var before = Snapshot(OldGame("before"));
        var points = new List<string>();
        Assert.Equal(0, Import(OldGame("whole"), file, points.Add));
        // A full disk fails a file's write or its flush (renames, removals and a folder's flush need no room).
        var filling = points.Select((p, k) => (p, k)).Where(e => e.p.StartsWith("write ", StringComparison.Ordinal)
            || e.p.StartsWith("fsync ", StringComparison.Ordinal) && e.p != "fsync folder").ToList();
        // Here k is still the position in the full list, numbered before the filter, so the
        // countdown reaches the very operation that was picked.
        foreach (var (point, k) in filling)
        {
            var folder = OldGame($"full-{k}");
            var at = k;
            // Just one operation fails and the later ones go through, which leaves the import able
            // to clean up. An exception that escaped would fail the test: a full disk has to come
            // back as an exit code.
            var code = Import(folder, file, p => { if (at-- == 0) throw new IOException("No space left on device"); });
            var found = Snapshot(folder);
            // Past the group's last write (removing the journal) the new game is in place whole.
            if (code == 0) Assert.True(points.Skip(k).All(p => !p.StartsWith("write", StringComparison.Ordinal)), $"a full disk at {point} (point {k}) was not reported");
            else Assert.True(Same(before, found), $"a full disk at {point} (point {k}) changed the old game");
            // Unlike after a kill, the import has to tidy up by itself, so the next opening finds
            // nothing to recover and changes no file.
            Assert.True(new FileStorage(folder, new MemoryLog()).Recovered == InterruptedWrite.None, $"a full disk at {point} (point {k}) left a journal behind");
            Assert.Equal(found, Snapshot(folder));
        }
    }

    private static List<string> ProblemsOnStart(IStorage storage)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = storage, Log = new MemoryLog() });
        GameRun.Begin(runtime);
        SaveGame.Load();
        // The list is copied before the runtime is disposed on return.
        return runtime.Problems.ToList();
    }

    /// <summary>
    /// Walking the keys of one side is enough, as both snapshots hold exactly the names in
    /// GameFiles.
    /// </summary>
    private static bool Same(Dictionary<string, string?> a, Dictionary<string, string?> b) => a.All(e => b[e.Key] == e.Value);
}
