namespace MergeLegion.Game.Data;

/// <summary>The upgrade ladder of one barracks (or of the holy-water gear).</summary>
public sealed class BarracksLevelUp
{
    /// <summary>A <see cref="GearEnum.GearId"/>.</summary>
    public int barracks_id;
    public int level_unlock;
    /// <summary>Row L − 1 describes buying level L.</summary>
    public List<detail> barracks_detail = new();
    /// <summary>
    /// Past the last row the ladder goes on: level L costs the last row's price × (L ÷ rows)^power
    /// and keeps the last row's value. 0 (a document without the key) ends the ladder at its last row.
    /// </summary>
    public float beyond_price_power;

    /// <summary>True when <paramref name="level"/> is past the ladder's last row.</summary>
    public bool IsMaxLevel(int level) => level - 1 >= barracks_detail.Count;

#pragma warning disable IDE1006, CS8981 // the lower-case name is the game's own
    public sealed class detail
#pragma warning restore IDE1006, CS8981
    {
        /// <summary>The gear value in force once this level is bought (not a running sum).</summary>
        public float value;
        /// <summary>A <see cref="Currency.CurrencyId"/>.</summary>
        public int currency_id;
        public int price;
    }
}
