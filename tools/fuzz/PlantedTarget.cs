using System.Runtime.InteropServices;
using CsCheck;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Fuzz;

/// <summary>
/// The import's files in a real folder, each missing, a plain file (a corpus one, or damaged), a
/// link to a file outside, a link to nothing, a FIFO or a device: the folder opens, the import
/// installs or is refused, and nothing hangs, nothing outside the folder is read into it, written
/// or made, and every name ends as planted or as a private plain file.
/// </summary>
public static class PlantedTarget
{
    private enum Kind { Missing, Plain, Damaged, Link, Dangling, Fifo, Device, Folder }

    private static readonly string[] Names =
    {
        SaveGame.SaveFileName, SaveGame.BackupFileName, SaveGame.CDKeyFileName, SaveGame.CDKeyBackupFileName,
        PlayStats.FileName, PlayStats.FileName + ".bak", Prefs.FileName, "files.journal",
    };

    private const string Victim = "{\"Coin\":777,\"level_process\":99}";
    private static readonly IAssets Shipped = new FileAssets(FileAssets.Locate());
    private static readonly string Root = Directory.CreateTempSubdirectory("mergelegion-fuzz-planted-").FullName;
    private static readonly string Outside = Path.Combine(Root, "outside.txt");
    private static readonly string Text = SaveArchive.Write(new UserData { Coin = 5, level_process = 3 }, new CDKeyData(), new PlayStats(), new Prefs(new MemoryStorage(), new MemoryLog()), new DateTime(2026, 1, 2, 3, 4, 5));
    private static int _round;

    private static readonly Gen<Kind[]> Plantings = Gen.Enum<Kind>().Array[Names.Length];
    private static readonly Gen<string> Damaged = Gen.Select(Gen.OneOf(Corpus.Saves), Mutations.Some, Mutations.Apply);

    public static readonly Target Planted = new("planted files", iter =>
    {
        try { Gen.Select(Plantings, Damaged).Sample((kinds, damaged) => Check(kinds, damaged), iter: iter, threads: 1, seed: Targets.Seed); }
        finally { try { Directory.Delete(Root, recursive: true); } catch (IOException) { } }
    }, Share: 20);

    private static void Check(Kind[] kinds, string damaged)
    {
        File.WriteAllText(Outside, Victim);
        var folder = Path.Combine(Root, $"data-{_round++}");
        Directory.CreateDirectory(folder);
        for (var i = 0; i < Names.Length; i++) Plant(kinds[i], Path.Combine(folder, Names[i]), damaged);
        var run = Task.Run(() => ImportInto(folder));
        try
        {
            if (!run.Wait(TimeSpan.FromSeconds(20))) throw new InvalidOperationException($"hung on {Describe(kinds)}");
        }
        catch (AggregateException e) { throw new InvalidOperationException($"{Describe(kinds)}: {e.InnerException?.Message}", e.InnerException); }
        if (File.ReadAllText(Outside) != Victim) throw new InvalidOperationException($"the file outside the folder changed: {Describe(kinds)}");
        if (File.Exists(Outside + ".nowhere")) throw new InvalidOperationException($"a link to nothing was followed: {Describe(kinds)}");
        for (var i = 0; i < Names.Length; i++)
            if (!AsPlanted(kinds[i], Path.Combine(folder, Names[i])) && !PrivatePlain(Path.Combine(folder, Names[i])) && !MovedAside(folder, Names[i]))
                throw new InvalidOperationException($"{Names[i]} ({kinds[i]}) ends neither as planted nor as a private file: {Describe(kinds)}");
        Directory.Delete(folder, recursive: true);
    }

    private static void ImportInto(string folder)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = new FileStorage(folder, new MemoryLog()), Log = new MemoryLog(), Assets = Shipped });
        GameRun.Begin(runtime);
        SaveGame.Load();
        SaveGame.LoadCDKey();
        StatsBook.Current.Load(runtime);
        if (!SaveArchive.TryRead(Text, out var contents, out var reason)) throw new InvalidOperationException("the import's own text was refused: " + reason);
        // Installed, or refused because a file of the folder cannot be read: both are handled outcomes.
        SaveTransfer.Install(runtime, contents, new DateTime(2026, 5, 6, 7, 8, 9), out _, out _);
        SaveGame.Save();
    }

    private static void Plant(Kind kind, string path, string damaged)
    {
        switch (kind)
        {
            case Kind.Plain: File.WriteAllText(path, Path.GetFileName(path) == Prefs.FileName ? Corpus.Prefs[0] : Corpus.Saves[0]); break;
            case Kind.Damaged: File.WriteAllText(path, damaged); break;
            case Kind.Link: File.CreateSymbolicLink(path, Outside); break;
            case Kind.Dangling: File.CreateSymbolicLink(path, Outside + ".nowhere"); break;
            case Kind.Fifo: if (mkfifo(path, 0x180) != 0) throw new InvalidOperationException("mkfifo failed"); break;
            // A device node needs the right to make one; without it a link to a device stands in.
            case Kind.Device: if (mknod(path, 0x2000 | 0x180, (5u << 0) | (1u << 8)) != 0) File.CreateSymbolicLink(path, "/dev/zero"); break;
            case Kind.Folder: Directory.CreateDirectory(Path.Combine(path, "inside")); break;
        }
    }

    private static bool AsPlanted(Kind kind, string path)
    {
        var info = new FileInfo(path);
        return kind switch
        {
            Kind.Missing => !Path.Exists(path) && info.LinkTarget == null,
            // A file that does not read whole is moved aside, and its name may stay free.
            Kind.Plain or Kind.Damaged => !Path.Exists(path),
            Kind.Link => info.LinkTarget == Outside,
            Kind.Dangling => info.LinkTarget == Outside + ".nowhere",
            Kind.Folder => Directory.Exists(Path.Combine(path, "inside")),
            _ => info.LinkTarget == "/dev/zero" || PrivateFiles.NotRegular(path) is "a FIFO" or "a device",
        };
    }

    // What the game cannot follow or read is moved aside whole (name.broken-...), never opened.
    private static bool MovedAside(string folder, string name) =>
        !Path.Exists(Path.Combine(folder, name)) && Directory.GetFileSystemEntries(folder, name + ".broken-*").Length > 0;

    private static bool PrivatePlain(string path) =>
        PrivateFiles.NotRegular(path) == null && File.Exists(path) && (OperatingSystem.IsWindows() || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));

    private static string Describe(Kind[] kinds) => string.Join(", ", Names.Select((n, i) => $"{n} {kinds[i]}"));

    [DllImport("libc", SetLastError = true)] private static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);
    [DllImport("libc", SetLastError = true)] private static extern int mknod([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode, ulong device);
}
