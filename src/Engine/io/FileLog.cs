namespace MergeLegion.Engine.IO;

/// <summary>
/// Appends lines to a log file in the data folder (and echoes warnings and errors to stderr).
/// The logs of the last few runs are kept: game.log is this run, game.1.log the one before, and so on.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    /// <summary>How many logs are kept, this run's included.</summary>
    public const int KeptRuns = 5;

    // Unbuffered: a line that does not fit on a full disk is lost alone, and the next one is tried afresh.
    private FileStream? _stream;
    public readonly List<string> Recent = new();

    public FileLog(string? path)
    {
        if (path == null) return;
        try
        {
            PrivateFiles.EnsureFolder(Path.GetDirectoryName(Path.GetFullPath(path))!, this);
            Rotate(path);
            _stream = OpenNew(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[warn] no log file at {path}: {e.Message}");
        }
    }

    /// <summary>game.log for 0, game.N.log for the run N runs ago.</summary>
    public static string RunLog(string path, int runsAgo)
    {
        if (runsAgo == 0) return path;
        var ext = Path.GetExtension(path);
        return Path.Combine(Path.GetDirectoryName(path) ?? "", $"{Path.GetFileNameWithoutExtension(path)}.{runsAgo}{ext}");
    }

    // Renames move a planted link itself, never the file it points to.
    private static void Rotate(string path)
    {
        for (var n = KeptRuns - 1; n >= 1; n--)
        {
            var older = RunLog(path, n - 1);
            if (PrivateFiles.Taken(older) && !Directory.Exists(older)) File.Move(older, RunLog(path, n), overwrite: true);
        }
    }

    private static FileStream OpenNew(string path)
    {
        try { return PrivateFiles.CreateNew(path, FileShare.Read, bufferSize: 0); }
        catch (IOException) when (PrivateFiles.Taken(path) && !Directory.Exists(path))
        {
            // The rotation could not move it aside: drop the name (a link goes, not its target) and start afresh.
            File.Delete(path);
            return PrivateFiles.CreateNew(path, FileShare.Read, bufferSize: 0);
        }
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
            try { _stream?.Write(System.Text.Encoding.UTF8.GetBytes(line + Environment.NewLine)); }
            catch (IOException) { /* a full disk: this line is lost, the log goes on */ }
            catch (ObjectDisposedException) { _stream = null; }
        }
        if (level != "info") Console.Error.WriteLine(line);
    }

    public void Dispose()
    {
        lock (Recent)
        {
            try { _stream?.Dispose(); } catch (IOException) { }
            _stream = null;
        }
    }
}
