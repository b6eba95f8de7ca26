using System.Diagnostics;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The window allocates a few hundred kilobytes a minute (save texts, number texts), and the
/// runtime lets the youngest generation grow to its budget (16 MB on a machine with a 32 MB
/// cache) before it collects: a long idle run's resident memory climbed steadily for most of an
/// hour while the live heap stayed at 4 MB. A collection of the youngest generation once a minute,
/// when none came by itself, keeps those pages reused; it takes well under a millisecond.
/// </summary>
public sealed class Gen0Sweep
{
    private readonly long _interval;
    private readonly Func<int> _collections;
    private readonly Action _collect;
    private long _next;
    private int _seen;

    public Gen0Sweep(TimeSpan interval)
        : this((long)(interval.TotalSeconds * Stopwatch.Frequency), Stopwatch.GetTimestamp(), () => GC.CollectionCount(0),
            () => GC.Collect(0, GCCollectionMode.Forced, blocking: true, compacting: true)) { }

    /// <param name="interval">in the ticks <see cref="Tick(long)"/> is given</param>
    internal Gen0Sweep(long interval, long start, Func<int> collections, Action collect)
    {
        _interval = interval;
        _collections = collections;
        _collect = collect;
        _next = start + interval;
        _seen = collections();
    }

    /// <summary>How many collections the sweep made (not the runtime's own).</summary>
    public int Sweeps { get; private set; }

    /// <summary>Called every frame.</summary>
    public void Tick() => Tick(Stopwatch.GetTimestamp());

    /// <summary>Collects when an interval passed without a collection of the runtime's own.</summary>
    internal void Tick(long now)
    {
        if (now < _next) return;
        _next = now + _interval;
        if (_collections() == _seen)
        {
            _collect();
            Sweeps++;
        }
        _seen = _collections();
    }
}
