using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

public sealed partial class AppManager
{
    /// <summary>Damage after defence, in single precision; never below 0.</summary>
    public static int GetRealDamage(int _damage, int def)
    {
        float reduced = _damage - GameConfig.Instance.rate_def_to_effect_dmg * def;
        if (!(reduced > 0f)) reduced = 0f;
        return (int)reduced;
    }

    /// <summary>
    /// With chance <paramref name="critical_rate"/> the hit gains truncate(dmg × critical_dmg);
    /// 0.5 makes a critical hit deal 150 %. The sum saturates instead of wrapping.
    /// </summary>
    public static int GetDamageWithCritical(int dmg, float critical_rate, float critical_dmg)
    {
        if (!Helper.IsMatchRandom(critical_rate)) return dmg;
        float bonus = dmg * critical_dmg;
        return (int)Math.Clamp((long)dmg + (int)bonus, int.MinValue, int.MaxValue);
    }

    /// <summary>
    /// Pays in coins (the only currency with a balance) and then saves, tells the coin display
    /// and runs <paramref name="OnCompleted"/>. Too few coins: a message, nothing else.
    /// </summary>
    public static void MinusCurrency(Currency.CurrencyId id, int value, Action? OnCompleted)
    {
        if (id != Currency.CurrencyId.Coins) return;
        var user = UserData.Instance;
        if (user == null) return;
        if (user.Coin < value)
        {
            MessageExtension.DisplayMessage(AppLanguages.Text_No_Coin);
            return;
        }
        user.Coin = (int)Math.Clamp((long)user.Coin - value, int.MinValue, int.MaxValue);
        SaveGame.Save();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshCoin, null);
        OnCompleted?.Invoke();
    }
}
