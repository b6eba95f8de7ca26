using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The warning the player sees while saves are failing (a full disk, a folder made read-only,
/// or for good once another game took the folder):
/// where the folder is, that progress is not being kept, and what to do. It goes as soon as
/// every failed file that holds progress has been written again (a one-off write, a copy kept
/// aside or a check of the folder, is never tried again and does not hold the warning up).
/// </summary>
public static class SaveWarning
{
    /// <summary>The files rewritten at every save point.</summary>
    public static readonly IReadOnlyList<string> ProgressFiles =
        [SaveGame.SaveFileName, SaveGame.BackupFileName, SaveGame.CDKeyFileName, SaveGame.CDKeyBackupFileName, Prefs.FileName];

    public static string NotKept => AppLanguages.Text_Save_Not_Kept;

    /// <summary>The lines to show, or none while every write lands.</summary>
    public static void AddLines(IStorage storage, Func<string, string> showable, List<string> into)
    {
        if (storage is FileStorage { WritesStopped: true })
        {
            into.Add(AppLanguages.Text_Lock_Lost);
            into.Add(string.Format(AppLanguages.Text_Save_Folder, showable(storage.Directory)));
            return;
        }
        if (storage.FailedWrites.Count == 0 || !storage.FailedWrites.Any(ProgressFiles.Contains)) return;
        into.Add(NotKept);
        into.Add(string.Format(AppLanguages.Text_Save_Folder, showable(storage.Directory)));
    }
}
