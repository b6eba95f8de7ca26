using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>
/// One record kept in a file of the data folder with its last good copy beside it (name.bak).
/// A file that does not parse is moved aside (name.broken-yyyyMMdd-HHmmss), one that parses
/// only in part is read field by field and a copy of it is kept aside; either way nothing the
/// player had is destroyed. A file that is there but cannot be read at all is left untouched
/// and never written over in this run.
/// </summary>
internal sealed class GuardedFile<T> where T : class, new()
{
    // The text the file is known to hold in full (read whole, or written by us): the next backup.
    private string? _lastGood;
    private string? _backupHolds;
    // Where a main file read only in part was copied.
    private string? _partCopy;
    private bool _writesBlocked, _backupWritesBlocked;

    /// <param name="addedLater">Keys a later build added to the record: a file from before them lacks them and is no damage.</param>
    public GuardedFile(string name, IReadOnlyCollection<string>? addedLater = null)
    {
        Name = name;
        BackupName = name + ".bak";
        _addedLater = addedLater ?? Array.Empty<string>();
    }

    private readonly IReadOnlyCollection<string> _addedLater;

    public string Name { get; }
    public string BackupName { get; }
    public bool WritesBlocked => _writesBlocked;

    /// <summary>Reads the file, else its backup. The report tells what was found and where damaged files went.</summary>
    public LoadReport<T> Load(IStorage storage, ILog log)
    {
        var report = new LoadReport<T>();
        if (TryLoad(storage, log, Name, report, ref _writesBlocked))
        {
            report.Source = LoadSource.File;
            return report;
        }
        if (TryLoad(storage, log, BackupName, report, ref _backupWritesBlocked))
        {
            report.Source = LoadSource.Backup;
            log.Warn($"loaded the previous copy of {Name} from {BackupName}");
            return report;
        }
        if (report.FileDamaged || report.FileUnreachable) log.Warn($"no readable {Name}: starting from a new record");
        return report;
    }

    /// <summary>Writes the text, first keeping the last good text as the backup; false when nothing was written.</summary>
    public bool Write(IStorage storage, ILog log, string text)
    {
        if (_writesBlocked) return false;
        if (_lastGood != null && _lastGood != _backupHolds && !_backupWritesBlocked)
        {
            if (storage.WriteAllText(BackupName, _lastGood)) _backupHolds = _lastGood;
            else log.Warn($"could not write {BackupName}");
        }
        if (!storage.WriteAllText(Name, text))
        {
            log.Warn($"could not write {Name}; the record stays in memory until the next save");
            return false;
        }
        _lastGood = text;
        return true;
    }

    /// <summary>
    /// Adds to a group written as one (<see cref="IStorage.WriteTogether"/>) what <see cref="Write"/>
    /// would write: the last good text as the backup, then <paramref name="text"/>. Once the group
    /// landed, <see cref="Landed"/> brings what the files hold up to date.
    /// </summary>
    public void Stage(string text, ICollection<KeyValuePair<string, string>> group)
    {
        _staged = text;
        _stagedBackup = _lastGood != null && _lastGood != _backupHolds && !_backupWritesBlocked ? _lastGood : null;
        if (_stagedBackup != null) group.Add(new(BackupName, _stagedBackup));
        group.Add(new(Name, text));
    }

    private string? _staged, _stagedBackup;

    public void Landed()
    {
        if (_stagedBackup != null) _backupHolds = _stagedBackup;
        if (_staged != null) _lastGood = _staged;
        _staged = _stagedBackup = null;
    }

    /// <summary>
    /// Keeps a copy of the file as read whole (when it was), for values changed after reading;
    /// it is then nobody's backup. The copy's name, or null when there was none to keep.
    /// </summary>
    public string? KeepLoadedAside(IStorage storage, ILog log)
    {
        if (_lastGood == null) return _partCopy;
        var copy = KeepCopyAside(storage, Name, _lastGood);
        log.Warn($"{Name}: the file as read is kept as {copy ?? "(copy failed)"}");
        _lastGood = null;
        return copy;
    }

    // The autosave asks every half minute whether a record changed: it is written as UTF-8 into
    // a kept buffer and compared with the last good text's bytes, so an unchanged record makes
    // no text at all.
    private readonly ArrayBufferWriter<byte> _scratch = new();
    private Utf8JsonWriter? _writer;
    private byte[] _lastGoodBytes = Array.Empty<byte>();
    private int _lastGoodLength;
    private string? _bytesOf;

    /// <summary>Writes the record only when its text differs from what the file holds; true when it wrote.</summary>
    public bool WriteIfChanged(IStorage storage, ILog log, T record)
    {
        if (_writesBlocked) return false;
        _scratch.ResetWrittenCount();
        var writer = _writer ??= new Utf8JsonWriter(_scratch, Json.WriterOptions);
        writer.Reset(_scratch);
        Json.Serialize(writer, record);
        var bytes = _scratch.WrittenSpan;
        if (_lastGood != null && LastGoodBytes().SequenceEqual(bytes)) return false;
        return Write(storage, log, Encoding.UTF8.GetString(bytes));
    }

    private ReadOnlySpan<byte> LastGoodBytes()
    {
        if (!ReferenceEquals(_bytesOf, _lastGood))
        {
            var text = _lastGood ?? "";
            var needed = Encoding.UTF8.GetByteCount(text);
            if (_lastGoodBytes.Length < needed) _lastGoodBytes = new byte[Math.Max(needed, _lastGoodBytes.Length * 2)];
            _lastGoodLength = Encoding.UTF8.GetBytes(text, _lastGoodBytes);
            _bytesOf = _lastGood;
        }
        return _lastGoodBytes.AsSpan(0, _lastGoodLength);
    }

    private bool TryLoad(IStorage storage, ILog log, string name, LoadReport<T> report, ref bool blocked)
    {
        var isMain = name == Name;
        switch (storage.TryRead(name, out var text))
        {
            case StorageRead.Missing:
                if (isMain) report.FileMissing = true;
                return false;
            case StorageRead.Failed:
                // Not broken, only out of reach: it may hold good progress, so it stays as it is.
                blocked = true;
                if (isMain) report.FileUnreachable = true;
                log.Error($"{name} exists but cannot be read; it is left untouched and not written this run");
                return false;
        }
        var dropped = new List<string>();
        var keys = new KeyReport(_addedLater);
        if (!Json.TryParseFieldByField<T>(text, out var record, dropped, out var error, keys))
        {
            var aside = MoveAside(storage, name);
            log.Warn($"{name} is unreadable ({error}); moved aside as {aside ?? "(move failed)"}");
            if (isMain) { report.FileDamaged = true; report.FileAside = aside; }
            return false;
        }
        report.Record = record;
        report.Text = text;
        if (dropped.Count == 0 && !keys.Any)
        {
            if (isMain) _lastGood = text;
            else _backupHolds = text;
            return true;
        }
        // Read in part: the rest is played, the original is kept aside and is nobody's backup.
        // A key that names no field, or one missing from a file that otherwise holds the whole
        // record, is damage too: the value it held is lost unless the file as read is kept.
        var copy = KeepCopyAside(storage, name, text);
        if (dropped.Count > 0) log.Warn($"{name}: could not keep {string.Join(", ", dropped)}; those keep their defaults");
        if (keys.Missing.Count > 0) log.Warn($"{name}: no key for {string.Join(", ", keys.Missing)}; those keep their defaults");
        if (keys.Unknown.Count > 0) log.Warn($"{name}: unknown keys {string.Join(", ", keys.Unknown.Select(Visible))} were left out");
        log.Warn($"{name}: the file as read is kept as {copy ?? "(copy failed)"}");
        report.Dropped.AddRange(dropped);
        report.Dropped.AddRange(keys.Missing);
        report.Unknown.AddRange(keys.Unknown);
        report.PartCopy = copy;
        if (isMain) _partCopy = copy;
        else _backupHolds = text;
        return true;
    }

    // A damaged key may hold invisible or undecodable characters: the log shows each as \uXXXX.
    private static string Visible(string key)
    {
        var shown = new System.Text.StringBuilder("\"");
        foreach (var c in key)
            shown.Append(c is >= ' ' and <= '~' ? c.ToString() : $"\\u{(int)c:X4}");
        return shown.Append('"').ToString();
    }

    private static string FreeAsideName(IStorage storage, string name)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{name}.broken-{stamp}";
        for (var n = 2; storage.Exists(aside); n++) aside = $"{name}.broken-{stamp}-{n}";
        return aside;
    }

    /// <summary>Renames an unreadable file to name.broken-yyyyMMdd-HHmmss (never replacing an earlier one).</summary>
    private static string? MoveAside(IStorage storage, string name)
    {
        var aside = FreeAsideName(storage, name);
        return storage.Move(name, aside) ? aside : null;
    }

    private static string? KeepCopyAside(IStorage storage, string name, string text)
    {
        var aside = FreeAsideName(storage, name);
        return storage.WriteAllText(aside, text) ? aside : null;
    }
}

/// <summary>Where a loaded record came from.</summary>
internal enum LoadSource { None, File, Backup }

/// <summary>What loading a guarded file found, for the log and for the player's notice.</summary>
internal sealed class LoadReport<T> where T : class
{
    /// <summary>The record read, or null when neither file gave one.</summary>
    public T? Record { get; set; }
    /// <summary>The text the record was read from.</summary>
    public string? Text { get; set; }
    public LoadSource Source { get; set; }
    public bool FileMissing { get; set; }
    /// <summary>The file did not parse; it was moved to <see cref="FileAside"/>.</summary>
    public bool FileDamaged { get; set; }
    public string? FileAside { get; set; }
    /// <summary>The file is there but could not be read at all (left untouched).</summary>
    public bool FileUnreachable { get; set; }
    /// <summary>Values of the loaded file that could not be kept (their defaults stand in), and where its original went.</summary>
    public List<string> Dropped { get; } = new();
    /// <summary>Keys of the loaded file that name no field (left out).</summary>
    public List<string> Unknown { get; } = new();
    public string? PartCopy { get; set; }
}
