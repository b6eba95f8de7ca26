/*
 * Checks when the daily ad allowance and the shop are renewed, with a fake clock set in China time
 * and a machine zone that can differ from it. Each test sets the allowance to a telling number,
 * runs the game for some steps or seconds, and looks at whether that number survived and how often
 * the shop was refreshed. Tests about a stored day run two games in turn over one storage, which
 * carries the day from the first to the second.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Time;

public class DayChangeTests
{
    private static readonly DateTime Evening = new(2026, 12, 23, 23, 59, 58);

    // Zones of the machine, in hours from UTC: the day always turns at midnight UTC+8.
    public static TheoryData<double> Zones => new() { -5, 0, 5.5, 8, 14 };

    [Theory]
    [MemberData(nameof(Zones))]
    public void The_allowance_comes_back_once_at_midnight_china_time_whatever_the_machine_zone(double zone)
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Evening.AddHours(-12), zone));
        t.Game.Step();
        // Base is in UTC: 23:59:58 less 8 hours is 15:59:58 UTC. The step before this, at 11:59:58
        // in China, lets the game note the day first, so that the coming midnight counts as a
        // change.
        t.Clock.Base = Evening.AddHours(-8); // 23:59:58 in China
        t.Save.adRewardRemainNum = 3;

        t.Game.RunFor(1.0); // 23:59:59
        Assert.True(t.Time.IsSameDay());
        Assert.Equal(3, t.Save.adRewardRemainNum);
        Assert.Equal(0, t.ShopRefreshes);

        // Midnight is one second away, so a limit of 1.5 seconds also fails a reset that comes
        // late.
        t.Game.RunUntil(() => t.ShopRefreshes > 0, 1.5); // 00:00:00
        Assert.Equal(TimeManager.DailyAdAllowance, t.Save.adRewardRemainNum);
        Assert.Equal(1, t.ShopRefreshes);

        // A value other than the full allowance is needed here, or a second reset would go
        // unnoticed.
        t.Save.adRewardRemainNum = 20;
        t.Game.RunFor(120); // minutes past midnight: no second reset
        Assert.Equal(20, t.Save.adRewardRemainNum);
        Assert.Equal(1, t.ShopRefreshes);
    }

    [Fact]
    public void A_first_start_just_after_midnight_is_not_a_new_day()
    {
        // Three seconds on is 00:00:01 on the 24th. With no day stored there is nothing to compare
        // with, so the game records the day and leaves the allowance alone.
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Evening.AddSeconds(3)));
        t.Save.adRewardRemainNum = 4;
        t.Game.RunFor(2);
        Assert.Equal(4, t.Save.adRewardRemainNum);
        Assert.Equal(0, t.ShopRefreshes);
        Assert.True(t.Prefs.GetFloat(TimeManager.LastDayKey) > 0);
    }

    [Fact]
    public void A_day_stored_by_an_earlier_run_turns_the_day_at_the_next_start()
    {
        var storage = new MemoryStorage();
        using (var first = new TimeGame(FakeDeviceClock.AtChinaTime(Evening), storage)) first.Game.Step();
        // Thirty hours on is 05:59:58 on the 25th. Two midnights have passed, yet the shop is
        // refreshed once.
        using var second = new TimeGame(FakeDeviceClock.AtChinaTime(Evening.AddHours(30)), storage);
        second.Save.adRewardRemainNum = 0;
        second.Game.Step(3);
        Assert.Equal(TimeManager.DailyAdAllowance, second.Save.adRewardRemainNum);
        Assert.Equal(1, second.ShopRefreshes);
    }

    // The machine's zone before and after (hours from UTC), hours later in China time, and whether a day turned.
    [Theory]
    [InlineData(0, -5, 1, false)]      // moved west the same day
    [InlineData(8, -8, 1, false)]      // China to the American west coast
    [InlineData(-10, 14, 1, false)]    // across the date line eastward
    [InlineData(5.5, 0, 0.1, false)]
    [InlineData(0, -5, 25, true)]      // a day later too
    [InlineData(-8, 8, 24, true)]      // moved east a day later
    [InlineData(0, 0, 24, true)]
    public void A_new_zone_of_the_machine_turns_the_day_only_when_china_time_does(double from, double to, double hoursLater, bool turned)
    {
        // Noon in China leaves room for an hour's move within the day. From -10 to 14 the
        // machine's own date goes from 18:00 on the 22nd to 19:00 on the 23rd, while China only
        // goes from 12:00 to 13:00, so no day turns.
        var noon = new DateTime(2026, 12, 23, 12, 0, 0);
        var storage = new MemoryStorage();
        using (var first = new TimeGame(FakeDeviceClock.AtChinaTime(noon, from), storage)) first.Game.Step(3);
        using var second = new TimeGame(FakeDeviceClock.AtChinaTime(noon.AddHours(hoursLater), to), storage);
        second.Save.adRewardRemainNum = 3;
        second.Game.Step(3);
        Assert.Equal(turned ? TimeManager.DailyAdAllowance : 3, second.Save.adRewardRemainNum);
        Assert.Equal(turned ? 1 : 0, second.ShopRefreshes);
    }

    [Theory]
    [InlineData(0, -5, false)]     // a file kept before the zone was: the nearest whole day is today
    [InlineData(0, -5, true)]
    public void A_day_stored_without_its_zone_reads_as_the_nearest_whole_day(double from, double to, bool nextDay)
    {
        var noon = new DateTime(2026, 12, 23, 12, 0, 0);
        var storage = new MemoryStorage();
        using (var first = new TimeGame(FakeDeviceClock.AtChinaTime(noon, from), storage))
        {
            first.Game.Step(3);
            // Deleted after the steps that store it, so the second game finds a day with no zone
            // beside it. The zones lie 5 hours apart, less than half a day, so rounding to whole
            // days still tells today from tomorrow.
            first.Prefs.DeleteKey(TimeManager.LastDayZoneKey);
        }
        using var second = new TimeGame(FakeDeviceClock.AtChinaTime(noon.AddHours(nextDay ? 24 : 1), to), storage);
        second.Save.adRewardRemainNum = 3;
        second.Game.Step(3);
        Assert.Equal(nextDay ? TimeManager.DailyAdAllowance : 3, second.Save.adRewardRemainNum);
    }

    [Theory]
    [InlineData("{\"floats\":{\"lastDay\":-86400}}")]
    [InlineData("{\"floats\":{\"lastDay\":1e30}}")]
    [InlineData("{\"floats\":{\"lastDay\":3.4e38}}")]
    [InlineData("{\"strings\":{\"lastDay\":\"yesterday\"}}")]
    public void An_absurd_stored_day_is_read_as_none_without_a_reset(string prefs)
    {
        var storage = new MemoryStorage();
        // Planted before the game opens the storage. A negative day, one far out of range and one
        // of the wrong type must all act like a first start.
        storage.Files[Prefs.FileName] = prefs;
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Evening), storage);
        t.Save.adRewardRemainNum = 2;
        t.Game.Step(5);
        Assert.Equal(2, t.Save.adRewardRemainNum);
        Assert.Equal(0, t.ShopRefreshes);
        Assert.True(t.Time.IsSameDay());
    }
}
