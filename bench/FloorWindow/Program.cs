using System.Globalization;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Desktop.Startup;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The least a frame with the game's picture can cost: one opaque clear, then for each kind of quad
// the game drew (its frame-stats counters: image, sprite, glyph, layer) the same number of quads
// covering the same area, blended, from a texture of that kind, one draw a kind. Takes the game's
// flags it needs (--frames N, --fast, --size WxH) and the mix, and prints the same frame-stats line.
//
//   FloorWindow --assets DIR --mix image=42:1.18,sprite=60.6:0.445,glyph=78.9:0.053,layer=47.6:0.205 [--frames N] [--fast] [--size WxH]
//
// (count:area, the area in windows). The textures: the UI atlas for images, the units atlas for
// sprites (their half-size copies at the heights the game uses those), a 1024×1024 page each for
// glyphs and text layers, as the game has.
int? frames = null;
var fast = false;
var (width, height) = (540, 960);
string assets = "assets";
var mix = new List<(string Kind, double Count, double Area)>();
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--fast": fast = true; break;
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
        case "--assets" when i + 1 < args.Length: assets = args[++i]; break;
        case "--size" when i + 1 < args.Length:
            var parts = args[++i].Split('x');
            (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
            break;
        case "--mix" when i + 1 < args.Length:
            foreach (var item in args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var (kind, figures) = (item.Split('=')[0], item.Split('=')[1].Split(':'));
                mix.Add((kind, double.Parse(figures[0], CultureInfo.InvariantCulture), double.Parse(figures[1], CultureInfo.InvariantCulture)));
            }
            break;
        default:
            Console.Error.WriteLine($"floor-window: unknown argument {args[i]}");
            return 2;
    }
}
// The same software-rasteriser threads as the game.
RasterizerThreads.Limit(Console.Error.WriteLine);
using var window = new FloorWindow(frames, fast, width, height, assets, mix);
window.Run();
return 0;

internal sealed class FloorWindow : Game
{
    private readonly FrameStats _stats;
    private readonly MergeLegion.Desktop.Startup.FramePacer? _pacer;
    private readonly int? _frames;
    private readonly string _assets;
    private readonly List<(string Kind, double Count, double Area)> _mix;
    private readonly List<(Texture2D Texture, List<(Vector2 At, Rectangle Source, Vector2 Scale)> Quads)> _draws = new();
    private SpriteBatch? _batch;
    private int _drawn;

    public FloorWindow(int? frames, bool fast, int width, int height, string assets, List<(string, double, double)> mix)
    {
        _frames = frames;
        _assets = assets;
        _mix = mix;
        _stats = FrameStats.ForRun(frames);
        var graphics = new GraphicsDeviceManager(this)
        {
            HardwareModeSwitch = false, SynchronizeWithVerticalRetrace = !fast,
            PreferredBackBufferWidth = width, PreferredBackBufferHeight = height,
        };
        // Paced as the game's window is, so the CPU share at 60 frames a second compares like with like.
        IsFixedTimeStep = false;
        if (!fast)
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            _pacer = new MergeLegion.Desktop.Startup.FramePacer(() => clock.Elapsed.Ticks, Thread.Sleep);
        }
        InactiveSleepTime = TimeSpan.Zero;
        Window.Title = "floor window";
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        var size = GraphicsDevice.PresentationParameters;
        var random = new Random(1);
        // The copy of the atlases the game draws from at this height (AtlasSet.HalfSizeUpTo).
        var sprites = Path.Combine(_assets, "sprites");
        if (size.BackBufferHeight <= 1000 && File.Exists(Path.Combine(sprites, "1x", "ui.png"))) sprites = Path.Combine(sprites, "1x");
        foreach (var (kind, count, area) in _mix)
        {
            var texture = kind switch
            {
                "image" => Texture2D.FromFile(GraphicsDevice, Path.Combine(sprites, "ui.png")),
                "sprite" => Texture2D.FromFile(GraphicsDevice, Path.Combine(sprites, "units.png")),
                _ => Page(random),
            };
            var n = (int)Math.Round(count);
            if (n <= 0) continue;
            // Equal squares of the kind's average area, sampled one texel a pixel where they fit.
            var side = (float)Math.Sqrt(area * size.BackBufferWidth * size.BackBufferHeight / n);
            var src = (int)Math.Max(1, Math.Min(side, Math.Min(texture.Width, texture.Height)));
            var quads = new List<(Vector2, Rectangle, Vector2)>();
            for (var q = 0; q < n; q++)
            {
                var at = new Vector2(random.NextSingle() * Math.Max(1, size.BackBufferWidth - side), random.NextSingle() * Math.Max(1, size.BackBufferHeight - side));
                var source = new Rectangle(random.Next(texture.Width - src + 1), random.Next(texture.Height - src + 1), src, src);
                quads.Add((at, source, new Vector2(side / src)));
            }
            _draws.Add((texture, quads));
        }
    }

    /// <summary>A font or text-layer page: a page of soft-edged marks, mostly transparent.</summary>
    private Texture2D Page(Random random)
    {
        const int side = 1024;
        var pixels = new Color[side * side];
        for (var i = 0; i < pixels.Length; i++)
        {
            var a = (byte)(random.Next(3) == 0 ? random.Next(256) : 0);
            pixels[i] = new Color(a, a, a, a);
        }
        var page = new Texture2D(GraphicsDevice, side, side);
        page.SetData(pixels);
        return page;
    }

    protected override void Update(GameTime gameTime)
    {
        _pacer?.NextFrame(MergeLegion.Desktop.Startup.FramePacer.Mode.Focused);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(10, 8, 14));
        _batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (var (texture, quads) in _draws)
            foreach (var (at, source, scale) in quads)
                _batch.Draw(texture, at, source, Color.White, 0f, Vector2.Zero, scale, SpriteEffects.None, 0f);
        _batch.End();
        _stats.FrameDrawn();
        if (++_drawn == _frames)
        {
            Console.WriteLine(_stats.Summary());
            Exit();
        }
        base.Draw(gameTime);
    }
}
