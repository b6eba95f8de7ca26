/*
 * Checks WindowIcon.Load with the real assets and with none: it returns a square RGBA picture, or
 * null plus a log line naming the path.
 */
using MergeLegion.Desktop.Startup;
using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Tests;

public sealed class WindowIconTests
{
    [Fact]
    public void The_window_icon_is_the_shipped_square_picture_and_a_missing_one_costs_a_log_line_only()
    {
        var shipped = new FileAssets(FileAssets.Locate());
        var icon = WindowIcon.Load(shipped, new MemoryLog());
        Assert.NotNull(icon);
        Assert.Equal(128, icon.Value.Side);
        // Four bytes a pixel make 65,536 in all. Alpha is the last of the four, so the checks
        // below keep the indices with remainder 3.
        Assert.Equal(128 * 128 * 4, icon.Value.Pixels.Length);
        Assert.Contains(icon.Value.Pixels.Where((_, i) => i % 4 == 3), a => a == 0);   // transparent corners
        Assert.Contains(icon.Value.Pixels.Where((_, i) => i % 4 == 3), a => a == 255);

        // A fresh log, so the line found can only come from the failed load.
        var log = new MemoryLog();
        Assert.Null(WindowIcon.Load(new EmptyAssets(), log));
        Assert.Contains(log.Lines, l => l.Contains(WindowIcon.IconPath));
    }

    private sealed class EmptyAssets : IAssets
    {
        public string Root => "/nowhere";
        public bool Exists(string relativePath) => false;
        public string? ReadText(string relativePath) => null;
        public byte[]? ReadBytes(string relativePath) => null;
    }
}
