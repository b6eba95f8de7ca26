namespace MergeLegion.Game.Data;

/// <summary>
/// Coins earned while the purse could not take them (a welcome back worth more than the 32-bit
/// balance holds). They are kept in the save beside the balance and flow into it as spending
/// makes room, up to <see cref="TopUpLine"/>: high enough for the dearest barracks level, low
/// enough that the fight's own earnings still fit on top.
/// </summary>
public static class CoinReserve
{
    /// <summary>The balance the reserve tops the purse up to (the dearest barracks level is 1.5 billion).</summary>
    public const int TopUpLine = 1_600_000_000;

    /// <summary>Pays <paramref name="coins"/>: into the purse up to the line, the rest into the reserve. Returns what went into the reserve.</summary>
    public static long Deposit(UserData user, long coins)
    {
        if (coins <= 0) return 0;
        var room = Math.Max(0L, TopUpLine - (long)user.Coin);
        var now = Math.Min(room, coins);
        user.AddCoin((int)now);
        var kept = coins - now;
        user.coin_pending = Sum(user.coin_pending, kept);
        return kept;
    }

    /// <summary>Pays <paramref name="coins"/> into the purse as far as it holds them, the rest into the reserve; returns what went into the reserve.</summary>
    public static long PayWhole(UserData user, long coins)
    {
        if (coins <= 0) return 0;
        var now = Math.Min(coins, int.MaxValue - (long)Math.Max(0, user.Coin));
        user.AddCoin((int)now);
        var kept = coins - now;
        user.coin_pending = Sum(user.coin_pending, kept);
        return kept;
    }

    /// <summary>Moves what the purse has room for (below the line) out of the reserve; true when anything moved.</summary>
    public static bool Release(UserData user)
    {
        if (user.coin_pending <= 0 || user.Coin >= TopUpLine) return false;
        var move = Math.Min(user.coin_pending, TopUpLine - (long)Math.Max(0, user.Coin));
        user.AddCoin((int)move);
        user.coin_pending -= move;
        return move > 0;
    }

    private static long Sum(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;
}
