/*
 * Asks the X server, through the libX11 already loaded in this process, whether the root window
 * carries the property by which a window manager announces itself. It opens a display connection
 * of its own and closes it before returning. Failing to find, reach or query X answers true, so
 * only a missing atom or an empty property gives false.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Whether a window manager runs on the X display. Without one nobody acts on a request for full
/// screen, so the window covers the display by itself instead.
/// </summary>
public static unsafe class WindowManagerCheck
{
    /// <summary>False only when the display is X11 and no window manager announces itself on it.</summary>
    public static bool IsRunning(Action<string> log)
    {
        string? path = null;
        foreach (ProcessModule module in Process.GetCurrentProcess().Modules)
            if ((module.ModuleName ?? "").StartsWith("libX11.so", StringComparison.Ordinal)) { path = module.FileName; break; }
        if (path == null) return true;
        try
        {
            var library = NativeLibrary.Load(path);
            var open = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(library, "XOpenDisplay");
            var close = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(library, "XCloseDisplay");
            var root = (delegate* unmanaged[Cdecl]<nint, nuint>)NativeLibrary.GetExport(library, "XDefaultRootWindow");
            var atom = (delegate* unmanaged[Cdecl]<nint, byte*, int, nuint>)NativeLibrary.GetExport(library, "XInternAtom");
            var property = (delegate* unmanaged[Cdecl]<nint, nuint, nuint, nint, nint, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)
                NativeLibrary.GetExport(library, "XGetWindowProperty");
            var free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(library, "XFree");
            // A null name makes Xlib take the display from the DISPLAY variable.
            var display = open(null);
            if (display == 0) return true;
            try
            {
                fixed (byte* name = "_NET_SUPPORTING_WM_CHECK\0"u8)
                {
                    // The last argument, 1, looks the atom up without creating it, so 0 means no
                    // client has ever registered the name on this server.
                    var check = atom(display, name, 1);
                    if (check == 0) return false;
                    nuint type, items, after;
                    int format;
                    byte* data;
                    const nuint xaWindow = 33;
                    // Zero means the request succeeded, even when the property is absent or not of
                    // type WINDOW; items is then 0 and the answer false. One stored window ID
                    // gives items 1, so true.
                    if (property(display, root(display), check, 0, 1, 0, xaWindow, &type, &format, &items, &after, &data) != 0) return true;
                    if (data != null) free(data);
                    return items > 0;
                }
            }
            finally { close(display); }
        }
        catch (Exception e)
        {
            log($"cannot ask the display for a window manager: {e.Message}");
            return true;
        }
    }
}
