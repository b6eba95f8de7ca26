using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game;

/// <summary>
/// Starts the game on a runtime: begins its run (<see cref="GameRun"/>, which holds all the
/// run's state), reads the save and the redeem-code file once, checks the configuration documents, registers the scenes and loads
/// the first one. A configuration that cannot be read stops start-up with its message.
/// </summary>
public sealed class GameApp : IDisposable
{
    private GameApp(GameRuntime runtime) { Runtime = runtime; }

    public GameRuntime Runtime { get; }

    /// <summary>Why the game could not start (shown on screen by the host), or null.</summary>
    public string? StartupError { get; private set; }

    /// <summary>The game as a player starts it: the start-up scene first.</summary>
    public static GameApp Create(RuntimeOptions options) => Create(options, StartSceneBuilder.SceneName, null);

    public static GameApp Create(RuntimeOptions options, string startScene, GameSceneBuilder.Options? sceneOptions = null, PlatformServices? platform = null)
    {
        GameLanguage.Apply();
        var runtime = new GameRuntime(options);
        GameRun.Begin(runtime);
        if (platform != null) PlatformServices.Install(runtime, platform);
        var app = new GameApp(runtime);
        try
        {
            CheckSaveFolder(runtime);
            SaveGame.Load();
            SaveGame.LoadCDKey();
            StatsBook.Current.Load(runtime);
        }
        catch (ConfigurationException e)
        {
            // The redeem-code catalog is configuration too.
            runtime.Log.Error("cannot start: " + e.Message);
            app.StartupError = e.Message;
            return app;
        }
        catch
        {
            app.Dispose();
            throw;
        }
        if (LoadTables(runtime) is { } problem)
        {
            app.StartupError = problem;
            return app;
        }
        runtime.Scenes.Register(StartSceneBuilder.SceneName, StartSceneBuilder.Build);
        runtime.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Builder(sceneOptions));
        try
        {
            runtime.Scenes.LoadSceneNow(startScene);
        }
        catch (ConfigurationException e)
        {
            app.StartupError = e.Message;
            runtime.Log.Error("cannot start: " + e.Message);
        }
        return app;
    }

    /// <summary>
    /// Reads every balance document once, before any scene, into the run: a broken one stops
    /// start-up with its name and what is wrong, instead of failing later in play.
    /// </summary>
    private static string? LoadTables(GameRuntime runtime)
    {
        try
        {
            RunData.Current.Tables = BalanceTables.Load(runtime.Assets, runtime.Log);
            return null;
        }
        catch (ConfigurationException e)
        {
            runtime.Log.Error("cannot start: " + e.Message);
            return e.Message;
        }
    }

    /// <summary>An unwritable save folder loses every save: say so on screen, not only in the log.</summary>
    private static void CheckSaveFolder(GameRuntime runtime)
    {
        const string probe = ".write-check";
        if (runtime.Storage.WriteAllText(probe, "ok") && runtime.Storage.Delete(probe)) return;
        runtime.Log.Error($"the save folder {runtime.Storage.Directory} cannot be written: progress will not be saved");
        // The folder on a line of its own: a long path must not push the warning out of its band.
        string[] lines = { UnwritableFolderNotice, SaveNotices.Format(AppLanguages.Text_Save_Folder, SaveNotices.Friendly(runtime.Storage.Directory)) };
        runtime.Problems.AddRange(lines);
        // Room may be made while the game runs: at the first save point the folder takes writes again, the warning goes.
        var data = RunData.Current;
        void Recheck()
        {
            if (!(runtime.Storage.WriteAllText(probe, "ok") && runtime.Storage.Delete(probe))) return;
            foreach (var line in lines) runtime.Problems.Remove(line);
            data.Saved -= Recheck;
            runtime.Log.Info($"the save folder {runtime.Storage.Directory} takes writes again");
        }
        data.Saved += Recheck;
    }

    public static string UnwritableFolderNotice => AppLanguages.Text_Save_FolderUnwritable;

    /// <summary>Ends the run; its state goes with the runtime.</summary>
    public void Dispose() => Runtime.Dispose();
}
