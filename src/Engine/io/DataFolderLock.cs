using System.Runtime.InteropServices;

namespace MergeLegion.Engine.IO;

/// <summary>
/// One running game per data folder: an exclusive lock on a file in the folder, held for the
/// life of the process. The system drops it when the process ends in any way (a kill, a power
/// cut's reboot), so a stale lock never keeps the player out.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private int _fd = -1;
    private FileStream? _stream;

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
        held = new DataFolderLock { _fd = fd };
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
            held = new DataFolderLock { _stream = stream };
            return Outcome.Taken;
        }
        catch (IOException e) when (File.Exists(path))
        {
            error = e.Message;
            return Outcome.HeldByAnother;
        }
    }

    public void Dispose()
    {
        if (_fd >= 0) { Posix.close(_fd); _fd = -1; }
        _stream?.Dispose();
        _stream = null;
    }
}
