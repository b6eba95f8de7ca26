using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Desktop.Startup;

/// <summary>The real game, made by its bootstrap.</summary>
public sealed class GameAppHost : IGameHost
{
    private readonly GameApp _app;
    private readonly string? _dumpStatePath;

    private GameAppHost(GameApp app, string? dumpStatePath) { _app = app; _dumpStatePath = dumpStatePath; }

    public GameRuntime Runtime => _app.Runtime;
    public string? StartupError => _app.StartupError;

    /// <summary>An unattended run (headless, or one that ends after set frames) has nobody to press "登录": its login completes by itself.</summary>
    public static GameAppHost Create(RuntimeOptions options, string? dumpStatePath = null, bool unattended = false) =>
        new(unattended ? GameApp.Create(options, StartSceneBuilder.SceneName, null, new PlatformServices { UnattendedLogin = true }) : GameApp.Create(options), dumpStatePath);

    public void Dispose()
    {
        // After the quit notices (the last save) and before the run's class-wide state goes.
        if (_dumpStatePath != null && StartupError == null)
        {
            var dump = System.Text.Encoding.UTF8.GetBytes(Json.Serialize(StateDump.Capture(Runtime.Clock.FrameCount)));
            try { PrivateFiles.Replace(_dumpStatePath, stream => stream.Write(dump)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Runtime.Log.Warn($"could not write the state dump: {e.Message}"); }
        }
        _app.Dispose();
    }
}
