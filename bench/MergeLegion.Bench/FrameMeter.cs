using System.Diagnostics;

namespace MergeLegion.Bench;

/// <summary>Steps a frame function: warm-up, then measured frames per second and bytes allocated per frame.</summary>
public static class FrameMeter
{
    public static (double fps, double bytesPerFrame) Measure(Action step, int warmup, int frames)
    {
        for (var i = 0; i < warmup; i++) step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) step();
        watch.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (frames / watch.Elapsed.TotalSeconds, bytes / (double)frames);
    }
}
