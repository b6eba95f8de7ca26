using System.Diagnostics;
using MergeLegion.Engine.Audio;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Runs the game with no window and no sound: N frames, or until the game quits (SIGTERM,
/// SIGINT or SIGHUP ask it to). Paced at 60 frames a second unless --fast.
/// </summary>
public static class HeadlessRunner
{
    private const double FixedStep = 1.0 / 60.0;

    public static int Run(LaunchOptions options, QuitSignals signals)
    {
        using var claim = GameStartup.ClaimFolder(options);
        if (!claim.Claimed) return FolderInUse.ExitCode;
        using var log = GameStartup.OpenLog(options);
        var result = GameStartup.Start(options, log, GameStartup.LocateAssets(), () => new SilentAudioBackend(), measurer: null, claim);
        if (result.Error != null || result.Host is not { } host)
        {
            result.Host?.Dispose();
            Console.Error.WriteLine(string.Format(AppLanguages.Text_Start_Failed, result.Error?.Message));
            Console.Error.WriteLine($"Could not start: {result.Error?.Message}");
            return 1;
        }

        var runtime = host.Runtime;
        var clock = Stopwatch.StartNew();
        var frames = 0;
        try
        {
            while (!runtime.QuitRequested && signals.Received == null && (options.Frames is not { } limit || frames < limit))
            {
                runtime.Step(FixedStep);
                frames++;
                if (!options.Fast)
                {
                    var ahead = frames * FixedStep - clock.Elapsed.TotalSeconds;
                    if (ahead > 0.001) Thread.Sleep(TimeSpan.FromSeconds(ahead));
                }
            }
            if (signals.Received is { } signal) log.Info($"{signal}: quitting");
            runtime.Quit();
            log.Info($"headless: {frames} frames in {clock.Elapsed.TotalSeconds:0.00} s");
            Console.WriteLine($"{frames} frames, {clock.Elapsed.TotalSeconds:0.00} s");
            return 0;
        }
        catch (Exception e)
        {
            // No quit notices after a failed frame: they would save a half-done state.
            log.Error($"the game failed on frame {frames + 1}: {e}");
            Console.Error.WriteLine($"the game failed on frame {frames + 1}: {e.Message}");
            return 1;
        }
        finally
        {
            host.Dispose();
        }
    }
}
