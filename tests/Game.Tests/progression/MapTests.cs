using MergeLegion.Engine.Input;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Map;
using MergeLegion.Game.Progression.UI;
using MergeLegion.Game.Tests.Board;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>The map button and the stage map it opens from stage 10 on.</summary>
public class MapTests
{
    /// <summary>
    /// The doubled braces stand for literal ones: stage 27 gives {"level_process":27}, with the
    /// other fields left to their defaults.
    /// </summary>
    private static string SaveAtStage(int stage) => $"{{\"level_process\":{stage}}}";

    [Theory]
    [InlineData(1, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(57, true)]
    public void The_map_opens_from_stage_ten_and_below_it_the_button_says_the_player_does_not_qualify(int stage, bool opens)
    {
        using var f = new BoardFixture(SaveAtStage(stage));
        f.Game.Step();
        Assert.Equal(!opens, DialogFixture.Greyed(f.Game.FindButton("Map")!));
        f.Game.Click("Map");
        // A greyed button still takes the click: below stage ten it answers with a message instead
        // of the map.
        Assert.Equal(opens, DialogExtension.IsDialogEnabled(DialogEnum.DialogId.Map));
        if (!opens) Assert.Equal(AppLanguages.Text_map_message, f.Message);
    }

    [Fact]
    public void The_path_shows_the_stages_won_the_current_one_and_the_way_to_the_next_milestone()
    {
        var path = StageMap.Window(57);
        // From stage 57 the next milestone is 60, and two more stages make 62.
        Assert.Equal(62, path[0].Stage);                       // two past the milestone, at the top
        Assert.Equal(57 - StageMap.BeatenShown, path[^1].Stage); // the oldest won stage shown, at the bottom
        // The path runs from the highest stage down, so index 0 is the top of the map.
        Assert.Equal(path.Select(s => s.Stage).OrderByDescending(s => s), path.Select(s => s.Stage));
        Assert.Single(path, s => s.State == StageState.Current && s.Stage == 57);
        Assert.All(path, s => Assert.Equal(s.Stage < 57 ? StageState.Beaten : s.Stage == 57 ? StageState.Current : StageState.Ahead, s.State));
        // Having 30 in the list but not 20 also bounds the window's length: its oldest stage must
        // lie between 21 and 30.
        Assert.Equal(new[] { 60, 50, 40, 30 }, path.Where(s => s.Milestone).Select(s => s.Stage));
        Assert.Equal(30, StageMap.NextMilestone(27));
        Assert.Equal(30, StageMap.NextMilestone(30));           // reached, not yet won: its bonus is still to come
        Assert.Equal(40, StageMap.NextMilestone(31));
        Assert.Equal(AppManager.GetKillCoins(30) * StageMap.RewardKills, StageMap.MilestoneReward(30));
        Assert.Equal(26, StageMap.BossesBeaten(27));
        // Stage 27 is first taken up to its milestone, 30, so it gives the same reward as asking
        // for 30 itself.
        Assert.Equal(AppManager.GetKillCoins(30) * StageMap.RewardKills, StageMap.MilestoneReward(27));
        // Stage 27 alone would give 30, but 30 and 40 are covered by the paid mark of 40, which
        // leaves 50.
        Assert.Equal(50, StageMap.NextUnpaid(27, 40));          // after a death below milestones already paid
        // With everything up to the top of int paid, the result stays at int.MaxValue instead of
        // wrapping to a negative stage.
        Assert.Equal(int.MaxValue, StageMap.NextUnpaid(1, int.MaxValue));
        Assert.Equal(1, StageMap.Window(12)[^1].Stage);         // never below stage 1
    }

    /// <summary>
    /// The two high values lie past the last multiple of ten that fits in an int, 2147483640. The
    /// two low ones lie below the first stage.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(int.MaxValue - 5)]
    [InlineData(0)]
    [InlineData(-40)]
    public void Stages_at_the_ends_of_the_range_make_a_path_without_overflow(int stage)
    {
        var path = StageMap.Window(stage);
        Assert.NotEmpty(path);
        Assert.All(path, s => Assert.True(s.Stage >= 1));
        Assert.Single(path, s => s.State == StageState.Current);
        // For 0 and -40 the floor is stage 1. For int.MaxValue the result can be nothing but
        // int.MaxValue, since the next multiple of ten, 2147483650, does not fit.
        Assert.True(StageMap.NextMilestone(stage) >= Math.Max(1, stage));
    }

    [Fact]
    public void The_dialog_scrolls_the_heros_stop_into_view_and_Esc_closes_it()
    {
        using var f = new BoardFixture(SaveAtStage(27));
        f.Game.Click("Map");
        var map = f.Game.Find<MapDialog>();
        f.Game.Step();
        var current = map.Rows.Single(r => r.Node.ActiveSelf && r.Stage.State == StageState.Current);
        Assert.True(map.list.IsInView(current.Node));
        Assert.Equal("第 27 关", current.title.Value);
        // The current stage is not yet won, so stage 27 means 26 bosses beaten.
        Assert.Equal("已击败魔王：26 个", map.text_beaten.Value);
        Assert.StartsWith("下一个里程碑：第 30 关", map.text_next.Value);
        f.Game.Runtime.Keyboard.QueueKeyDown(Key.Escape);
        f.Game.Step();
        Assert.False(DialogExtension.IsAnyDialogOpen());

        // Opened again at a later stage, the same rows show the new path.
        f.Game.RunFor(AnimatedDialog.CloseSeconds + 0.1);
        // Set while the dialog is closed, so the new path has to be built by the next opening.
        UserData.Instance!.level_process = 41;
        f.Game.Click("Map");
        var stage = UserData.Instance.level_process; // the battle may have won one more meanwhile
        Assert.True(map.is_enabled);
        Assert.Single(map.Rows, r => r.Node.ActiveSelf && r.Stage.State == StageState.Current && r.Stage.Stage == stage);
    }

    [Fact]
    public void A_milestone_pays_its_bonus_the_first_time_it_is_won_and_never_again_after_a_death()
    {
        // Milestone 10 is marked as paid and the game stands at stage 20, so 20 is the next one
        // due but not yet won.
        using var f = new BoardFixture("{\"level_process\":20,\"milestone_paid\":10,\"Coin\":0}");
        var user = UserData.Instance!;
        f.Game.Step();
        // Reaching the milestone's stage pays nothing; it has to be left behind first.
        Assert.Equal(0, user.Coin);
        var bonus = StageMap.MilestoneBonus(20);
        Assert.Equal(AppManager.GetKillCoins(20) * StageMap.RewardKills, bonus);
        // At the milestone's own stage the map names it and what winning it will pay.
        f.Game.Click("Map");
        Assert.Equal(string.Format(AppLanguages.Text_Map_Next, 20, NumberUtils.GetNumberDisplayMode(bonus)), f.Game.Find<MapDialog>().text_next.Value);
        DialogExtension.CloseOpenDialog();
        f.Game.RunFor(0.5);
        // Read right before the win, so the difference below is the bonus alone.
        var fights = StatsBook.Count.coins_fights;
        user.level_process = 21; // stage 20 won
        f.Game.Step();
        // The purse and the paid mark change in the same frame, which notices that level_process
        // has moved past 20.
        Assert.Equal((bonus, 20), (user.Coin, user.milestone_paid));
        Assert.Equal(fights + bonus, StatsBook.Count.coins_fights); // counted with what the fights earned
        Assert.Equal(string.Format(AppLanguages.Text_Milestone_Paid, NumberUtils.GetNumberDisplayMode(bonus)), f.Message);
        // The mark is already in the save file after that frame, so quitting now could not lead to
        // a second payment.
        Assert.Contains("\"milestone_paid\":20", f.Game.Storage.Files[SaveGame.SaveFileName]);
        user.level_process = 20; // a death, then the same stage won again
        f.Game.Step();
        user.level_process = 21;
        f.Game.Step();
        // milestone_paid stays at 20 when the stage drops, and that mark is what stops the second
        // win from paying.
        Assert.Equal(bonus, user.Coin);

        // Two deaths later the map shows the milestone ahead as paid and names the next one.
        user.level_process = 19;
        f.Game.Click("Map");
        var map = f.Game.Find<MapDialog>();
        // From stage 19 the nearest milestone is 20, but it is already paid, so the text moves on
        // to 30.
        Assert.Equal(string.Format(AppLanguages.Text_Map_Next, 30, NumberUtils.GetNumberDisplayMode(StageMap.MilestoneBonus(30))), map.text_next.Value);
        Assert.Contains(map.Rows, r => r.Node.ActiveSelf && r.Stage.Stage == 20 && r.note.Value == AppLanguages.Text_Map_Milestone_Paid);
    }

    [Fact]
    public void A_milestone_won_with_the_purse_near_its_top_keeps_what_does_not_fit_in_the_reserve()
    {
        using var f = new BoardFixture("{\"level_process\":4330,\"milestone_paid\":4320,\"Coin\":2147483000,\"coin_pending\":5}");
        var user = UserData.Instance!;
        f.Game.Step();
        user.level_process = 4331; // stage 4330 won
        f.Game.Step();
        var bonus = StageMap.MilestoneBonus(4330);
        // Above the reserve's line the purse takes none of it.
        Assert.Equal((2147483000, 5 + bonus), (user.Coin, user.coin_pending));
        Assert.Contains($"\"coin_pending\":{5 + bonus}", f.Game.Storage.Files[SaveGame.SaveFileName]);
    }

    [Fact]
    public void A_save_from_before_the_bonus_is_not_paid_for_the_milestones_behind_it()
    {
        using var f = new BoardFixture("{\"level_process\":457,\"Coin\":5}");
        f.Game.Step();
        f.Game.Step();
        // Without a milestone_paid key, stage 457 counts the milestones up to 450 as paid. The
        // second frame gives a late payment the chance to show up in the 5 coins.
        Assert.Equal((450, 5), (UserData.Instance!.milestone_paid, UserData.Instance.Coin));
    }

    [Fact]
    public void A_purse_at_the_32_bit_top_is_reported()
    {
        using var f = new BoardFixture("{\"Coin\":2147483647}");
        f.Game.Step();
        Assert.Equal(AppLanguages.Text_Coin_Cap, f.Message);
    }

    /// <summary>
    /// Stages with ever longer numbers, up to the ten digits of int.MaxValue, to strain the width
    /// of the texts.
    /// </summary>
    [Theory]
    [InlineData(160)]
    [InlineData(190)]
    [InlineData(1_000_000)]
    [InlineData(int.MaxValue)]
    public void Every_name_and_note_is_one_line_inside_its_row_clear_of_the_other(int stage)
    {
        using var f = new BoardFixture(SaveAtStage(stage));
        f.Game.Click("Map");
        var map = f.Game.Find<MapDialog>();
        f.Game.Step(2);
        var measurer = f.Game.Runtime.TextMeasurer;
        foreach (var row in map.Rows.Where(r => map.list.IsInView(r.Node)))
        {
            var (rowMin, rowMax) = row.Node.Rect!.CanvasRect();
            var (titleMin, titleMax) = row.title.Node.Rect!.CanvasRect();
            var (noteMin, noteMax) = row.note.Node.Rect!.CanvasRect();
            foreach (var (text, min, max) in new[] { (row.title, titleMin, titleMax), (row.note, noteMin, noteMax) })
            {
                // Widths in the text's own units: the dialog around it may be drawn scaled.
                Assert.True(measurer.MeasureWidth(Engine.UI.Typesetting.RichTextParser.StripTags(text.Value), text.FontSize) <= text.Node.Rect!.LayoutRect().size.X,
                    $"stage {row.Stage.Stage}: \"{text.Value}\" does not fit on one line");
                // Positions are compared in canvas coordinates, which the text and its row share,
                // unlike the layout sizes used above.
                Assert.True(min.X >= rowMin.X && max.X <= rowMax.X, $"stage {row.Stage.Stage}: \"{text.Value}\" leaves its row");
            }
            // Y grows upwards, so the note's top edge must not pass the name's bottom edge.
            Assert.True(noteMax.Y <= titleMin.Y, $"stage {row.Stage.Stage}: the note touches the name");
        }
        // The tally above the path: bosses beaten and the next milestone with its bonus.
        foreach (var text in new[] { map.text_beaten, map.text_next })
        {
            Assert.True(measurer.MeasureWidth(text.Value, text.FontSize) <= text.Node.Rect!.LayoutRect().size.X, $"stage {stage}: \"{text.Value}\" does not fit on one line");
        }
    }

    [Fact]
    public void A_stage_won_while_the_map_is_open_moves_the_hero_along()
    {
        using var f = new BoardFixture(SaveAtStage(27));
        f.Game.Click("Map");
        var map = f.Game.Find<MapDialog>();
        f.Game.Step();
        UserData.Instance!.level_process = 28;
        f.Game.Step();
        var current = Assert.Single(map.Rows, r => r.Node.ActiveSelf && r.Stage.State == StageState.Current);
        Assert.Equal("第 28 关", current.title.Value);
        Assert.Equal("已击败魔王：27 个", map.text_beaten.Value);
        Assert.Contains(map.Rows, r => r.Node.ActiveSelf && r.Stage.Stage == 27 && r.Stage.State == StageState.Beaten);
        // Scrolled away from the hero, a milestone passed moves the path's top by ten stages;
        // what the player looks at stays put.
        map.list.ScrollBy(8 * (MapDialog.RowHeight + map.list.Spacing));
        f.Game.Step();
        Assert.False(map.list.IsInView(current.Node));
        var seen = map.Rows.Where(r => map.list.IsInView(r.Node)).Select(r => r.Stage.Stage).ToList();
        UserData.Instance!.level_process = 31;
        f.Game.Step();
        Assert.Equal(seen, map.Rows.Where(r => map.list.IsInView(r.Node)).Select(r => r.Stage.Stage));
        // Rows shown again by the new path stay hidden where they fall outside the view.
        var (top, bottom) = (map.list.Node.Rect!.CanvasRect().max.Y, map.list.Node.Rect!.CanvasRect().min.Y);
        Assert.All(map.Rows.Where(r => r.Node.ActiveSelf), r =>
            Assert.InRange(r.Node.Rect!.CanvasRect().min.Y, bottom - 0.5f, top + 0.5f));
    }

    /// <summary>A player who opened the map and watches it sees the hero move on, stage after stage and past milestones, without losing it from view.</summary>
    [Fact]
    public void The_hero_stays_in_view_while_the_fight_goes_on_behind_the_open_map()
    {
        using var f = new BoardFixture(SaveAtStage(27));
        f.Game.Click("Map");
        var map = f.Game.Find<MapDialog>();
        f.Game.Step();
        for (var stage = 28; stage <= 63; stage++)
        {
            UserData.Instance!.level_process = stage;
            f.Game.Step();
            var hero = Assert.Single(map.Rows, r => r.Node.ActiveSelf && r.Stage.State == StageState.Current);
            Assert.Equal(stage, hero.Stage.Stage);
            Assert.True(map.list.IsInView(hero.Node), $"the hero at stage {stage} is out of view");
        }
    }
}
