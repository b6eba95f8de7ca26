using MergeLegion.Desktop.Demo;
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Makes the runtime's services (storage in the data folder, assets, sound), then the game. Never throws:
/// whatever goes wrong is logged and handed back so the window can show it.
/// </summary>
public static class GameStartup
{
    public const string LogFileName = "game.log";

    /// <param name="audio">the sound backend, made once the log exists</param>
    /// <param name="measurer">the real font's measurer, given to the runtime before the game builds anything</param>
    public static StartupResult Start(LaunchOptions options, FileLog log, IAssets assets, Func<IAudioBackend> audio, ITextMeasurer? measurer)
    {
        var dataDirectory = DataDirectory(options);
        void GiveMeasurer(GameRuntime runtime) => runtime.TextMeasurer = measurer!;
        if (measurer != null) GameRuntime.Created += GiveMeasurer;
        try
        {
            log.Info($"圣水军团 starting; data folder {dataDirectory}; assets {assets.Root}");
            if (!Directory.Exists(assets.Root)) log.Error($"no assets folder at {assets.Root}");
            var seed = options.Seed ?? Environment.TickCount;
            log.Info($"seed {seed}");
            var runtimeOptions = new RuntimeOptions
            {
                Seed = seed,
                Storage = new FileStorage(dataDirectory, log),
                Assets = assets,
                Audio = audio(),
                Log = log,
            };
            IGameHost host = options.Demo ? DemoHost.Create(runtimeOptions) : GameAppHost.Create(runtimeOptions, options.DumpStatePath, unattended: options.Frames != null || options.Headless);
            if (host.StartupError is { } problem)
            {
                // Half started: keep it only to dispose it; it is not stepped, drawn or saved.
                log.Error($"could not start: {problem}");
                return new StartupResult { Host = host, Error = new InvalidOperationException(problem), DataDirectory = dataDirectory };
            }
            return new StartupResult { Host = host, DataDirectory = dataDirectory };
        }
        catch (Exception e)
        {
            var inner = Unwrap(e);
            log.Error($"could not start: {inner}");
            return new StartupResult { Error = inner, DataDirectory = dataDirectory };
        }
        finally
        {
            if (measurer != null) GameRuntime.Created -= GiveMeasurer;
        }
    }

    public static string DataDirectory(LaunchOptions options) => Path.GetFullPath(options.DataDirectory ?? FileStorage.DefaultDirectory());

    /// <summary>The log in the data folder; made first so even a failed start leaves a trace.</summary>
    public static FileLog OpenLog(LaunchOptions options) => new(Path.Combine(DataDirectory(options), LogFileName));

    public static IAssets LocateAssets() => new FileAssets(FileAssets.Locate());

    private static Exception Unwrap(Exception e) =>
        e is System.Reflection.TargetInvocationException or TypeInitializationException && e.InnerException is { } inner ? Unwrap(inner) : e;
}
