/*
 * Checks how long the player is held to have been away, and when the WelcomeBack dialog greets
 * them. Time away is moved in two ways: Clock.Advance between a pause and a resume, or a second
 * TimeGame on a later clock over the same MemoryStorage. The manager and the dialog state are
 * reached through statics, so an earlier game is disposed before the next one is built. Results
 * are read from timeSpan, set on the return, or asked for live through the GetOfflineTime methods.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Time;

/// <summary>Time away on the trusted clock: marked at pause and quit, checked at resume and at a cold start.</summary>
public class OfflineTimeTests
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);
    /// <summary>
    /// Looked up at each use, because a restarted game brings its own instance.
    /// </summary>
    private static OfflineTimeManager Away => OfflineTimeManager.Instance!;
    private static bool Welcomed => DialogExtension.IsDialogEnabled(DialogEnum.DialogId.WelcomeBack);

    /// <summary>
    /// The limit is strict: 180 s away gives no greeting and 181 s does. The last case is 93909 s,
    /// which takes the span past a full day.
    /// </summary>
    [Theory]
    [InlineData(180, false)]
    [InlineData(181, true)]
    [InlineData(26 * 3600 + 5 * 60 + 9, true)]
    public void A_pause_longer_than_three_minutes_greets_the_player_on_return(int seconds, bool greeted)
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon, zoneHours: -5));
        t.Game.Step();
        Assert.False(Welcomed);
        t.Game.Runtime.Pause(true);
        // Advance moves only the clock's base; no frame runs here, so the whole gap comes from the
        // machine clock and none from game time.
        t.Clock.Advance(seconds);
        t.Game.Runtime.Pause(false);
        Assert.Equal(greeted, Welcomed);
        Assert.Equal(seconds, TimeSpans.Whole(Away.timeSpan, TimeType.Second));
        // Counted once: the return is the new mark.
        Assert.Equal(0, Away.GetOfflineTimeToInt(TimeType.Second));
    }

    [Fact]
    public void The_time_away_displays_in_whole_hours_and_counts_in_whole_units()
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
        t.Game.Step();
        // Sets the mark by hand, so the span can be read without a pause or a greeting.
        Away.MarkLeaving();
        t.Clock.Advance(26 * 3600 + 5 * 60 + 9);
        Assert.Equal(26, Away.GetOfflineTimeToInt(TimeType.Hour));
        // Hours run on past 24 and are not split into days: 93909 s is 26 h, 5 min and 9 s.
        Assert.Equal("26小时05分09秒", Away.DisplayOfflineTime());
        Away.MarkLeaving();
        t.Clock.Advance(119);
        // Whole units are cut, not rounded: 119 s is 1 minute, though it is nearly 2.
        Assert.Equal(1, Away.GetOfflineTimeToInt(TimeType.Minute));
        Assert.Equal(119.0, Away.GetOfflineTimeToDouble(TimeType.Second), 1);
        Assert.Equal("00小时01分59秒", Away.DisplayOfflineTime());
    }

    [Theory]
    [InlineData(3600.0, true)]      // quit an hour ago
    [InlineData(170.0, false)]      // just a restart
    [InlineData(-7200.0, false)]    // the clock went back two hours
    public void A_cold_start_counts_as_coming_back(double later, bool greeted)
    {
        var storage = new MemoryStorage();
        var clock = FakeDeviceClock.AtChinaTime(Noon);
        // The block ends before the second game is built, so the quit mark reaches it only through
        // the shared storage.
        using (var first = new TimeGame(clock, storage))
        {
            first.Game.Step();
            first.Game.Runtime.Quit();
        }
        var next = FakeDeviceClock.AtChinaTime(Noon.AddSeconds(later));
        using var again = new TimeGame(next, storage);
        again.Game.Step(2);
        Assert.Equal(greeted, Welcomed);
    }

    /// <summary>
    /// The pause at noon is the mark that must survive. Counted from it the gap is 3600 + 60 = 3660
    /// s, which earns a greeting; had the quit overwritten it, only 60 s would be left and nobody
    /// would be greeted.
    /// </summary>
    [Fact]
    public void A_quit_while_minimised_keeps_the_moment_the_window_was_left()
    {
        var storage = new MemoryStorage();
        var clock = FakeDeviceClock.AtChinaTime(Noon);
        using (var first = new TimeGame(clock, storage))
        {
            first.Game.Step();
            first.Game.Runtime.Pause(true);
            clock.Advance(3600); // minimised for an hour, then closed from the task bar (or a logout)
            first.Game.Runtime.Quit();
        }
        using var again = new TimeGame(FakeDeviceClock.AtChinaTime(Noon.AddSeconds(3600 + 60)), storage);
        again.Game.Step(2);
        Assert.True(Welcomed);
        Assert.Equal(3660, TimeSpans.Whole(Away.timeSpan, TimeType.Second));
    }

    [Fact]
    public void A_run_that_ends_without_its_quit_notice_is_not_taken_for_time_away()
    {
        var storage = new MemoryStorage();
        using (var yesterday = new TimeGame(FakeDeviceClock.AtChinaTime(Noon), storage))
        {
            yesterday.Game.Step();
            yesterday.Game.Runtime.Quit();
        }
        var back = new TimeGame(FakeDeviceClock.AtChinaTime(Noon.AddHours(1)), storage);
        back.Game.Step(2);
        Assert.True(Welcomed); // an hour away, greeted and paid
        back.Game.RunFor(20 * 60); // twenty minutes of play, then the process is killed: no quit notice
        // Disposed without Quit, so what the next start finds is the last mark made during play.
        back.Dispose();
        // Play ended at about 13:20 and this start is at 13:22. The last mark may be up to
        // MarkEverySeconds older than the end of play, hence the range above 120 s.
        using var again = new TimeGame(FakeDeviceClock.AtChinaTime(Noon.AddHours(1).AddMinutes(22)), storage);
        again.Game.Step(2);
        Assert.False(Welcomed); // two minutes away, not the hour and twenty-two minutes since the last quit
        Assert.InRange(TimeSpans.Whole(Away.timeSpan, TimeType.Second), 120, 120 + (int)OfflineTimeManager.MarkEverySeconds);
    }

    /// <summary>
    /// Text that is no number, a number too big for a long, and long.MaxValue, which does parse but
    /// whose lower 62 bits exceed the largest DateTime tick count.
    /// </summary>
    [Theory]
    [InlineData("not a time")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    [InlineData("9223372036854775807")]
    public void A_garbled_moment_of_leaving_reads_as_no_time_away(string stored)
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
        // Stored before the first step, so the frames that follow run with the bad text in place.
        t.Prefs.SetString(OfflineTimeManager.LastTimeKey, stored);
        t.Game.Step(2);
        Assert.False(Welcomed);
        Assert.Equal(0, Away.GetOfflineTimeToInt(TimeType.Second));
    }
}
