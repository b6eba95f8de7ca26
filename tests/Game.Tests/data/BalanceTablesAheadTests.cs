/*
 * Proves by counting reads that BalanceTables.Load takes over a read begun by ReadAhead, and does
 * so one time only. A plain load on its own CountingAssets gives the number of reads one load
 * costs, and the counts after the read ahead are compared with it.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>The read begun while the window is made is the one the game's start takes: the documents are read once.</summary>
public sealed class BalanceTablesAheadTests
{
    private sealed class CountingAssets : IAssets
    {
        /// <summary>
        /// Wraps the shipped files, so the tables are real and only the counting is added.
        /// </summary>
        private readonly IAssets _shipped = new FileAssets(FileAssets.Locate());
        private int _reads;
        public int Reads => Volatile.Read(ref _reads);
        public string Root => _shipped.Root;
        public bool Exists(string relativePath) => _shipped.Exists(relativePath);
        /// <summary>
        /// Counted with Interlocked, so that no read is lost if reads come from several threads at
        /// once.
        /// </summary>
        public string? ReadText(string relativePath) { Interlocked.Increment(ref _reads); return _shipped.ReadText(relativePath); }
        public byte[]? ReadBytes(string relativePath) { Interlocked.Increment(ref _reads); return _shipped.ReadBytes(relativePath); }
    }

    [Fact]
    public void A_read_ahead_is_taken_by_the_next_load_of_the_same_assets_and_by_no_other()
    {
        var once = new CountingAssets();
        var plain = BalanceTables.Load(once, new MemoryLog());
        Assert.NotEmpty(plain.Heroes);

        var assets = new CountingAssets();
        BalanceTables.ReadAhead(assets);
        var tables = BalanceTables.Load(assets, new MemoryLog());
        Assert.Equal(plain.Heroes.Count, tables.Heroes.Count);
        // Had Load ignored the read ahead, the count would be twice that of the plain load.
        Assert.Equal(once.Reads, assets.Reads);

        // Taken once: the next load reads afresh.
        BalanceTables.Load(assets, new MemoryLog());
        Assert.Equal(2 * once.Reads, assets.Reads);
    }
}
