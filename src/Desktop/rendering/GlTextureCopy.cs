using System.Reflection;
using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// OpenGL's copy from the bound framebuffer into a texture, which MonoGame does not offer: the
/// pixels stay where the driver has them, with no read back to the processor and no upload.
/// Reached through SDL's lookup of OpenGL functions and MonoGame's texture names; null when
/// either is missing.
/// </summary>
public sealed unsafe class GlTextureCopy
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int RendererName = 0x1F01, VersionName = 0x1F02, ExtensionsName = 0x1F03;

    private readonly FieldInfo _glTexture;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> _copyTexSubImage2D;
    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, int, void> _bindTexture;
    private readonly delegate* unmanaged<int> _getError;
    private readonly delegate* unmanaged[Cdecl]<byte*, nint> _lookup;

    private GlTextureCopy(FieldInfo glTexture, nint copy, nint getInteger, nint bind, nint getError, string renderer, nint lookup)
    {
        _lookup = (delegate* unmanaged[Cdecl]<byte*, nint>)lookup;
        _glTexture = glTexture;
        _copyTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)copy;
        _getIntegerv = (delegate* unmanaged<int, int*, void>)getInteger;
        _bindTexture = (delegate* unmanaged<int, int, void>)bind;
        _getError = (delegate* unmanaged<int>)getError;
        Renderer = renderer;
    }

    /// <summary>The OpenGL renderer's name, as the driver gives it.</summary>
    public string Renderer { get; }

    /// <summary>The SDL library the functions came from.</summary>
    public nint Sdl { get; private init; }

    /// <summary>Whether this renderer draws on the processor (Mesa's llvmpipe and softpipe, SwiftShader, Windows' own).</summary>
    public bool IsSoftware =>
        Renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || Renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase) || Renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    /// <summary>The copy for the current OpenGL context (call on the drawing thread once the device exists), or null with the reason.</summary>
    // Kept by the trimmed package's build, which cannot see a field found by name.
    [System.Diagnostics.CodeAnalysis.DynamicDependency(System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.NonPublicFields, typeof(Texture))]
    public static GlTextureCopy? TryLoad(out string problem)
    {
        problem = "";
        try
        {
            var field = typeof(Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);
            if (field?.FieldType != typeof(int)) { problem = "MonoGame keeps no OpenGL texture name"; return null; }
            var path = SdlMouseButtonWatch.LoadedSdlPath();
            if (path == null) { problem = "SDL is not loaded"; return null; }
            var sdl = NativeLibrary.Load(path);
            var lookup = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(sdl, "SDL_GL_GetProcAddress");
            nint Find(string name) => Function(lookup, name);
            nint copy = Find("glCopyTexSubImage2D"), getInteger = Find("glGetIntegerv"), bind = Find("glBindTexture"),
                getError = Find("glGetError"), getString = Find("glGetString");
            if (copy == 0 || getInteger == 0 || bind == 0 || getError == 0 || getString == 0) { problem = "the OpenGL driver lacks a copy function"; return null; }
            var text = (delegate* unmanaged<int, byte*>)getString;
            string Text(int what) => text(what) is var p && p != null ? Marshal.PtrToStringUTF8((nint)p) ?? "" : "";
            return new GlTextureCopy(field, copy, getInteger, bind, getError, Text(RendererName), (nint)lookup)
            {
                Sdl = sdl,
                Version = Text(VersionName),
                Extensions = Text(ExtensionsName),
            };
        }
        catch (Exception e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The context's OpenGL version, as the driver gives it ("4.5 (Compatibility Profile) Mesa …").</summary>
    public string Version { get; private init; } = "";

    /// <summary>The context's extensions, by spaces (empty where a core context gives none this way).</summary>
    public string Extensions { get; private init; } = "";

    /// <summary>Whether the context is at least OpenGL <paramref name="major"/>.<paramref name="minor"/> or has <paramref name="extension"/>.</summary>
    public bool Has(int major, int minor, string extension)
    {
        var number = Version.Split(' ', 2)[0].Split('.');
        if (number.Length >= 2 && int.TryParse(number[0], out var a) && int.TryParse(number[1], out var b) && (a > major || a == major && b >= minor)) return true;
        return Extensions.Split(' ').Contains(extension);
    }

    /// <summary>An OpenGL function of the current context by its name (0: the driver lacks it).</summary>
    public nint Function(string name) => Function(_lookup, name);

    private static nint Function(delegate* unmanaged[Cdecl]<byte*, nint> lookup, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return lookup(p);
    }

    /// <summary>
    /// Copies rectangles of the bound framebuffer into <paramref name="target"/> at the same place
    /// (<paramref name="offset"/> added), in OpenGL's own rows (from the bottom for the back buffer,
    /// from the top for a MonoGame render target); false when OpenGL refused.
    /// </summary>
    public bool Copy(Texture2D target, ReadOnlySpan<Rectangle> parts, Point offset) => Copy(NameOf(target), parts, offset);

    /// <summary>The texture's OpenGL name (reading it boxes a number: keep it for a texture copied into every frame).</summary>
    public int NameOf(Texture2D texture) => (int)_glTexture.GetValue(texture)!;

    /// <inheritdoc cref="Copy(Texture2D, ReadOnlySpan{Rectangle}, Point)"/>
    public bool Copy(int name, ReadOnlySpan<Rectangle> parts, Point offset)
    {
        int previous;
        _getIntegerv(TextureBinding2D, &previous);
        while (_getError() != 0) { /* errors of others, not ours */ }
        _bindTexture(Texture2DTarget, name);
        foreach (var r in parts)
            if (r.Width > 0 && r.Height > 0)
                _copyTexSubImage2D(Texture2DTarget, 0, r.X + offset.X, r.Y + offset.Y, r.X, r.Y, r.Width, r.Height);
        var ok = _getError() == 0;
        // Put back what MonoGame believes is bound.
        _bindTexture(Texture2DTarget, previous);
        return ok;
    }
}
