using MergeLegion.Desktop;
using MergeLegion.Desktop.Startup;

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

// From here on a logout, a shutdown or Ctrl+C saves before the game ends.
using var signals = new QuitSignals();
if (options.Headless) return HeadlessRunner.Run(options, signals);

if (DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 1;
}

using var log = GameStartup.OpenLog(options);
MainWindow? window = null;
try
{
    var assets = GameStartup.LocateAssets();
    RasterizerThreads.Limit(log.Warn);
    window = new MainWindow(options, log, assets);
    window.Components.Add(new WindowIcon(window, assets, log, window.RunningAtlasDecodes));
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
}
