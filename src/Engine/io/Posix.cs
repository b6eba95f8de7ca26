using System.Runtime.InteropServices;

namespace MergeLegion.Engine.IO;

/// <summary>The few libc calls .NET does not offer: whole-file locks, syncing a folder, the account's home.</summary>
internal static class Posix
{
    private const string Libc = "libc";

    // Linux values (the BSDs and macOS differ and take the managed fallbacks); Arm numbers two flags otherwise.
    public const int O_RDONLY = 0, O_RDWR = 2, O_CREAT = 0x40, O_CLOEXEC = 0x80000;
    private static readonly bool ArmFlags = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm;
    public static readonly int O_NOFOLLOW = ArmFlags ? 0x8000 : 0x20000, O_DIRECTORY = ArmFlags ? 0x4000 : 0x10000;
    public const int LOCK_EX = 2, LOCK_NB = 4;
    public const int EINTR = 4, EWOULDBLOCK = 11;

    [DllImport(Libc, SetLastError = true)] public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mode);
    [DllImport(Libc, SetLastError = true)] public static extern int close(int fd);
    [DllImport(Libc, SetLastError = true)] public static extern int flock(int fd, int operation);
    [DllImport(Libc, SetLastError = true)] public static extern int fsync(int fd);
    [DllImport(Libc)] public static extern uint geteuid();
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
