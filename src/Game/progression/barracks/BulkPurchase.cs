using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Barracks;

/// <summary>How many levels one press of the barracks' buy button asks for.</summary>
public enum BulkSize { One = 0, Ten = 1, Most = 2 }

/// <summary>What a press would buy: how many levels, their total price, and whether the purse holds it.</summary>
public readonly record struct BulkQuote(int Levels, long Total, bool Affordable);

/// <summary>
/// Buying barracks levels by the handful: one, ten, or as many as the coins reach. The total is
/// summed in 64 bits, so ten levels near the top of the ladder show their real price rather than
/// a wrapped one, and a handful stops at the ladder's end.
/// </summary>
public static class BulkPurchase
{
    public const int TenLevels = 10;
    /// <summary>Most levels one press buys, however full the purse: bounds the sum a frame makes.</summary>
    public const int MostLevels = 1000;

    public static int Wanted(BulkSize size) => size switch { BulkSize.One => 1, BulkSize.Ten => TenLevels, _ => MostLevels };

    /// <summary>
    /// The quote for buying from <paramref name="fromLevel"/> on. "Most" with a purse short of
    /// even one level quotes that one level, so the player sees what it takes.
    /// </summary>
    public static BulkQuote Quote(BarracksLevelUp ladder, int fromLevel, BulkSize size, long coins)
    {
        var wanted = Wanted(size);
        long total = 0;
        var levels = 0;
        for (var level = fromLevel; levels < wanted; level++)
        {
            if (BarracksBeyond.IsEnd(ladder, level) || !BarracksLadder.PaidInCoins(ladder, level)) break;
            var price = BarracksLadder.PriceOf(ladder, level);
            if (size == BulkSize.Most && levels > 0 && total + price > coins) break;
            total += price;
            levels++;
            if (level == int.MaxValue) break;
        }
        return new BulkQuote(levels, total, levels > 0 && total <= coins);
    }
}
