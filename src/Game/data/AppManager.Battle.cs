namespace MergeLegion.Game.Data;

/// <summary>
/// The battle's numbers as pure functions of the stage: a boss's hit points, damage and the
/// coins a kill pays. Sums are held inside 32 bits (a very high stage saturates, never wraps).
/// </summary>
public sealed partial class AppManager
{
    /// <summary>Full hit points of a boss of that record at that stage: hp + stage × 200 + 100.</summary>
    public static int GetEnemyMaxHp(EnemyData? record, int stage) => Saturate((long)(record?.hp ?? 0) + stage * 200L + 100);

    /// <summary>Damage of one boss hit at that stage: dmg + stage × 20 + 100.</summary>
    public static int GetEnemyDamage(EnemyData? record, int stage) => Saturate((long)(record?.dmg ?? 0) + stage * 20L + 100);

    /// <summary>
    /// Coins one kill pays at that stage before the hero's coin bonus: Σ (i + 50) for i = 0 … stage − 1,
    /// that is 50·stage + stage·(stage − 1)/2; 0 for a stage below 1. Every enemy kind pays the same.
    /// </summary>
    public static int GetKillCoins(int stage)
    {
        if (stage <= 0) return 0;
        long l = stage;
        return Saturate(50 * l + l * (l - 1) / 2);
    }

    /// <summary>A kill's coins with the hero's bonus share added (truncated); never below 0.</summary>
    public static int AddEarnBonus(int gold, float bonus)
    {
        // Single precision, as the boss computes it.
        float product = bonus * gold;
        double extra = float.IsNaN(product) ? 0 : product;
        extra = Math.Truncate(Math.Clamp(extra, int.MinValue, int.MaxValue));
        return Saturate(Math.Max(0L, gold + (long)extra));
    }

    private static int Saturate(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
