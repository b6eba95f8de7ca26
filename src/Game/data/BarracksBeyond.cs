namespace MergeLegion.Game.Data;

/// <summary>
/// Barracks levels past the designed ladder: the capacity stays at the last row's, the price
/// keeps climbing on a power curve, and each level still counts towards the hero level, so
/// coins go on buying strength however long the game is played.
/// </summary>
public static class BarracksBeyond
{
    /// <summary>
    /// No level past the ladder costs more: well inside the 32-bit purse, so a price can always be
    /// saved for while the kills that come meanwhile still fit.
    /// </summary>
    public const int MaxPrice = 1_500_000_000;

    /// <summary>True when the ladder goes on past its last row.</summary>
    public static bool Continues(BarracksLevelUp? ladder) =>
        ladder is { barracks_detail.Count: > 0 } && float.IsFinite(ladder.beyond_price_power) && ladder.beyond_price_power > 0;

    /// <summary>True when <paramref name="level"/> is a level past the last row that can still be bought.</summary>
    public static bool IsBeyond(BarracksLevelUp ladder, int level) => ladder.IsMaxLevel(level) && Continues(ladder);

    /// <summary>
    /// Nothing more to buy at <paramref name="level"/>: past the rows of a ladder that ends, at the
    /// 32-bit edge, or where the curve would pass <see cref="MaxPrice"/>. A flat top price let
    /// the kills outgrow the price for good; there the barracks show their top and the holy
    /// spring's rebirth is the way on.
    /// </summary>
    public static bool IsEnd(BarracksLevelUp ladder, int level) =>
        ladder.IsMaxLevel(level) && (!Continues(ladder) || level == int.MaxValue || RawPrice(ladder, level) > MaxPrice);

    /// <summary>Price of buying <paramref name="level"/> past the last row, to three significant figures, at most <see cref="MaxPrice"/>.</summary>
    public static int Price(BarracksLevelUp ladder, int level) => Math.Min(Rounded(RawPrice(ladder, level)), MaxPrice);

    private static double RawPrice(BarracksLevelUp ladder, int level)
    {
        var rows = ladder.barracks_detail;
        return rows.Count == 0 ? 0 : rows[^1].price * Math.Pow((double)level / rows.Count, ladder.beyond_price_power);
    }

    internal static int Rounded(double price)
    {
        if (!(price > 0)) return 0;
        if (price >= int.MaxValue) return int.MaxValue;
        var step = Math.Pow(10, Math.Max(0, Math.Floor(Math.Log10(price)) - 2));
        return (int)Math.Min(int.MaxValue, Math.Round(price / step) * step);
    }
}
