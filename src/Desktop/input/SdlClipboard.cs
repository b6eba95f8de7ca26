using System.Runtime.InteropServices;
using System.Text;
using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Input;

/// <summary>The system clipboard through the SDL library MonoGame already loaded; empty when it cannot.</summary>
public sealed unsafe class SdlClipboard : IClipboard
{
    private readonly delegate* unmanaged[Cdecl]<byte*> _get;
    private readonly delegate* unmanaged[Cdecl]<byte*, int> _set;
    private readonly delegate* unmanaged[Cdecl]<void*, void> _free;

    public SdlClipboard()
    {
        try
        {
            var path = SdlMouseButtonWatch.LoadedSdlPath();
            if (path == null) return;
            var library = NativeLibrary.Load(path);
            _get = (delegate* unmanaged[Cdecl]<byte*>)NativeLibrary.GetExport(library, "SDL_GetClipboardText");
            _free = (delegate* unmanaged[Cdecl]<void*, void>)NativeLibrary.GetExport(library, "SDL_free");
            _set = (delegate* unmanaged[Cdecl]<byte*, int>)NativeLibrary.GetExport(library, "SDL_SetClipboardText");
        }
        catch (Exception)
        {
            _get = null;
            _set = null;
        }
    }

    /// <summary>The clipboard's text (UTF-8 decoded), or "" when there is none or no SDL.</summary>
    public string GetText()
    {
        if (_get == null) return "";
        var text = _get();
        if (text == null) return "";
        try { return Marshal.PtrToStringUTF8((nint)text) ?? ""; }
        finally { _free(text); }
    }

    /// <summary>Puts the text on the clipboard; false without SDL or when SDL refused.</summary>
    public bool SetText(string text)
    {
        if (_set == null) return false;
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, 0, text.Length, bytes, 0);
        fixed (byte* p = bytes) return _set(p) == 0;
    }
}
