using MergeLegion.Desktop;
using MergeLegion.Desktop.Startup;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Lang;

StartupPhases.Mark("main");
// A full disk under a redirected stream or an unwritable stderr must never end the game.
QuietConsole.Install();

ParentConsole.Attach();
if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"MergeLegion: {error}");
    return 2;
}
// The system's language until the data folder, which may keep the player's own, is read.
GameLanguage.Use(options.Language ?? SystemLanguage.Detect());
if (options.ShowHelp)
{
    Console.WriteLine(LaunchOptionsParser.Usage);
    return 0;
}
if (options.ShowVersion)
{
    Console.WriteLine($"MergeLegion {GameVersion.Text}");
    return 0;
}

if (!GameStartup.ResolveDataDirectory(options, out var noFolder))
{
    Console.Error.WriteLine(string.Format(AppLanguages.Text_No_Save_Folder, noFolder));
    return 1;
}

if (options.ExportSavePath != null || options.ImportSavePath != null)
{
    // A game playing on the folder would write over what an import installs.
    using var commandClaim = GameStartup.ClaimFolder(options);
    if (!commandClaim.Claimed) return FolderInUse.ExitCode;
    return SaveFileCommand.Run(options, commandClaim);
}

// From here on a logout, a shutdown or Ctrl+C saves before the game ends.
using var signals = new QuitSignals();
if (options.Headless) return HeadlessRunner.Run(options, signals);

if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 1;
}

WindowClass.Set();
// One game per data folder: a second start shows why it stops and touches no file of the folder.
using var claim = GameStartup.ClaimFolder(options);
var claimed = claim.Claimed;
// The runtime notes which methods the start compiled and, from the next start on, compiles
// them ahead on other cores (startup.jit): the start-up code is mostly compiled, not run.
var profileProblem = claimed ? StartupProfile.Start(GameStartup.DataDirectory(options)) : null;
using var log = claimed ? GameStartup.OpenLog(options) : new FileLog(null);
if (profileProblem != null) log.Warn(profileProblem);
StartupPhases.Mark("log");
// A look only: an interrupted import is the game's storage's to finish, and to tell of.
var kept = claimed ? Prefs.Peek(new FileStorage(GameStartup.DataDirectory(options), log, recover: false)) : null;
if (kept != null) GameStartup.UseKeptLanguage(options, kept);
MainWindow? window = null;
try
{
    PackageFiles.CheckBeside(log.Warn);
    var assets = GameStartup.LocateAssets();
    RasterizerThreads.Limit(log.Warn);
    window = claimed
        ? new MainWindow(options, log, assets, WindowPlacement.Read(kept!), claim: claim)
        : new MainWindow(options, log, assets, refusal: claim.Refusal);
    StartupPhases.Mark("window");
    window.Components.Add(new WindowIcon(window, assets, log));
    // The window exists now, and with it SDL's connection to the X server.
    var shown = window;
    X11ErrorWatch.TryStart(log.Warn, () =>
    {
        log.Warn("the connection to the display was lost: saving before the process ends");
        shown.QuitNow();
    });
    if (WindowVisibilityWatch.TryStart(log.Warn)) window.Components.Add(new PauseWhenHidden(window));
    window.Components.Add(new QuitOnSignal(window, () => signals.Received ?? X11ErrorWatch.Lost, log));
    window.Run();
    var code = window.ExitCode;
    // The game has saved and closed; taking down a window that no longer exists would only
    // bring back Xlib's exit on error (SDL restores it while shutting down).
    if (X11ErrorWatch.Lost != null) window = null;
    return code;
}
catch (Exception e)
{
    // No window at all (no display, no OpenGL): say so instead of a stack trace.
    log.Error($"cannot open the game window: {e}");
    var why = string.Format(AppLanguages.Text_No_Window, e.Message);
    Console.Error.WriteLine(why);
    // A Windows player has no console: without this the game would vanish without a word.
    SystemMessageBox.Error(MainWindow.Title, why);
    return 1;
}
finally
{
    window?.Dispose();
    // The runtime writes the notes as the process ends, to whatever then has the name.
    if (claimed && StartupProfile.Recheck(GameStartup.DataDirectory(options)) is { } changed) log.Warn(changed);
}

