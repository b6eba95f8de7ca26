namespace MergeLegion.Game.Battle;

/// <summary>
/// How a payment splits over its flying coins: at most <c>size</c> coins of one equal share, and
/// one more for what the division leaves. The shares always add up to the payment.
/// </summary>
public static class CoinShares
{
    /// <summary>The equal share, how many coins carry it, and the rest for one more coin (0: none).</summary>
    public static (int per, int count, int rest) Split(int value, int size)
    {
        // Nothing to pay, or no room for a coin: nothing flies (and nothing divides by zero).
        if (value <= 0 || size <= 0) return (0, 0, 0);
        var per = size >= value ? 1 : value / size;
        var count = Math.Min(size, value);
        return (per, count, value - per * count);
    }
}
