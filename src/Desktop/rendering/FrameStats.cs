using System.Diagnostics;
using System.Globalization;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// What the window bench reads from a run: how long after the process started the first frame
/// was drawn, and over the steady frames (from <see cref="SteadyFrom"/> on) the wall time, the CPU
/// time of all threads and the managed bytes the drawing thread allocated, per frame, and the
/// share of frames that allocated anything at all (a kill's save, a new text); the same for the
/// steady frames apart (no kill, no death: <see cref="Mark"/>), and what a kill (its frame and
/// the next) and a death (every frame the hero is down, and the new hero's) allocate each; peak
/// resident memory at the end. Counting costs two clock reads a frame and allocates nothing.
/// </summary>
public sealed class FrameStats
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _firstFrameMs = double.NaN;
    private long _firstFrameJitMethods;
    private double _firstFrameJitMs;
    private int _drawn;
    private long _steadyStartTicks;
    private TimeSpan _steadyStartCpu;
    private long _steadyStartBytes;
    private long _lastBytes;
    private int _allocatingFrames;
    private FrameMoment _moment;
    private bool _afterKill, _inDeath;
    private long _steadyBytes, _killBytes, _deathBytes;
    private int _steadyFrames, _steadyAllocating, _kills, _deaths;
    private readonly List<(string Name, double Sum)> _figures = new();

    /// <param name="steadyFrom">the first drawn frame (1-based) counted as steady; frames before it warm up</param>
    public FrameStats(int steadyFrom) => SteadyFrom = Math.Max(2, steadyFrom);

    public int SteadyFrom { get; }

    /// <summary>The steady frames from a frame limit: the last two thirds of the run (from frame 120 when unlimited).</summary>
    public static FrameStats ForRun(int? frameLimit) => new(frameLimit is { } n ? n / 3 : 120);

    /// <summary>Adds a steady frame's value of a figure that the summary gives per frame (an average); frames before the steady ones are not counted.</summary>
    public void Add(int figure, string name, double value)
    {
        if (_drawn < SteadyFrom) return;
        while (_figures.Count <= figure) _figures.Add((name, 0));
        _figures[figure] = (name, _figures[figure].Sum + value);
    }

    /// <summary>Call after each step of the game with what it held (<see cref="BattleMoments"/>).</summary>
    public void Mark(FrameMoment moment)
    {
        if (moment > _moment) _moment = moment;
    }

    /// <summary>Call once a frame, when its drawing is done.</summary>
    public void FrameDrawn()
    {
        _drawn++;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_drawn > SteadyFrom)
        {
            var spent = bytes - _lastBytes;
            if (spent != 0) _allocatingFrames++;
            // A kill's frame and the one after it (its new stage drawn), a death's every frame.
            if (_moment == FrameMoment.Kill) { _killBytes += spent; _kills++; _afterKill = true; }
            else if (_moment == FrameMoment.Death)
            {
                // A death's frames run together: its first one counts it.
                if (!_inDeath) _deaths++;
                _deathBytes += spent;
            }
            else if (_afterKill) { _killBytes += spent; _afterKill = false; }
            else
            {
                _steadyBytes += spent;
                _steadyFrames++;
                if (spent != 0) _steadyAllocating++;
            }
        }
        _inDeath = _moment == FrameMoment.Death;
        _moment = FrameMoment.Steady;
        _lastBytes = bytes;
        if (_drawn == 1)
        {
            _firstFrameMs = SinceProcessStart().TotalMilliseconds;
            // What the start compiled before it could draw: where a slow first frame's time goes.
            _firstFrameJitMethods = System.Runtime.JitInfo.GetCompiledMethodCount();
            _firstFrameJitMs = System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds;
        }
        if (_drawn != SteadyFrom) return;
        _steadyStartTicks = _clock.ElapsedTicks;
        _steadyStartCpu = Process.GetCurrentProcess().TotalProcessorTime;
        // The stats' own look at the process is no frame's.
        _steadyStartBytes = _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <summary>One line of key=value figures (times in ms, memory in MB), or null before any steady frame.</summary>
    public string? Summary()
    {
        var frames = _drawn - SteadyFrom;
        if (frames <= 0) return null;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _steadyStartBytes;
        var wallMs = (_clock.ElapsedTicks - _steadyStartTicks) * 1000.0 / Stopwatch.Frequency;
        using var process = Process.GetCurrentProcess();
        var cpuMs = (process.TotalProcessorTime - _steadyStartCpu).TotalMilliseconds;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"frame-stats first_frame_ms={_firstFrameMs:F0} first_frame_jit_methods={_firstFrameJitMethods} first_frame_jit_ms={_firstFrameJitMs:F0} frames={frames} frame_ms={wallMs / frames:F3} cpu_ms={cpuMs / frames:F3} " +
            $"alloc_bytes={bytes / (double)frames:F1} allocating_frames={_allocatingFrames / (double)frames:F3} peak_rss_mb={process.PeakWorkingSet64 / (1024.0 * 1024.0):F1} " +
            $"gc_committed_mb={GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0):F1} " +
            $"steady_alloc_bytes={_steadyBytes / (double)Math.Max(1, _steadyFrames):F1} steady_allocating_frames={_steadyAllocating / (double)Math.Max(1, _steadyFrames):F3} " +
            $"kills={_kills} kill_alloc_bytes={_killBytes / (double)Math.Max(1, _kills):F0} deaths={_deaths} death_alloc_bytes={_deathBytes / (double)Math.Max(1, _deaths):F0}");
        foreach (var (name, sum) in _figures) line += string.Create(CultureInfo.InvariantCulture, $" {name}={sum / frames:F3}");
        return line;
    }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return DateTime.Now - process.StartTime;
    }
}
