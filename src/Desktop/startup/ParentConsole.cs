using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The Windows build is a windowed program, so it has no console of its own; started from a
/// command prompt it writes --help, --version and its errors to that prompt's console instead.
/// </summary>
public static partial class ParentConsole
{
    private const int AttachParentProcess = -1;

    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        try { AttachConsole(AttachParentProcess); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
