/*
 * Drives DirtyTiles through pairs of frames and checks which parts of the window it reports as
 * changed. A frame is Begin with the window size and a seed, Add for each quad in drawing order,
 * then End, which returns true when the whole window must be drawn and false when Rects holds the
 * changed areas. Changed runs two such frames on a new instance, while the last test works one
 * instance by hand to change its size and invalidate it.
 */
using MergeLegion.Desktop.Rendering;
using Microsoft.Xna.Framework;

namespace MergeLegion.Desktop.Tests;

public class DirtyTilesTests
{
    private const int T = DirtyTiles.TileSize;

    /// <summary>Two frames of a 320×320 window: (hash, box) quads each; the second's changed rectangles, or null when it is drawn whole.</summary>
    private static Rectangle[]? Changed((ulong, float, float, float, float)[] first, (ulong, float, float, float, float)[] second, ulong seed2 = 1)
    {
        // A new instance has no earlier frame to compare with, so its first End must ask for a
        // whole draw; that call also closes the frame the second is measured against.
        var tiles = new DirtyTiles();
        Frame(tiles, first, 1);
        Assert.True(tiles.End(), "the first frame is drawn whole");
        Frame(tiles, second, seed2);
        // Null and empty mean different things here: null is a whole redraw, an empty array is a
        // frame with nothing to redraw.
        return tiles.End() ? null : tiles.Rects.ToArray();
    }

    private static void Frame(DirtyTiles tiles, (ulong, float, float, float, float)[] quads, ulong seed)
    {
        tiles.Begin(320, 320, seed);
        foreach (var (h, x0, y0, x1, y1) in quads) tiles.Add(h, x0, y0, x1, y1);
    }

    /// <summary>
    /// Covers the whole window with the same hash in both frames, so tiles under a moved or removed
    /// quad still have content and only the other quads make a difference.
    /// </summary>
    private static readonly (ulong, float, float, float, float) Back = (1, 0, 0, 320, 320);

    [Fact]
    public void The_same_quads_change_nothing()
    {
        var quads = new[] { Back, (2UL, 10f, 10f, 50f, 50f) };
        Assert.Empty(Changed(quads, quads)!);
    }

    /// <summary>
    /// Expected areas are whole tiles, not quad bounds. With a tile of 32 pixels, for example, 100
    /// to 110 lies in column and row 3 (96 to 128). The swapped pair keeps the same hashes and
    /// boxes, so only a comparison that depends on drawing order can notice it.
    /// </summary>
    public static TheoryData<string, (ulong, float, float, float, float)[], (ulong, float, float, float, float)[], Rectangle> OneChange => new()
    {
        { "a quad that moved: where it was and where it is",
            new[] { Back, (2UL, 10f, 10f, 20f, 20f) }, new[] { Back, (2UL, 40f, 10f, 50f, 20f) }, new Rectangle(0, 0, 2 * T, T) },
        { "a quad whose look changed in place",
            new[] { Back, (2UL, 100f, 100f, 110f, 110f) }, new[] { Back, (3UL, 100f, 100f, 110f, 110f) }, new Rectangle(3 * T, 3 * T, T, T) },
        { "a quad that went",
            new[] { Back, (2UL, 100f, 100f, 110f, 110f) }, new[] { Back }, new Rectangle(3 * T, 3 * T, T, T) },
        { "two quads that swapped their order",
            new[] { Back, (2UL, 100f, 100f, 110f, 110f), (3UL, 100f, 100f, 110f, 110f) },
            new[] { Back, (3UL, 100f, 100f, 110f, 110f), (2UL, 100f, 100f, 110f, 110f) }, new Rectangle(3 * T, 3 * T, T, T) },
        { "a quad across a tile edge changes both tiles",
            new[] { Back }, new[] { Back, (2UL, T - 2f, 5f, T + 2f, 9f) }, new Rectangle(0, 0, 2 * T, T) },
    };

    [Theory]
    [MemberData(nameof(OneChange))]
    public void A_change_marks_the_tiles_it_touched(string because, (ulong, float, float, float, float)[] first, (ulong, float, float, float, float)[] second, Rectangle expected)
    {
        var rects = Changed(first, second);
        Assert.NotNull(rects);
        Assert.True(rects!.Length == 1 && rects[0] == expected, $"{because}: {string.Join(" ", rects)}");
    }

    [Fact]
    public void Distant_changes_stay_apart_and_never_overlap()
    {
        var first = new[] { Back, (2UL, 5f, 5f, 10f, 10f), (3UL, 300f, 300f, 310f, 310f) };
        var second = new[] { Back, (4UL, 5f, 5f, 10f, 10f), (5UL, 300f, 300f, 310f, 310f) };
        var rects = Changed(first, second)!;
        // Sorted by X because the order in which the rectangles are reported is not part of the
        // rule.
        Assert.Equal(new[] { new Rectangle(0, 0, T, T), new Rectangle(9 * T, 9 * T, T, T) }, rects.OrderBy(r => r.X));
    }

    [Fact]
    public void Many_scattered_changes_are_joined_into_a_few_rectangles_that_cover_them_and_never_overlap()
    {
        var first = new List<(ulong, float, float, float, float)> { Back };
        var second = new List<(ulong, float, float, float, float)> { Back };
        for (var i = 0; i < 10; i++)
        {
            // The remainder is taken before 5 is added, so corners stay between 5 and 304: i = 5
            // gives x = 160 and y = 5 + 335 % 300 = 40.
            float x = 5 + i * 31 % 300, y = 5 + i * 67 % 300;
            first.Add(((ulong)(10 + i), x, y, x + 3, y + 3));
            second.Add(((ulong)(100 + i), x, y, x + 3, y + 3));
        }
        var rects = Changed(first.ToArray(), second.ToArray())!;
        Assert.InRange(rects.Length, 1, 6);
        for (var i = 0; i < rects.Length; i++)
        for (var j = i + 1; j < rects.Length; j++)
            Assert.False(rects[i].Intersects(rects[j]), $"{rects[i]} overlaps {rects[j]}");
        // Skips Back, which did not change, and looks for the top-left corner of each changed quad
        // in some rectangle.
        foreach (var (_, x, y, _, _) in second.Skip(1))
            Assert.Contains(rects, r => r.Contains((int)x, (int)y));
    }

    [Fact]
    public void A_new_clear_colour_a_new_size_or_most_of_the_window_changing_draws_it_whole()
    {
        var quads = new[] { Back };
        // The quads are identical, so the different seed alone must force the whole draw.
        Assert.Null(Changed(quads, quads, seed2: 2));
        Assert.Null(Changed(quads, new[] { (9UL, 0f, 0f, 320f, 320f) }));
        var tiles = new DirtyTiles();
        Frame(tiles, quads, 1);
        tiles.End();
        // One pixel wider is enough, even with no quads added.
        tiles.Begin(321, 320, 1);
        Assert.True(tiles.End());
        // Returning to 320 changes the size again, so this frame is closed only to become the one
        // compared with; without Invalidate the identical frame after it would report no change.
        Frame(tiles, quads, 1);
        tiles.End();
        tiles.Invalidate();
        Frame(tiles, quads, 1);
        Assert.True(tiles.End());
    }
}
