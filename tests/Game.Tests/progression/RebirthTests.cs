using MergeLegion.Engine.IO;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Rebirth;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>The holy spring: hidden until a long run has slowed, then a rebirth that pays crystals and resets what its table says.</summary>
public sealed class RebirthTests
{
    private const double Hours = 3600;

    /// <summary>A run at <paramref name="stage"/> with every barracks at <paramref name="barracks"/>, two skills, a board and a reserve.</summary>
    internal static string Save(int stage, int barracks, int gems = 0, int resets = 0) =>
        "{\"Coin\":123456,\"adConNum\":7,\"mageArmy\":[5,6],\"hunterArmy\":[3],\"mage_corps_level\":12,\"hunter_corps_level\":9," +
        "\"hero_level\":" + barracks + ",\"level_process\":" + stage + ",\"milestone_paid\":" + (stage / 10 * 10) +
        ",\"player_skill_data\":[{\"id\":1,\"level\":5,\"value\":0.2,\"sec_value\":0,\"skill_lock\":1},{\"id\":9,\"level\":3,\"value\":0.1,\"sec_value\":0.1,\"skill_lock\":1}]," +
        "\"player_gear_data\":[{\"id\":1,\"level\":2,\"value\":0.04,\"sec_value\":0,\"skill_lock\":0}," +
        string.Join(",", Enumerable.Range(2, 4).Select(id => "{\"id\":" + id + ",\"level\":" + barracks + ",\"value\":20,\"sec_value\":0,\"skill_lock\":0}")) +
        "],\"coin_pending\":5000,\"gems\":" + gems + ",\"resets\":" + resets + ",\"run_best_stage\":" + (stage + 20) + ",\"run_seconds\":72000}";

    internal static GameHarness Game(string save, double played)
    {
        var storage = new MemoryStorage();
        storage.Files["data.dat"] = save;
        storage.Files[PlayStats.FileName] = "{\"seconds_played\":" + played.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"best_stage\":900}";
        var game = new GameHarness(storage);
        game.Step();
        return game;
    }

    private static bool Shown(GameHarness game) => game.Find<RebirthButton>().button.ActiveInHierarchy;

    [Theory]
    // stage, barracks, hours played, resets before: open?
    [InlineData(480, 50, 21, 0, true)]
    [InlineData(480, 50, 20.9, 0, false)] // never in the first 21 hours
    [InlineData(479, 50, 40, 0, false)] // the run has not got far enough (its best, 499, is short of 500)
    [InlineData(480, 49, 40, 0, false)] // a barracks still climbs its ladder
    [InlineData(480, 50, 5, 1, true)] // after a first rebirth the hours are no longer asked
    public void The_spring_opens_when_a_long_run_has_slowed(int stage, int barracks, double hours, int resets, bool open)
    {
        using var game = Game(Save(stage, barracks, resets: resets), hours * Hours);
        Assert.Equal(open, Rebirth.IsOpen(UserData.Instance!, StatsBook.Count.seconds_played));
        // Once reborn the button stays to spend crystals; before that it shows only when open.
        Assert.Equal(open || resets > 0, Shown(game));
    }

    [Fact]
    public void Taking_it_pays_resets_by_the_table_and_keeps_the_rest_and_the_new_run_plays()
    {
        using var game = Game(Save(700, 60, gems: 3), 30 * Hours);
        Assert.True(Shown(game));
        game.Click("RebirthButton");
        game.RunFor(0.3);
        var dialog = game.Find<RebirthDialog>();
        Assert.True(dialog.is_enabled);
        // Best this run 720: 720² ÷ 20 000 = 25 crystals, shown before the player decides.
        Assert.Contains(">25<", dialog.text_pays.Value);
        Assert.Contains("720", dialog.text_pays.Value);
        foreach (var row in RebirthTable.Kept) Assert.Contains(row.Label(), dialog.text_kept.Value);
        foreach (var row in RebirthTable.Reset) Assert.Contains(row.Label(), dialog.text_reset.Value);

        game.Runtime.Keyboard.QueueKeyDown(Engine.Input.Key.Enter);
        game.Step(3);
        var user = UserData.Instance!;
        Assert.Equal((28, 1), (user.gems, user.resets));
        Assert.Equal((1, 1, 0, 0, 0L), (user.level_process, user.hero_level, user.Coin, user.GetMinBarracksLevel(), user.coin_pending));
        Assert.InRange(user.run_seconds, 0, 0.1);
        Assert.Empty(user.mageArmy.Concat(user.hunterArmy));
        Assert.Equal((1, 1), (user.mage_corps_level, user.hunter_corps_level));
        // Kept: the relics and their grades, the flask's gear, the shop's count, the statistics.
        Assert.Equal((5, 3, 1), (user.GetLevelSkill(1), user.GetLevelSkill(9), user.GetSkillLock(9)));
        Assert.Equal(2, user.GetLevelGear((int)GearEnum.GearId.DecreaseWaterCoolDown));
        Assert.Equal(7, user.adConNum);
        Assert.Equal(900, StatsBook.Count.best_stage);
        Assert.Contains("\"resets\":1", game.Storage.Files["data.dat"]);
        Assert.Contains("\"level_process\":1,", game.Storage.Files["data.dat"]);
        Assert.Equal("重生完成！获得 25 圣晶\n每胜一场前进 2 关，直到第 900 关", game.Find<UIMessage>().text_message.Value);
        // Then the goals reached are announced one at a time (this save had none yet), the first rebirth's among them.
        game.RunFor(NamedGoalWatcher.FirstLook + 1);
        Assert.Equal("成就达成：打到第 100 关\n永久奖励：英雄 +2%", game.Find<UIMessage>().text_message.Value);
        Assert.True(game.RunUntil(() => game.Find<UIMessage>().text_message.Value == "成就达成：重生 1 次\n永久奖励：金币 +2%", 30));
        Assert.Contains(NamedGoals.Rows.Single(g => g.Measure == NamedGoals.Measure.Rebirths && g.Target == 1).Id, user.goals_reached);

        // The new run is a whole game: the board is empty, the first boss falls and pays, and after one
        // rebirth each win carries the hero two stages towards the best of all runs (900).
        Assert.Equal(0, CorpsKinds.Count(TabCorpsInventoryId.MageArmy));
        Assert.True(game.RunUntil(() => UserData.Instance!.level_process >= 2, 30));
        Assert.Equal(3, UserData.Instance!.level_process);
        Assert.True(UserData.Instance!.Coin > 0);
    }

    [Fact]
    public void The_valour_blessing_lifts_the_troops_blows_as_it_lifts_the_hero()
    {
        using var game = GameHarness.WithSave("{\"blessing_data\":[{\"id\":2,\"level\":5,\"value\":0,\"sec_value\":0,\"skill_lock\":0}]}");
        game.Step();
        // Five levels of +20 %: a troop's 1 000 becomes 2 000; a blow near the top stays at the top.
        Assert.Equal(2000, BlessingEffects.OnTroops(1000));
        Assert.Equal(int.MaxValue, BlessingEffects.OnTroops(int.MaxValue - 5));
    }

    [Fact]
    public void Closed_it_confirms_nothing_and_Esc_closes()
    {
        using var game = Game(Save(480, 49, gems: 3, resets: 1), 30 * Hours);
        game.Click("RebirthButton");
        game.RunFor(0.3);
        var dialog = game.Find<RebirthDialog>();
        Assert.True(dialog.confirm_btn.Node.GetComponent<GreyedLook>()!.IsGreyed);
        game.Click("RebirthConfirm");
        game.Step(2);
        Assert.Equal((480, 1), (UserData.Instance!.level_process, UserData.Instance.resets));
        Assert.Contains("Lv.50", game.Find<UIMessage>().text_message.Value);
        game.Runtime.Keyboard.QueueKeyDown(Engine.Input.Key.Escape);
        game.RunFor(0.3);
        Assert.False(dialog.is_enabled);
    }

    [Fact]
    public void A_save_from_before_the_second_loop_loads_whole_hides_the_spring_and_plays_on()
    {
        var old = Tests.GameData.SaveFixtures.BeforeSecondLoop();
        Assert.DoesNotContain("gems", old);
        using var game = GameHarness.WithSave(old);
        game.Step();
        Assert.Empty(game.Runtime.Problems);
        Assert.DoesNotContain(game.Storage.Files.Keys, k => k.Contains(".broken", StringComparison.Ordinal));
        var user = UserData.Instance!;
        Assert.Equal((0, 0, 0), (user.gems, user.resets, user.goals_reached.Count));
        Assert.False(Shown(game));
        var stage = user.level_process;
        Assert.True(game.RunUntil(() => UserData.Instance!.level_process > stage, 60));
        Assert.Contains("\"gems\":0", game.Storage.Files["data.dat"]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void The_statistics_and_the_rules_tell_of_the_spring_only_once_it_has_shown(int resets, bool told)
    {
        using var game = Game(Save(300, 20, resets: resets), 3 * Hours);
        game.Click("Settings");
        game.RunFor(0.3);
        game.Click("Page3");
        var stats = game.Find<MergeLegion.Game.Progression.Settings.StatsPage>();
        var rows = MergeLegion.Game.Progression.Settings.StatsPage.Rows;
        Assert.Equal(told, stats.names[^1].Node.ActiveSelf);
        Assert.Equal(told, stats.values[^3].Node.ActiveSelf);
        var best = Array.FindIndex(rows, r => r.Name() == (told ? AppLanguages.Text_Stats_Best_Ever : AppLanguages.Text_Stats_BestStage));
        Assert.True(best >= 0);
        if (told)
        {
            // Rebirths, this run's time (20 hours in the save), this run's best (320).
            Assert.Equal(("2", "20 小时 00 分", "320"), (stats.values[^3].Value, stats.values[^2].Value, stats.values[^1].Value));
        }
        game.Click("HowToPlay");
        game.RunFor(0.3);
        var rules = game.Find<MergeLegion.Game.Progression.Settings.HowToPlayDialog>();
        Assert.Equal(told, rules.rebirth_rule!.ActiveSelf);
    }

    [Fact]
    public void Second_loop_values_no_play_can_reach_are_pulled_into_range_and_named()
    {
        using var game = GameHarness.WithSave("{\"Coin\":5,\"gems\":-7,\"resets\":-1,\"run_seconds\":-3," +
            "\"blessing_data\":[{\"id\":1,\"level\":5000,\"value\":0,\"sec_value\":0,\"skill_lock\":0},{\"id\":3,\"level\":4,\"value\":0,\"sec_value\":0,\"skill_lock\":0}]}");
        game.Step();
        var user = UserData.Instance!;
        Assert.Equal((0, 0), (user.gems, user.resets));
        Assert.InRange(user.run_seconds, 0, 0.1); // from 0, and one frame played
        // A blessing past its top stays at its top; one in range is kept as it was.
        Assert.Equal((Blessings.Of(Blessings.CoinsId)!.MaxLevel, 4), (user.GetBlessingLevel(Blessings.CoinsId), user.GetBlessingLevel(Blessings.SpawnId)));
        var notice = Assert.Single(game.Runtime.Problems, p => p.Contains(AppLanguages.Text_Stats_Resets, StringComparison.Ordinal));
        Assert.Contains(AppLanguages.Text_Rebirth_Keep_Blessings, notice);
        Assert.Contains(AppLanguages.Text_Stats_Run_Time, notice);
    }
}
