using MergeLegion.Desktop.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// An empty window that takes the game's flags it needs (--frames N, --fast, --size WxH) and
// prints the same frame-stats line the game writes to its log.
int? frames = null;
var fast = false;
var (width, height) = (540, 960);
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--fast": fast = true; break;
        case "--frames" when i + 1 < args.Length: frames = int.Parse(args[++i]); break;
        case "--size" when i + 1 < args.Length:
            var parts = args[++i].Split('x');
            (width, height) = (int.Parse(parts[0]), int.Parse(parts[1]));
            break;
        default:
            Console.Error.WriteLine($"empty-window: unknown argument {args[i]}");
            return 2;
    }
}
// The same software-rasteriser threads as the game.
MergeLegion.Desktop.Startup.RasterizerThreads.Limit(Console.Error.WriteLine);
using var window = new EmptyWindow(frames, fast, width, height);
window.Run();
return 0;

internal sealed class EmptyWindow : Game
{
    private readonly FrameStats _stats;
    private readonly MergeLegion.Desktop.Startup.FramePacer? _pacer;
    private readonly int? _frames;
    private int _drawn;

    public EmptyWindow(int? frames, bool fast, int width, int height)
    {
        _frames = frames;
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
        Window.Title = "empty window";
    }

    protected override void Update(GameTime gameTime)
    {
        _pacer?.NextFrame(MergeLegion.Desktop.Startup.FramePacer.Mode.Focused);
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(new Color(10, 8, 14));
        _stats.FrameDrawn();
        if (++_drawn == _frames)
        {
            Console.WriteLine(_stats.Summary());
            Exit();
        }
        base.Draw(gameTime);
    }
}
