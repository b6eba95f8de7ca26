namespace MergeLegion.Engine.IO;

/// <summary>Appends lines to a log file in the data folder (and echoes warnings and errors to stderr).</summary>
public sealed class FileLog : ILog, IDisposable
{
    private StreamWriter? _writer;
    public readonly List<string> Recent = new();

    public FileLog(string? path)
    {
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) { Console.Error.WriteLine($"[warn] no log file at {path}: {e.Message}"); }
    }

    public void Info(string message) => Write("info", message);
    public void Warn(string message) => Write("warn", message);
    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        lock (Recent)
        {
            Recent.Add(line);
            if (Recent.Count > 200) Recent.RemoveAt(0);
            try { _writer?.WriteLine(line); } catch { _writer = null; }
        }
        if (level != "info") Console.Error.WriteLine(line);
    }

    public void Dispose() { _writer?.Dispose(); _writer = null; }
}
