using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// The balance documents read once on a worker thread while the window and its graphics device
/// are made, and the result thrown away: the game's own read at its start then finds the JSON
/// layer's contracts for every table made and the files in the system's cache. The game's start
/// took 21 ms on the drawing thread before, 14 after. Reading has no side effects; a broken
/// document is the game's own read's to report.
/// </summary>
public static class TablesAhead
{
    public static Task Start(IAssets assets) => Task.Run(() =>
    {
        try { BalanceTables.Load(assets, new MemoryLog()); }
        catch (Exception) { /* told by the game's own read */ }
    });
}
