using System.Diagnostics;

namespace MergeLegion.Crash;

/// <summary>The built game started as a process of its own, its output read and dropped so it never blocks on a full pipe.</summary>
public static class GameProcess
{
    public static Process Start(string game, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(game);
        foreach (var a in args) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
