using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Progression.Barracks;

/// <summary>
/// The coin balance is a 32-bit number: at its top, earnings can no longer be kept. The player is
/// told when the balance reaches it and again now and then while it stays there, so no income is
/// lost unseen; the barracks are where the coins can go. Coins kept in the reserve flow into the
/// purse here as spending makes room.
/// </summary>
public sealed class CoinCapNotice : Component
{
    /// <summary>Seconds of game time between two reminders while the balance stays at the top.</summary>
    public const double RemindEvery = 120;

    private double _next = double.NegativeInfinity;

    protected override void Update()
    {
        if (UserData.Instance is not { } user) return;
        if (CoinReserve.Release(user)) ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshCoin);
        if (user.Coin < int.MaxValue)
        {
            _next = double.NegativeInfinity;
            return;
        }
        var now = Runtime.Clock.Time;
        if (now < _next) return;
        _next = now + RemindEvery;
        MessageExtension.DisplayMessage(AppLanguages.Text_Coin_Cap);
    }
}
