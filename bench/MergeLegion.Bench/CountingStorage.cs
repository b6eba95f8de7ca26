/*
 * Passes each call on to the wrapped storage and keeps a running total of writes and moves, which
 * GameBench reads before and after a frame to tell whether it wrote.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Bench;

/// <summary>The in-memory folder, counting whole-file writes: a frame that writes a file is a save, not a steady frame.</summary>
public sealed class CountingStorage(IStorage inner) : IStorage
{
    public int Writes { get; private set; }

    public string Directory => inner.Directory;
    public bool Exists(string name) => inner.Exists(name);
    public string? ReadAllText(string name) => inner.ReadAllText(name);
    public StorageRead TryRead(string name, out string text) => inner.TryRead(name, out text);
    public bool WriteAllText(string name, string content)
    {
        // Counted before the inner call, so a write that returns false counts too.
        Writes++;
        return inner.WriteAllText(name, content);
    }
    public bool WriteTogether(IReadOnlyList<KeyValuePair<string, string>> files)
    {
        // One per file: three files add 3, an empty list adds 0.
        Writes += files.Count;
        return inner.WriteTogether(files);
    }
    public InterruptedWrite Recovered => inner.Recovered;
    public bool Move(string from, string to) { Writes++; return inner.Move(from, to); }
    /// <summary>
    /// Leaves the total alone, so a frame that only deletes can still count as steady.
    /// </summary>
    public bool Delete(string name) => inner.Delete(name);
    public IReadOnlyCollection<string> FailedWrites => inner.FailedWrites;
}
