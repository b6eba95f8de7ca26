using MergeLegion.Desktop.Demo;
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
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
    /// <param name="claim">the folder's lock, asked before every write; null for a run that holds none (tests)</param>
    public static StartupResult Start(LaunchOptions options, FileLog log, IAssets assets, Func<IAudioBackend> audio, ITextMeasurer? measurer, FolderClaim? claim = null)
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
            claim?.Guard(storage, log);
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
            if (claim?.Notice is { } notice && !host.Runtime.Problems.Contains(notice)) host.Runtime.Problems.Add(notice);
            // The window's keys in the wrong section would be read as missing for ever: told and dropped as any bad value is.
            foreach (var line in host.Runtime.Prefs.DropWrongKind(WindowPlacement.Keys))
                if (!host.Runtime.Problems.Contains(line)) host.Runtime.Problems.Add(line);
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
    /// Takes the data folder for this process. Refused (said on stderr, and in the claim for the
    /// window) when another game holds it, or when its lock cannot be had in a folder that could
    /// hold saves (game.lock a folder, a FIFO, a file not ours): a game with no lock could be
    /// joined by a second one. A read-only folder plays without saving and says so.
    /// </summary>
    public static FolderClaim ClaimFolder(LaunchOptions options)
    {
        var folder = DataDirectory(options);
        switch (DataFolderLock.TryTake(folder, out var held, out var error))
        {
            case DataFolderLock.Outcome.HeldByAnother:
                Console.Error.WriteLine(FolderInUse.OnStderr(folder));
                return new FolderClaim { Refusal = FolderInUse.OnScreen(folder) };
            case DataFolderLock.Outcome.Failed when DataFolderLock.ReadOnly(folder):
                Console.Error.WriteLine($"[warn] the data folder {folder} is read-only: {error}");
                Console.Error.WriteLine(AppLanguages.Text_Folder_Read_Only);
                return new FolderClaim { ReadOnly = true };
            case DataFolderLock.Outcome.Failed:
                var refusal = string.Format(AppLanguages.Text_Lock_Failed, error);
                Console.Error.WriteLine(refusal);
                return new FolderClaim { Refusal = refusal };
            default:
                return new FolderClaim { Lock = held };
        }
    }

    /// <summary>The log in the data folder; made first so even a failed start leaves a trace.</summary>
    public static FileLog OpenLog(LaunchOptions options) => new(Path.Combine(DataDirectory(options), LogFileName));

    public static IAssets LocateAssets() => new FileAssets(FileAssets.Locate());

    private static Exception Unwrap(Exception e) =>
        e is System.Reflection.TargetInvocationException or TypeInitializationException && e.InnerException is { } inner ? Unwrap(inner) : e;
}
