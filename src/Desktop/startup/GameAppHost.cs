using MergeLegion.Engine;
using MergeLegion.Game;

namespace MergeLegion.Desktop.Startup;

/// <summary>The real game, made by its bootstrap.</summary>
public sealed class GameAppHost : IGameHost
{
    private readonly GameApp _app;

    private GameAppHost(GameApp app) { _app = app; }

    public GameRuntime Runtime => _app.Runtime;
    public string? StartupError => _app.StartupError;

    public static GameAppHost Create(RuntimeOptions options) => new(GameApp.Create(options));

    public void Dispose() => _app.Dispose();
}
