using System.Numerics;
using MergeLegion.Engine.Tests.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

/// <summary>A two-by-two grid of texts at size 10 (5 px a letter with the stand-in font), columns designed 100 px wide.</summary>
public sealed class FitColumnsTests
{
    private static (TestRuntime rt, FitColumns grid, Text[] cells) Build(string[] values)
    {
        var rt = new TestRuntime();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var cells = new Text[values.Length];
        for (var i = 0; i < values.Length; i++)
        {
            var node = new Node("Cell" + i);
            node.SetParent(canvas);
            UIRect.On(node).At(new(0, 1), new(0, -40 * (i / 2)), new(100, 40), new Vector2(0, 0.5f));
            cells[i] = node.AddComponent<Text>(t => { t.Value = values[i]; t.FontSize = 10; });
        }
        var grid = canvas.AddComponent<FitColumns>(f => { f.Cells = cells; f.Columns = 2; f.Left = 20; f.ColumnWidth = 100; f.Room = 150; f.Gap = 0; });
        rt.Step();
        return (rt, grid, cells);
    }

    [Theory]
    // Every word fits its column: the grid stays as designed.
    [InlineData("ab", "cd", "ef", "gh", 100f, 100f, 10f)]
    // A 24-letter word (120 px) widens its column; the other column takes its own width, and both fit the room.
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaa", "cd", "ef", "gh", 120f, 10f, 10f)]
    // 120 + 80 px run past the 150 px room: both columns and every text shrink by 0.75 together.
    [InlineData("aaaaaaaaaaaaaaaaaaaaaaaa", "cd", "ef", "gggggggggggggggg", 90f, 60f, 7.5f)]
    public void Columns_take_their_widest_text_and_shrink_together(string a, string b, string c, string d, float first, float second, float size)
    {
        var (rt, _, cells) = Build(new[] { a, b, c, d });
        using var _ = rt;
        foreach (var (cell, i) in cells.Select((t, i) => (t, i)))
        {
            var rect = cell.Node.Rect!;
            Assert.Equal(i % 2 == 0 ? 20f : 20f + first, rect.AnchoredPosition.X, 3);
            Assert.Equal(i % 2 == 0 ? first : second, rect.SizeDelta.X, 3);
            Assert.Equal(size, cell.FontSize, 3);
            Assert.Equal(-40f * (i / 2), rect.AnchoredPosition.Y);
        }
    }

    [Fact]
    public void A_changed_value_lays_the_grid_out_again_from_its_designed_size()
    {
        var (rt, _, cells) = Build(new[] { "aaaaaaaaaaaaaaaaaaaaaaaa", "cd", "ef", "gggggggggggggggg" });
        using var _ = rt;
        Assert.Equal(7.5f, cells[0].FontSize, 3);
        cells[0].Value = "ab";
        cells[3].Value = "gh";
        rt.Step();
        Assert.All(cells, c => Assert.Equal(10f, c.FontSize, 3));
        Assert.Equal(120f, cells[1].Node.Rect!.AnchoredPosition.X, 3);
    }
}
