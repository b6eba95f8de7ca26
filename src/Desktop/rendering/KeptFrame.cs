using System.Reflection;
using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a texture: copied out of the back buffer where it was drawn (only the
/// parts redrawn), and copied back at the start of the next frame, which then redraws only what
/// changed straight into the back buffer. Drawing into the back buffer itself, not into a render
/// target, keeps every pixel exactly where a whole redraw puts it (a render target's rows run the
/// other way, and edges that fall on a pixel's centre land on its other side). The copy out is
/// OpenGL's copy from the framebuffer into a texture, which MonoGame does not offer: null when
/// the driver or MonoGame does not give us what it needs.
/// </summary>
public sealed unsafe class KeptFrame : IDisposable
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int RendererName = 0x1F01;

    private readonly GraphicsDevice _device;
    private readonly FieldInfo _glTexture;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void> _copyTexSubImage2D;
    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, int, void> _bindTexture;
    private readonly delegate* unmanaged<int> _getError;
    private Texture2D? _texture;
    private int _name;
    private readonly nint _window;
    private readonly delegate* unmanaged[Cdecl]<nint, int*, int*, void> _drawableSize;
    private int _sameSizeFrames;
    private int _lastWidth, _lastHeight;

    private KeptFrame(GraphicsDevice device, FieldInfo glTexture, nint copy, nint getInteger, nint bind, nint getError, string renderer,
        nint window, nint drawableSize)
    {
        _device = device;
        _window = window;
        _drawableSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, void>)drawableSize;
        _glTexture = glTexture;
        _copyTexSubImage2D = (delegate* unmanaged<int, int, int, int, int, int, int, int, void>)copy;
        _getIntegerv = (delegate* unmanaged<int, int*, void>)getInteger;
        _bindTexture = (delegate* unmanaged<int, int, void>)bind;
        _getError = (delegate* unmanaged<int>)getError;
        Renderer = renderer;
    }

    /// <summary>The OpenGL renderer's name, as the driver gives it.</summary>
    public string Renderer { get; }

    /// <summary>The kept frame for the device's current context, or null with the reason.</summary>
    /// <param name="window">the SDL window drawn into (MonoGame's window handle)</param>
    public static KeptFrame? TryCreate(GraphicsDevice device, nint window, out string problem)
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
            var drawableSize = NativeLibrary.GetExport(sdl, "SDL_GL_GetDrawableSize");
            nint Find(string name)
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* p = bytes) return lookup(p);
            }
            nint copy = Find("glCopyTexSubImage2D"), getInteger = Find("glGetIntegerv"), bind = Find("glBindTexture"),
                getError = Find("glGetError"), getString = Find("glGetString");
            if (copy == 0 || getInteger == 0 || bind == 0 || getError == 0 || getString == 0) { problem = "the OpenGL driver lacks a copy function"; return null; }
            var name = ((delegate* unmanaged<int, byte*>)getString)(RendererName);
            return new KeptFrame(device, field, copy, getInteger, bind, getError, name == null ? "" : Marshal.PtrToStringUTF8((nint)name) ?? "",
                window, drawableSize);
        }
        catch (Exception e)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Whether this renderer draws on the processor (Mesa's llvmpipe and softpipe, SwiftShader, Windows' own): where redrawing only what changed pays.</summary>
    public bool IsSoftware =>
        Renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || Renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase) || Renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase)
        || Renderer.Contains("Software Rasterizer", StringComparison.OrdinalIgnoreCase);

    /// <summary>Frames a new size must last before a frame of it is kept: the window system may still be giving the window its new size.</summary>
    public const int SettleFrames = 10;

    /// <summary>
    /// Call once a frame with the back buffer's size: whether a frame of this size is kept and can
    /// be drawn on by parts. After a change of size, or while the window's drawable is not yet
    /// that size (a copy would take pixels that were never drawn), frames are drawn whole.
    /// </summary>
    public bool Holds(int width, int height)
    {
        if (width != _lastWidth || height != _lastHeight)
        {
            (_lastWidth, _lastHeight) = (width, height);
            _sameSizeFrames = 0;
            _held = false;
        }
        int w = 0, h = 0;
        _drawableSize(_window, &w, &h);
        if (w != width || h != height)
        {
            _sameSizeFrames = 0;
            _held = false;
        }
        else _sameSizeFrames++;
        return _held && _texture is { } t && t.Width == width && t.Height == height;
    }

    private bool _held;

    /// <summary>Draws the kept frame over the whole back buffer, pixel for pixel.</summary>
    public void Restore(SpriteBatch batch, RasterizerState state)
    {
        var t = _texture!;
        batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, state);
        // The copy's rows start at the bottom of the window, as OpenGL counts them.
        batch.Draw(t, new Rectangle(0, 0, t.Width, t.Height), null, Color.White, 0f, Vector2.Zero, SpriteEffects.FlipVertically, 0f);
        batch.End();
    }

    /// <summary>Copies the parts of the back buffer redrawn this frame (window pixels, top-left origin) into the kept frame; false when OpenGL refused.</summary>
    public bool Keep(ReadOnlySpan<Rectangle> parts) => Copy(parts, whole: false);

    private bool Copy(ReadOnlySpan<Rectangle> parts, bool whole)
    {
        var size = _device.PresentationParameters;
        int width = size.BackBufferWidth, height = size.BackBufferHeight;
        if (_texture == null || _texture.Width != width || _texture.Height != height)
        {
            _texture?.Dispose();
            _texture = new Texture2D(_device, width, height, false, SurfaceFormat.Color);
            _name = (int)_glTexture.GetValue(_texture)!;
            _held = false;
        }
        int previous;
        _getIntegerv(TextureBinding2D, &previous);
        while (_getError() != 0) { /* errors of others, not ours */ }
        _bindTexture(Texture2DTarget, _name);
        foreach (var part in parts)
        {
            var r = Rectangle.Intersect(part, new Rectangle(0, 0, width, height));
            if (r.Width <= 0 || r.Height <= 0) continue;
            var bottom = height - r.Bottom;
            _copyTexSubImage2D(Texture2DTarget, 0, r.X, bottom, r.X, bottom, r.Width, r.Height);
        }
        var ok = _getError() == 0;
        // Put back what MonoGame believes is bound.
        _bindTexture(Texture2DTarget, previous);
        // Parts alone fill a kept frame only on top of a whole one, of a size that has settled.
        _held = ok && (whole ? _sameSizeFrames >= SettleFrames : _held);
        return ok;
    }

    /// <summary>Copies the whole back buffer.</summary>
    public bool KeepAll()
    {
        var size = _device.PresentationParameters;
        Span<Rectangle> all = stackalloc Rectangle[] { new Rectangle(0, 0, size.BackBufferWidth, size.BackBufferHeight) };
        return Copy(all, whole: true);
    }

    /// <summary>The next frame is drawn whole: what is kept no longer matches (a new device, a lost context).</summary>
    public void Forget() => _held = false;

    public void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
    }
}
