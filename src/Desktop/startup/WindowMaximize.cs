using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Whether the window manager has the window maximised, and asking it to, through the SDL
/// library MonoGame already loaded (MonoGame itself knows neither). Without SDL: never maximised.
/// </summary>
public static unsafe class WindowMaximize
{
    private const uint Maximized = 0x80;   // SDL_WINDOW_MAXIMIZED

    private static bool _loaded;
    private static delegate* unmanaged[Cdecl]<nint, uint> _flags;
    private static delegate* unmanaged[Cdecl]<nint, void> _maximize;

    public static bool IsMaximized(nint window) => Load() && window != 0 && (_flags(window) & Maximized) != 0;

    public static void Maximize(nint window)
    {
        if (Load() && window != 0) _maximize(window);
    }

    private static bool Load()
    {
        if (_loaded) return _flags != null;
        _loaded = true;
        try
        {
            if (SdlMouseButtonWatch.LoadedSdlPath() is not { } path) return false;
            var library = NativeLibrary.Load(path);
            _flags = (delegate* unmanaged[Cdecl]<nint, uint>)NativeLibrary.GetExport(library, "SDL_GetWindowFlags");
            _maximize = (delegate* unmanaged[Cdecl]<nint, void>)NativeLibrary.GetExport(library, "SDL_MaximizeWindow");
        }
        catch (Exception)
        {
            _flags = null;
        }
        return _flags != null;
    }
}
