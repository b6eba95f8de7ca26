using MergeLegion.Engine;
using MergeLegion.Game;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Desktop.Startup;

/// <summary>The real game, made by its bootstrap.</summary>
public sealed class GameAppHost : IGameHost
{
    private readonly GameApp _app;

    private GameAppHost(GameApp app) { _app = app; }

    public GameRuntime Runtime => _app.Runtime;
    public string? StartupError => _app.StartupError;

    /// <summary>An unattended run (one that ends after set frames) has nobody to press "登录": its login completes by itself.</summary>
    public static GameAppHost Create(RuntimeOptions options, bool unattended = false) =>
        new(unattended ? GameApp.Create(options, StartSceneBuilder.SceneName, null, new PlatformServices { UnattendedLogin = true }) : GameApp.Create(options));

    public void Dispose() => _app.Dispose();
}
