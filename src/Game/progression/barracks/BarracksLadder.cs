using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Barracks;

/// <summary>Where each barracks stands on its ladder and what its next levels cost, read from the save and the tables.</summary>
public static class BarracksLadder
{
    /// <summary>The ladder of a barracks; null when the tables have none.</summary>
    public static BarracksLevelUp? Of(GearEnum.GearId gear)
    {
        var app = AppManager.Instance;
        if (app == null) return null;
        for (var i = 0; i < app.GetLengthBarracksLevelUp(); i++)
            if (app.GetBarracksLevelUpByIndex(i) is { } record && record.barracks_id == (int)gear) return record;
        return null;
    }

    /// <summary>
    /// The level the dialog offers next (bought + 1). A save past the end of a ladder that ends
    /// shows the last level, as if just bought.
    /// </summary>
    public static int NextLevel(BarracksLevelUp record, UserData user)
    {
        var bought = Math.Max(0, user.GetLevelGear(record.barracks_id));
        return BarracksBeyond.Continues(record) ? (int)Math.Min(bought + 1L, int.MaxValue) : Math.Min(bought + 1, record.barracks_detail.Count + 1);
    }

    /// <summary>What buying <paramref name="level"/> costs: its row's price, or the curve's past the rows.</summary>
    public static int PriceOf(BarracksLevelUp record, int level)
    {
        if (BarracksBeyond.IsBeyond(record, level)) return BarracksBeyond.Price(record, level);
        return AppManager.Instance?.GetDataBarrackDetail(record, level).price ?? 0;
    }

    /// <summary>True when <paramref name="level"/> is paid in coins (the only currency the purse holds).</summary>
    public static bool PaidInCoins(BarracksLevelUp record, int level) =>
        (Currency.CurrencyId)(AppManager.Instance?.GetDataBarrackDetail(record, level).currency_id ?? 0) == Currency.CurrencyId.Coins;

    /// <summary>True when the coins reach the next level of this barracks now.</summary>
    public static bool CanBuyNext(BarracksLevelUp record, UserData user)
    {
        var level = NextLevel(record, user);
        return !BarracksBeyond.IsEnd(record, level) && PaidInCoins(record, level) && user.Coin >= PriceOf(record, level);
    }
}
