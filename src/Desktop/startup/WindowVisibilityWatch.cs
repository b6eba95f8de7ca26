using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Whether the player can see the window: SDL reports it minimised or hidden, and shown or
/// restored again. MonoGame only tells focus, which an idle game beside other windows loses
/// all the time without being out of sight.
/// </summary>
public static unsafe class WindowVisibilityWatch
{
    private const uint WindowEvent = 0x200;
    private const byte Shown = 1, Hidden = 2, Minimized = 7, Maximized = 8, Restored = 9;

    private static volatile bool _hidden;
    private static bool _started;

    /// <summary>True while the window is minimised or hidden.</summary>
    public static bool IsHidden => _hidden;

    /// <summary>Hooks SDL's window events; false when SDL cannot be reached (then only focus is known).</summary>
    public static bool TryStart(Action<string> log)
    {
        if (_started) return true;
        try
        {
            var path = SdlMouseButtonWatch.LoadedSdlPath();
            if (path == null) { log("SDL library not found; minimising will not pause the game"); return false; }
            var library = NativeLibrary.Load(path);
            var add = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)NativeLibrary.GetExport(library, "SDL_AddEventWatch");
            add(&OnEvent, 0);
            _started = true;
            return true;
        }
        catch (Exception e)
        {
            log($"cannot watch window events ({e.Message}); minimising will not pause the game");
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(nint userData, byte* sdlEvent)
    {
        // SDL_WindowEvent: type, timestamp, windowID (4 bytes each), then the event's kind.
        if (*(uint*)sdlEvent != WindowEvent) return 1;
        switch (sdlEvent[12])
        {
            case Hidden or Minimized: _hidden = true; break;
            case Shown or Restored or Maximized: _hidden = false; break;
        }
        return 1;
    }
}
