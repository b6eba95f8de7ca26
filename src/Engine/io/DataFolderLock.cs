using System.Runtime.InteropServices;

namespace MergeLegion.Engine.IO;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in the folder, held for the
/// life of the process. The system drops it when the process ends in any way (a kill, a power
/// cut's reboot), so a stale lock never keeps the player out. The lock binds the file, not its
/// name: if the name is removed or replaced while the game runs (the folder deleted and made
/// again), another game could take a new file at it, so <see cref="Hold"/> is asked before every write.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private int _fd = -1;
    private FileStream? _stream;
    private string _path = "";
    private bool _lost;

    /// <summary>Another game took the folder while this one ran: this one must write nothing more.</summary>
    public bool Lost => _lost;

    private DataFolderLock() { }

    /// <summary>What trying the lock found.</summary>
    public enum Outcome { Taken, HeldByAnother, Failed }

    /// <summary>
    /// Takes the lock, making the folder (private) and the lock file when they are missing. When
    /// another process holds it nothing in the folder is changed.
    /// </summary>
    public static Outcome TryTake(string folder, out DataFolderLock? held, out string error)
    {
        held = null;
        error = "";
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            if (!Directory.Exists(folder)) PrivateFiles.EnsureFolder(folder, new MemoryLog());
            if (Posix.IsLinux) return TakeWithFlock(path, out held, out error);
            return TakeWithShareNone(path, out held, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException)
        {
            error = e.Message;
            return Outcome.Failed;
        }
    }

    // flock: advisory, whole-file, per open file, released with the last descriptor; no-follow so a planted link is refused.
    private static Outcome TakeWithFlock(string path, out DataFolderLock? held, out string error)
    {
        held = null;
        var fd = Posix.open(path, Posix.O_RDWR | Posix.O_CREAT | Posix.O_NOFOLLOW | Posix.O_CLOEXEC, 0x180 /* 0600 */);
        if (fd < 0)
        {
            error = $"cannot open {path}: {Marshal.GetLastPInvokeErrorMessage()}";
            return Outcome.Failed;
        }
        if (Posix.Describe(fd) is not { IsRegular: true })
        {
            // A FIFO or a device opens read-write too, and would hold nobody out.
            Posix.close(fd);
            error = $"{path} is not a plain file";
            return Outcome.Failed;
        }
        while (true)
        {
            if (Posix.flock(fd, Posix.LOCK_EX | Posix.LOCK_NB) == 0) break;
            var errno = Marshal.GetLastPInvokeError();
            if (errno == Posix.EINTR) continue;
            error = errno == Posix.EWOULDBLOCK ? "" : $"cannot lock {path}: {Marshal.GetLastPInvokeErrorMessage()}";
            Posix.close(fd);
            return errno == Posix.EWOULDBLOCK ? Outcome.HeldByAnother : Outcome.Failed;
        }
        error = "";
        held = new DataFolderLock { _fd = fd, _path = path };
        return Outcome.Taken;
    }

    // Elsewhere an open with no sharing is the system's own lock (a share-mode lock on Windows, flock on the BSDs), dropped when the process ends.
    private static Outcome TakeWithShareNone(string path, out DataFolderLock? held, out string error)
    {
        held = null;
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            error = "";
            held = new DataFolderLock { _stream = stream, _path = path };
            return Outcome.Taken;
        }
        catch (IOException e) when (File.Exists(path))
        {
            error = e.Message;
            return Outcome.HeldByAnother;
        }
    }

    /// <summary>Whether the folder cannot be written at all (a read-only disk, no write permission): a game there plays without saving.</summary>
    public static bool ReadOnly(string folder)
    {
        if (!Posix.IsLinux) return false;
        try
        {
            if (Posix.access(folder, Posix.W_OK) == 0) return false;
            return Marshal.GetLastPInvokeError() is Posix.EROFS or Posix.EACCES;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    /// <summary>
    /// Whether this game still holds the folder. When the lock's name was removed (the file, or
    /// the folder with it) the lock is taken again at the name. When another file has the name,
    /// another game made it, and may have played and saved since, whether it still runs or not:
    /// the folder is lost to this game for good (what it would write is older than that game's
    /// saves) and false is the answer from then on.
    /// </summary>
    public bool Hold(ILog log)
    {
        if (_lost) return false;
        if (_fd < 0 || !Posix.IsLinux) return true;
        var held = Posix.Describe(_fd);
        var named = Posix.DescribeName(_path);
        if (held != null && named != null && held.Value.SameFile(named.Value)) return true;
        var folder = Path.GetDirectoryName(_path)!;
        if (named != null) return Lose(log, folder, "another file has its lock's name");
        switch (TryTake(folder, out var again, out var error))
        {
            case Outcome.Taken:
                log.Warn($"{FileName} in {folder} was removed while the game ran: taken again");
                Posix.close(_fd);
                _fd = again!._fd;
                again._fd = -1;
                return true;
            case Outcome.HeldByAnother:
                return Lose(log, folder, "another game took its lock");
            default:
                // Nobody can hold a name that cannot be locked: no other game starts on the folder.
                log.Warn($"{FileName} in {folder} was removed and cannot be made again ({error}); saving goes on");
                return true;
        }
    }

    private bool Lose(ILog log, string folder, string why)
    {
        _lost = true;
        log.Error($"{folder}: {why} while this game ran; this game writes nothing more there");
        return false;
    }

    public void Dispose()
    {
        if (_fd >= 0) { Posix.close(_fd); _fd = -1; }
        _stream?.Dispose();
        _stream = null;
    }
}
