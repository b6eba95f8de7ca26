using MergeLegion.Desktop.Typesetting;
using MergeLegion.Engine.UI.Typesetting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Outlined texts drawn once into a small layer of their own and then drawn as one quad a frame:
/// an outline costs nine passes over every glyph, and on a software rasteriser that fill was most
/// of the frame. A text earns a layer when it is drawn the same way (same layout, scale, style,
/// tint and sub-pixel offset) for <see cref="StableFrames"/> frames running; texts that change every frame (counting
/// numbers, fading or moving texts) keep being drawn directly. Layers are made between frames
/// (<see cref="RenderPending"/>), never inside the frame's batch, and freed when unused for a second.
/// Layers share 1024×1024 pages (<see cref="LayerPages"/>), so the frame's texts draw from a few
/// textures and the quad batch can put them into a few draws.
/// </summary>
public sealed class TextLayerCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 60;
    /// <summary>How many frames running a text must look the same to earn a layer: a counting number's values pass quicker.</summary>
    private const int StableFrames = 10;
    private const int MaxLayers = 256;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<Key, Layer> _layers = new(MaxLayers);
    /// <summary>Texts drawn directly: the first and the last frame of their current unbroken run.</summary>
    private readonly Dictionary<Key, (int First, int Last)> _seen = new(4 * MaxLayers + 64);   // sized once: growing it allocates mid-game
    private readonly List<Key> _pending = new();
    private SpriteBatch? _batch;
    private readonly QuadBatch _quads;
    private readonly LayerPages _pages;
    private RenderTarget2D? _scratch;
    private Color[] _pixels = Array.Empty<Color>();
    private int _frame;

    private readonly TextureVersions? _versions;

    /// <summary>Set to copy a new layer into its page inside OpenGL rather than reading it back and uploading it.</summary>
    public GlTextureCopy? Copy { get; set; }

    /// <param name="versions">told when a page is written into, so quads drawing from it count as changed</param>
    public TextLayerCache(GraphicsDevice device, TextureVersions? versions = null)
    {
        _device = device;
        _versions = versions;
        _quads = new QuadBatch(device);
        _pages = new LayerPages(device);
    }

    public int LayerCount => _layers.Count;
    public int PageCount => _pages.Count;

    /// <summary>Everything that decides a layer's pixels. Offset is where topLeft falls inside its even pixel pair.</summary>
    private readonly record struct Key(TextLayoutResult Layout, RichTextRenderer Renderer, float Scale, EngineColor Tint, RichTextStyle Style, Vector2 Offset);

    private sealed class Layer(LayerPages.Slot? slot, Point origin)
    {
        public readonly LayerPages.Slot? Slot = slot;
        /// <summary>The layer's top-left relative to the even pixel under the text's topLeft.</summary>
        public readonly Point Origin = origin;
        public int LastUsed;
    }

    /// <summary>Draws the text from its layer when it has one; otherwise directly, and notes it for a layer.</summary>
    public void Draw(QuadBatch batch, RichTextRenderer renderer, TextLayoutResult layout, Vector2 topLeft, float scale, EngineColor tint, RichTextStyle style)
    {
        if (style.Outline <= 0 && style.ShadowOffset == Vector2.Zero)
        {
            // One pass already: a layer would save nothing.
            renderer.Draw(batch, layout, topLeft, scale, tint, style);
            return;
        }
        // Shifting by whole even pixels keeps the renderer's round-half-to-even snapping the same.
        var even = new Vector2(2f * MathF.Floor(topLeft.X / 2f), 2f * MathF.Floor(topLeft.Y / 2f));
        var key = new Key(layout, renderer, scale, tint, style, topLeft - even);
        if (_layers.TryGetValue(key, out var layer))
        {
            layer.LastUsed = _frame;
            if (layer.Slot is { } slot)
            {
                batch.Kind = QuadKind.TextLayer;
                batch.Draw(slot.Page, new Vector2(even.X + layer.Origin.X, even.Y + layer.Origin.Y), slot.Source, Color.White, 0f, Vector2.Zero, Vector2.One, SpriteEffects.None);
                return;
            }
        }
        else if (_seen.TryGetValue(key, out var run) && run.Last >= _frame - 1)
        {
            _seen[key] = (run.First, _frame);
            if (_frame - run.First >= StableFrames && _layers.Count + _pending.Count < MaxLayers && !_pending.Contains(key)) _pending.Add(key);
        }
        else _seen[key] = (_frame, _frame);
        renderer.Draw(batch, layout, topLeft, scale, tint, style);
    }

    /// <summary>Call once a frame before anything is drawn into the back buffer: makes the layers noted last frame, frees unused ones.</summary>
    public void RenderPending()
    {
        _frame++;
        FreeUnused();
        if (_pending.Count == 0) return;
        _batch ??= new SpriteBatch(_device);
        // Usually the back buffer; asking for the bound targets allocates an array.
        var previous = _device.RenderTargetCount == 0 ? null : _device.GetRenderTargets();
        try
        {
            for (var i = 0; i < _pending.Count; i++) Render(_pending[i]);
        }
        finally
        {
            _pending.Clear();
            if (previous == null) _device.SetRenderTarget(null);
            else _device.SetRenderTargets(previous);
        }
    }

    private void Render(Key key)
    {
        var (origin, size) = Bounds(key);
        if (size.X <= 0 || size.Y <= 0 || size.X > LayerPages.MaxSide || size.Y > LayerPages.MaxSide)
        {
            _layers[key] = new Layer(null, origin) { LastUsed = _frame };   // too big or empty: always drawn directly
            return;
        }
        // One scratch target for every layer, grown and never shrunk: a target of each layer's exact
        // size was a new MonoGame target and its OpenGL objects (about 6 KB) at nearly every layer.
        if (_scratch == null || _scratch.Width < size.X || _scratch.Height < size.Y)
        {
            var width = ScratchSide(Math.Max(size.X, _scratch?.Width ?? 0));
            var height = ScratchSide(Math.Max(size.Y, _scratch?.Height ?? 0));
            _scratch?.Dispose();
            _scratch = new RenderTarget2D(_device, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        }
        _device.SetRenderTarget(_scratch);
        _device.Clear(Color.Transparent);
        // Drawn in the corner as in a target of the layer's own size: a wider viewport rounds a few edges one level apart.
        _device.Viewport = new Viewport(0, 0, size.X, size.Y);
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        key.Renderer.Draw(_quads, key.Layout, key.Offset - new Vector2(origin.X, origin.Y), key.Scale, key.Tint, key.Style);
        _quads.Flush(_batch);
        _batch.End();
        // Copied into a plain texture: sampling a texture that is still a render target made the
        // software rasteriser finish all queued work at every switch to it.
        var slot = _pages.Add(size.X, size.Y);
        // Inside OpenGL when it can: reading the layer back allocated a copy of it every time and waited for the rasteriser.
        // The layer is the scratch target's top-left corner (a MonoGame target's rows run from the top).
        Span<Rectangle> whole = stackalloc Rectangle[] { new Rectangle(0, 0, size.X, size.Y) };
        var copied = Copy?.Copy(slot.Page, whole, slot.Source.Location) ?? false;
        if (!copied) Copy = null;
        _device.SetRenderTarget(null);
        if (!copied)
        {
            // Only without OpenGL's copy, which is rare: reading part of a target allocates a copy of all of it.
            var count = size.X * size.Y;
            if (_pixels.Length < count) _pixels = new Color[Math.Max(count, _pixels.Length * 2)];
            _scratch.GetData(0, whole[0], _pixels, 0, count);
            slot.Page.SetData(0, slot.Source, _pixels, 0, count);
        }
        _versions?.Rewritten(slot.Page);
        _layers[key] = new Layer(slot, origin) { LastUsed = _frame };
        _seen.Remove(key);
    }

    /// <summary>
    /// The pixels the text can touch, relative to the even pixel under its topLeft: the lines'
    /// boxes, widened by the outline, the shadow and a quarter em for glyphs that reach past
    /// their advance; the origin kept even so snapping inside the layer matches the screen.
    /// </summary>
    private static (Point origin, Point size) Bounds(Key key)
    {
        var layout = key.Layout;
        var style = key.Style;
        var boxWidth = style.BoxWidth > 0 ? style.BoxWidth : layout.Width;
        float left = 0f, right = 0f, em = 0f;
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var line = layout.Lines[l];
            var lineX = (boxWidth - line.Width) * Math.Clamp(style.AlignX, 0f, 1f);
            left = Math.Min(left, lineX);
            right = Math.Max(right, lineX + line.Width);
            for (var r = line.FirstRun; r < line.FirstRun + line.RunCount; r++) em = Math.Max(em, layout.Runs[r].Size);
        }
        var pad = style.Outline * key.Scale + Math.Max(Math.Abs(style.ShadowOffset.X), Math.Abs(style.ShadowOffset.Y)) * key.Scale + em * key.Scale * 0.25f + 2f;
        var x0 = EvenFloor(key.Offset.X + left * key.Scale - pad);
        var y0 = EvenFloor(key.Offset.Y - pad);
        var x1 = (int)MathF.Ceiling(key.Offset.X + right * key.Scale + pad);
        var y1 = (int)MathF.Ceiling(key.Offset.Y + layout.Height * key.Scale + pad);
        return (new Point(x0, y0), new Point(x1 - x0, y1 - y0));
    }

    /// <summary>A scratch side rounded up to a multiple of 64 px, so a slightly larger layer does not make a new target.</summary>
    private static int ScratchSide(int side) => Math.Min(LayerPages.MaxSide, (side + 63) / 64 * 64);

    private static int EvenFloor(float v) => 2 * (int)MathF.Floor(v / 2f);

    private void FreeUnused()
    {
        // Removed while walking them (a dictionary allows that): a list of the keys to remove grew
        // each time more were due than ever before, tens of kilobytes at a time.
        foreach (var (key, layer) in _layers)
        {
            if (_frame - layer.LastUsed <= UnusedFramesBeforeFree) continue;
            _layers.Remove(key);
            if (layer.Slot is { } slot) _pages.Free(slot);
        }
        // Texts seen once and never again (a counting number's passing values) are forgotten too.
        if (_seen.Count > 4 * MaxLayers)
            foreach (var (key, run) in _seen)
                if (_frame - run.Last > 1) _seen.Remove(key);
    }

    public void Dispose()
    {
        foreach (var layer in _layers.Values)
            if (layer.Slot is { OwnTexture: true } own) own.Page.Dispose();
        _layers.Clear();
        _pages.Dispose();
        _seen.Clear();
        _pending.Clear();
        _batch?.Dispose();
        _batch = null;
        _scratch?.Dispose();
        _scratch = null;
    }
}
