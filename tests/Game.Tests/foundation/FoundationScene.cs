using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>
/// A bare runtime with one small scene built by the test, stepped once at 60 fps; the game's
/// class-wide values are reset so no instance leaks in from an earlier test.
/// </summary>
internal sealed class FoundationScene : IDisposable
{
    public const double Dt = 1.0 / 60.0;
    public const string SceneName = "T";

    public FoundationScene(Action<Scene>? build = null, Action<Prefs>? prefs = null, int seed = 1)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Storage = Storage, Audio = Audio, Seed = seed });
        prefs?.Invoke(Runtime.Prefs);
        Runtime.Scenes.Register(SceneName, scene => build?.Invoke(scene));
        Runtime.Scenes.LoadSceneNow(SceneName);
        Runtime.Step(Dt);
    }

    public GameRuntime Runtime { get; }
    public MemoryStorage Storage { get; } = new();
    public SilentAudioBackend Audio { get; } = new(remember: true);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Dt);
    }

    /// <summary>A component on a new root node of the active scene (Awake at once outside a construction scope).</summary>
    public static T Add<T>(string name, Action<T>? init = null) where T : Component, new() => new Node(name).AddComponent(init);

    public void Dispose() => Runtime.Dispose();
}
