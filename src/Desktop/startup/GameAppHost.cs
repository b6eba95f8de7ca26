using MergeLegion.Engine;

namespace MergeLegion.Desktop.Startup;

/// <summary>The real game, made by its bootstrap.</summary>
public sealed class GameAppHost : IGameHost
{
    private readonly object _app;

    private GameAppHost(object app, GameRuntime runtime)
    {
        _app = app;
        Runtime = runtime;
    }

    public GameRuntime Runtime { get; }

    public static GameAppHost Create(RuntimeOptions options)
    {
        // TEMP until the bootstrap lands: found by name so the host builds without it.
        var type = typeof(MergeLegion.Game.Foundation.StaticResets).Assembly.GetType("MergeLegion.Game.GameApp")
                   ?? throw new InvalidOperationException("the game's bootstrap (MergeLegion.Game.GameApp) is missing");
        var create = type.GetMethod("Create", new[] { typeof(RuntimeOptions) })
                     ?? throw new InvalidOperationException("GameApp.Create(RuntimeOptions) is missing");
        var app = create.Invoke(null, new object[] { options }) ?? throw new InvalidOperationException("GameApp.Create returned nothing");
        var runtime = app.GetType().GetProperty("Runtime")?.GetValue(app) as GameRuntime
                      ?? throw new InvalidOperationException("GameApp has no Runtime");
        return new GameAppHost(app, runtime);
    }

    public void Dispose()
    {
        if (_app is IDisposable disposable) disposable.Dispose();
        else Runtime.Dispose();
    }
}
