namespace MergeLegion.Engine.IO;

/// <summary>Storage in memory, for tests. <see cref="FailWrites"/> simulates an unwritable folder.</summary>
public sealed class MemoryStorage : IStorage
{
    public readonly Dictionary<string, string> Files = new();
    public bool FailWrites { get; set; }
    /// <summary>Files that exist but cannot be read (a disk or permission fault).</summary>
    public readonly HashSet<string> UnreadableFiles = new();
    /// <summary>Files that can be read but not written (a read-only file).</summary>
    public readonly HashSet<string> UnwritableFiles = new();
    public int WriteCount { get; private set; }
    /// <summary>Told of every write that landed, in order: one file (name, content), or a group written as one.</summary>
    public event Action<IReadOnlyList<KeyValuePair<string, string>>>? Written;

    public string Directory => "memory:";
    public bool Exists(string name) { StorageNames.Check(name); return Files.ContainsKey(name); }
    public string? ReadAllText(string name) => TryRead(name, out var text) == StorageRead.Read ? text : null;

    public StorageRead TryRead(string name, out string text)
    {
        StorageNames.Check(name);
        text = "";
        if (!Files.TryGetValue(name, out var stored)) return StorageRead.Missing;
        if (UnreadableFiles.Contains(name)) return StorageRead.Failed;
        text = stored;
        return StorageRead.Read;
    }

    private readonly HashSet<string> _failedWrites = new();
    public IReadOnlyCollection<string> FailedWrites => _failedWrites;

    public bool WriteAllText(string name, string content)
    {
        StorageNames.Check(name);
        if (FailWrites || UnwritableFiles.Contains(name))
        {
            _failedWrites.Add(name);
            return false;
        }
        Land(name, content);
        Written?.Invoke(new[] { new KeyValuePair<string, string>(name, content) });
        return true;
    }

    public bool WriteTogether(IReadOnlyList<KeyValuePair<string, string>> files)
    {
        foreach (var (name, _) in files) StorageNames.Check(name);
        if (FailWrites || files.Any(f => UnwritableFiles.Contains(f.Key)))
        {
            foreach (var (name, _) in files) _failedWrites.Add(name);
            return false;
        }
        foreach (var (name, content) in files) Land(name, content);
        Written?.Invoke(files);
        return true;
    }

    private void Land(string name, string content)
    {
        Files[name] = content;
        _failedWrites.Remove(name);
        WriteCount++;
    }

    public InterruptedWrite Recovered { get; set; }

    public bool Move(string from, string to)
    {
        if (FailWrites || !Files.Remove(from, out var s)) return false;
        Files[to] = s;
        return true;
    }

    public bool Delete(string name) => Files.Remove(name);
}
