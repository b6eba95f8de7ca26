using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests;

/// <summary>
/// Boots the real game headless at 60 fps with in-memory storage and a silent audio backend,
/// and plays it like a player: press, drag, release at world points, click buttons.
/// </summary>
public sealed class GameHarness : IDisposable
{
    public const double Dt = 1.0 / 60.0;

    public GameApp App { get; }
    public GameRuntime Runtime => App.Runtime;
    public MemoryStorage Storage { get; }
    public SilentAudioBackend Audio { get; } = new(remember: true);
    public MemoryLog Log { get; } = new();

    public GameHarness(MemoryStorage? storage = null, int seed = 1, GameSceneBuilder.Options? scene = null, string startScene = GameSceneBuilder.SceneName,
        Game.Platform.PlatformServices? platform = null)
    {
        Storage = storage ?? new MemoryStorage();
        App = GameApp.Create(new RuntimeOptions { Storage = Storage, Seed = seed, Audio = Audio, Log = Log }, startScene, scene, platform);
        Assert.Null(App.StartupError);
    }

    /// <summary>A harness whose save file holds the given JSON before start-up.</summary>
    public static GameHarness WithSave(string dataJson, GameSceneBuilder.Options? scene = null)
    {
        var storage = new MemoryStorage();
        storage.Files["data.dat"] = dataJson;
        return new GameHarness(storage, scene: scene);
    }

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) Runtime.Step(Dt); }
    public void RunFor(double seconds) => Step((int)Math.Round(seconds / Dt));

    public bool RunUntil(Func<bool> done, double maxSeconds)
    {
        var frames = (int)Math.Round(maxSeconds / Dt);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public long Frame => Runtime.Clock.FrameCount;

    private Vector2 Screen(Vector3 world) => Runtime.MainCamera!.WorldToScreen(world);

    public void Press(Vector3 world, bool step = true) { Runtime.Pointer.QueuePress(Screen(world)); if (step) Step(); }
    public void MoveTo(Vector3 world, bool step = true) { Runtime.Pointer.QueueMove(Screen(world)); if (step) Step(); }
    public void Release(Vector3 world, bool step = true) { Runtime.Pointer.QueueRelease(Screen(world)); if (step) Step(); }

    /// <summary>Press at one point, move there in a few frames, release.</summary>
    public void Drag(Vector3 from, Vector3 to, int moveFrames = 4)
    {
        Press(from);
        for (var i = 1; i <= moveFrames; i++) MoveTo(Vector3.Lerp(from, to, i / (float)moveFrames));
        Release(to);
    }

    /// <summary>Clicks a UI node by name the way a pointer would: press and release over its centre.</summary>
    public void Click(string nodeName)
    {
        var button = FindButton(nodeName) ?? throw new InvalidOperationException($"no button {nodeName}");
        var (min, max) = button.Node.Rect!.CanvasRect();
        var centre = (min + max) / 2f;
        Runtime.Pointer.QueuePress(centre);
        Step();
        Runtime.Pointer.QueueRelease(centre);
        Step();
    }

    public Button? FindButton(string nodeName)
    {
        var buttons = new List<Button>();
        Runtime.FindObjectsOfType(buttons);
        return buttons.FirstOrDefault(b => b.Node.Name == nodeName);
    }

    public T Find<T>() where T : class => Runtime.FindObjectOfType<T>(includeInactive: true) ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public IEnumerable<string> SoundsPlayed => Audio.Played.Select(p => p.clip);

    public void Dispose() => App.Dispose();
}
