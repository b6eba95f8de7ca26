using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// The global limits. The initialisers are also the fallback: keys a document lacks keep them,
/// and an unreadable document leaves the whole record at them.
/// </summary>
public sealed class GameConfig
{
    /// <summary>The configuration in force; the last one read.</summary>
    public static GameConfig Instance { get => RunData.Current.Config; set => RunData.Current.Config = value; }

    public int max_mageArmy_level = 30;
    public int max_hunterArmy_level = 30;
    public int max_paladinArmy_level = 30;
    public int max_priestArmy_level = 30;
    public int max_item_holywater = 10;
    /// <summary>Seconds per holy water refill.</summary>
    public float max_time_holywater = 6.0f;
    public int max_mageArmy_in_inventory = 5;
    public int max_hunterArmy_in_inventory = 5;
    public int max_paladinArmy_in_inventory = 5;
    public int max_priestArmy_in_inventory = 5;
    /// <summary>Share of defence subtracted from damage.</summary>
    public float rate_def_to_effect_dmg = 0.7f;
    public float rate_drop_gold = 0.25f;
    public int default_item_corps_level = 1;
}
