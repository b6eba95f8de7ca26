using MergeLegion.Game.Foundation;
using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>
/// Reads the save (data.dat) and the redeem codes (dataCDkey.dat) once at start-up and writes
/// them back at the save points. Writes are atomic (the storage sees to that). Each file keeps
/// its last good text as name.bak; a damaged file is kept aside, never deleted, and the backup
/// is tried next; one that parses in part keeps every value that fits (see <see cref="GuardedFile{T}"/>).
/// The player is told on screen whenever a file was damaged.
/// </summary>
public static class SaveGame
{
    public const string SaveFileName = "data.dat";
    public const string BackupFileName = "data.dat.bak";
    public const string CDKeyFileName = "dataCDkey.dat";
    public const string CDKeyBackupFileName = "dataCDkey.dat.bak";

    public static string file_path => Files.SavePath;
    public static string file_path_cdkey => Files.CodesPath;

    private static SaveFiles Files => RunData.Current.Files;

    /// <summary>What the player is told when a stored file could not be read.</summary>
    public static string UnreadableNotice => AppLanguages.Text_Save_Unreadable;

    /// <summary>Whether the save or the codes were there but out of reach this run (nothing of theirs is written over).</summary>
    public static bool Unreachable => Files.Save.WritesBlocked || Files.Codes.WritesBlocked;

    private static GameRuntime Runtime =>
        GameRuntime.Current ?? throw new InvalidOperationException("saving needs a running game");

    /// <summary>Makes <see cref="UserData.Instance"/>: from data.dat, else its backup, else a new player.</summary>
    public static void Load()
    {
        var runtime = Runtime;
        Files.SavePath = runtime.Storage.Directory + "/" + SaveFileName;
        var report = Files.Save.Load(runtime.Storage, runtime.Log);
        Files.LoadedSaveDigest = report.Text == null ? null : Digest(report.Text);
        var user = report.Record ?? new UserData();
        user.RepairAfterLoad();
        UserData.Instance = user;

        // An import a kill cut short was finished or undone as the folder opened: the player sees which.
        if (runtime.Storage.Recovered == InterruptedWrite.Completed) Tell(runtime, AppLanguages.Text_Import_Completed);
        else if (runtime.Storage.Recovered == InterruptedWrite.Undone) Tell(runtime, AppLanguages.Text_Import_Undone);
        if (report.FileUnreachable) Tell(runtime, UnreadableNotice);
        else if (report.FileDamaged)
            Tell(runtime, report.Source == LoadSource.Backup ? SaveNotices.BackupLoaded : SaveNotices.NewGameStarted, report.FileAside, SaveNotices.KeptAt);
        else if (report.FileMissing && report.Source == LoadSource.Backup) Tell(runtime, SaveNotices.MissingBackupLoaded);
        if (report.Dropped.Count > 0) Tell(runtime, SaveNotices.PartlyKept(report.Dropped), report.PartCopy, SaveNotices.OriginalKeptAt);
        else if (report.Unknown.Count > 0) Tell(runtime, SaveNotices.UnknownLeftOut, report.PartCopy, SaveNotices.OriginalKeptAt);
    }

    /// <summary>
    /// Once the tables are read: values out of any reachable range (a stage below 1, a barracks
    /// level past its table) are pulled into it, the player is told, and the file as read is kept.
    /// </summary>
    public static void PullIntoRange(IReadOnlyList<BarracksLevelUp> barracks)
    {
        if (UserData.Instance is not { } user) return;
        var changed = new List<string>();
        user.PullIntoRange(barracks, changed);
        if (changed.Count == 0) return;
        var runtime = Runtime;
        var copy = Files.Save.KeepLoadedAside(runtime.Storage, runtime.Log);
        runtime.Log.Warn($"{SaveFileName}: {string.Join(", ", changed)} out of range, pulled into it");
        Tell(runtime, SaveNotices.PulledIntoRange(changed), copy, SaveNotices.OriginalKeptAt);
    }

    /// <summary>Writes <see cref="UserData.Instance"/> to data.dat, keeping the previous good save as the backup.</summary>
    public static void Save()
    {
        if (Text() is { } text) Write(text);
        RunData.Current.TellSaved();
    }

    /// <summary>The save's text as <see cref="Save"/> would write it now; null before the load.</summary>
    public static string? Text() => Current() is { } user ? Json.Serialize(user) : null;

    /// <summary>Writes a text made by <see cref="Text"/>; false when it could not be written.</summary>
    public static bool Write(string text) => Files.Save.Write(Runtime.Storage, Runtime.Log, text);

    /// <summary>
    /// Writes a text made by <see cref="Text"/> and the statistics as one (see <see cref="IStorage.WriteTogether"/>):
    /// what the save was given and its count land together or not at all. False when nothing was written.
    /// </summary>
    public static bool WriteWithStats(string text)
    {
        var runtime = Runtime;
        var stats = StatsBook.Current;
        if (Files.Save.WritesBlocked) return false;
        if (stats.File.WritesBlocked) return Write(text);
        var group = new List<KeyValuePair<string, string>>();
        Files.Save.Stage(text, group);
        stats.File.Stage(Json.Serialize(stats.Stats), group);
        if (!runtime.Storage.WriteTogether(group))
        {
            runtime.Log.Warn($"could not write {SaveFileName} with {PlayStats.FileName}; both stay in memory until the next save");
            return false;
        }
        Files.Save.Landed();
        stats.File.Landed();
        return true;
    }

    /// <summary>A short fingerprint of a save text.</summary>
    public static string Digest(string text) =>
        Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)), 0, 12);

    /// <summary>Whether the save read at start-up was the text with this digest.</summary>
    public static bool LoadedSaveHad(string digest) => Files.LoadedSaveDigest == digest;

    /// <summary>Saves only when the record differs from what data.dat holds; true when it wrote.</summary>
    public static bool SaveIfChanged() => WriteIfChanged(Files.Save, Current());

    /// <summary>The save record as it stands now, its level lists brought up to the board; null before the load.</summary>
    public static UserData? Current()
    {
        var data = RunData.Current;
        if (data.User is { } user) data.WriteBoardInto(user);
        return data.User;
    }

    /// <summary>Makes <see cref="CDKeyData.Instance"/>; the extension codes join only a record read from a file.</summary>
    public static void LoadCDKey()
    {
        var runtime = Runtime;
        Files.CodesPath = runtime.Storage.Directory + "/" + CDKeyFileName;
        var report = Files.Codes.Load(runtime.Storage, runtime.Log);
        if (report.FileUnreachable) Tell(runtime, UnreadableNotice);
        else if (report.FileDamaged)
            Tell(runtime, report.Source == LoadSource.Backup ? SaveNotices.CodesBackupLoaded : SaveNotices.CodesStartedAnew, report.FileAside, SaveNotices.KeptAt);
        if (report.Record is not { } codes)
        {
            CDKeyData.Instance = new CDKeyData();
            return;
        }
        codes.RepairAfterLoad();
        CDKeyData.Instance = codes;
        codes.AddCDKey();
    }

    public static void SaveCDKey()
    {
        var codes = CDKeyData.Instance;
        if (codes == null) return;
        Files.Codes.Write(Runtime.Storage, Runtime.Log, Json.Serialize(codes));
    }

    /// <summary>Saves the codes only when they differ from what dataCDkey.dat holds; true when it wrote.</summary>
    public static bool SaveCDKeyIfChanged() => WriteIfChanged(Files.Codes, CDKeyData.Instance);

    private static bool WriteIfChanged<T>(GuardedFile<T> file, T? record) where T : class, new()
    {
        if (record == null || file.WritesBlocked) return false;
        return file.WriteIfChanged(Runtime.Storage, Runtime.Log, record);
    }

    /// <summary>What happened, then (its own line, for a path is long) where the damaged file was kept.</summary>
    private static void Tell(GameRuntime runtime, string notice, string? keptAs, Func<string, string> where)
    {
        Tell(runtime, notice);
        if (keptAs != null) Tell(runtime, where(runtime.Storage.Directory + "/" + keptAs));
    }

    private static void Tell(GameRuntime runtime, string notice)
    {
        if (!runtime.Problems.Contains(notice)) runtime.Problems.Add(notice);
    }
}
