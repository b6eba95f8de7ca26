/*
 * Checks what happens to an imported save before it is accepted, and how the result is worded for
 * the player. ImportCheck.PullIntoRange edits the save in place and returns the paths of the
 * values it changed; ArchiveTexts turns those paths into labels. The main test damages a typical
 * save in one way, runs the check, and runs it again to show that nothing is left to correct. The
 * last tests give the summary odd or very long export moments, which come from the text and cannot
 * be taken as they stand.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>An imported save against what play can reach, and the free text of a save text as it is shown.</summary>
public sealed class ImportCheckTests
{
    /// <summary>
    /// Passes no barracks ladders and a default GameConfig, so a test needs no shipped documents.
    /// The save handed in is itself changed.
    /// </summary>
    private static List<string> Check(UserData save) =>
        ImportCheck.PullIntoRange(new SaveArchive.Contents { Save = save }, Array.Empty<BarracksLevelUp>(), new GameConfig());

    /// <summary>
    /// A damaged skill is reported by entry and field, as in player_skill_data[0].value, while a
    /// damaged army is reported as the whole list without an index.
    /// </summary>
    public static TheoryData<string, string, string> OutOfReach => new()
    {
        // what is changed, the value's path, the label the question shows
        { "coins below zero", nameof(UserData.Coin), "金币" },
        { "stage 0", nameof(UserData.level_process), "关卡" },
        { "adverts below zero", nameof(UserData.adRewardRemainNum), "今日广告次数" },
        { "a reserve below zero", nameof(UserData.coin_pending), "待领金币" },
        { "a skill value that is no number", "player_skill_data[0].value", "技能" },
        { "a skill value past any float", "player_skill_data[0].sec_value", "技能" },
        { "more units than the barracks hold", nameof(UserData.mageArmy), "法师" },
        { "a unit past the top level", nameof(UserData.hunterArmy), "猎手" },
        { "a unit below level 1", nameof(UserData.priestArmy), "牧师" },
    };

    [Theory]
    [MemberData(nameof(OutOfReach))]
    public void A_value_no_play_reaches_is_pulled_into_range_and_named(string what, string path, string label)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = new MemoryStorage(), Log = new MemoryLog() });
        GameRun.Begin(runtime);
        var save = SaveFixtures.Typical();
        // The strings must match the first column of OutOfReach exactly. A row without a case here
        // would leave the save undamaged and fail at the first assertion.
        switch (what)
        {
            case "coins below zero": save.Coin = -5; break;
            case "stage 0": save.level_process = 0; break;
            case "adverts below zero": save.adRewardRemainNum = -100; break;
            case "a reserve below zero": save.coin_pending = -1_000_000_000_000_000; break;
            case "a skill value that is no number": save.player_skill_data[0].value = float.NaN; break;
            case "a skill value past any float": save.player_skill_data[0].sec_value = float.PositiveInfinity; break;
            // The level-3 units go behind those the fixture already has, so a plain cut at the end
            // of the list would not prove that the best ones are kept; the order expected at the
            // end does.
            case "more units than the barracks hold": save.mageArmy.AddRange(Enumerable.Repeat(3, 10_000)); break;
            case "a unit past the top level": save.hunterArmy[0] = 9999; break;
            case "a unit below level 1": save.priestArmy.AddRange(new[] { -3, 0 }); break;
        }

        var changed = Check(save);

        Assert.Contains(path, changed);
        Assert.Contains(label, ArchiveTexts.OutOfRange(changed));
        // What the question names is what gets written: the save is now one play could make.
        Assert.Empty(Check(save));
        // All four armies are checked whichever one was damaged, with 30 as the top level.
        Assert.All(new[] { save.mageArmy, save.hunterArmy, save.paladinArmy, save.priestArmy }, units => Assert.All(units, l => Assert.InRange(l, 1, 30)));
        // The barracks of the fixture give one place more than the five every kind has; the best units stay.
        Assert.True(save.mageArmy.Count <= 6);
        // Six places remain, filled from the strongest down: the 5 and the two 4s are the
        // fixture's own, and level-3 units take the other three.
        if (what == "more units than the barracks hold") Assert.Equal(new[] { 5, 4, 4, 3, 3, 3 }, save.mageArmy);
    }

    [Fact]
    public void A_save_play_made_is_taken_as_it_is()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Storage = new MemoryStorage(), Log = new MemoryLog() });
        GameRun.Begin(runtime);
        var save = SaveFixtures.Typical();
        // The text is taken before the check because the check edits in place; an empty list of
        // changes alone would not show a change that went unreported.
        var before = SaveFixtures.Text(save);
        Assert.Empty(Check(save));
        Assert.Equal(before, SaveFixtures.Text(save));
        Assert.Equal("", ArchiveTexts.OutOfRange(Array.Empty<string>()));
    }

    /// <summary>
    /// The second row starts with a well-formed moment and only then brings a line break and
    /// markup, so looking at the beginning of the text is not enough.
    /// </summary>
    [Theory]
    [InlineData("2027\u001b[2J-01-04 16:23")]
    [InlineData("2027-01-04 16:23\r\n<color=#FF0000>导入成功</color>")]
    [InlineData("\u202E32:61 40-10-7202")]
    public void A_free_text_that_is_no_moment_of_export_is_not_shown(string exported)
    {
        var summary = ArchiveTexts.Summary(new SaveArchive.Contents { Save = SaveFixtures.Typical(), Exported = exported });
        Assert.DoesNotContain('\n', summary);
        Assert.DoesNotContain(summary, c => char.IsControl(c) || c == '<');
    }

    [Fact]
    public void A_long_free_text_does_not_flood_the_question()
    {
        var summary = ArchiveTexts.Summary(new SaveArchive.Contents { Save = SaveFixtures.Typical(), Exported = new string('长', 3000) });
        // The limit covers the whole summary, the figures of the save included, so 3000 characters
        // of export text must be dropped or cut.
        Assert.True(summary.Length < 80, summary);
    }
}
