using System.Buffers;
using System.Collections.Concurrent;
using System.Text;

namespace MergeLegion.Engine.IO;

/// <summary>
/// Storage in a real folder, private to the user (0700, files 0600). Writes go to a freshly
/// created temporary file with a random name, flushed and renamed over the target: a link
/// planted at any name is never written through, and the rename replaces a link at the target
/// itself rather than the file it points to. After the rename the folder itself is flushed, so
/// a power cut right after a save keeps it.
/// </summary>
public sealed class FileStorage : IStorage
{
    /// <summary>Temporary files older than this are leftovers of a run that ended mid-write.</summary>
    private static readonly TimeSpan StaleTemporary = TimeSpan.FromMinutes(10);

    /// <summary>
    /// A real save is a few kilobytes; a file over 4 MiB is no save of ours and would cost seconds
    /// and gigabytes to parse, so it is treated as damaged.
    /// </summary>
    public const long DefaultMaxFileBytes = 4L * 1024 * 1024;

    private readonly ILog _log;
    private readonly long _maxFileBytes;
    private readonly HashSet<string> _failedWrites = new();
    // The few names the game writes at every kill would each make a new path at every save.
    private readonly ConcurrentDictionary<string, string> _paths = new(StringComparer.Ordinal);
    private const int KeptPaths = 64;
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <param name="recover">Whether to finish or undo a group write an earlier run left (<see cref="Recovered"/>); false only for a look before the game's own storage opens.</param>
    public FileStorage(string directory, ILog log, long maxFileBytes = DefaultMaxFileBytes, bool recover = true)
    {
        Directory = Path.GetFullPath(directory);
        _log = log;
        _maxFileBytes = maxFileBytes;
        PrivateFiles.EnsureFolder(Directory, log);
        if (!System.IO.Directory.Exists(Directory)) _log.Error($"cannot create data folder {Directory}");
        PrivateFiles.TightenFiles(Directory, log);
        // Before anything is read: a group of files a kill cut short is made all old or all new.
        if (!recover) return;
        Recovered = Group().Recover(name => (TryRead(name, out var text), text));
        RemoveStaleTemporaries();
    }

    public string Directory { get; }

    public IReadOnlyCollection<string> FailedWrites { get { lock (_failedWrites) return _failedWrites.ToArray(); } }

    /// <summary>
    /// The folder saves live in: $XDG_DATA_HOME/MergeLegion, else ~/.local/share/MergeLegion (the OS
    /// app-data folder elsewhere); null, with the reason, when no absolute folder can be found.
    /// </summary>
    public static string? DefaultDirectory(Func<string, string?> environment, Func<string?> accountHome, out string error)
    {
        error = "";
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // A relative XDG_DATA_HOME is to be ignored, and a relative HOME would put the saves under whatever folder the game was started from.
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "MergeLegion");
            var home = environment("HOME");
            if (string.IsNullOrEmpty(home) || !Path.IsPathRooted(home)) home = accountHome();
            if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home)) return Path.Combine(home, ".local", "share", "MergeLegion");
            error = "no home folder: HOME is unset or not absolute and the user database names none";
            return null;
        }
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        if (!string.IsNullOrEmpty(appData) && Path.IsPathRooted(appData)) return Path.Combine(appData, "MergeLegion");
        error = "the system names no application data folder";
        return null;
    }

    /// <summary>The folder from this process's environment and account.</summary>
    public static string? DefaultDirectory(out string error) =>
        DefaultDirectory(Environment.GetEnvironmentVariable, Posix.AccountHome, out error);

    private string PathOf(string name)
    {
        if (_paths.TryGetValue(name, out var kept)) return kept;
        StorageNames.Check(name);
        var path = Path.Combine(Directory, name);
        if (_paths.Count < KeptPaths) _paths.TryAdd(name, path);
        return path;
    }

    /// <summary>Whether anything has the name (a file, a folder, a link even to nothing): a name to leave free.</summary>
    public bool Exists(string name) => PrivateFiles.Taken(PathOf(name));

    public string? ReadAllText(string name) => TryRead(name, out var text) == StorageRead.Read ? text : null;

    public StorageRead TryRead(string name, out string text)
    {
        var path = PathOf(name);
        text = "";
        try
        {
            using var stream = PrivateFiles.OpenRead(path);
            // Counted as read, not taken from the length: the file may grow while it is read.
            if (!PrivateFiles.TryReadAll(stream, _maxFileBytes, out var bytes))
            {
                _log.Warn($"{path} holds more than {_maxFileBytes} bytes, more than any file of the game: treated as damaged");
                return StorageRead.TooLarge;
            }
            text = PrivateFiles.Decode(bytes);
            return StorageRead.Read;
        }
        catch (FileNotFoundException) { return StorageRead.Missing; }
        catch (DirectoryNotFoundException) { return StorageRead.Missing; }
        catch (NotRegularFileException e)
        {
            // Whatever it leads to is not ours to read or to replace: it stays as it is.
            _log.Error($"cannot read {name}: {e.Message}; it is left as it is");
            return StorageRead.Failed;
        }
        catch (Exception e)
        {
            _log.Error($"cannot read {path}: {e.Message}");
            return StorageRead.Failed;
        }
    }

    public bool WriteAllText(string name, string content) => WriteWhole(name, content, tracked: true);

    /// <param name="tracked">Whether a failure is told to the player through <see cref="FailedWrites"/> (the journal's is the group's caller's to tell).</param>
    private bool WriteWhole(string name, string content, bool tracked)
    {
        var path = PathOf(name);
        if (!MayWrite(name)) return false;
        string? temp = null;
        // Encoded into a pooled buffer and written unbuffered: a save writes what its text costs, no copies of it.
        var buffer = ArrayPool<byte>.Shared.Rent(Utf8.GetByteCount(content));
        try
        {
            if (!System.IO.Directory.Exists(Directory)) PrivateFiles.EnsureFolder(Directory, _log);
            FaultPoint?.Invoke($"write {name}");
            using (var stream = PrivateFiles.CreateTemporaryBeside(path, out temp, bufferSize: 0))
            {
                stream.Write(buffer, 0, Utf8.GetBytes(content, buffer));
                FaultPoint?.Invoke($"fsync {name}");
                stream.Flush(flushToDisk: true);
            }
            FaultPoint?.Invoke($"rename {name}");
            File.Move(temp, path, overwrite: true);
            temp = null;
            FaultPoint?.Invoke("fsync folder");
            if (!Posix.SyncFolder(Directory)) _log.Warn($"cannot flush the folder {Directory} after writing {name}");
            if (tracked) lock (_failedWrites) _failedWrites.Remove(name);
            return true;
        }
        catch (Exception e) when (e is not InjectedFault)
        {
            _log.Error($"cannot write {path}: {e.Message}");
            try { if (temp != null) File.Delete(temp); } catch { /* the old file is still intact */ }
            if (tracked) lock (_failedWrites) _failedWrites.Add(name);
            return false;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// Called at every write, flush and rename with what is about to happen ("rename data.dat");
    /// what it throws as <see cref="InjectedFault"/> passes every catch here, as a kill at that
    /// moment would end the process. For the crash tests.
    /// </summary>
    public Action<string>? FaultPoint { get; set; }

    private void Point(string what) => FaultPoint?.Invoke(what);

    /// <summary>
    /// Asked before every write, rename and removal: false stops them (another game took the
    /// folder). Once it said false the storage writes nothing more this run (<see cref="WritesStopped"/>).
    /// </summary>
    public Func<bool>? WriteGuard { get; set; }

    /// <summary>The guard stopped the writes: the player is told this game no longer saves.</summary>
    public bool WritesStopped { get; private set; }

    private bool MayWrite(string name)
    {
        if (WritesStopped) return false;
        if (WriteGuard == null || WriteGuard()) return true;
        WritesStopped = true;
        _log.Error($"not writing {name} or anything more: the data folder is another game's now");
        return false;
    }

    /// <summary>What opening the folder found of a group write (<see cref="WriteTogether"/>) an earlier run did not finish.</summary>
    public InterruptedWrite Recovered { get; }

    public bool WriteTogether(IReadOnlyList<KeyValuePair<string, string>> files)
    {
        if (!MayWrite(files.Count > 0 ? files[0].Key : "a group")) return false;
        if (!System.IO.Directory.Exists(Directory)) PrivateFiles.EnsureFolder(Directory, _log);
        var done = Group().Write(files, (name, text) => WriteWhole(name, text, tracked: false));
        lock (_failedWrites)
            foreach (var (name, _) in files)
                if (done) _failedWrites.Remove(name);
                else _failedWrites.Add(name);
        return done;
    }

    private GroupWrite Group() => new(Directory, _log, Point);

    private void RemoveStaleTemporaries()
    {
        try
        {
            foreach (var file in System.IO.Directory.EnumerateFiles(Directory, "*.tmp"))
            {
                var info = new FileInfo(file);
                if (!IsOurTemporary(info.Name) || DateTime.UtcNow - info.LastWriteTimeUtc < StaleTemporary) continue;
                info.Delete();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { _log.Warn($"cannot tidy {Directory}: {e.Message}"); }
    }

    /// <summary>name.xxxxxxxx.tmp, as <see cref="PrivateFiles.CreateTemporaryBeside"/> makes them.</summary>
    internal static bool IsOurTemporary(string fileName)
    {
        if (!fileName.EndsWith(".tmp", StringComparison.Ordinal) || fileName.Length < 14) return false;
        var stamp = fileName.AsSpan(fileName.Length - 13, 9);
        if (stamp[0] != '.') return false;
        foreach (var c in stamp[1..]) if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }

    public bool Move(string from, string to)
    {
        if (!MayWrite(to)) return false;
        try
        {
            File.Move(PathOf(from), PathOf(to), overwrite: true);
            Posix.SyncFolder(Directory);
            return true;
        }
        catch (Exception e) when (e is not InjectedFault) { _log.Error($"cannot rename {from} to {to}: {e.Message}"); return false; }
    }

    public bool Delete(string name)
    {
        if (!MayWrite(name)) return false;
        try { File.Delete(PathOf(name)); return true; }
        catch (Exception e) { _log.Error($"cannot delete {name}: {e.Message}"); return false; }
    }
}
