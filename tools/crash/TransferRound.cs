using System.Diagnostics;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Crash;

/// <summary>
/// Rounds that kill an import or an export on the command line. An import is killed at a random
/// moment late in its run (where its writes are); the next opening of the folder must find the
/// old game whole or the new one whole, never a mix. An export is killed over an earlier good
/// export: that file must then hold the earlier export or the new one, whole.
/// </summary>
public sealed class TransferRound(string game, string root)
{
    // The code file is left out: every opening of a folder adds the extension codes to it anew (new
    // random ones), the opening that follows a killed import too; it must still read whole.
    private static readonly string[] GameFiles =
    {
        SaveGame.SaveFileName, SaveGame.BackupFileName, PlayStats.FileName, PlayStats.FileName + ".bak", Prefs.FileName,
    };

    public int Imports, ImportsInGroup, Completed, Undone, Mixed, Exports, ExportsDamaged, ExportLeftovers, Failed;
    private string? _text, _earlier;
    private Dictionary<string, string?>? _old, _new;
    private double _importSeconds, _exportSeconds;

    public bool Clean => Mixed == 0 && ExportsDamaged == 0 && Failed == 0;

    public void Run(int round, Random random)
    {
        Prepare();
        if (round % 8 == 2) Import(round, random);
        else Export(round, random);
    }

    private string OldGame(string name)
    {
        var folder = Path.Combine(root, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SaveGame.SaveFileName), "{\"Coin\":3,\"level_process\":2}");
        File.WriteAllText(Path.Combine(folder, PlayStats.FileName), "{\"kills\":9}");
        File.WriteAllText(Path.Combine(folder, Prefs.FileName), "{\"ints\":{\"HolyWaterCount\":2,\"IsSoundOn\":0}}");
        return folder;
    }

    // Once: the text to import, what the folder holds before and after a whole import, and how long each command runs.
    private void Prepare()
    {
        if (_text != null) return;
        var source = OldGame("transfer-source");
        File.WriteAllText(Path.Combine(source, SaveGame.SaveFileName), "{\"Coin\":123456,\"level_process\":57,\"mageArmy\":[5,4],\"hero_level\":4}");
        File.WriteAllText(Path.Combine(source, Prefs.FileName), "{\"ints\":{\"HolyWaterCount\":5}}");
        _text = Path.Combine(root, "transfer.txt");
        var clock = Stopwatch.StartNew();
        if (RunToEnd("--export-save", _text, source) != 0) throw new InvalidOperationException("the export to prepare the import rounds failed");
        _exportSeconds = clock.Elapsed.TotalSeconds;
        _earlier = File.ReadAllText(_text);
        var whole = OldGame("transfer-whole");
        _old = Snapshot(whole);
        clock.Restart();
        if (RunToEnd("--import-save", _text, whole) != 0) throw new InvalidOperationException("the whole import to prepare the rounds failed");
        _importSeconds = clock.Elapsed.TotalSeconds;
        _new = Snapshot(whole);
    }

    private void Import(int round, Random random)
    {
        Imports++;
        var folder = OldGame("transfer-import");
        KillLate("--import-save", _text!, folder, _importSeconds, random);
        if (File.Exists(Path.Combine(folder, "files.journal"))) ImportsInGroup++;
        // An export opens the folder as a start does (and so completes or undoes), and writes nothing there.
        if (RunToEnd("--export-save", "/dev/null", folder) != 0) { Failed++; Console.WriteLine($"round {round}: the folder did not open after the killed import"); return; }
        var found = Snapshot(folder);
        var log = File.ReadAllText(Path.Combine(folder, "game.log"));
        if (log.Contains("interrupted after it was whole")) Completed++;
        if (log.Contains("interrupted before it was whole")) Undone++;
        var codes = Path.Combine(folder, SaveGame.CDKeyFileName);
        if ((Same(found, _old!) || Same(found, _new!)) && (!File.Exists(codes) || Json.TryParse<CDKeyData>(File.ReadAllText(codes), out _, out _))) return;
        Mixed++;
        Console.WriteLine($"round {round}: the killed import left a mix of the old game and the new one");
        Directory.Move(folder, Path.Combine(root, $"transfer-round-{round}"));
    }

    private void Export(int round, Random random)
    {
        Exports++;
        var folder = Path.Combine(root, "transfer-whole");
        var target = Path.Combine(root, "earlier-export.txt");
        File.WriteAllText(target, _earlier!);
        foreach (var left in Directory.GetFiles(root, "earlier-export.txt.*.tmp")) File.Delete(left);
        KillLate("--export-save", target, folder, _exportSeconds, random);
        var now = File.ReadAllText(target);
        if (!SaveArchive.TryRead(now, out _, out var why)) { ExportsDamaged++; Console.WriteLine($"round {round}: the killed export damaged the earlier one ({why})"); }
        // A kill cannot tidy up: the temporary file beside the export is all it leaves.
        if (Directory.GetFiles(root, "earlier-export.txt.*.tmp").Length > 0) ExportLeftovers++;
    }

    private void KillLate(string command, string file, string folder, double seconds, Random random)
    {
        using var process = Start(command, file, folder);
        Thread.Sleep(TimeSpan.FromSeconds(seconds * (0.8 + random.NextDouble() * 0.25)));
        if (!process.HasExited) process.Kill();
        process.WaitForExit();
    }

    private int RunToEnd(string command, string file, string folder)
    {
        using var process = Start(command, file, folder);
        if (!process.WaitForExit(60_000)) { process.Kill(); return -1; }
        return process.ExitCode;
    }

    private Process Start(string command, string file, string folder) => GameProcess.Start(game, new[] { command, file, "--data-dir", folder });

    private static Dictionary<string, string?> Snapshot(string folder) =>
        GameFiles.ToDictionary(n => n, n => File.Exists(Path.Combine(folder, n)) ? File.ReadAllText(Path.Combine(folder, n)) : null);

    private static bool Same(Dictionary<string, string?> a, Dictionary<string, string?> b) => a.All(e => b[e.Key] == e.Value);

    public string Summary =>
        $"transfer: {Imports} imports killed ({ImportsInGroup} inside the group write; the next opening completed {Completed}, undid {Undone}), {Mixed} left a mix; " +
        $"{Exports} exports killed over an earlier one, {ExportsDamaged} damaged it, {ExportLeftovers} left their temporary file; {Failed} failed";
}
