namespace MergeLegion.Engine.Tests;

/// <summary>
/// Bytes the code under test allocates on this thread. The runtime itself now and then allocates
/// on a thread for its own reasons (a method recompiled at a higher tier on a busy machine, say),
/// so a batch is measured several times and the least is kept: code that allocates on every
/// call shows in every batch, a one-off of the runtime's in one at most.
/// </summary>
internal static class Allocations
{
    public static long LeastOf(int batches, Action batch)
    {
        var least = long.MaxValue;
        for (var i = 0; i < batches; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            batch();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
