using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;

namespace MergeLegion.Desktop.Startup;

/// <summary>The window manager's frame around the window's inside (title bar, edges), in desktop pixels.</summary>
public readonly record struct Borders(int Top, int Left, int Bottom, int Right)
{
    public static readonly Borders None = default;
}

/// <summary>
/// The frame's size as the window manager tells SDL (on X11 from _NET_FRAME_EXTENTS, known once
/// the window is shown); none without SDL or a window manager.
/// </summary>
public static unsafe class WindowBorders
{
    private static bool _loaded;
    private static delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, int> _size;

    public static Borders Of(nint window)
    {
        if (!Load() || window == 0) return Borders.None;
        int top = 0, left = 0, bottom = 0, right = 0;
        if (_size(window, &top, &left, &bottom, &right) != 0) return Borders.None;
        // A frame larger than any screen is not one: take none rather than squeeze the window to nothing.
        if (top < 0 || left < 0 || bottom < 0 || right < 0 || top + bottom > 500 || left + right > 500) return Borders.None;
        return new Borders(top, left, bottom, right);
    }

    private static bool Load()
    {
        if (_loaded) return _size != null;
        _loaded = true;
        try
        {
            if (SdlMouseButtonWatch.LoadedSdlPath() is not { } path) return false;
            var library = NativeLibrary.Load(path);
            _size = (delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, int>)NativeLibrary.GetExport(library, "SDL_GetWindowBordersSize");
        }
        catch (Exception)
        {
            _size = null;
        }
        return _size != null;
    }
}
