using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game;

namespace MergeLegion.Desktop.Startup;

/// <summary>The real game, made by its bootstrap.</summary>
public sealed class GameAppHost : IGameHost
{
    private readonly GameApp _app;
    private readonly string? _dumpStatePath;

    private GameAppHost(GameApp app, string? dumpStatePath) { _app = app; _dumpStatePath = dumpStatePath; }

    public GameRuntime Runtime => _app.Runtime;
    public string? StartupError => _app.StartupError;

    public static GameAppHost Create(RuntimeOptions options, string? dumpStatePath = null) => new(GameApp.Create(options), dumpStatePath);

    public void Dispose()
    {
        // After the quit notices (the last save) and before the run's class-wide state goes.
        if (_dumpStatePath != null && StartupError == null)
        {
            try { File.WriteAllText(_dumpStatePath, Json.Serialize(StateDump.Capture(Runtime.Clock.FrameCount))); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Runtime.Log.Warn($"could not write the state dump: {e.Message}"); }
        }
        _app.Dispose();
    }
}
