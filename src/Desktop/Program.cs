using MergeLegion.Desktop;
using MergeLegion.Desktop.Startup;
using MergeLegion.Engine.IO;

// A full disk under a redirected stream or an unwritable stderr must never end the game.
QuietConsole.Install();

ParentConsole.Attach();
if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine($"MergeLegion: {error}");
    return 2;
}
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
    Console.Error.WriteLine($"找不到存放存档的文件夹，游戏没有启动。请用 --data-dir 指定一个文件夹。\nNo folder for the saves ({noFolder}); start with --data-dir DIR.");
    return 1;
}

if (options.ExportSavePath != null || options.ImportSavePath != null)
{
    // A game playing on the folder would write over what an import installs.
    if (!GameStartup.TryClaimFolder(options, out var commandLock)) return FolderInUse.ExitCode;
    using (commandLock) return SaveFileCommand.Run(options);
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
var claimed = GameStartup.TryClaimFolder(options, out var folderLock);
using var held = folderLock;
// The runtime notes which methods the start compiled and, from the next start on, compiles
// them ahead on other cores (startup.jit): the start-up code is mostly compiled, not run.
var profileProblem = claimed ? StartupProfile.Start(GameStartup.DataDirectory(options)) : null;
using var log = claimed ? GameStartup.OpenLog(options) : new FileLog(null);
if (profileProblem != null) log.Warn(profileProblem);
MainWindow? window = null;
try
{
    var assets = GameStartup.LocateAssets();
    RasterizerThreads.Limit(log.Warn);
    window = claimed
        ? new MainWindow(options, log, assets, StoredPlacement(options, log))
        : new MainWindow(options, log, assets, refusal: FolderInUse.OnScreen(GameStartup.DataDirectory(options)));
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
    Console.Error.WriteLine($"无法打开游戏窗口 / cannot open the game window: {e.Message}");
    return 1;
}
finally
{
    window?.Dispose();
    // The runtime writes the notes as the process ends, to whatever then has the name.
    if (claimed && StartupProfile.Recheck(GameStartup.DataDirectory(options)) is { } changed) log.Warn(changed);
}

static WindowPlacement? StoredPlacement(LaunchOptions options, FileLog log) =>
    WindowPlacement.Read(Prefs.Peek(new FileStorage(GameStartup.DataDirectory(options), log)));

