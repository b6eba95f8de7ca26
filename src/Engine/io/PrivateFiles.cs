using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace MergeLegion.Engine.IO;

/// <summary>
/// Files and folders only this user may read. New files are always created fresh (create-new,
/// never opening what is already there), so a link planted at the name is never followed; a
/// file is read only when its name is a regular file of its own (<see cref="OpenRead"/>).
/// </summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode GroupAndOthers = UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute
        | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;

    /// <summary>Creates the folder as 0700, or takes group and other rights off an existing one. Failures are logged, not thrown.</summary>
    public static void EnsureFolder(string path, ILog log)
    {
        try
        {
            if (OperatingSystem.IsWindows()) { Directory.CreateDirectory(path); return; }
            if (!Directory.Exists(path)) { Directory.CreateDirectory(path, OwnerFolder); return; }
            var mode = File.GetUnixFileMode(path);
            if ((mode & GroupAndOthers) != 0) File.SetUnixFileMode(path, mode & ~GroupAndOthers);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"cannot make the data folder {path} private: {e.Message}");
        }
    }

    /// <summary>Takes group and other rights off every plain file in the folder (links are left alone: their targets are not ours). Failures are logged.</summary>
    public static void TightenFiles(string folder, ILog log)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder))
            {
                var info = new FileInfo(path);
                if (info.LinkTarget != null) continue;
                try
                {
                    var mode = info.UnixFileMode;
                    if ((mode & GroupAndOthers) != 0) File.SetUnixFileMode(path, mode & ~GroupAndOthers);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warn($"cannot make {path} private: {e.Message}"); }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { log.Warn($"cannot list {folder}: {e.Message}"); }
    }

    /// <summary>Opens a new file for writing, readable by this user only; throws <see cref="IOException"/> when anything (a file, a link) already has the name.</summary>
    public static FileStream CreateNew(string path, FileShare share = FileShare.None, int bufferSize = 4096)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = share, BufferSize = bufferSize };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerFile;
        return new FileStream(path, options);
    }

    /// <summary>
    /// A new temporary file beside <paramref name="path"/> (path.xxxxxxxx.tmp, a fresh random name
    /// each time, created new so whatever already has a name is never opened).
    /// </summary>
    /// <param name="bufferSize">0: writes go straight to the file (for one write of a whole text)</param>
    public static FileStream CreateTemporaryBeside(string path, out string temp, int bufferSize = 4096)
    {
        for (var attempt = 0; ; attempt++)
        {
            temp = $"{path}.{Random.Shared.Next():x8}.tmp";
            try { return CreateNew(temp, bufferSize: bufferSize); }
            catch (IOException) when (attempt < 8 && Taken(temp)) { /* someone has the name: draw another */ }
        }
    }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> whole: written to a temporary file beside it,
    /// flushed to the disk and renamed over it, so a failure (a full disk) leaves the old file as
    /// it was and nothing else behind. Throws what the write threw.
    /// </summary>
    public static void Replace(string path, Action<Stream> write)
    {
        string? temp = null;
        try
        {
            using (var stream = CreateTemporaryBeside(path, out temp))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            temp = null;
            if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder) Posix.SyncFolder(folder);
        }
        finally
        {
            try { if (temp != null) File.Delete(temp); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the old file is intact either way */ }
        }
    }

    /// <summary>Whether anything has the name: a file, a folder, or a link (even one pointing nowhere).</summary>
    public static bool Taken(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget != null;

    /// <summary>
    /// Opens a file of the data folder for reading when its name is a plain file: never through a
    /// link (even one to a good file: a folder copied from someone else may carry one to anything
    /// the player can read), never a FIFO (its open would wait for a writer forever), a device or
    /// a folder. Those throw <see cref="NotRegularFileException"/>; a missing file throws
    /// <see cref="FileNotFoundException"/>.
    /// </summary>
    public static FileStream OpenRead(string path)
    {
        if (!Posix.IsLinux) return OpenReadChecked(path);
        int fd;
        try { fd = Posix.open(path, Posix.O_RDONLY | Posix.O_NOFOLLOW | Posix.O_NONBLOCK | Posix.O_CLOEXEC, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return OpenReadChecked(path); }
        if (fd < 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            var message = Marshal.GetLastPInvokeErrorMessage();
            throw errno switch
            {
                Posix.ENOENT => new FileNotFoundException($"no file {path}", path),
                Posix.ENOTDIR => new DirectoryNotFoundException($"no folder for {path}"),
                Posix.ELOOP => new NotRegularFileException(path, "a link"),
                Posix.EACCES => new UnauthorizedAccessException($"{path}: {message}"),
                _ => new IOException($"{path}: {message}"),
            };
        }
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        var kind = Posix.Describe(fd);
        if (kind is not { IsRegular: true })
        {
            handle.Dispose();
            throw new NotRegularFileException(path, kind == null ? "of unknown kind" : KindName(kind.Value.Type));
        }
        return new FileStream(handle, FileAccess.Read, bufferSize: 4096);
    }

    /// <summary>Whether the path leads (through links) to a device, a FIFO or a socket: something written straight, never replaced.</summary>
    public static bool IsStream(string path)
    {
        if (Posix.IsLinux)
        {
            try { return Posix.DescribeTarget(path) is { } id && !id.IsRegular && id.Type != 0x4000; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        return File.Exists(path) && new FileInfo(path).Attributes.HasFlag(FileAttributes.Device);
    }

    /// <summary>How many names (hard links) the file at the path has; 1 where that cannot be told.</summary>
    public static uint Links(string path)
    {
        if (!Posix.IsLinux) return 1;
        try { return Posix.DescribeName(path)?.Links ?? 1; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return 1; }
    }

    /// <summary>What a name of the folder is when it is not a plain file, for the log ("a link", "a FIFO"); null for a plain or missing file.</summary>
    public static string? NotRegular(string path)
    {
        if (Posix.IsLinux)
        {
            try { return Posix.DescribeName(path) is { } id && !id.IsRegular ? KindName(id.Type) : null; }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path) && info.LinkTarget == null) return null;
        if (info.LinkTarget != null || info.Attributes.HasFlag(FileAttributes.ReparsePoint)) return "a link";
        if (info.Attributes.HasFlag(FileAttributes.Directory)) return "a folder";
        if (info.Attributes.HasFlag(FileAttributes.Device)) return "a device";
        return null;
    }

    private static string KindName(int type) => type switch
    {
        0xA000 => "a link",
        0x4000 => "a folder",
        0x1000 => "a FIFO",
        0xC000 => "a socket",
        0x2000 or 0x6000 => "a device",
        _ => "not a plain file",
    };

    // Without the libc calls: the name is looked at before the open and the open stream after it.
    private static FileStream OpenReadChecked(string path)
    {
        if (NotRegular(path) is { } kind) throw new NotRegularFileException(path, kind);
        var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw new NotRegularFileException(path, "a stream");
        }
        return stream;
    }

    /// <summary>
    /// Reads a stream to its end, counting bytes as they come (a device or a pipe reports no
    /// length, and a file may grow while read); false as soon as it passes <paramref name="maxBytes"/>.
    /// </summary>
    public static bool TryReadAll(Stream stream, long maxBytes, out byte[] bytes)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        while (true)
        {
            var read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length));
            if (read == 0) break;
            buffer.Write(chunk, 0, read);
            if (buffer.Length > maxBytes)
            {
                bytes = Array.Empty<byte>();
                return false;
            }
        }
        bytes = buffer.ToArray();
        return true;
    }

    /// <summary>UTF-8 text of read bytes, a byte-order mark (UTF-8, UTF-16 or UTF-32) taken into account as a reader would.</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}

/// <summary>A name of the data folder that is a link, a FIFO, a device or a folder where a plain file belongs.</summary>
public sealed class NotRegularFileException : IOException
{
    public NotRegularFileException(string path, string kind) : base($"{path} is {kind}, not a plain file") { Kind = kind; }

    public string Kind { get; }
}
