using System.Globalization;

namespace MergeLegion.Engine.IO;

/// <summary>
/// Several files of the folder replaced as one (an import: the save, the codes, the statistics,
/// the preferences). Every new text is first staged in a file of its own beside its target,
/// listed in a journal; a second journal write marks the group whole (the commit), and only then
/// are the staged files renamed over their targets. A kill at any moment leaves either a journal
/// not yet marked, which the next start undoes (the old files were never touched), or a marked
/// one, which it completes: all old or all new, never a mix.
/// </summary>
internal sealed class GroupWrite
{
    public const string JournalName = "files.journal";

    private readonly string _folder;
    private readonly ILog _log;
    private readonly Action<string> _point;

    public GroupWrite(string folder, ILog log, Action<string> point)
    {
        _folder = folder;
        _log = log;
        _point = point;
    }

    /// <summary>The journal: whether the group is whole, and each staged file with the name it becomes.</summary>
    internal sealed class Journal
    {
        public bool whole;
        public List<string> staged = new();
        public List<string> names = new();
    }

    private string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>Writes the group; false, with every old file as it was and nothing staged left behind, when it could not.</summary>
    public bool Write(IReadOnlyList<KeyValuePair<string, string>> files, Func<string, string, bool> writeWhole)
    {
        var journal = new Journal();
        foreach (var (name, _) in files)
        {
            StorageNames.Check(name);
            if (PrivateFiles.NotRegular(PathOf(name)) == "a folder")
            {
                _log.Error($"cannot replace {name}: it is a folder; nothing of the group was written");
                return false;
            }
            journal.names.Add(name);
            journal.staged.Add($"{name}.{Random.Shared.Next():x8}.tmp");
        }
        if (!writeWhole(JournalName, Json.Serialize(journal)))
        {
            // It may have landed before the failure (its folder's flush): nothing may stay listed.
            Undo(journal);
            return false;
        }
        try
        {
            for (var i = 0; i < files.Count; i++) Stage(journal.staged[i], files[i].Value);
            Sync();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"cannot stage {string.Join(", ", journal.names)}: {e.Message}; nothing of them was changed");
            Undo(journal);
            return false;
        }
        journal.whole = true;
        if (!writeWhole(JournalName, Json.Serialize(journal)))
        {
            Undo(journal);
            return false;
        }
        // From here the group is whole: what cannot be put in place now, the next opening puts in place.
        return Complete(journal);
    }

    private void Stage(string staged, string text)
    {
        _point($"write {staged}");
        using var stream = PrivateFiles.CreateNew(PathOf(staged));
        stream.Write(new System.Text.UTF8Encoding(false).GetBytes(text));
        _point($"fsync {staged}");
        stream.Flush(flushToDisk: true);
    }

    private void Sync()
    {
        _point("fsync folder");
        if (!Posix.SyncFolder(_folder)) _log.Warn($"cannot flush the folder {_folder}");
    }

    private void Undo(Journal journal)
    {
        foreach (var staged in journal.staged)
            try { File.Delete(PathOf(staged)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warn($"cannot remove {staged}: {e.Message}"); }
        DeleteJournal();
    }

    /// <summary>Renames every staged file still there over its target; false, the journal kept for the next opening, when one could not be.</summary>
    private bool Complete(Journal journal)
    {
        var whole = true;
        for (var i = 0; i < journal.staged.Count; i++)
        {
            var staged = PathOf(journal.staged[i]);
            // Renamed already before a kill: the rename is not repeated.
            if (!File.Exists(staged) || PrivateFiles.NotRegular(staged) != null) continue;
            try
            {
                _point($"rename {journal.staged[i]}");
                File.Move(staged, PathOf(journal.names[i]), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"cannot put {journal.names[i]} in place: {e.Message}; {JournalName} is kept to finish it at the next opening");
                whole = false;
            }
        }
        Sync();
        if (whole) DeleteJournal();
        return whole;
    }

    private void DeleteJournal()
    {
        _point("remove journal");
        try { File.Delete(PathOf(JournalName)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warn($"cannot remove {JournalName}: {e.Message}"); }
        Sync();
    }

    /// <summary>Finishes or undoes a group a kill interrupted, before anything of the folder is read.</summary>
    public InterruptedWrite Recover(Func<string, (StorageRead, string)> read)
    {
        var (found, text) = read(JournalName);
        if (found == StorageRead.Missing) return InterruptedWrite.None;
        var error = "it cannot be read";
        if (found != StorageRead.Read || !Json.TryParse<Journal>(text, out var journal, out error) || !Valid(journal, out error))
        {
            // Not ours to act on: kept aside, the files as they stand are read.
            var aside = $"{JournalName}.broken-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
            try { File.Move(PathOf(JournalName), PathOf(aside)); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { aside = "(move failed)"; }
            _log.Error($"{JournalName} cannot be followed ({error}); kept aside as {aside}");
            return InterruptedWrite.None;
        }
        if (journal.whole)
        {
            if (!Complete(journal)) return InterruptedWrite.None;
            _log.Warn($"a write of {string.Join(", ", journal.names)} was interrupted after it was whole: completed");
            return InterruptedWrite.Completed;
        }
        Undo(journal);
        _log.Warn($"a write of {string.Join(", ", journal.names)} was interrupted before it was whole: undone, the files are as they were");
        return InterruptedWrite.Undone;
    }

    // Only plain names of the folder, each staged beside its own target as the write names them.
    private static bool Valid(Journal journal, out string error)
    {
        error = "";
        if (journal.staged.Count != journal.names.Count) { error = "the lists differ in length"; return false; }
        for (var i = 0; i < journal.names.Count; i++)
        {
            try { StorageNames.Check(journal.names[i]); StorageNames.Check(journal.staged[i]); }
            catch (ArgumentException e) { error = e.Message; return false; }
            if (!journal.staged[i].StartsWith(journal.names[i] + ".", StringComparison.Ordinal) || !FileStorage.IsOurTemporary(journal.staged[i]) || journal.names[i] == JournalName)
            {
                error = $"{journal.staged[i]} is no staged copy of {journal.names[i]}";
                return false;
            }
        }
        return true;
    }
}

/// <summary>What opening the folder found of a group write an earlier run did not finish.</summary>
public enum InterruptedWrite { None, Completed, Undone }
