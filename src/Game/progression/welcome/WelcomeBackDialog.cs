using System.Globalization;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Progression.Welcome;

/// <summary>
/// Greets a returning player with the time away and what the legion earned meanwhile. The
/// coins are paid and saved the moment the dialog opens (see <see cref="AwayPayment"/>), so
/// no way of leaving loses them; closing it (the collect button, Enter, Esc or a click on the
/// dim) only sends them flying to the counter.
/// </summary>
public sealed class WelcomeBackDialog : AnimatedDialog
{
    public Text text_away = null!;
    public Text text_coins = null!;
    /// <summary>Says where the coins went that the purse had no room for (scene data; may be absent).</summary>
    public Text? text_reserve;
    /// <summary>Where the coins start their flight (the dialog's coin icon).</summary>
    public Engine.Node transform_coin = null!;

    private readonly PressGate _collectGate = new();

    /// <summary>Coins paid at this opening, still to fly to the counter.</summary>
    public long ShownCoins { get; private set; }

    /// <summary>Of the coins paid at this opening, those the purse had no room for: kept in the reserve.</summary>
    public long KeptCoins { get; private set; }

    public static string ReserveNote => AppLanguages.Text_Welcome_Reserve;

    public override void Enable()
    {
        base.Enable();
        var away = OfflineTimeManager.Instance;
        var stage = UserData.Instance?.level_process ?? 1;
        var coins = away == null ? 0 : OfflineEarnings.Coins(away.timeSpan, stage, Battle.Hero.EARN_COIN.Value, KillRateMeter.SecondsPerKill(Runtime.Prefs));
        // The statistics count the time that earned, not the hours past the cap; they are written with the coins.
        KeptCoins = AwayPayment.Pay(Runtime, coins, TrustedTime.Instance.Now(), coins > 0 ? OfflineEarnings.Paid(away!.timeSpan).TotalSeconds : 0);
        Runtime.Log.Info($"welcome back after {away?.timeSpan.TotalSeconds ?? 0:0} s away: {coins} coins paid and saved");
        ShownCoins = coins;
        text_away.Value = away?.DisplayOfflineTime() ?? "";
        text_coins.Value = coins.ToString("N0", CultureInfo.InvariantCulture);
        if (text_reserve != null)
            text_reserve.Value = KeptCoins > 0 ? string.Format(CultureInfo.InvariantCulture, ReserveNote, KeptCoins.ToString("N0", CultureInfo.InvariantCulture)) : "";
    }

    /// <summary>The collect button.</summary>
    public void InteractCollect()
    {
        if (!is_enabled || !_collectGate.TryPass()) return;
        _collectGate.Hold(CloseSeconds);
        DialogExtension.DisableDialog(dialog_id);
    }

    public override void Disable()
    {
        if (is_enabled) ShowPaid(withCoinSprites: true);
        base.Disable();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && is_enabled) Leave();
    }

    protected override void OnApplicationQuit()
    {
        if (is_enabled) Leave();
    }

    private void Leave()
    {
        ShowPaid(withCoinSprites: false);
        DialogExtension.DisableDialog(dialog_id);
    }

    private void ShowPaid(bool withCoinSprites)
    {
        var coins = ShownCoins;
        if (coins <= 0) return;
        ShownCoins = 0;
        if (withCoinSprites && FxManager.Instance is { } fx && GameManager.Instance is { } battle)
        {
            fx.InitFxShopCoin((int)Math.Min(coins, int.MaxValue), transform_coin.Position with { Z = 0 }, battle.GetGoldIconPosition(), FxManager.MaxCoinSprites);
            SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
        }
        else
        {
            ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshCoin);
        }
    }
}
