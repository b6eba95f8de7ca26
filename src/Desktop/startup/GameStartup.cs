using MergeLegion.Desktop.Demo;
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI.Typesetting;
using MergeLegion.Game.Lang;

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
        // The first start keeps the language it took from the system; --lang is for one run only.
        void KeepLanguage(GameRuntime runtime)
        {
            if (options.Language == null && LanguagePreference.Read(runtime.Prefs) == null) LanguagePreference.Keep(runtime.Prefs, GameLanguage.Current);
        }
        if (measurer != null) GameRuntime.Created += GiveMeasurer;
        if (!options.Demo) GameRuntime.Created += KeepLanguage;
        try
        {
            log.Info($"MergeLegion starting; data folder {dataDirectory}; assets {assets.Root}");
            if (!Directory.Exists(assets.Root)) log.Error($"no assets folder at {assets.Root}");
            var storage = new FileStorage(dataDirectory, log);
            if (!options.Demo) UseKeptLanguage(options, Prefs.Peek(storage));
            log.Info($"language {GameLanguage.Current.Code()}");
            var seed = options.Seed ?? Environment.TickCount;
            log.Info($"seed {seed}");
            var runtimeOptions = new RuntimeOptions
            {
                Seed = seed,
                Storage = storage,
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
            GameRuntime.Created -= KeepLanguage;
        }
    }

    /// <summary>The run's language: --lang, else the one the data folder keeps, else the one in use (the system's).</summary>
    public static void UseKeptLanguage(LaunchOptions options, Prefs kept) =>
        GameLanguage.Use(LanguagePreference.Choose(options.Language, LanguagePreference.Read(kept), () => GameLanguage.Current));

    /// <summary>The run's data folder, made absolute; <see cref="ResolveDataDirectory"/> has filled it in before the game starts.</summary>
    public static string DataDirectory(LaunchOptions options) =>
        Path.GetFullPath(options.DataDirectory ?? FileStorage.DefaultDirectory(out var error) ?? throw new InvalidOperationException(error));

    /// <summary>Fills in the data folder (given, or the default one) as an absolute path; false with the reason when there is none.</summary>
    public static bool ResolveDataDirectory(LaunchOptions options, out string error)
    {
        error = "";
        var folder = options.DataDirectory ?? FileStorage.DefaultDirectory(out error);
        if (folder == null) return false;
        options.DataDirectory = Path.GetFullPath(folder);
        return true;
    }

    /// <summary>
    /// Takes the data folder for this process. Null when the game may go on (the lock is held, or
    /// could not be made at all, which is logged to stderr); otherwise the folder is another game's.
    /// </summary>
    public static bool TryClaimFolder(LaunchOptions options, out DataFolderLock? held)
    {
        var folder = DataDirectory(options);
        switch (DataFolderLock.TryTake(folder, out held, out var error))
        {
            case DataFolderLock.Outcome.HeldByAnother:
                Console.Error.WriteLine(FolderInUse.OnStderr(folder));
                return false;
            case DataFolderLock.Outcome.Failed:
                // A folder that cannot even hold the lock cannot hold saves: the start-up check says so on screen.
                Console.Error.WriteLine($"[warn] cannot lock the data folder {folder}: {error}");
                return true;
            default:
                return true;
        }
    }

    /// <summary>The log in the data folder; made first so even a failed start leaves a trace.</summary>
    public static FileLog OpenLog(LaunchOptions options) => new(Path.Combine(DataDirectory(options), LogFileName));

    public static IAssets LocateAssets() => new FileAssets(FileAssets.Locate());

    private static Exception Unwrap(Exception e) =>
        e is System.Reflection.TargetInvocationException or TypeInitializationException && e.InnerException is { } inner ? Unwrap(inner) : e;
}
