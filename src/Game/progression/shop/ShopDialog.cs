using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Progression.Shop;

/// <summary>
/// The coin shop: a high reward paid for a watched advert (each one raises both amounts), and a
/// free base reward that opens after ten adverts in a day. Both share the 60 s cool-down of the
/// trusted clock, stored in the preferences so it survives closing the dialog and restarting.
/// </summary>
public sealed class ShopDialog : AnimatedDialog
{
    /// <summary>Each high reward raises the base amount by this; the high amount is ten times the base.</summary>
    public const int BaseRewardStep = 1000, HighRewardFactor = 10;
    /// <summary>The base reward opens once today's remaining adverts are at or below this (ten watched).</summary>
    public const int BaseRewardOpensAt = 40;
    /// <summary>Most coin sprites one reward sends flying.</summary>
    public const int FlyingCoins = 15;

    public Text baseCoinRewardNumText = null!, highCoinRewardNumText = null!;
    public Text baseCoolTimeText = null!, highCoolTimeText = null!;
    public Text remainNumText = null!, conNumText = null!;
    /// <summary>How far today's adverts are towards the free reward, shown while it is still closed (scene data; may be absent).</summary>
    public Text? baseProgressText;
    public Button baseRewardBtn = null!, hightRewardBtn = null!;
    public Button baseRewardCoolBtn = null!, hightRewardCoolBtn = null!;
    public Node baseStartPos = null!, highStartPos = null!;
    public int rewarCoinNum;
    public bool isGetReward;

    /// <summary>Shows a rewarded advert and reports whether its reward was earned (the advert front; scene data).</summary>
    public Action<Action<bool>>? showVideo;
    /// <summary>Flies the paid coins to the top bar's counter (scene data); without it the counter counts up at once.</summary>
    public CoinFlight? coinFlight;

    private readonly PressGate _gate = new();
    private Action<object?>? _refreshListener;
    /// <summary>The advert request whose result is still awaited, 0 when none: one result pays one request.</summary>
    private int _pendingRequest, _lastRequest;
    private int _shownSeconds = -1;

    public override void Enable()
    {
        base.Enable();
        RefreshShopData(null);
        _refreshListener ??= RefreshShopData;
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshShop, _refreshListener);
        StartRoutine(GetRewardCoinCountDownTime());
        UpdateButtons();
    }

    public override void Disable()
    {
        base.Disable();
        if (_refreshListener != null) ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshShop, _refreshListener);
    }

    public void InteractClose()
    {
        DialogExtension.DisableDialog(DialogEnum.DialogId.Shop);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    public void RefreshShopData(object? _)
    {
        var user = UserData.Instance;
        if (user == null) return;
        baseCoinRewardNumText.Value = "x " + Digits(user.baseCoinRewardNum);
        highCoinRewardNumText.Value = "x " + Digits(user.highCoinRewardNum);
        remainNumText.Value = AppLanguages.Text_AdReward_Remainnum + Digits(user.adRewardRemainNum);
        conNumText.Value = AppLanguages.Text_AdCon_Num + Digits(user.adConNum);
        if (baseProgressText == null) return;
        var locked = user.adRewardRemainNum > BaseRewardOpensAt;
        if (baseProgressText.Node.ActiveSelf != locked) baseProgressText.Node.SetActive(locked);
        // Today's watched adverts against the ten that open it.
        var needed = TimeManager.DailyAdAllowance - BaseRewardOpensAt;
        var watched = Math.Clamp(TimeManager.DailyAdAllowance - user.adRewardRemainNum, 0, needed);
        baseProgressText.Value = string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Shop_FreeProgress, watched, needed);
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    public void HightRewardCoinEvent()
    {
        var user = UserData.Instance;
        if (!is_enabled || user == null || !_gate.TryPass() || isGetReward || _pendingRequest != 0) return;
        if (user.adRewardRemainNum < 1) MessageExtension.DisplayMessage(AppLanguages.Text_AdReward_UsedUp);
        else RequestAdvert();
        RefreshShopData(null);
    }

    private void RequestAdvert()
    {
        var request = _pendingRequest = ++_lastRequest;
        // The front may answer more than once for one advert (reward, then close): the first answer settles it.
        void Answer(bool earned)
        {
            if (_pendingRequest != request) return;
            _pendingRequest = 0;
            OnHighRewardCompleted(earned);
        }
        if (showVideo == null) Answer(false);
        else showVideo(Answer);
    }

    /// <summary>The advert's result: a watched advert pays the high amount and raises both amounts.</summary>
    private void OnHighRewardCompleted(bool earned)
    {
        var user = UserData.Instance;
        if (!earned || user == null) return;
        rewarCoinNum = user.highCoinRewardNum;
        user.baseCoinRewardNum = Saturating((long)user.baseCoinRewardNum + BaseRewardStep);
        user.highCoinRewardNum = Saturating((long)user.baseCoinRewardNum * HighRewardFactor);
        user.adRewardRemainNum -= 1;
        user.adConNum = Saturating((long)user.adConNum + 1);
        StatsBook.Advert();
        Pay(highStartPos);
        RefreshShopData(null);
    }

    public void BaseRewardCoinEvent()
    {
        var user = UserData.Instance;
        if (!is_enabled || user == null || !_gate.TryPass() || isGetReward) return;
        if (user.adRewardRemainNum > BaseRewardOpensAt)
        {
            MessageExtension.DisplayMessage(AppLanguages.Text_BaseReward_Locked);
            return;
        }
        rewarCoinNum = user.baseCoinRewardNum;
        Pay(baseStartPos);
    }

    /// <summary>Starts the shared cool-down, pays <see cref="rewarCoinNum"/>, saves at once and sends the coins flying.</summary>
    private void Pay(Node from)
    {
        var time = TimeManager.Instance;
        time?.StartRewardCoinCountDown();
        isGetReward = true;
        StartRoutine(GetRewardCoinCountDownTime());
        // Into the purse up to the reserve's line, the rest kept: far along a full purse loses nothing.
        CoinReserve.Deposit(UserData.Instance!, rewarCoinNum);
        StatsBook.ShopCoins(rewarCoinNum);
        // A paid reward must survive a crash before the next save point.
        SaveGame.Save();
        if (coinFlight != null) coinFlight.Fly(rewarCoinNum, from, FlyingCoins);
        else ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, rewarCoinNum);
        UpdateButtons();
    }

    public void RewardCoinCoolEvent()
    {
        if (!is_enabled || !_gate.TryPass()) return;
        MessageExtension.DisplayMessage(AppLanguages.Text_CoolTime);
    }

    /// <summary>Checks the cool-down once a second of game time until it is over.</summary>
    public IEnumerator<object?> GetRewardCoinCountDownTime()
    {
        while (true)
        {
            var left = TimeManager.Instance?.GetRewardCoinDownTimeToInt(TimeType.Second) ?? 0;
            if (left <= 0)
            {
                isGetReward = false;
                yield break;
            }
            isGetReward = true;
            yield return new WaitForSeconds(1f);
        }
    }

    protected override void Update()
    {
        base.Update();
        UpdateButtons();
        // Enter presses what the player sees in the advert's place: during the cool-down it says to wait.
        // Set after this frame's Enter, so the Enter that claims an advert does not also press the countdown.
        mainButton = isGetReward ? hightRewardCoolBtn : hightRewardBtn;
    }

    private void UpdateButtons()
    {
        SetShown(baseRewardBtn, !isGetReward);
        SetShown(hightRewardBtn, !isGetReward);
        SetShown(baseRewardCoolBtn, isGetReward);
        SetShown(hightRewardCoolBtn, isGetReward);
        if (UserData.Instance is { } user)
        {
            GreyedLook.Set(hightRewardBtn, user.adRewardRemainNum < 1);
            GreyedLook.Set(baseRewardBtn, user.adRewardRemainNum > BaseRewardOpensAt);
        }
        if (!isGetReward || !transform_ui.ActiveSelf) return;
        // Refreshed here too, so the shown time never lags the routine's once-a-second check.
        var time = TimeManager.Instance;
        if (time == null) return;
        var left = time.GetRewardCoinDownTimeToInt(TimeType.Second);
        if (left == _shownSeconds) return;
        _shownSeconds = left;
        baseCoolTimeText.Value = highCoolTimeText.Value = time.DisplayRewardCoinCoolTime();
    }

    private static void SetShown(Button button, bool shown)
    {
        if (button.Node.ActiveSelf != shown) button.Node.SetActive(shown);
    }

    private static int Saturating(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
