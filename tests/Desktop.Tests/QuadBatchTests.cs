/*
 * Checks the draw order QuadBatch.OrderOf picks when it gathers quads of one texture together to
 * save texture switches. A quad may move ahead of others only if it touches none of them, since
 * overlapping quads must keep their order to look right.
 */
using MergeLegion.Desktop.Rendering;

namespace MergeLegion.Desktop.Tests;

public class QuadBatchTests
{
    /// <summary>
    /// Plain objects are enough as textures here, as only their identity tells them apart.
    /// </summary>
    private static readonly object A = new(), B = new(), C = new();

    /// <summary>
    /// A box is its texture followed by two opposite corners; the expected array lists input
    /// indices in drawing order. In the last case quad 3 cannot pass C to join quad 0, so it starts
    /// a new group, while quad 4 passes it to join quad 2: 0, 1, 2, 4, 3.
    /// </summary>
    public static TheoryData<string, (object, float, float, float, float)[], int[]> Cases => new()
    {
        { "a quad joins the last quad of its texture past one it does not touch",
            new[] { (A, 0f, 0f, 10f, 10f), (B, 20f, 0f, 30f, 10f), (A, 40f, 0f, 50f, 10f) }, new[] { 0, 2, 1 } },
        { "a quad stays behind one it overlaps",
            new[] { (A, 0f, 0f, 10f, 10f), (B, 40f, 0f, 50f, 10f), (A, 45f, 5f, 55f, 15f) }, new[] { 0, 1, 2 } },
        { "quads that only touch count as overlapping",
            new[] { (A, 0f, 0f, 10f, 10f), (B, 10f, 0f, 20f, 10f), (A, 20f, 0f, 30f, 10f) }, new[] { 0, 1, 2 } },
        { "a quad passes a group whose box it crosses but none of whose quads it touches",
            new[] { (A, 0f, 0f, 10f, 10f), (B, 20f, 0f, 30f, 10f), (B, 20f, 40f, 30f, 50f), (A, 22f, 20f, 28f, 30f) }, new[] { 0, 3, 1, 2 } },
        { "it joins the latest group of its texture",
            new[] { (A, 0f, 0f, 10f, 10f), (B, 40f, 0f, 50f, 10f), (A, 45f, 5f, 55f, 15f), (A, 100f, 0f, 110f, 10f) }, new[] { 0, 1, 2, 3 } },
        { "a blocked quad starts a group of its own after the blocker",
            new[] { (A, 0f, 0f, 10f, 10f), (C, 0f, 0f, 10f, 10f), (B, 200f, 0f, 210f, 10f), (A, 2f, 2f, 8f, 8f), (B, 300f, 0f, 310f, 10f) }, new[] { 0, 1, 2, 4, 3 } },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Regrouping_keeps_every_overlapping_pair_in_order(string because, (object, float, float, float, float)[] boxes, int[] expected)
    {
        Assert.True(expected.SequenceEqual(QuadBatch.OrderOf(boxes)), because);
    }
}
