/*
 * Asks the SDL library at the path found by SdlMouseButtonWatch for each display's rectangle,
 * through function pointers looked up by name. Failure is not fatal: without a path the list is
 * empty, and an exception is logged and leaves whatever was found so far.
 */
using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;

namespace MergeLegion.Desktop.Startup;

/// <summary>The displays SDL knows now, in desktop pixels (the usable area, without panels, where the system tells it).</summary>
public static unsafe class Displays
{
    public static IReadOnlyList<ScreenRect> Current(Action<string> log)
    {
        var found = new List<ScreenRect>();
        try
        {
            var path = SdlMouseButtonWatch.LoadedSdlPath();
            if (path == null) return found;
            var library = NativeLibrary.Load(path);
            var count = (delegate* unmanaged[Cdecl]<int>)NativeLibrary.GetExport(library, "SDL_GetNumVideoDisplays");
            var usable = (delegate* unmanaged[Cdecl]<int, ScreenRect*, int>)NativeLibrary.GetExport(library, "SDL_GetDisplayUsableBounds");
            var bounds = (delegate* unmanaged[Cdecl]<int, ScreenRect*, int>)NativeLibrary.GetExport(library, "SDL_GetDisplayBounds");
            var n = count();
            for (var i = 0; i < n; i++)
            {
                ScreenRect rect;
                // SDL returns 0 on success. Full bounds are the fallback when the usable area
                // fails or is empty; ScreenRect must match SDL's rectangle layout, since SDL
                // writes straight into it.
                if ((usable(i, &rect) == 0 && rect.Width > 0 && rect.Height > 0) || (bounds(i, &rect) == 0 && rect.Width > 0 && rect.Height > 0))
                    found.Add(rect);
            }
        }
        catch (Exception e) { log($"cannot list the displays: {e.Message}"); }
        return found;
    }
}
