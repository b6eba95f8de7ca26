using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Game;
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
        App = GameApp.Create(new RuntimeOptions { Storage = storage, Seed = seed, Audio = new SilentAudioBackend(), Log = new MemoryLog() },
            GameSceneBuilder.SceneName);
        if (App.StartupError != null) throw new InvalidOperationException("the game did not start: " + App.StartupError);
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

    /// <summary>Presses and releases over the centre of a visible, interactable button; false when there is none.</summary>
    public bool Click(string nodeName)
    {
        var button = FindButton(nodeName);
        if (button == null || !button.Node.ActiveInHierarchy || !button.Interactable) return false;
        var (min, max) = button.Node.Rect!.CanvasRect();
        var centre = (min + max) / 2f;
        Runtime.Pointer.QueuePress(centre);
        Step();
        Runtime.Pointer.QueueRelease(centre);
        Step();
        return true;
    }

    public Button? FindButton(string nodeName)
    {
        _buttons.Clear();
        Runtime.FindObjectsOfType(_buttons);
        foreach (var b in _buttons) if (b.Node.Name == nodeName) return b;
        return null;
    }

    public void Dispose() => App.Dispose();
}
