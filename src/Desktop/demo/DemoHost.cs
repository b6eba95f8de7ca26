/*
 * Sets up the game language and a runtime with one registered scene, then hands that runtime to
 * the caller, which ends it through Dispose.
 */
using MergeLegion.Desktop.Startup;
using MergeLegion.Engine;
using MergeLegion.Game.Lang;

namespace MergeLegion.Desktop.Demo;

/// <summary>The renderer's test scene (--demo): every kind of drawable, without the game.</summary>
public sealed class DemoHost : IGameHost
{
    private DemoHost(GameRuntime runtime) { Runtime = runtime; }

    public GameRuntime Runtime { get; }
    public string? StartupError => null;

    public static DemoHost Create(RuntimeOptions options)
    {
        GameLanguage.Apply();
        var runtime = new GameRuntime(options);
        // The scene is loaded by name, so its builder has to be registered first.
        runtime.Scenes.Register(DemoScene.Name, DemoScene.Build);
        runtime.Scenes.LoadSceneNow(DemoScene.Name);
        return new DemoHost(runtime);
    }

    public void Dispose() => Runtime.Dispose();
}
