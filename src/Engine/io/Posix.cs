using System.Runtime.InteropServices;

namespace MergeLegion.Engine.IO;

/// <summary>The few libc calls .NET does not offer: whole-file locks, syncing a folder, the account's home.</summary>
internal static class Posix
{
    private const string Libc = "libc";

    // Linux values (the BSDs and macOS differ and take the managed fallbacks); Arm numbers two flags otherwise.
    public const int O_RDONLY = 0, O_RDWR = 2, O_CREAT = 0x40, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    private static readonly bool ArmFlags = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;
    public static readonly int O_NOFOLLOW = ArmFlags ? 0x8000 : 0x20000, O_DIRECTORY = ArmFlags ? 0x4000 : 0x10000;
    public const int LOCK_EX = 2, LOCK_NB = 4;
    public const int ENOENT = 2, EINTR = 4, EWOULDBLOCK = 11, EACCES = 13, ENOTDIR = 20, ELOOP = 40;

    [DllImport(Libc, SetLastError = true)] public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);
    [DllImport(Libc, SetLastError = true)] public static extern int close(int fd);
    [DllImport(Libc, SetLastError = true)] public static extern int flock(int fd, int operation);
    [DllImport(Libc, SetLastError = true)] public static extern int fsync(int fd);
    [DllImport(Libc)] public static extern uint geteuid();
    [DllImport(Libc, SetLastError = true)] public static extern int access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
    public const int W_OK = 2, EROFS = 30;
    [DllImport(Libc, SetLastError = true)] private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);

    private const int AT_FDCWD = -100, AT_SYMLINK_NOFOLLOW = 0x100, AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 1, STATX_NLINK = 4, STATX_INO = 0x100;
    public const int S_IFMT = 0xF000, S_IFREG = 0x8000;

    /// <summary>What statx says of a file: its type bits, hard-link count and identity (device and inode).</summary>
    public readonly record struct FileId(int Type, uint Links, ulong Device, ulong Inode)
    {
        public bool IsRegular => Type == S_IFREG;
        public bool SameFile(FileId other) => Device == other.Device && Inode == other.Inode;
    }

    /// <summary>The open descriptor's file; null when the call failed.</summary>
    public static FileId? Describe(int fd) => Statx(fd, "", AT_EMPTY_PATH);

    /// <summary>The file the name itself is (a link is described, never followed); null when there is none.</summary>
    public static FileId? DescribeName(string path) => Statx(AT_FDCWD, path, AT_SYMLINK_NOFOLLOW);

    /// <summary>The file a path leads to, links followed; null when there is none.</summary>
    public static FileId? DescribeTarget(string path) => Statx(AT_FDCWD, path, 0);

    // struct statx has one layout on every architecture: mask, blksize, attributes, nlink @16, uid, gid, mode @28, ino @32, ..., dev_major @136, dev_minor @140.
    private static FileId? Statx(int dirfd, string path, int flags)
    {
        var buffer = new byte[256];
        if (statx(dirfd, path, flags, STATX_TYPE | STATX_NLINK | STATX_INO, buffer) != 0) return null;
        var mode = BitConverter.ToUInt16(buffer, 28);
        var device = ((ulong)BitConverter.ToUInt32(buffer, 136) << 32) | BitConverter.ToUInt32(buffer, 140);
        return new FileId(mode & S_IFMT, BitConverter.ToUInt32(buffer, 16), device, BitConverter.ToUInt64(buffer, 32));
    }
    [DllImport(Libc, SetLastError = true)] private static extern int getpwuid_r(uint uid, out Passwd pwd, nint buffer, nuint size, out nint result);

    [StructLayout(LayoutKind.Sequential)]
    private struct Passwd
    {
        public nint Name, Password;
        public uint Uid, Gid;
        public nint Gecos, Dir, Shell;
    }

    public static bool IsLinux => OperatingSystem.IsLinux();

    /// <summary>The account's home folder as the system's user database has it, or null.</summary>
    public static string? AccountHome()
    {
        if (!IsLinux) return null;
        const int size = 16384;
        var buffer = Marshal.AllocHGlobal(size);
        try
        {
            if (getpwuid_r(geteuid(), out var pwd, buffer, size, out var found) != 0 || found == 0 || pwd.Dir == 0) return null;
            return Marshal.PtrToStringUTF8(pwd.Dir);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        finally { Marshal.FreeHGlobal(buffer); }
    }

    /// <summary>Flushes a folder's entries (a rename just made in it) to the disk; false when it could not.</summary>
    public static bool SyncFolder(string folder)
    {
        if (!IsLinux) return true;
        try
        {
            var fd = open(folder, O_RDONLY | O_DIRECTORY | O_CLOEXEC, 0);
            if (fd < 0) return false;
            try { return fsync(fd) == 0; }
            finally { close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }
}
