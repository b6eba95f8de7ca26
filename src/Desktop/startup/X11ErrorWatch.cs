using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Xlib's own answer to an X error is to end the process on the spot, with no save. That is
/// what happens when the window is destroyed from outside (a close without a window manager,
/// a killed client): the next draw into it fails. This takes the errors instead and turns the
/// first one into a quit, so the game saves and closes the way a window close does. A lost
/// connection to the X server (the client killed, the server gone) cannot be survived: Xlib
/// ends the process after its handler returns, so the handler saves first.
/// </summary>
public static unsafe class X11ErrorWatch
{
    private static string? _lost;

    /// <summary>Why the window is gone ("X error 9 (request 130.3) on 0x200008"), or null while all is well.</summary>
    public static string? Lost => Volatile.Read(ref _lost);

    private static Action? _connectionLost;

    /// <summary>Hooks Xlib when the window runs on X11; false (and nothing changes) otherwise.</summary>
    /// <param name="connectionLost">run on the game thread when the X connection is gone, just before the process ends</param>
    public static bool TryStart(Action<string> log, Action connectionLost)
    {
        try
        {
            var path = LoadedX11Path();
            if (path == null) return false;
            var library = NativeLibrary.Load(path);
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int>, nint>)NativeLibrary.GetExport(library, "XSetErrorHandler");
            set(&OnError);
            _connectionLost = connectionLost;
            var setIo = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)NativeLibrary.GetExport(library, "XSetIOErrorHandler");
            setIo(&OnConnectionLost);
            return true;
        }
        catch (Exception e)
        {
            log($"cannot watch X errors ({e.Message}); a window destroyed from outside ends the game unsaved");
            return false;
        }
    }

    private static string? LoadedX11Path()
    {
        foreach (ProcessModule module in Process.GetCurrentProcess().Modules)
            if ((module.ModuleName ?? "").StartsWith("libX11.so", StringComparison.Ordinal)) return module.FileName;
        return null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnError(nint display, XErrorEvent* error)
    {
        // The first error tells why; the rest come from a window that is already gone.
        if (Volatile.Read(ref _lost) == null)
            Volatile.Write(ref _lost, $"X error {error->ErrorCode} (request {error->RequestCode}.{error->MinorCode}) on 0x{(ulong)error->ResourceId:x}");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnConnectionLost(nint display)
    {
        // Nothing may escape into Xlib; whatever happens, Xlib exits once this returns.
        try { _connectionLost?.Invoke(); }
        catch (Exception e) { Console.Error.WriteLine($"could not save as the display went away: {e.Message}"); }
        return 0;
    }
}
