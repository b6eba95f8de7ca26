using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// Where units go when the board puts them down itself: on a grid of spots spread over the whole
/// board, so no unit hides another's level badge. A player's own drop on an empty place is kept.
/// </summary>
public sealed partial class CorpsInventory
{
    /// <summary>At most this many columns: enough spots for a full tab with room to spare, and wide gaps.</summary>
    public const int MaxSpotColumns = 6;

    /// <summary>Step of the fine scan used when no grid spot is free (units the player placed by hand).</summary>
    public const float ScanStep = 0.1f;

    // Rounding of the spot spacing must not count two neighbouring spots as overlapping.
    private const float Slack = 1e-3f;

    /// <summary>The grid's spots, rows top to bottom: as many rows and columns as fit without overlap.</summary>
    public List<Vector3> Spots()
    {
        var (left, top) = (position_region_top_left.X, position_region_top_left.Y);
        var (right, bottom) = (position_region_bottom_right.X, position_region_bottom_right.Y);
        var rows = Fit(top - bottom, 2 * half_height_item_grid, int.MaxValue);
        var columns = Fit(right - left, 2 * half_width_item_grid, MaxSpotColumns);
        var spots = new List<Vector3>(rows * columns);
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
                spots.Add(new Vector3(Along(left, right, c, columns), Along(top, bottom, r, rows), 0));
        return spots;
    }

    private static int Fit(float length, float pitch, int cap) =>
        length <= 0 || pitch <= 0 ? 1 : Math.Clamp((int)MathF.Floor(length / pitch + Slack) + 1, 1, cap);

    private static float Along(float from, float to, int i, int count) => count == 1 ? (from + to) / 2 : from + (to - from) * i / (count - 1);

    /// <summary>
    /// A free grid spot at random; else a free place from a fine scan; else the grid spot that
    /// overlaps the fewest units (a tab holding more than the board can show).
    /// </summary>
    public Vector3 GetFreeRandomPosition(TabCorpsInventoryId id)
    {
        var units = ListOf(id);
        var spots = Spots();
        if (units == null || units.Count == 0) return spots[Runtime.Random.Range(0, spots.Count)];
        var free = spots.FindAll(s => !Overlaps(s, units, null));
        if (free.Count > 0) return free[Runtime.Random.Range(0, free.Count)];
        free = ScanFree(units, null);
        if (free.Count > 0) return free[Runtime.Random.Range(0, free.Count)];
        var best = spots[0];
        var fewest = int.MaxValue;
        foreach (var s in spots)
        {
            var n = OverlapCount(s, units);
            if (n < fewest) (best, fewest) = (s, n);
        }
        return best;
    }

    /// <summary>The free place nearest to <paramref name="wanted"/> for <paramref name="unit"/>, or null when the board has none.</summary>
    public Vector3? NearestFreePosition(Vector3 wanted, TabCorpsInventoryId id, INode? unit)
    {
        var units = ListOf(id);
        if (units == null) return null;
        Vector3? best = null;
        var bestDistance = float.MaxValue;
        foreach (var s in ScanFree(units, unit))
        {
            var d = Vector2.DistanceSquared(new Vector2(s.X, s.Y), new Vector2(wanted.X, wanted.Y));
            if (d < bestDistance) (best, bestDistance) = (s, d);
        }
        return best;
    }

    private List<Vector3> ScanFree(List<INode> units, INode? except)
    {
        var free = new List<Vector3>();
        var (left, top) = (position_region_top_left.X, position_region_top_left.Y);
        var (right, bottom) = (position_region_bottom_right.X, position_region_bottom_right.Y);
        var columns = (int)MathF.Floor((right - left) / ScanStep + Slack);
        var rows = (int)MathF.Floor((top - bottom) / ScanStep + Slack);
        for (var r = 0; r <= rows; r++)
            for (var c = 0; c <= columns; c++)
            {
                var p = new Vector3(left + c * ScanStep, top - r * ScanStep, 0);
                if (!Overlaps(p, units, except)) free.Add(p);
            }
        return free;
    }

    private bool Overlaps(Vector3 place, List<INode> units, INode? except)
    {
        foreach (var u in units)
            if (u != null && !ReferenceEquals(u, except) && Covers(u, place)) return true;
        return false;
    }

    private int OverlapCount(Vector3 place, List<INode> units)
    {
        var n = 0;
        foreach (var u in units)
            if (u != null && Covers(u, place)) n++;
        return n;
    }

    private bool Covers(INode u, Vector3 place) =>
        MathF.Abs(u.position.X - place.X) < 2 * half_width_item_grid - Slack && MathF.Abs(u.position.Y - place.Y) < 2 * half_height_item_grid - Slack;

    /// <summary>
    /// Draws the kind's units lowest first, so where two rows touch the upper unit's badge lies on
    /// top. The unit in the player's hand stays on top of all.
    /// </summary>
    public void Restack(TabCorpsInventoryId id)
    {
        var units = ListOf(id);
        if (units == null) return;
        foreach (var u in units.Where(u => u != null).OrderBy(u => u.position.Y).ThenBy(u => u.position.X).ToList())
            u.Node.SetAsLastSibling();
        if (hold_node is { IsAlive: true } held && is_holdItem && units.Contains(held)) held.Node.SetAsLastSibling();
    }
}
