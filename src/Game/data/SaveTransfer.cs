using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>
/// Moves a whole game in and out as a save text (<see cref="SaveArchive"/>): the export writes
/// a dated file in the data folder; an import first keeps the current game aside the same way,
/// then replaces the save, the codes, the statistics and the progress preferences as one.
/// </summary>
public static class SaveTransfer
{
    public const string ExportPrefix = "save-export-", AsidePrefix = "save-before-import-", Extension = ".txt";

    public static string AsideFailed => AppLanguages.Text_Import_AsideFailed;
    public static string FolderBlocked => AppLanguages.Text_Import_FolderBlocked;

    /// <summary>The files were half written: where the game from before the import was kept.</summary>
    public static string WriteFailed(string asidePath) => SaveNotices.Format(AppLanguages.Text_Import_WriteFailed, SaveNotices.Friendly(asidePath));

    /// <summary>The game as it stands now (the board brought into the save) as a save text.</summary>
    public static string CurrentText(GameRuntime runtime, DateTime now) =>
        SaveArchive.Write(SaveGame.Current() ?? new UserData(), CDKeyData.Instance ?? new CDKeyData(), StatsBook.Count, runtime.Prefs, now);

    /// <summary>
    /// False when a stored file is there but could not be read this run: the game does not
    /// write over such a file, so an import could only be half installed.
    /// </summary>
    public static bool CanInstall(out string reason)
    {
        var files = RunData.Current.Files;
        var blocked = files.Save.WritesBlocked || files.Codes.WritesBlocked || StatsBook.Current.File.WritesBlocked;
        reason = blocked ? FolderBlocked : "";
        return !blocked;
    }

    /// <summary>Writes <paramref name="text"/> to a new dated file in the data folder; its name, or null when it failed.</summary>
    public static string? WriteDated(IStorage storage, string prefix, string text, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = prefix + stamp + Extension;
        for (var n = 2; storage.Exists(name); n++) name = $"{prefix}{stamp}-{n}{Extension}";
        return storage.WriteAllText(name, text) ? name : null;
    }

    /// <summary>
    /// Keeps the current game aside as a dated file, then installs <paramref name="contents"/>
    /// in the data folder. False with the reason when it did not; nothing is changed when even
    /// the copy aside could not be written. The running game must not save after this: the
    /// caller restarts or ends it.
    /// </summary>
    public static bool Install(GameRuntime runtime, SaveArchive.Contents contents, DateTime now, out string? asideName, out string reason)
    {
        var storage = runtime.Storage;
        asideName = null;
        if (!CanInstall(out reason)) return false;
        asideName = WriteDated(storage, AsidePrefix, CurrentText(runtime, now), now);
        if (asideName == null)
        {
            reason = AsideFailed;
            return false;
        }
        // One group: a kill or a full disk on the way leaves the old game whole or the new one, never a mix.
        var files = RunData.Current.Files;
        var stats = StatsBook.Current.File;
        var group = new List<KeyValuePair<string, string>>();
        files.Save.Stage(Json.Serialize(contents.Save), group);
        files.Codes.Stage(Json.Serialize(contents.Codes), group);
        stats.Stage(Json.Serialize(contents.Stats), group);
        var prefs = runtime.Prefs;
        var newPrefs = prefs.Replacing(SaveArchive.ProgressPrefKeys, contents.Ints, contents.Floats, contents.Strings);
        if (!prefs.WritesBlocked) group.Add(new(Prefs.FileName, newPrefs.Text));
        if (!storage.WriteTogether(group))
        {
            reason = WriteFailed(storage.Directory + "/" + asideName);
            return false;
        }
        files.Save.Landed();
        files.Codes.Landed();
        stats.Landed();
        prefs.Adopt(newPrefs);
        reason = "";
        runtime.Log.Info($"save imported; the previous game is kept as {asideName}");
        return true;
    }
}
