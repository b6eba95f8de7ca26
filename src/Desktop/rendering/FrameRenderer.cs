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

    public FrameRenderer(GraphicsDevice device, IAssets assets, FontSet? fonts, ILog log, AtlasDecodes? decodes = null)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _quads = new QuadBatch(device);
        _textures = new TextureCache(device, assets, log, decodes);
        _textLayers = new TextLayerCache(device);
        Text = fonts == null ? null : new TextDrawer(fonts, _textLayers);
        _world = new WorldRenderer(_textures, Text);
        _ui = new UIRenderer(new ImageDrawer(_textures), Text);
    }

    /// <summary>Null when no font could be loaded: texts are then not drawn.</summary>
    public TextDrawer? Text { get; }

    public IReadOnlyList<string> TextureProblems => _textures.Problems;

    /// <summary>The last frame's quads of each kind, their area in window pixels, and the draws they took.</summary>
    public QuadBatch Quads => _quads;

    /// <summary>Draws into the back buffer (or the current render target), which is <paramref name="letterbox"/>'s window size.</summary>
    /// <param name="errorMessage">a start-up or game failure, drawn over everything (null: none)</param>
    public void Draw(GameRuntime? runtime, Letterbox letterbox, string? errorMessage, IReadOnlyList<string> problems)
    {
        _textLayers.RenderPending();
        _quads.ResetCounters();
        _textures.FollowPictureHeight(letterbox.ScreenArea().Height);
        var camera = runtime?.MainCamera is { IsAlive: true } c ? c : null;
        var background = camera?.Background ?? new EngineColor(0.08f, 0.07f, 0.12f);
        // The camera's background comes from the clear, and only the bars are filled: a blended
        // quad over the whole window cost as much as a third of the frame on a software rasteriser.
        _device.Clear(ColorConversion.Premultiplied(background with { A = 1f }));
        var (x, y, w, h) = letterbox.ScreenArea();
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        try { DrawBars(letterbox.WindowWidth, letterbox.WindowHeight, x, y, w, h); }
        finally { _batch.End(); }
        _device.ScissorRectangle = new XnaRectangle(x, y, Math.Max(0, w), Math.Max(0, h));
        DrawScreen(runtime, camera, letterbox, errorMessage, problems);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _clipped);
        try { _quads.Flush(_batch); }
        finally { _batch.End(); }
        // After the first frame, which should show as soon as it can.
        if (_drawn++ > 0) _textures.UploadOneFinished();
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
    }
}
