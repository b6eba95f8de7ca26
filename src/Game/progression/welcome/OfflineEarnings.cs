using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Welcome;

/// <summary>
/// What the legion earns while the player is away:
/// coins = ⌊ min(away, 8 h) ÷ seconds per kill × coins per kill at the current stage × ½ ⌋.
/// Seconds per kill is the player's own recent pace (see <see cref="KillRateMeter"/>), kept
/// between 3 s and 10 min, 60 s until a fight has been measured; coins per kill is what the
/// current stage's boss pays with the hero's coin bonus. Half the pace, because away the
/// stage does not rise and nothing merges: playing stays the better way to earn.
/// </summary>
public static class OfflineEarnings
{
    public static readonly TimeSpan Cap = TimeSpan.FromHours(8);
    public const double Share = 0.5;
    public const float DefaultSecondsPerKill = 60f, FastestSecondsPerKill = 3f, SlowestSecondsPerKill = 600f;

    /// <summary>The part of the time away that earns: none for a clock gone back, at most <see cref="Cap"/>.</summary>
    public static TimeSpan Paid(TimeSpan away) => away <= TimeSpan.Zero ? TimeSpan.Zero : away < Cap ? away : Cap;

    public static long Coins(TimeSpan away, int stage, float earnBonus, float secondsPerKill)
    {
        if (away <= TimeSpan.Zero || stage <= 0) return 0;
        var seconds = Paid(away).TotalSeconds;
        var perKill = AppManager.AddEarnBonus(AppManager.GetKillCoins(stage), earnBonus);
        var coins = Math.Floor(seconds / Pace(secondsPerKill) * perKill * Share);
        // Far along, hours away earn more than the 32-bit purse holds: the payment keeps the rest.
        return (long)Math.Clamp(coins, 0, long.MaxValue / 2);
    }

    /// <summary>A usable pace: a stored value that is missing, broken or absurd falls back or is pulled into range.</summary>
    public static float Pace(float secondsPerKill) =>
        float.IsFinite(secondsPerKill) && secondsPerKill > 0 ? Math.Clamp(secondsPerKill, FastestSecondsPerKill, SlowestSecondsPerKill) : DefaultSecondsPerKill;
}
