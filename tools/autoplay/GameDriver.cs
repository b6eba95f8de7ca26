using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Game;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Autoplay;

/// <summary>
/// The real game headless at a fixed 1/60 s step, with the player's hands: press, drag and
/// release at world points, click UI buttons by name. Storage is in memory unless a folder is given.
/// </summary>
public sealed class GameDriver : IDisposable
{
    /// <summary>Length of one frame in seconds of game time.</summary>
    public const double Dt = 1.0 / 60.0;

    private readonly List<Button> _buttons = new();

    public GameDriver(IStorage storage, int seed)
    {
        Storage = storage;
        App = GameApp.Create(new RuntimeOptions { Storage = storage, Seed = seed, Audio = new SilentAudioBackend(), Log = Log },
            StartSceneBuilder.SceneName, platform: new PlatformServices { DeviceClock = Clock });
        if (App.StartupError != null) throw new InvalidOperationException("the game did not start: " + App.StartupError);
        Clock.Runtime = App.Runtime;
    }

    /// <summary>The game's latest log lines.</summary>
    public RecentLog Log { get; } = new();

    /// <summary>The machine clock the game reads: game time plus the absences taken.</summary>
    public PlayClock Clock { get; } = new();

    /// <summary>Presses "登录" on the start-up screen and plays until the board is there; false if it never comes.</summary>
    public bool LogIn(double maxSeconds = 30)
    {
        for (var t = 0.0; t < maxSeconds; t += Dt)
        {
            if (Game.Board.CorpsInventory.Instance != null) return true;
            if (!Click("LoginButton")) Step();
        }
        return Game.Board.CorpsInventory.Instance != null;
    }

    /// <summary>Leaves the game as a player does (it pauses), lets the clock run, and comes back.</summary>
    public void Away(double seconds)
    {
        Runtime.Pause(true);
        Clock.Away(seconds);
        Runtime.Pause(false);
        Step();
    }

    /// <summary>Plays plain frames for that many seconds of game time.</summary>
    public void Wait(double seconds)
    {
        var until = Time + seconds;
        while (Time < until) Step();
    }

    public GameApp App { get; }
    public IStorage Storage { get; }
    public GameRuntime Runtime => App.Runtime;

    /// <summary>Game time since start, in seconds.</summary>
    public double Time => Runtime.Clock.Time;

    public void Step() => Runtime.Step(Dt);

    private Vector2 Screen(Vector3 world) => Runtime.MainCamera!.WorldToScreen(world);

    public void Press(Vector3 world) { Runtime.Pointer.QueuePress(Screen(world)); Step(); }
    public void Move(Vector3 world) { Runtime.Pointer.QueueMove(Screen(world)); Step(); }
    public void Release(Vector3 world) { Runtime.Pointer.QueueRelease(Screen(world)); Step(); }

    /// <summary>Press on one point, move there over a few frames, release; takes moveFrames + 2 frames.</summary>
    public void Drag(Vector3 from, Vector3 to, int moveFrames = 4)
    {
        Press(from);
        for (var i = 1; i <= moveFrames; i++) Move(Vector3.Lerp(from, to, i / (float)moveFrames));
        Release(to);
    }

    /// <summary>Presses and releases over the centre of the first visible, interactable button of that name; false when there is none.</summary>
    public bool Click(string nodeName)
    {
        var button = FindButton(nodeName);
        if (button == null) return false;
        var (min, max) = button.Node.Rect!.CanvasRect();
        var centre = (min + max) / 2f;
        Runtime.Pointer.QueuePress(centre);
        Step();
        Runtime.Pointer.QueueRelease(centre);
        Step();
        return true;
    }

    /// <summary>The first button of that name a player could press now (shown and interactable).</summary>
    public Button? FindButton(string nodeName)
    {
        _buttons.Clear();
        Runtime.FindObjectsOfType(_buttons);
        foreach (var b in _buttons)
            if (b.Node.Name == nodeName && b.Node.ActiveInHierarchy && b.Interactable) return b;
        return null;
    }

    public void Dispose() => App.Dispose();
}
