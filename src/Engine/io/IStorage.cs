namespace MergeLegion.Engine.IO;

/// <summary>
/// The game's private storage folder. Whole-file writes are atomic: a reader sees either the
/// old content or the new one, never half of it.
/// </summary>
public interface IStorage
{
    /// <summary>Folder the files live in (for messages and logs; callers never build paths from outside input).</summary>
    string Directory { get; }
    bool Exists(string name);
    /// <summary>Reads the whole file as UTF-8; null when it does not exist or cannot be read.</summary>
    string? ReadAllText(string name);
    /// <summary>Reads the whole file, telling a missing file apart from one that is there but cannot be read.</summary>
    StorageRead TryRead(string name, out string text);
    /// <summary>Replaces the whole file; false (and the old content kept) when the write failed.</summary>
    bool WriteAllText(string name, string content);
    /// <summary>
    /// Replaces several files as one: whatever ends the process on the way, the folder then holds
    /// all their old texts or all the new ones (the next opening completes or undoes an interrupted
    /// group). False, with nothing changed, when the group could not be written.
    /// </summary>
    bool WriteTogether(IReadOnlyList<KeyValuePair<string, string>> files);
    /// <summary>What opening the storage found of a group write an earlier run did not finish.</summary>
    InterruptedWrite Recovered { get; }
    /// <summary>Renames a file inside the folder, replacing the target; false when it failed.</summary>
    bool Move(string from, string to);
    bool Delete(string name);

    /// <summary>
    /// Files whose latest whole-file write failed (a full disk, a folder made read-only); a file
    /// leaves the list when a later write of it lands. The player is warned while it is not empty.
    /// </summary>
    IReadOnlyCollection<string> FailedWrites { get; }
}

/// <summary>What reading a stored file found.</summary>
public enum StorageRead
{
    Missing,
    Read,
    /// <summary>There, but it could not be read: it may hold good progress, so leave it untouched.</summary>
    Failed,
    /// <summary>Far larger than any file the game writes: not read, to be treated as damaged (the text is empty).</summary>
    TooLarge,
}
