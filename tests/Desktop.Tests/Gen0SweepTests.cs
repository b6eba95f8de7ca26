/*
 * Drives Gen0Sweep with hand-fed times and a fake collection counter, so its timing is checked
 * without a real garbage collection.
 */
using MergeLegion.Desktop.Startup;

namespace MergeLegion.Desktop.Tests;

public class Gen0SweepTests
{
    [Fact]
    public void A_sweep_comes_once_an_interval_and_only_when_the_runtime_made_no_collection_of_its_own()
    {
        var collections = 0;
        var sweeps = 0;
        // The fake sweep raises the counter as a real one would, so the sweep must not take its
        // own collection for the runtime's.
        var sweep = new Gen0Sweep(interval: 10, start: 0, () => collections, () => { sweeps++; collections++; });

        sweep.Tick(9);
        Assert.Equal(0, sweeps);
        sweep.Tick(10);                 // a quiet interval: swept
        Assert.Equal(1, sweeps);
        sweep.Tick(15);
        Assert.Equal(1, sweeps);        // once an interval
        collections++;                  // the runtime collected by itself
        sweep.Tick(20);
        Assert.Equal(1, sweeps);
        sweep.Tick(30);                 // quiet again
        Assert.Equal(2, sweeps);
        Assert.Equal(2, sweep.Sweeps);
    }
}
