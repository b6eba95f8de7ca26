using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>Where the board reports a kind's new best level (the HUD's middle strip).</summary>
public interface IBestCorpsDisplay
{
    /// <summary>A unit of <paramref name="id"/> reached <paramref name="corps_level"/>; the display keeps the highest.</summary>
    void SetCorps(TabCorpsInventoryId id, int corps_level);
}
