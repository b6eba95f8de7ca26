/*
 * Gives the runtime tests a GameRuntime they advance by hand, along with a component that records
 * its lifecycle calls. The constructor loads an empty scene at once, so a test can create nodes
 * without a step first, and Step feeds the runtime the same frame length as often as asked.
 * Disposing it ends the runtime, after which GameRuntime.Current is null.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.Core;

/// <summary>A headless runtime at 60 fps with an empty scene, for runtime tests.</summary>
internal sealed class TestRuntime : IDisposable
{
    public const double Dt = 1.0 / 60.0;
    public readonly GameRuntime Runtime;
    public readonly List<string> Calls = new();

    public TestRuntime(MemoryStorage? storage = null)
    {
        Runtime = new GameRuntime(new RuntimeOptions { Storage = storage ?? new MemoryStorage(), Seed = 7 });
        Runtime.Scenes.Register("Empty", _ => { });
        Runtime.Scenes.LoadSceneNow("Empty");
    }

    public void Step(int frames = 1) { for (var i = 0; i < frames; i++) Runtime.Step(Dt); }
    public long Frame => Runtime.Clock.FrameCount;
    public void Dispose() => Runtime.Dispose();
}

/// <summary>Writes every lifecycle call into the shared list as "name.Call".</summary>
internal sealed class Recorder : Component
{
    /// <summary>
    /// Must be set before Awake, which already writes to it: through the AddComponent callback or
    /// inside a Construct scope.
    /// </summary>
    public List<string> Log = null!;
    public string Tag = "";
    private void Add(string call) => Log.Add($"{Tag}.{call}");
    protected override void Awake() => Add("Awake");
    protected override void OnEnable() => Add("OnEnable");
    protected override void Start() => Add("Start");
    protected override void Update() => Add("Update");
    protected override void LateUpdate() => Add("LateUpdate");
    protected override void OnDisable() => Add("OnDisable");
    protected override void OnDestroy() => Add("OnDestroy");
    protected override void OnApplicationPause(bool paused) => Add(paused ? "Pause" : "Resume");
    protected override void OnApplicationQuit() => Add("Quit");
}
