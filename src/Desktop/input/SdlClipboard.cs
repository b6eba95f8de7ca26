using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Input;

/// <summary>Reads the system clipboard through the SDL library MonoGame already loaded; empty when it cannot.</summary>
public sealed unsafe class SdlClipboard
{
    private readonly delegate* unmanaged[Cdecl]<byte*> _get;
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
        }
        catch (Exception)
        {
            _get = null;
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
}
