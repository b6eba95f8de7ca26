using MergeLegion.Game.Foundation;
using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>
/// Reads the save (data.dat) and the redeem codes (dataCDkey.dat) once at start-up and writes
/// them back at the save points. Writes are atomic (the storage sees to that). Before each save
/// the last text known to be good is copied to data.dat.bak, so a readable copy always exists.
/// A file that cannot be read is moved aside, never deleted, and the backup is tried next.
/// </summary>
public static class SaveGame
{
    public const string SaveFileName = "data.dat";
    public const string BackupFileName = "data.dat.bak";
    public const string CDKeyFileName = "dataCDkey.dat";

    public static string file_path = "";
    public static string file_path_cdkey = "";

    // The text data.dat holds, when we know it parses: what the next save copies to the backup.
    private static string? _lastGoodSave;

    // A file that is there but could not be read (a disk or permission fault) may hold good
    // progress: this run never writes over it.
    private static bool _saveWritesBlocked, _backupWritesBlocked, _codeWritesBlocked;

    /// <summary>What the player is told when a stored file could not be read.</summary>
    public const string UnreadableNotice = "存档文件无法读取，本次游戏的进度不会保存";

    static SaveGame() => StaticResets.Register(typeof(SaveGame), ResetForNewRun);


    internal static void ResetForNewRun()
    {
        file_path = "";
        file_path_cdkey = "";
        _lastGoodSave = null;
        _saveWritesBlocked = _backupWritesBlocked = _codeWritesBlocked = false;
    }

    private static GameRuntime Runtime =>
        GameRuntime.Current ?? throw new InvalidOperationException("saving needs a running game");

    /// <summary>Makes <see cref="UserData.Instance"/>: from data.dat, else its backup, else a new player.</summary>
    public static void Load()
    {
        var storage = Runtime.Storage;
        var log = Runtime.Log;
        file_path = storage.Directory + "/" + SaveFileName;
        _lastGoodSave = null;

        if (TryRead(storage, SaveFileName, out var fromMain, out var mainText, out var mainError))
        {
            Accept(fromMain, mainText);
            return;
        }
        if (mainError == CannotRead)
        {
            // Not broken, only out of reach: leave it where it is and keep it from being replaced.
            _saveWritesBlocked = true;
            log.Error($"{SaveFileName} exists but cannot be read; it is left untouched and this run will not save");
            Runtime.Problems.Add(UnreadableNotice);
        }
        else if (mainError != null)
        {
            var aside = MoveAside(storage, SaveFileName);
            log.Warn($"{SaveFileName} is unreadable ({mainError}); moved aside as {aside ?? "(move failed)"}");
        }

        if (TryRead(storage, BackupFileName, out var fromBackup, out var backupText, out var backupError))
        {
            log.Warn($"loaded the previous save from {BackupFileName}");
            Accept(fromBackup, backupText);
            return;
        }
        if (backupError == CannotRead)
        {
            _backupWritesBlocked = true;
            log.Error($"{BackupFileName} exists but cannot be read; it is left untouched");
        }
        else if (backupError != null)
        {
            var aside = MoveAside(storage, BackupFileName);
            log.Warn($"{BackupFileName} is unreadable ({backupError}); moved aside as {aside ?? "(move failed)"}");
        }

        if (mainError != null || backupError != null) log.Warn("no readable save: starting as a new player");
        UserData.Instance = new UserData();
    }

    /// <summary>Writes <see cref="UserData.Instance"/> to data.dat, keeping the previous good save as the backup.</summary>
    public static void Save()
    {
        var user = UserData.Instance;
        if (user == null || _saveWritesBlocked) return;
        var storage = Runtime.Storage;
        var text = Json.Serialize(user);
        if (_lastGoodSave != null && !_backupWritesBlocked && !storage.WriteAllText(BackupFileName, _lastGoodSave))
            Runtime.Log.Warn($"could not write {BackupFileName}");
        if (storage.WriteAllText(SaveFileName, text)) _lastGoodSave = text;
        else Runtime.Log.Warn($"could not write {SaveFileName}; progress stays in memory until the next save");
    }

    /// <summary>Makes <see cref="CDKeyData.Instance"/>; the extension codes join only a record read from a file.</summary>
    public static void LoadCDKey()
    {
        var storage = Runtime.Storage;
        file_path_cdkey = storage.Directory + "/" + CDKeyFileName;
        var found = storage.TryRead(CDKeyFileName, out var text);
        if (found == StorageRead.Missing)
        {
            CDKeyData.Instance = new CDKeyData();
            return;
        }
        if (found == StorageRead.Failed)
        {
            // Its list of used codes must not be replaced by a fresh one: no code writes this run.
            _codeWritesBlocked = true;
            Runtime.Log.Error($"{CDKeyFileName} exists but cannot be read; it is left untouched and redeem codes are not saved this run");
            if (!Runtime.Problems.Contains(UnreadableNotice)) Runtime.Problems.Add(UnreadableNotice);
            CDKeyData.Instance = new CDKeyData();
            return;
        }
        if (Json.TryParse<CDKeyData>(text, out var parsed, out var error))
        {
            parsed.RepairAfterLoad();
            CDKeyData.Instance = parsed;
            parsed.AddCDKey();
            return;
        }
        var aside = MoveAside(storage, CDKeyFileName);
        Runtime.Log.Warn($"{CDKeyFileName} is unreadable ({error}); moved aside as {aside ?? "(move failed)"}; starting with the base codes");
        CDKeyData.Instance = new CDKeyData();
    }

    public static void SaveCDKey()
    {
        var codes = CDKeyData.Instance;
        if (codes == null || _codeWritesBlocked) return;
        if (!Runtime.Storage.WriteAllText(CDKeyFileName, Json.Serialize(codes)))
            Runtime.Log.Warn($"could not write {CDKeyFileName}");
    }

    private static void Accept(UserData user, string text)
    {
        user.RepairAfterLoad();
        UserData.Instance = user;
        _lastGoodSave = text;
    }

    /// <summary>The error of a file that is there but could not be read at all (as opposed to one that does not parse).</summary>
    private const string CannotRead = "cannot be read";

    // False with a null error when the file is missing; false with the reason when it is unreadable.
    private static bool TryRead(IStorage storage, string name, out UserData user, out string text, out string? error)
    {
        user = null!;
        error = null;
        switch (storage.TryRead(name, out text))
        {
            case StorageRead.Missing: return false;
            case StorageRead.Failed: error = CannotRead; return false;
        }
        if (Json.TryParse<UserData>(text, out var parsed, out var reason))
        {
            user = parsed;
            return true;
        }
        error = reason;
        return false;
    }

    /// <summary>Renames an unreadable file to name.broken-yyyyMMdd-HHmmss (never replacing an earlier one).</summary>
    private static string? MoveAside(IStorage storage, string name)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{name}.broken-{stamp}";
        for (var n = 2; storage.Exists(aside); n++) aside = $"{name}.broken-{stamp}-{n}";
        return storage.Move(name, aside) ? aside : null;
    }
}
