namespace MergeLegion.Game.Data;

/// <summary>
/// The holy spring's rebirth: once a run has climbed every barracks ladder and the stage has
/// got far, the player may trade the run (stage, barracks, hero level, coins, board) for holy
/// crystals, which buy blessings that last. It never opens in the first 21 hours played (with two hours on and three away, that is day 3).
/// </summary>
public static class Rebirth
{
    /// <summary>The run's best stage the spring asks for.</summary>
    public const int OpenAtStage = 500;
    /// <summary>Every barracks at its ladder's last row: the run's growth has slowed to the hero level alone.</summary>
    public const int OpenAtBarracksLevel = WaterExchange.OpenAtBarracksLevel;
    /// <summary>Seconds played before the first rebirth can open.</summary>
    public const double FirstOpenSeconds = 21 * 3600;
    /// <summary>Crystals = best stage² ÷ this: a run that goes twice as far pays four times as much.</summary>
    public const long PayDivisor = 20_000;

    public static bool IsOpen(UserData user, double secondsPlayed) =>
        user.GetMinBarracksLevel() >= OpenAtBarracksLevel && user.GetRunBestStage() >= OpenAtStage
        && (user.resets > 0 || secondsPlayed >= FirstOpenSeconds);

    /// <summary>The spring's button shows once it has opened for the player (or they hold crystals to spend).</summary>
    public static bool IsShown(UserData user, double secondsPlayed) => user.resets > 0 || user.gems > 0 || IsOpen(user, secondsPlayed);

    /// <summary>Most stages one kill can carry the hero.</summary>
    public const int MaxStride = 64;

    /// <summary>Most stages one kill carries the hero this run: twice as many for each rebirth, up to <see cref="MaxStride"/>.</summary>
    public static int StrideOf(UserData user) => user.resets <= 0 ? 1 : user.resets >= 6 ? MaxStride : 1 << user.resets;

    /// <summary>
    /// Stages a kill moves the hero on from <paramref name="stage"/>: after a rebirth, below the
    /// best stage of all runs, the spring's memory carries the hero up to <see cref="StrideOf"/>
    /// stages, never past that best; from there on, one stage a kill.
    /// </summary>
    public static int Stride(UserData user, int stage, int bestEver)
    {
        if (bestEver - (long)stage <= 1) return 1;
        return (int)Math.Clamp(bestEver - (long)stage, 1, StrideOf(user));
    }

    /// <summary>Crystals a rebirth pays for a run whose best stage is <paramref name="runBest"/>.</summary>
    public static int Payout(int runBest)
    {
        if (runBest <= 0) return 0;
        long best = runBest;
        return (int)Math.Min(int.MaxValue, best * best / PayDivisor);
    }

    /// <summary>Takes the rebirth: pays the crystals, counts it, resets what the table resets. Returns the crystals paid.</summary>
    public static int Apply(UserData user)
    {
        var paid = Payout(user.GetRunBestStage());
        user.AddGems(paid);
        if (user.resets < int.MaxValue) user.resets += 1;
        foreach (var row in RebirthTable.Reset) row.Reset!(user);
        user.run_seconds = 0;
        return paid;
    }
}
