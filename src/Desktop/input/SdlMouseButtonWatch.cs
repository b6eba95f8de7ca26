using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Input;

/// <summary>
/// Sees left-button presses and releases as SDL delivers them. MonoGame only offers the button's
/// state at poll time, so a quick click (a touchpad tap) that goes down and up between two
/// frames would be lost. This hooks the SDL library MonoGame already loaded; where that is not
/// possible the host falls back to polling alone.
/// </summary>
public sealed unsafe class SdlMouseButtonWatch : IDisposable
{
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const byte LeftButton = 1;

    private static SdlMouseButtonWatch? _active;

    private readonly object _gate = new();
    private readonly List<(bool down, int x, int y)> _events = new();
    private readonly delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void> _remove;
    private bool _disposed;

    private SdlMouseButtonWatch(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void> remove)
    {
        _remove = remove;
    }

    /// <summary>Hooks SDL; null when the library cannot be found (then polling is all there is).</summary>
    public static SdlMouseButtonWatch? TryStart(Action<string> log)
    {
        if (_active != null) return _active;
        try
        {
            var path = LoadedSdlPath();
            if (path == null) { log("SDL library not found among loaded modules; quick clicks may be missed"); return null; }
            var library = NativeLibrary.Load(path);
            var add = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)NativeLibrary.GetExport(library, "SDL_AddEventWatch");
            var remove = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, byte*, int>, nint, void>)NativeLibrary.GetExport(library, "SDL_DelEventWatch");
            var watch = new SdlMouseButtonWatch(remove);
            _active = watch;
            add(&OnEvent, 0);
            return watch;
        }
        catch (Exception e)
        {
            log($"cannot watch mouse buttons ({e.Message}); quick clicks may be missed");
            return null;
        }
    }

    /// <summary>Takes the presses and releases seen since the last call, in order, in window points.</summary>
    public void Drain(List<(bool down, int x, int y)> into)
    {
        lock (_gate)
        {
            into.AddRange(_events);
            _events.Clear();
        }
    }

    // Found once: the mouse watch, the clipboard, the visibility watch and the icon all ask, and
    // each look is a read of the process's whole module map. SDL stays loaded once it is.
    private static string? _sdlPath;

    /// <summary>The SDL library MonoGame loaded, or null.</summary>
    internal static string? LoadedSdlPath() => _sdlPath ??= FindLoadedSdl();

    private static string? FindLoadedSdl()
    {
        foreach (ProcessModule module in Process.GetCurrentProcess().Modules)
        {
            var name = module.ModuleName ?? "";
            if (name.StartsWith("libSDL2", StringComparison.Ordinal) || name.Equals("SDL2.dll", StringComparison.OrdinalIgnoreCase))
                return module.FileName;
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnEvent(nint userData, byte* sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if (type != MouseButtonDown && type != MouseButtonUp) return 1;
        // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
        if (sdlEvent[16] != LeftButton) return 1;
        var x = *(int*)(sdlEvent + 20);
        var y = *(int*)(sdlEvent + 24);
        var watch = _active;
        if (watch != null)
            lock (watch._gate)
                if (watch._events.Count < 256) watch._events.Add((type == MouseButtonDown, x, y));
        return 1;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try { _remove(&OnEvent, 0); } catch (Exception) { /* SDL already shut down */ }
        if (_active == this) _active = null;
    }
}
