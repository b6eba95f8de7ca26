using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// When each step of the start was reached, in ms since the process started, with the methods
/// compiled by then: one log line at the first frame tells where a slow start's time went.
/// </summary>
public static class StartupPhases
{
    private static readonly DateTime ProcessStart = StartTime();
    private static readonly StringBuilder Line = new("start-up (ms since the process started, methods compiled):");
    private static bool _done;

    public static void Mark(string phase)
    {
        if (_done) return;
        var ms = (DateTime.Now - ProcessStart).TotalMilliseconds;
        Line.Append(CultureInfo.InvariantCulture, $" {phase} {ms:F0} ({System.Runtime.JitInfo.GetCompiledMethodCount()})");
    }

    /// <summary>The line, once: null after the first call.</summary>
    public static string? Finish(string phase)
    {
        if (_done) return null;
        Mark(phase);
        _done = true;
        return Line.ToString();
    }

    private static DateTime StartTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime;
    }
}
