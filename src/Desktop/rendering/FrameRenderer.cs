using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = MergeLegion.Engine.Rendering.Color;
using Num = System.Numerics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Draws one frame at the window's resolution: bars, the camera's background, the world, the
/// UI, then any start-up error or asset problems on top. Everything is placed through the
/// letterbox, and clipped to it.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    public static readonly XnaColor BarColor = new(10, 8, 14);
    private static readonly EngineColor ProblemColor = new(1f, 0.55f, 0.45f);

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly QuadBatch _quads;
    private readonly TextureCache _textures;
    private readonly TextLayerCache _textLayers;
    private int _drawn;
    private readonly WorldRenderer _world;
    private readonly UIRenderer _ui;
    private readonly RasterizerState _clipped = new() { ScissorTestEnable = true, CullMode = CullMode.None };
    private readonly DirtyTiles _tiles = new();
    private readonly TextureVersions _versions = new();

    public FrameRenderer(GraphicsDevice device, IAssets assets, FontSet? fonts, ILog log, AtlasDecodes? decodes = null)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _quads = new QuadBatch(device);
        _textures = new TextureCache(device, assets, log, decodes);
        _textLayers = new TextLayerCache(device, _versions);
        Text = fonts == null ? null : new TextDrawer(fonts, _textLayers);
        _world = new WorldRenderer(_textures, Text);
        _ui = new UIRenderer(new ImageDrawer(_textures), Text);
    }

    /// <summary>Null when no font could be loaded: texts are then not drawn.</summary>
    public TextDrawer? Text { get; }

    public IReadOnlyList<string> TextureProblems => _textures.Problems;

    /// <summary>The last frame's quads of each kind, their area in window pixels, and the draws they took.</summary>
    public QuadBatch Quads => _quads;

    /// <summary>
    /// Set (with a kept frame) to redraw only what changed since the last frame; off, or null,
    /// every frame is drawn whole.
    /// </summary>
    public KeptFrame? Kept { get; set; }

    /// <summary>OpenGL's copy into a texture, for the text layers and the silhouettes' read (null: both read back through MonoGame).</summary>
    public GlTextureCopy? TextureCopy
    {
        set
        {
            _textLayers.Copy = value;
            _textures.AlphaRead = value == null ? null : GlAlphaRead.TryLoad(value);
        }
    }

    /// <summary>Set to compare every frame drawn by parts with the same frame drawn whole (drawn after it, and shown).</summary>
    public RedrawCheck? Check { get; set; }

    /// <summary>The share of the window the last frame drew (1: whole).</summary>
    public double RedrawnShare { get; private set; } = 1;

    /// <summary>Frames drawn by parts (not whole) so far.</summary>
    public int FramesByParts { get; private set; }

    /// <summary>What went wrong with the kept frame, once; the frames are then drawn whole.</summary>
    public string? KeptProblem { get; private set; }

    /// <summary>Draws into the back buffer, which is <paramref name="letterbox"/>'s window size.</summary>
    /// <param name="errorMessage">a start-up or game failure, drawn over everything (null: none)</param>
    public void Draw(GameRuntime? runtime, Letterbox letterbox, string? errorMessage, IReadOnlyList<string> problems)
    {
        _textLayers.RenderPending();
        _quads.Forget();
        _quads.ResetCounters();
        _textures.FollowPictureHeight(letterbox.ScreenArea().Height);
        var camera = runtime?.MainCamera is { IsAlive: true } c ? c : null;
        var background = camera?.Background ?? new EngineColor(0.08f, 0.07f, 0.12f);
        var clear = ColorConversion.Premultiplied(background with { A = 1f });
        DrawScreen(runtime, camera, letterbox, errorMessage, problems);
        if (Kept is { } kept)
        {
            // A frame that fails half drawn is not what the kept frame and the tiles now believe it is.
            try { DrawChanged(kept, letterbox, clear); }
            catch { kept.Abandon(); throw; }
        }
        else
        {
            DrawWhole(letterbox, clear);
            RedrawnShare = 1;
        }
        if (Check is { } check)
        {
            check.TakeDrawn(_device);
            DrawWhole(letterbox, clear);
            check.CompareWithWhole(_device);
        }
        _quads.Forget();
        // After the first frame, which should show as soon as it can.
        if (_drawn++ > 0) _textures.UploadOneFinished();
    }

    /// <summary>The frame's quads, clipped to the screen area, over the clear and the bars.</summary>
    /// <param name="kept">the kept frame when drawing into it (its scissor is not the back buffer's)</param>
    private void DrawWhole(Letterbox letterbox, XnaColor clear, KeptFrame? kept = null)
    {
        // The camera's background comes from the clear, and only the bars are filled: a blended
        // quad over the whole window cost as much as a third of the frame on a software rasteriser.
        _device.Clear(clear);
        var (x, y, w, h) = letterbox.ScreenArea();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        try { DrawBars(letterbox.WindowWidth, letterbox.WindowHeight, x, y, w, h); }
        finally { _batch.End(); }
        var screen = new XnaRectangle(x, y, Math.Max(0, w), Math.Max(0, h));
        _device.ScissorRectangle = kept?.Scissor(screen) ?? screen;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
        try { _quads.DrawAll(_batch); }
        finally { _batch.End(); }
    }

    /// <summary>
    /// Into the kept last frame, each changed part drawn as <see cref="DrawWhole"/> draws it,
    /// under a scissor: the clear (an opaque quad of its colour), the bars, the quads that touch
    /// it. A frame that changed mostly, a new size or nothing kept is drawn whole. Either way the
    /// kept frame is then copied into the window's back buffer, which is bound after it.
    /// </summary>
    private void DrawChanged(KeptFrame kept, Letterbox letterbox, XnaColor clear)
    {
        int width = letterbox.WindowWidth, height = letterbox.WindowHeight;
        _tiles.Begin(width, height, clear.PackedValue);
        _quads.Fold(_tiles, _versions);
        if (!kept.Settled(width, height))
        {
            _tiles.End();
            DrawWhole(letterbox, clear);
            RedrawnShare = 1;
            return;
        }
        var holds = kept.Begin(width, height, out var problem);
        if (problem != null)
        {
            KeptProblem = $"{problem}: every frame is drawn whole";
            Kept = null;
            kept.Dispose();
            DrawWhole(letterbox, clear);
            RedrawnShare = 1;
            return;
        }
        if (_tiles.End() || !holds)
        {
            DrawWhole(letterbox, clear, kept);
            RedrawnShare = 1;
        }
        else
        {
            var (x, y, w, h) = letterbox.ScreenArea();
            var screen = new XnaRectangle(x, y, Math.Max(0, w), Math.Max(0, h));
            foreach (var rect in _tiles.Rects)
            {
                _device.ScissorRectangle = kept.Scissor(rect);
                _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
                try { _batch.Draw(_textures.Pixel, rect, clear); }
                finally { _batch.End(); }
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
                try { DrawBars(width, height, x, y, w, h); }
                finally { _batch.End(); }
                var inside = XnaRectangle.Intersect(rect, screen);
                if (inside.Width <= 0 || inside.Height <= 0) continue;
                _device.ScissorRectangle = kept.Scissor(inside);
                _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
                try { _quads.DrawWithin(_batch, inside); }
                finally { _batch.End(); }
            }
            RedrawnShare = _tiles.RectArea / Math.Max(1.0, (double)width * height);
            FramesByParts++;
        }
        if (kept.End()) return;
        KeptProblem = "OpenGL refused to copy the kept frame into the window: every frame is drawn whole";
        Kept = null;
        kept.Dispose();
    }

    /// <summary>The window outside the screen area (nothing when the window is exactly 9:16).</summary>
    private void DrawBars(int windowWidth, int windowHeight, int x, int y, int w, int h)
    {
        if (x > 0) _batch.Draw(_textures.Pixel, new XnaRectangle(0, 0, x, windowHeight), BarColor);
        if (x + w < windowWidth) _batch.Draw(_textures.Pixel, new XnaRectangle(x + w, 0, windowWidth - x - w, windowHeight), BarColor);
        if (y > 0) _batch.Draw(_textures.Pixel, new XnaRectangle(x, 0, w, y), BarColor);
        if (y + h < windowHeight) _batch.Draw(_textures.Pixel, new XnaRectangle(x, y + h, w, windowHeight - y - h), BarColor);
    }

    private void DrawScreen(GameRuntime? runtime, MergeLegion.Engine.Rendering.Camera? camera, Letterbox letterbox, string? errorMessage, IReadOnlyList<string> problems)
    {
        if (runtime != null)
        {
            _ui.Draw(_quads, runtime, letterbox, behindWorld: true);
            if (camera != null) _world.Draw(_quads, runtime, camera, letterbox);
            _ui.Draw(_quads, runtime, letterbox, behindWorld: false);
        }
        if (errorMessage != null) DrawError(letterbox, errorMessage);
        else if (problems.Count > 0) DrawProblems(letterbox, problems);
    }

    private void DrawError(Letterbox letterbox, string message)
    {
        var (x, y, w, h) = letterbox.ScreenArea();
        _quads.Kind = QuadKind.Image;
        _quads.Draw(_textures.Pixel, new XnaRectangle(x, y, w, h), new XnaColor(20, 10, 16));
        const float margin = 60f;
        var box = new Num.Vector2(Letterbox.ReferenceWidth - 2 * margin, Letterbox.ReferenceHeight - 2 * margin);
        Text?.DrawInBox(_quads, message, 44f, new EngineColor(1f, 0.85f, 0.8f), false, true, TextAnchor.MiddleCenter, 0f, EngineColor.Black,
            letterbox.ToWindow(new Num.Vector2(margin, margin)), box, letterbox.Scale, 1f);
    }

    /// <summary>
    /// Problems a player should know of (missing assets, an unwritable save folder, a damaged
    /// save) on a dark band in the sky of the battle, below the top bar and the hero's level
    /// plate, where they are read and hide none of the board's buttons. The band grows with the
    /// wrapped text.
    /// </summary>
    private void DrawProblems(Letterbox letterbox, IReadOnlyList<string> problems)
    {
        const int shown = 4;
        var lines = problems.Take(shown).ToList();
        if (problems.Count > shown) lines.Add($"… +{problems.Count - shown}");
        const float fontSize = 28f, top = 240f, margin = 16f, side = 24f, maxText = 560f;
        var text = string.Join("\n", lines);
        var width = Letterbox.ReferenceWidth - 2 * side;
        var textHeight = Math.Min(maxText, Text?.MeasureHeight(text, fontSize, false, width) ?? 40f * lines.Count);
        var height = textHeight + 2 * margin;
        var origin = letterbox.ToWindow(new Num.Vector2(0, top));
        var size = new Num.Vector2(Letterbox.ReferenceWidth, height) * letterbox.Scale;
        _quads.Kind = QuadKind.Image;
        _quads.Draw(_textures.Pixel, new XnaRectangle((int)origin.X, (int)origin.Y, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y)),
            new XnaColor(0, 0, 0) * 0.72f);
        Text?.DrawInBox(_quads, text, fontSize, ProblemColor, false, true, TextAnchor.MiddleLeft, 2f, EngineColor.Black,
            letterbox.ToWindow(new Num.Vector2(side, top + margin)), new Num.Vector2(width, textHeight), letterbox.Scale, 1f);
    }

    public void Dispose()
    {
        _textures.Dispose();
        _textLayers.Dispose();
        _batch.Dispose();
        _clipped.Dispose();
        Kept?.Dispose();
        Kept = null;
    }
}
