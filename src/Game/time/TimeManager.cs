using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Time;

/// <summary>
/// The day change and the countdowns of the game scene, all on the trusted clock. A new trusted
/// day (midnight UTC+8) gives back the daily advert allowance once and tells the shop.
/// </summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    public const int TimeZone_CN = 8;
    public const string LastDayKey = "lastDay";
    /// <summary>The seconds from UTC of the zone "lastDay" was counted in, so a new zone reads the same day.</summary>
    public const string LastDayZoneKey = "lastDayZone";
    /// <summary>The coin shop's adverts per day.</summary>
    public const int DailyAdAllowance = 50;

    public bool isActive;

    private readonly CountdownSlot _challengeBoss = new("ChallengeBossCountDownTime", TimeSpan.FromMinutes(10));
    private readonly CountdownSlot _wolfBoss = new("ChallengeWolfBossCountDownTime", null);
    /// <summary>The shop's cool-down end, in the preferences.</summary>
    public const string RewardCoinKey = "GetRewardCountDownTime";

    private readonly CountdownSlot _rewardCoin = new(RewardCoinKey, TimeSpan.FromSeconds(60));
    private readonly CountdownSlot _doubleCoin = new("GetDoubleCoinCountDownTime", TimeSpan.FromHours(2));
    private readonly CountdownSlot _doubleExp = new("GetDoubleExpCountDownTime", TimeSpan.FromMinutes(30));
    private readonly CountdownSlot _doubleSpeed = new("GetDoubleSpeedCountDownTime", TimeSpan.FromHours(2));

    // The remaining time of each slot as its last remaining-time call computed it.
    public TimeSpan timeSpan => _challengeBoss.Remaining;
    public TimeSpan timeWolfSpan => _wolfBoss.Remaining;
    public TimeSpan rewardCoinTimeSpan => _rewardCoin.Remaining;
    public TimeSpan doubleCoinTimeSpan => _doubleCoin.Remaining;
    public TimeSpan doubleExpTimeSpan => _doubleExp.Remaining;
    public TimeSpan doubleSpeedTimeSpan => _doubleSpeed.Remaining;

    private Prefs Prefs => Runtime.Prefs;
    private static DateTime Now() => TrustedTime.Instance.Now();

    protected override void Awake()
    {
        base.Awake();
        _ = TrustedTime.Instance;
    }

    protected override void Start()
    {
        ConvertDateTimeToLong(Now());
        IsSameDay();
    }

    protected override void Update() => IsSameDay();

    // ---- the day ----------------------------------------------------------------------------

    /// <summary>
    /// True while the trusted day is the stored one. On a new day: store it, give back the
    /// advert allowance, post <see cref="ActionEnums.ActionID.RefreshShop"/> (the save is not
    /// written here; the next save carries the count).
    /// </summary>
    /// <remarks>
    /// "lastDay" keeps the start of the trusted day: a float holds present-day seconds only to
    /// 128 s, and a moment near midnight could read as the other day, resetting every frame.
    /// Float against float of the same day start compares exactly. It is counted from the
    /// machine zone's epoch, so a machine moved to a zone further west read its day as the day
    /// before: the zone it was counted in is kept beside it, and the stored day is read as a
    /// whole day number of its own zone (the nearest whole day, for a file kept without it).
    /// </remarks>
    public bool IsSameDay()
    {
        var now = Now();
        var today = DayStartSeconds(now);
        var stored = Prefs.GetFloat(LastDayKey);
        if (stored == today) return true;
        if (!IsReadableDay(stored) || ConvertLongToDateTime((long)stored).Date == now.Date || StoredDayNumber(stored) == DayNumber(now))
        {
            // Never stored, unreadable, a moment of today stored in the older way, or today counted in another zone: today, no reset.
            StoreDay(today);
            return true;
        }
        StoreDay(today);
        if (UserData.Instance is { } data) data.adRewardRemainNum = DailyAdAllowance;
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshShop);
        return false;
    }

    /// <summary>Stores the day of <paramref name="time"/> as "lastDay" only when none is stored yet.</summary>
    public void ConvertDateTimeToLong(DateTime time)
    {
        if (!IsReadableDay(Prefs.GetFloat(LastDayKey))) StoreDay(DayStartSeconds(time));
    }

    private void StoreDay(float dayStart)
    {
        Prefs.SetInt(LastDayZoneKey, EpochOffsetSeconds());
        Prefs.SetFloat(LastDayKey, dayStart);
    }

    /// <summary>The day the stored start names, in whole days since 1970-01-01, whatever zone it was counted in.</summary>
    private long StoredDayNumber(float stored)
    {
        var zone = Prefs.TryGetInt(LastDayZoneKey, out var kept) && Math.Abs(kept) <= 18 * 3600 ? kept : EpochOffsetSeconds();
        return (long)Math.Round((stored + (double)zone) / 86400.0);
    }

    private static long DayNumber(DateTime trusted) => (long)(trusted.Date - DateTime.UnixEpoch).TotalDays;

    /// <summary>How far the machine zone's epoch is from UTC's, in seconds.</summary>
    private static int EpochOffsetSeconds() => (int)(Epoch() - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>The epoch plus <paramref name="seconds"/>.</summary>
    public DateTime ConvertLongToDateTime(long seconds) => Epoch().AddTicks(seconds * TimeSpan.TicksPerSecond);

    /// <summary>1970-01-01 00:00 UTC as the device's local wall-clock time: the zero of "lastDay".</summary>
    private static DateTime Epoch()
    {
        var zone = TrustedTime.Instance.DeviceClock.Zone;
        return TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch, zone);
    }

    private static float DayStartSeconds(DateTime time) => (float)(time.Date - Epoch()).TotalSeconds;

    /// <summary>A stored day the calendar can hold: positive, finite, before year 9999.</summary>
    private static bool IsReadableDay(float seconds) =>
        seconds > 0 && float.IsFinite(seconds) && seconds < (DateTime.MaxValue - DateTime.UnixEpoch).TotalSeconds - 2 * 86400;

    // ---- countdowns -------------------------------------------------------------------------

    public void SetCountDownTime() => _challengeBoss.Start(Prefs, Now());
    public int GetCountDownTimeToInt(TimeType type) => _challengeBoss.RemainingToInt(Prefs, Now(), type);
    public string DisplayCountDownTime() => _challengeBoss.DisplayShort();

    public int GetCountWolfDownTimeToInt(TimeType type) => _wolfBoss.RemainingToInt(Prefs, Now(), type);
    public string DisplayWolfBossCountDownTime() => _wolfBoss.DisplayShort();

    /// <summary>The end of a reward-coin cool-down started now.</summary>
    public DateTime GetRewardCoinFutureTime() => _rewardCoin.FutureTime(Now());
    /// <summary>Starts the coin shop's shared cool-down (60 s).</summary>
    public void StartRewardCoinCountDown() => _rewardCoin.Start(Prefs, Now());
    public int GetRewardCoinDownTimeToInt(TimeType type) => _rewardCoin.RemainingToInt(Prefs, Now(), type);
    public string DisplayRewardCoinCoolTime() => _rewardCoin.DisplayShort();

    public DateTime GetDoubleCoinFutureTime() => _doubleCoin.FutureTime(Now());
    public int GetDoubleCoinDownTimeToInt(TimeType type) => _doubleCoin.RemainingToInt(Prefs, Now(), type);
    public string DisplayDoubleCoinCoolTime() => _doubleCoin.DisplayLong();

    public DateTime GetDoubleExpFutureTime() => _doubleExp.FutureTime(Now());
    public int GetDoubleExpDownTimeToInt(TimeType type) => _doubleExp.RemainingToInt(Prefs, Now(), type);
    public string DisplayDoubleExpCoolTime() => _doubleExp.DisplayLong();

    public DateTime GetDoubleSpeedFutureTime() => _doubleSpeed.FutureTime(Now());
    public int GetDoubleSpeedDownTimeToInt(TimeType type) => _doubleSpeed.RemainingToInt(Prefs, Now(), type);
    public string DisplayDoubleSpeedCoolTime() => _doubleSpeed.DisplayLong();
}
