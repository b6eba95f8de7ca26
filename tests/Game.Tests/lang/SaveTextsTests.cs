/*
 * Checks the texts around saves, statistics and time away as a player reads them, in Chinese and
 * in English. The formatting cases switch the language through In or InEnglish and compare whole
 * strings, so spacing, padding and order count. The page and the time-away tests also run a game,
 * and there the order of steps matters: the game is set up in Chinese and the switch comes later.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;
using MergeLegion.Game.Tests.GameData;
using MergeLegion.Game.Tests.Progression;
using MergeLegion.Game.Tests.Time;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Lang;

/// <summary>The save, import and statistics texts formatted in each language: placeholders, lists and dates.</summary>
[Collection(LanguageCollection.Name)]
public sealed class SaveTextsTests
{
    /// <summary>
    /// Null stands for Chinese: a using statement skips a null resource, so those cases run in the
    /// language the process is left in between tests.
    /// </summary>
    private static IDisposable? In(bool english) => english ? new InEnglish() : null;

    /// <summary>
    /// 729 seconds are 12 × 60 + 9, shown as 12m 09s. For 26 hours and 59 seconds the units are a
    /// day and 2 hours, and the 59 seconds are dropped, not rounded up. The second unit is padded
    /// to two digits except for hours after days.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "0 分 00 秒")]
    [InlineData(false, 729, "12 分 09 秒")]
    [InlineData(false, 3 * 3600 + 5 * 60, "3 小时 05 分")]
    [InlineData(false, 26 * 3600 + 59, "1 天 2 小时")]
    [InlineData(true, 0, "0m 00s")]
    [InlineData(true, 729, "12m 09s")]
    [InlineData(true, 3 * 3600 + 5 * 60, "3h 05m")]
    [InlineData(true, 26 * 3600 + 59, "1d 2h")]
    public void A_span_of_play_reads_in_its_two_largest_units(bool english, double seconds, string shown)
    {
        using (In(english)) Assert.Equal(shown, StatsPage.Duration(seconds));
    }

    /// <summary>
    /// A start that is no date is shown as it stands, without an exception.
    /// </summary>
    [Theory]
    [InlineData(false, "2027-01-04", "2027-01-04")]
    [InlineData(true, "2027-01-04", "4 Jan 2027")]
    [InlineData(true, "not a day", "not a day")]
    public void The_day_the_counting_began_is_written_as_the_language_writes_dates(bool english, string started, string shown)
    {
        using (In(english)) Assert.Equal(shown, StatsPage.Day(started));
    }

    /// <summary>
    /// When the export moment cannot be read as a date, the whole second line goes, so its markup
    /// never reaches the text.
    /// </summary>
    [Theory]
    [InlineData(false, "2026-03-04 12:30", "关卡 57　金币 123,456　兵团 10 个\n导出于 2026-03-04 12:30")]
    [InlineData(true, "2026-03-04 12:30", "Stage 57   Coins 123,456   Units 10\nExported 4 Mar 2026, 12:30")]
    [InlineData(true, "<size=400>yesterday", "Stage 57   Coins 123,456   Units 10")]   // a forged moment is no moment
    public void An_archive_summary_names_what_it_holds_and_when_it_was_exported(bool english, string exported, string shown)
    {
        var contents = new SaveArchive.Contents { Save = SaveFixtures.Typical(), Exported = exported };
        using (In(english)) Assert.Equal(shown, ArchiveTexts.Summary(contents));
    }

    [Fact]
    public void The_fields_a_damaged_save_lost_are_listed_in_english_each_once()
    {
        // mageArmy[2] and mageArmy[5] both become "mages", which is listed once, at the place
        // where it first came.
        using var _ = new InEnglish();
        Assert.Equal("A few things in your save couldn't be read and are back to their starting values: mages, coins, compass. Everything else was kept.",
            SaveNotices.PartlyKept(new[] { "mageArmy[2]", "Coin", "mageArmy[5]", "compass" }));
        Assert.Equal("The save holds invalid values: stage, hero level.", ArchiveTexts.BadValues(SaveNotices.Labels(new[] { "level_process", "hero_level" })));
        Assert.Contains("(format v7)", ArchiveTexts.Newer(7));
    }

    [Fact]
    public void The_statistics_page_built_in_chinese_shows_english_names_once_the_language_changed()
    {
        // The fixture is created while Chinese is current and English starts two lines down. The
        // usings end in reverse order, so Chinese is back before the fixture is disposed.
        using var f = new DialogFixture();
        StatsBook.Count.seconds_played = 729;
        using var _ = new InEnglish();
        f.Game.Click("Settings");
        f.Settle();
        f.Game.Click("Page3");
        var page = f.Dialog<SettingDialog>().Node.GetComponentInChildren<StatsPage>(true)!;
        Assert.True(page.Node.ActiveInHierarchy);
        Assert.Equal(new[] { "Time played", "Offline earning time" }, page.names.Take(2).Select(t => t.Value));
        Assert.Equal("   in battle", page.names[6].Value);
        Assert.Equal("12m 09s", page.values[0].Value);
        // Name() is evaluated now, in English, and so is the text it is compared with; the row is
        // found by its label and not by a fixed index.
        var started = Array.FindIndex(StatsPage.Rows, r => r.Name() == AppLanguages.Text_Stats_Started);
        Assert.Equal(StatsPage.Day(StatsBook.Count.started), page.values[started].Value);
        Assert.DoesNotContain(page.names.Concat(page.values), t => LanguageTableTests.Hanzi().IsMatch(t.Value));
    }

    [Fact]
    public void The_time_away_reads_in_hours_minutes_and_seconds_in_english()
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(new DateTime(2026, 12, 23, 12, 0, 0)));
        t.Game.Step();
        var away = OfflineTimeManager.Instance!;
        away.MarkLeaving();
        // The leaving is marked before the clock moves, so the whole advance counts as time away.
        // Hours are not folded into days here: 26 hours stay 26h, where StatsPage.Duration would
        // show 1d 2h.
        t.Clock.Advance(26 * 3600 + 5 * 60 + 9);
        away.GetOfflineTimeToInt(TimeType.Second);
        using (new InEnglish()) Assert.Equal("26h 05m 09s", away.DisplayOfflineTime());
    }
}
