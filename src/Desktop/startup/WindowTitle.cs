using System.Runtime.InteropServices;
using System.Text;
using MergeLegion.Desktop.Input;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Sets the window's title as UTF-8 through the SDL library MonoGame already loaded, so it reads
/// the same on every system whatever its code page. Without SDL, through MonoGame.
/// </summary>
public static unsafe class WindowTitle
{
    private static bool _loaded;
    private static delegate* unmanaged[Cdecl]<nint, byte*, void> _set;

    public static void Set(Microsoft.Xna.Framework.GameWindow window, string title)
    {
        window.Title = title;
        if (!Load() || window.Handle == 0) return;
        fixed (byte* p = Utf8(title)) _set(window.Handle, p);
    }

    /// <summary>The title as SDL takes it: UTF-8, ended by a zero byte.</summary>
    private static byte[] Utf8(string title)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(title) + 1];
        Encoding.UTF8.GetBytes(title, 0, title.Length, bytes, 0);
        return bytes;
    }

    private static bool Load()
    {
        if (_loaded) return _set != null;
        _loaded = true;
        try
        {
            if (SdlMouseButtonWatch.LoadedSdlPath() is not { } path) return false;
            _set = (delegate* unmanaged[Cdecl]<nint, byte*, void>)NativeLibrary.GetExport(NativeLibrary.Load(path), "SDL_SetWindowTitle");
        }
        catch (Exception)
        {
            _set = null;
        }
        return _set != null;
    }
}
