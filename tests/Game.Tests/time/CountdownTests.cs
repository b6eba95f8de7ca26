/*
 * Checks countdowns whose end moments are kept as text in the preferences and compared with the
 * trusted clock. A TimeGame runs on a fake device clock, so tests advance time instead of waiting.
 * An end is set either by starting the cool-down or by writing a formatted moment straight into
 * its slot, and is then read as a number or as display text. Numbers give the whole remaining time
 * in the asked unit, while displays split it into components.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Time;

public class CountdownTests
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    /// <summary>
    /// Each unit is the total remaining time cut towards zero, not a clock component. At the start
    /// that is 60 s and also 1 minute; 63 s later it is -3 s, and -0.05 minutes becomes 0.
    /// </summary>
    [Theory]
    [InlineData(0, 60, 1, 0)]     // just started
    [InlineData(1.5, 58, 0, 0)]   // 58.5 s left: cut towards zero
    [InlineData(63, -3, 0, 0)]    // ended 3 s ago
    public void The_reward_coin_cool_down_counts_from_its_start_on_the_trusted_clock(double later, int seconds, int minutes, int hours)
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon, zoneHours: -3));
        t.Game.Step();
        t.Time.StartRewardCoinCountDown();
        t.Clock.Advance(later);
        Assert.Equal(seconds, t.Time.GetRewardCoinDownTimeToInt(TimeType.Second));
        Assert.Equal(minutes, t.Time.GetRewardCoinDownTimeToInt(TimeType.Minute));
        Assert.Equal(hours, t.Time.GetRewardCoinDownTimeToInt(TimeType.Hour));
    }

    [Theory]
    [InlineData(59, "00 : 59", "00:00:59")]
    [InlineData(3725, "02 : 05", "01:02:05")] // 1 h 2 min 5 s: the short form leaves the hours out
    [InlineData(7199, "59 : 59", "01:59:59")]
    [InlineData(-3, "00 : 00", "00:00:00")]   // ended
    public void Displays_show_the_components_of_the_last_remaining_time(int secondsLeft, string shortForm, string longForm)
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
        t.Game.Step();
        // Uses the game's own stored format, so the slots hold what a real countdown would have
        // written.
        var end = StoredMoment.Format(TrustedTime.Instance.Now().AddSeconds(secondsLeft));
        t.Prefs.SetString("ChallengeWolfBossCountDownTime", end);
        t.Prefs.SetString("GetDoubleCoinCountDownTime", end);
        // The numeric reads come first and give totals, for example 3725 s. The displays then
        // split that into 1 h, 2 min and 5 s, and show an ended countdown as zeros rather than
        // negative numbers.
        Assert.Equal(secondsLeft, t.Time.GetCountWolfDownTimeToInt(TimeType.Second));
        Assert.Equal(secondsLeft, t.Time.GetDoubleCoinDownTimeToInt(TimeType.Second));
        Assert.Equal(shortForm, t.Time.DisplayWolfBossCountDownTime());
        Assert.Equal(longForm, t.Time.DisplayDoubleCoinCoolTime());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a moment")]
    [InlineData("")]
    [InlineData("9223372036854775807")]   // ticks past the calendar's end
    [InlineData("99999999999999999999")]  // more than 64 bits
    public void A_missing_or_garbled_countdown_reads_as_ended_now(string? stored)
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
        t.Game.Step();
        // The null row leaves the slot unset, which covers a countdown that was never started.
        if (stored != null) t.Prefs.SetString("GetRewardCountDownTime", stored);
        Assert.Equal(0, t.Time.GetRewardCoinDownTimeToInt(TimeType.Second));
        Assert.Equal("00 : 00", t.Time.DisplayRewardCoinCoolTime());
    }

    [Fact]
    public void A_countdown_end_a_thousand_years_away_still_ends_within_its_duration()
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
        t.Game.Step();
        t.Prefs.SetString("GetRewardCountDownTime", StoredMoment.Format(TrustedTime.Instance.Now().AddYears(1000)));
        // The far end is cut to the 60 s duration at this first reading. After 61 s more the
        // result is -1, so the cut end stays fixed; cutting afresh at each read would give 60
        // forever.
        Assert.Equal(60, t.Time.GetRewardCoinDownTimeToInt(TimeType.Second));
        t.Clock.Advance(61);
        Assert.Equal(-1, t.Time.GetRewardCoinDownTimeToInt(TimeType.Second));
        // A slot without a duration keeps its far end, counted without overflowing.
        t.Prefs.SetString("ChallengeWolfBossCountDownTime", StoredMoment.Format(TrustedTime.Instance.Now().AddYears(1000)));
        // A thousand years is about 31.6 billion seconds, beyond the int limit of 2,147,483,647,
        // so the result stops at that limit. In hours it is about 8.77 million, which fits.
        Assert.Equal(int.MaxValue, t.Time.GetCountWolfDownTimeToInt(TimeType.Second));
        Assert.True(t.Time.GetCountWolfDownTimeToInt(TimeType.Hour) > 8_000_000);
    }

    [Fact]
    public void A_cool_down_survives_a_restart()
    {
        var storage = new MemoryStorage();
        // Both runs share this clock and storage, so the end moment can only reach the second
        // through what the first stored. Of the 60 s, 20 pass between the runs and 40 remain.
        var clock = FakeDeviceClock.AtChinaTime(Noon);
        using (var first = new TimeGame(clock, storage))
        {
            first.Game.Step();
            first.Time.StartRewardCoinCountDown();
        }
        clock.Advance(20);
        using var second = new TimeGame(clock, storage);
        second.Game.Step();
        Assert.Equal(40, second.Time.GetRewardCoinDownTimeToInt(TimeType.Second));
    }
}
