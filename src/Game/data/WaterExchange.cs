namespace MergeLegion.Game.Data;

/// <summary>
/// Holy water for coins, beside the flask: the sink for the long game once every barracks has
/// climbed its ladder. A refill's worth of water is priced in kills of the stage being fought,
/// so the price keeps pace with what the fight pays however far the legion gets, and the water
/// it buys is lasting strength (units merged to higher levels) that grows slowly, each level
/// needing twice the water of the last.
/// </summary>
public static class WaterExchange
{
    /// <summary>The exchange opens when every barracks shows this level (its ladder's last row).</summary>
    public const int OpenAtBarracksLevel = 50;
    /// <summary>Coins of this many kills at the current stage buy one holy water.</summary>
    public const double KillsPerWater = 0.5;

    public static string Caption => AppLanguages.Text_Exchange_Caption;
    public static string Opened => AppLanguages.Text_Exchange_Opened;
    public static string Full => AppLanguages.Text_Exchange_Full;
    /// <summary>A format: {0} is the water bought.</summary>
    public static string Bought => AppLanguages.Text_Exchange_Bought;

    // In the levels the strip and the dialogs show (the stored level + 1), as the skills count them.
    public static bool IsOpen(UserData user) => user.GetMinBarracksLevel() + 1L >= OpenAtBarracksLevel;

    /// <summary>The price of <paramref name="water"/> holy water at <paramref name="stage"/>, to three significant figures, at most int.MaxValue.</summary>
    public static int Price(int stage, int water)
    {
        if (water <= 0 || stage <= 0) return 0;
        return BarracksBeyond.Rounded(KillsPerWater * water * AppManager.GetKillCoins(stage));
    }
}
