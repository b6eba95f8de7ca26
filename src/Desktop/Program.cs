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
if (options.Headless) return HeadlessRunner.Run(options);

using var log = GameStartup.OpenLog(options);
try
{
    using var window = new MainWindow(options, log, GameStartup.LocateAssets());
    window.Run();
    return window.ExitCode;
}
catch (Exception e)
{
    // No window at all (no display, no OpenGL): say so instead of a stack trace.
    log.Error($"cannot open the game window: {e}");
    Console.Error.WriteLine($"无法打开游戏窗口 / cannot open the game window: {e.Message}");
    return 1;
}
