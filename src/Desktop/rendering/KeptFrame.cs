using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a texture: copied out of the back buffer where it was drawn (only the
/// parts redrawn), and copied back at the start of the next frame, which then redraws only what
/// changed straight into the back buffer. Drawing into the back buffer itself, not into a render
/// target, keeps every pixel exactly where a whole redraw puts it (a render target's rows run the
/// other way, and edges that fall on a pixel's centre land on its other side).
/// </summary>
public sealed unsafe class KeptFrame : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly GlTextureCopy _copy;
    private Texture2D? _texture;
    private int _name;
    private readonly nint _window;
    private readonly delegate* unmanaged[Cdecl]<nint, int*, int*, void> _drawableSize;
    private int _sameSizeFrames;
    private int _lastWidth, _lastHeight;

    private KeptFrame(GraphicsDevice device, GlTextureCopy copy, nint window, nint drawableSize)
    {
        _device = device;
        _copy = copy;
        _window = window;
        _drawableSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, void>)drawableSize;
    }

    /// <summary>The OpenGL renderer's name, as the driver gives it.</summary>
    public string Renderer => _copy.Renderer;

    /// <summary>Whether this renderer draws on the processor: where redrawing only what changed pays.</summary>
    public bool IsSoftware => _copy.IsSoftware;

    /// <param name="window">the SDL window drawn into (MonoGame's window handle)</param>
    public static KeptFrame? TryCreate(GraphicsDevice device, GlTextureCopy copy, nint window, out string problem)
    {
        problem = "";
        try
        {
            return new KeptFrame(device, copy, window, NativeLibrary.GetExport(copy.Sdl, "SDL_GL_GetDrawableSize"));
        }
        catch (Exception e)
        {
            problem = e.Message;
            return null;
        }
    }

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

    /// <summary>Whether the window's size has lasted long enough for a whole frame to be worth keeping.</summary>
    public bool Settled => _sameSizeFrames >= SettleFrames;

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
            _name = _copy.NameOf(_texture);
            _held = false;
        }
        Span<Rectangle> rows = stackalloc Rectangle[Math.Min(parts.Length, 64)];
        var ok = true;
        for (var i = 0; i < parts.Length; i += rows.Length)
        {
            var n = Math.Min(rows.Length, parts.Length - i);
            for (var j = 0; j < n; j++)
            {
                // OpenGL counts the back buffer's rows from the bottom.
                var r = Rectangle.Intersect(parts[i + j], new Rectangle(0, 0, width, height));
                rows[j] = new Rectangle(r.X, height - r.Bottom, r.Width, r.Height);
            }
            ok &= _copy.Copy(_name, rows[..n], Point.Zero);
        }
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
