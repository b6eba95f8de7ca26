using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// The last frame, kept in a buffer of the window's size that the frame is drawn into instead of
/// the back buffer, then copied whole into the back buffer to be shown. The next frame redraws
/// only what changed on top of it: the back buffer after a swap holds nothing to trust, this
/// buffer does. A frame costs one copy out and no copy back.
/// Its rows are kept top first, as the window's own are (OpenGL's clip origin at the upper
/// left): a software rasteriser then walks, rounds and breaks ties on edges exactly as it does in
/// the window, so every pixel is the one a whole redraw into the window makes. Rows the other
/// way moved the bars' edges and rounded filtered sprites one level apart.
/// </summary>
public sealed unsafe class KeptFrame : IDisposable
{
    private const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    private const int ColorAttachment0 = 0x8CE0, FramebufferComplete = 0x8CD5, Rgba8 = 0x8058;
    private const int ColorBufferBit = 0x4000, Nearest = 0x2600, ScissorTest = 0x0C11;
    private const int LowerLeft = 0x8CA1, UpperLeft = 0x8CA2, NegativeOneToOne = 0x935E;

    private readonly GlTextureCopy _gl;
    private readonly delegate* unmanaged<int, int*, void> _genFramebuffers, _deleteFramebuffers, _genRenderbuffers, _deleteRenderbuffers;
    private readonly delegate* unmanaged<int, int, void> _bindFramebuffer, _bindRenderbuffer, _clipControl;
    private readonly delegate* unmanaged<int, int, int, int, void> _renderbufferStorage, _framebufferRenderbuffer;
    private readonly delegate* unmanaged<int, int> _checkFramebufferStatus;
    private readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;
    private readonly delegate* unmanaged<int, byte> _isEnabled;
    private readonly delegate* unmanaged<int, void> _enable, _disable;
    private readonly delegate* unmanaged<int> _getError;
    private readonly nint _window;
    private readonly delegate* unmanaged[Cdecl]<nint, int*, int*, void> _drawableSize;
    private int _framebuffer, _renderbuffer, _width, _height;
    private int _sameSizeFrames, _lastWidth, _lastHeight;
    private bool _held;

    private static readonly string[] Functions =
    [
        "glGenFramebuffers", "glDeleteFramebuffers", "glGenRenderbuffers", "glDeleteRenderbuffers",
        "glBindFramebuffer", "glBindRenderbuffer", "glClipControl", "glRenderbufferStorage", "glFramebufferRenderbuffer",
        "glCheckFramebufferStatus", "glBlitFramebuffer", "glIsEnabled", "glEnable", "glDisable", "glGetError",
    ];

    private KeptFrame(GlTextureCopy gl, nint window, nint drawableSize, nint[] f)
    {
        _gl = gl;
        _window = window;
        _drawableSize = (delegate* unmanaged[Cdecl]<nint, int*, int*, void>)drawableSize;
        _genFramebuffers = (delegate* unmanaged<int, int*, void>)f[0];
        _deleteFramebuffers = (delegate* unmanaged<int, int*, void>)f[1];
        _genRenderbuffers = (delegate* unmanaged<int, int*, void>)f[2];
        _deleteRenderbuffers = (delegate* unmanaged<int, int*, void>)f[3];
        _bindFramebuffer = (delegate* unmanaged<int, int, void>)f[4];
        _bindRenderbuffer = (delegate* unmanaged<int, int, void>)f[5];
        _clipControl = (delegate* unmanaged<int, int, void>)f[6];
        _renderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)f[7];
        _framebufferRenderbuffer = (delegate* unmanaged<int, int, int, int, void>)f[8];
        _checkFramebufferStatus = (delegate* unmanaged<int, int>)f[9];
        _blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)f[10];
        _isEnabled = (delegate* unmanaged<int, byte>)f[11];
        _enable = (delegate* unmanaged<int, void>)f[12];
        _disable = (delegate* unmanaged<int, void>)f[13];
        _getError = (delegate* unmanaged<int>)f[14];
    }

    /// <summary>The OpenGL renderer's name, as the driver gives it.</summary>
    public string Renderer => _gl.Renderer;

    /// <summary>Whether this renderer draws on the processor: where redrawing only what changed pays.</summary>
    public bool IsSoftware => _gl.IsSoftware;

    /// <summary>The kept frame for the current OpenGL context, or null with the reason (a driver without framebuffer objects or the clip origin, before OpenGL 4.5).</summary>
    /// <param name="window">the SDL window drawn into (MonoGame's window handle)</param>
    public static KeptFrame? TryCreate(GlTextureCopy gl, nint window, out string problem)
    {
        problem = "";
        if (!NativeLibrary.TryGetExport(gl.Sdl, "SDL_GL_GetDrawableSize", out var drawableSize)) { problem = "SDL cannot tell the window's drawable size"; return null; }
        if (!gl.Has(4, 5, "GL_ARB_clip_control")) { problem = "the OpenGL driver cannot turn its clip origin (OpenGL 4.5)"; return null; }
        var found = new nint[Functions.Length];
        for (var i = 0; i < Functions.Length; i++)
        {
            found[i] = gl.Function(Functions[i]);
            if (found[i] == 0) { problem = $"the OpenGL driver lacks {Functions[i]}"; return null; }
        }
        return new KeptFrame(gl, window, drawableSize, found);
    }

    /// <summary>Frames a new size must last before frames are drawn into the kept frame: the window system may still be giving the window its new size.</summary>
    public const int SettleFrames = 10;

    /// <summary>
    /// Call once a frame, before <see cref="Begin"/>, with the back buffer's size: false while
    /// the window's drawable is not yet that size, or has not been for <see cref="SettleFrames"/>:
    /// the frame is then drawn whole straight into the back buffer, where the rasteriser's rows
    /// start elsewhere than in the kept frame and round a few pixels one level apart.
    /// </summary>
    public bool Settled(int width, int height)
    {
        if (width != _lastWidth || height != _lastHeight)
        {
            (_lastWidth, _lastHeight) = (width, height);
            _sameSizeFrames = 0;
        }
        int w = 0, h = 0;
        _drawableSize(_window, &w, &h);
        if (w != width || h != height) _sameSizeFrames = 0;
        else _sameSizeFrames++;
        if (_sameSizeFrames >= SettleFrames) return true;
        _held = false;
        return false;
    }

    /// <summary>
    /// Call once a frame, before drawing, with the back buffer's size: makes the kept frame that
    /// size when it is not and binds it to be drawn into, top row first (see
    /// <see cref="Scissor"/>). True when it holds the last frame, so that only what changed needs
    /// drawing; false when the frame must be drawn whole (a new size, the first frame, after
    /// <see cref="Forget"/>). False with <paramref name="problem"/> set when OpenGL would not make
    /// it; the back buffer is then bound as before.
    /// </summary>
    public bool Begin(int width, int height, out string? problem)
    {
        problem = null;
        while (_getError() != 0) { /* errors of others, not ours */ }
        if (_width != width || _height != height)
        {
            _held = false;
            (_width, _height) = (width, height);
            int framebuffer = _framebuffer, renderbuffer = _renderbuffer;
            if (framebuffer == 0) _genFramebuffers(1, &framebuffer);
            if (renderbuffer == 0) _genRenderbuffers(1, &renderbuffer);
            (_framebuffer, _renderbuffer) = (framebuffer, renderbuffer);
            _bindRenderbuffer(Renderbuffer, renderbuffer);
            _renderbufferStorage(Renderbuffer, Rgba8, width, height);
            _bindRenderbuffer(Renderbuffer, 0);
            _bindFramebuffer(Framebuffer, framebuffer);
            _framebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, renderbuffer);
            if (_checkFramebufferStatus(Framebuffer) != FramebufferComplete || _getError() != 0)
            {
                _bindFramebuffer(Framebuffer, 0);
                problem = "OpenGL cannot draw into a buffer of the window's size";
                return false;
            }
        }
        else _bindFramebuffer(Framebuffer, _framebuffer);
        _clipControl(UpperLeft, NegativeOneToOne);
        if (_getError() != 0)
        {
            _bindFramebuffer(Framebuffer, 0);
            problem = "OpenGL refused to turn its clip origin";
            return false;
        }
        return _held;
    }

    /// <summary>
    /// A scissor for a rectangle of the window (top-left origin) while drawing into the kept
    /// frame: MonoGame turns the back buffer's scissor upside down for OpenGL, which this
    /// buffer's rows, kept top first, do not need.
    /// </summary>
    public Rectangle Scissor(Rectangle window) => new(window.X, _height - window.Bottom, window.Width, window.Height);

    /// <summary>
    /// Call once the frame is drawn into the kept frame (whole or by parts, as <see cref="Begin"/>
    /// allowed): copies it whole into the window's back buffer, which is bound again, and keeps
    /// it for the next frame. False when OpenGL refused.
    /// </summary>
    public bool End()
    {
        _clipControl(LowerLeft, NegativeOneToOne);
        // A copy between framebuffers obeys the scissor: off for it, then as MonoGame left it.
        var scissor = _isEnabled(ScissorTest) != 0;
        if (scissor) _disable(ScissorTest);
        _bindFramebuffer(ReadFramebuffer, _framebuffer);
        _bindFramebuffer(DrawFramebuffer, 0);
        // Top row first into the window, whose OpenGL rows count from the bottom.
        _blitFramebuffer(0, 0, _width, _height, 0, _height, _width, 0, ColorBufferBit, Nearest);
        _bindFramebuffer(Framebuffer, 0);
        if (scissor) _enable(ScissorTest);
        _held = _getError() == 0;
        return _held;
    }

    /// <summary>After a frame that failed half drawn: the back buffer is bound again and the next frame is drawn whole.</summary>
    public void Abandon()
    {
        _clipControl(LowerLeft, NegativeOneToOne);
        _bindFramebuffer(Framebuffer, 0);
        _held = false;
    }

    /// <summary>The next frame is drawn whole: what is kept no longer matches (a new device, a lost context).</summary>
    public void Forget() => _held = false;

    public void Dispose()
    {
        _bindFramebuffer(Framebuffer, 0);
        int framebuffer = _framebuffer, renderbuffer = _renderbuffer;
        if (framebuffer != 0) _deleteFramebuffers(1, &framebuffer);
        if (renderbuffer != 0) _deleteRenderbuffers(1, &renderbuffer);
        (_framebuffer, _renderbuffer, _width, _height) = (0, 0, 0, 0);
        _held = false;
    }
}
