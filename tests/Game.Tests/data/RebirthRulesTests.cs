/*
 * Tests the rules that carry a player from one run to the next, directly on UserData records
 * without a runtime or storage. Rebirth.Apply pays crystals into gems and resets the progress of
 * the run; Blessings spends those crystals on lasting levels; NamedGoals records goals in the save
 * and turns them into a bonus share. The tests build a record, apply one rule and read the outcome
 * back through the record's own getters. Many rows sit at the edges, such as one crystal short,
 * the top level or int.MaxValue, to pin where amounts are capped.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>The rebirth's table and payout, and the blessings' ladders, as rules on a save record.</summary>
public sealed class RebirthRulesTests
{
    /// <summary>
    /// Gives the values a rebirth resets a start away from their reset value, so a forgotten reset
    /// shows. The best stage, 720, lies above the current 700 on purpose: 720² ÷ 20 000 pays 25,
    /// while 700² would pay 24, so a payout from the wrong field is noticed.
    /// </summary>
    private static UserData FarRun()
    {
        var user = new UserData
        {
            Coin = 1_000_000, coin_pending = 77, hero_level = 61, level_process = 700, run_best_stage = 720, milestone_paid = 700,
            adConNum = 9, adRewardRemainNum = 12, baseCoinRewardNum = 14000, gems = 5, resets = 2, run_seconds = 3600,
            mageArmy = { 10, 11 }, priestArmy = { 4 }, mage_corps_level = 14, priest_corps_level = 8,
        };
        // Gear 1 is the holy-water gear, which a rebirth keeps at level 3; gears 2 to 5 are the
        // barracks, whose level 60 it clears.
        for (var gear = 1; gear <= 5; gear++) user.SetGear(gear, gear == 1 ? 3 : 60, 1);
        user.SetSkill(1, 6, 0.3f, 0, 1);
        user.SetBlessingLevel(Blessings.CoinsId, 4);
        user.goals_reached.AddRange(new[] { 1, 2, 3 });
        user.best_hero_level = 61;
        return user;
    }

    /// <summary>
    /// The expected values are boxed and compared with Equals, which also compares the type. That
    /// is why the reserve expects 0L and the run time 0.0: a plain 0 would fail against a long or a
    /// double.
    /// </summary>
    public static TheoryData<string, Func<UserData, object>, object> AfterRebirth => new()
    {
        // reset
        { "stage", u => u.level_process, 1 },
        { "best stage of the run", u => u.GetRunBestStage(), 1 },
        { "milestones paid", u => u.milestone_paid, 0 },
        { "barracks", u => u.GetMinBarracksLevel(), 0 },
        { "a barracks' entry", u => u.player_gear_data.Any(g => g.id == 2), false },
        { "hero level", u => u.hero_level, 1 },
        { "coins", u => u.Coin, 0 },
        { "reserve", u => u.coin_pending, 0L },
        { "board", u => u.mageArmy.Count + u.priestArmy.Count, 0 },
        { "best mage", u => u.mage_corps_level, 1 },
        { "run time", u => u.run_seconds, 0.0 },
        // kept, or counted
        { "crystals: 5 + 720² ÷ 20 000", u => u.gems, 5 + 25 },
        { "rebirths", u => u.resets, 3 },
        { "skill grade", u => u.GetLevelSkill(1), 6 },
        { "skill unlocked", u => u.GetSkillLock(1), 1 },
        { "holy-water gear", u => u.GetLevelGear(1), 3 },
        { "blessing", u => u.GetBlessingLevel(Blessings.CoinsId), 4 },
        { "named goals", u => u.goals_reached.Count, 3 },
        { "best hero level of all runs", u => u.best_hero_level, 61 },
        { "adverts watched", u => u.adConNum, 9 },
        { "adverts left today", u => u.adRewardRemainNum, 12 },
        { "shop reward", u => u.baseCoinRewardNum, 14000 },
    };

    [Theory]
    [MemberData(nameof(AfterRebirth))]
    public void A_rebirth_resets_and_keeps_as_its_table_says(string what, Func<UserData, object> read, object expected)
    {
        var user = FarRun();
        // Changes the record in place, so each row builds its own and reads it only afterwards.
        Rebirth.Apply(user);
        Assert.True(Equals(expected, read(user)), $"{what}: {read(user)}, expected {expected}");
    }

    [Fact]
    public void The_table_names_every_row_once_and_resets_only_its_reset_rows()
    {
        var labels = RebirthTable.Rows.Select(r => r.Label()).ToList();
        Assert.Equal(labels.Count, labels.Distinct().Count());
        // Pins the number of reset rows; adding one to the table means changing this number and
        // covering the new row in AfterRebirth.
        Assert.Equal(6, RebirthTable.Reset.Count());
        Assert.All(labels, l => Assert.False(string.IsNullOrWhiteSpace(l)));
    }

    /// <summary>
    /// The payout is the square of the stage divided by 20 000, rounded down: 141² is 19 881 and
    /// pays 0, 142² is 20 164 and pays 1. For 6 553 600 the quotient is 2 147 483 648, just one
    /// more than an int holds, so it is the first amount that needs the cap.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(141, 0)]
    [InlineData(142, 1)]
    [InlineData(500, 12)]
    [InlineData(720, 25)]
    [InlineData(1000, 50)]
    [InlineData(2000, 200)]
    [InlineData(10_000, 5000)]
    [InlineData(6_553_600, int.MaxValue)] // far past the top pays the top, never a wrapped amount
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_payout_grows_with_the_square_of_the_runs_best_stage(int best, int crystals) =>
        Assert.Equal(crystals, Rebirth.Payout(best));

    /// <summary>
    /// The level passed is the one already owned, so the square is of level + 1: coins at 9 cost 2
    /// × 10² = 200, and the flask at 24 costs 3 × 25² = 1875. Hero level 5000 is read as the top,
    /// 1000, giving 2 × 1001² = 2 004 002. Spawn follows 6 × next² up to level 4; at 5 that would
    /// give 216, but the list asks 970.
    /// </summary>
    [Theory]
    // blessing, level bought, price of the next level (base × next², or the row's own price list)
    [InlineData(Blessings.CoinsId, 0, 2)]
    [InlineData(Blessings.CoinsId, 9, 200)]
    [InlineData(Blessings.HeroId, 99, 20_000)]
    [InlineData(Blessings.HeroId, 999, 2_000_000)] // the last level's price stays far inside 32 bits
    [InlineData(Blessings.HeroId, 5000, 2_004_002)] // a level past the top is read as the top: no bigger square
    [InlineData(Blessings.SpawnId, 0, 6)]
    [InlineData(Blessings.SpawnId, 4, 150)]
    [InlineData(Blessings.SpawnId, 5, 970)] // the list's own prices from here
    [InlineData(Blessings.SpawnId, 18, 197_000)]
    [InlineData(Blessings.SpawnId, 40, 197_000)]
    [InlineData(Blessings.FlaskId, 24, 1875)]
    public void A_blessing_costs_its_base_times_the_square_of_the_level_to_come_or_its_list_price(int id, int level, int price) =>
        Assert.Equal(price, Blessings.Of(id)!.Price(level));

    [Fact]
    public void The_spawn_blessing_lists_a_rising_price_for_each_of_its_levels()
    {
        var row = Blessings.Of(Blessings.SpawnId)!;
        Assert.Equal(row.MaxLevel, row.Ladder!.Count);
        // Price(l) is what level l + 1 costs, so the last one compared is Price(MaxLevel - 1), the
        // price of the top level. Price(MaxLevel) is left out because nothing remains to be bought
        // there.
        Assert.All(Enumerable.Range(1, row.MaxLevel - 1), l => Assert.True(row.Price(l) > row.Price(l - 1), $"level {l}"));
    }

    /// <summary>
    /// The stride doubles with each rebirth up to 64, is cut to the stages still missing to the
    /// best, and is at least 1. Three rebirths give 8; five give 32, but from stage 895 with a best
    /// of 900 only 5 remain. The row with 40 matters because C# takes an int shift count modulo 32,
    /// so an uncapped 1 &lt;&lt; 40 would give 256.
    /// </summary>
    [Theory]
    // rebirths, stage now, best stage of all runs: stages the next kill moves on
    [InlineData(0, 10, 900, 1)] // the first run climbs one stage a kill
    [InlineData(-3, 10, 900, 1)] // a damaged count is no rebirth
    [InlineData(1, 10, 900, 2)]
    [InlineData(3, 10, 900, 8)]
    [InlineData(6, 10, 900, 64)]
    [InlineData(40, 10, 900, 64)] // the most, however many rebirths (no shift past 32 bits)
    [InlineData(5, 895, 900, 5)] // never past the best of all runs
    [InlineData(5, 899, 900, 1)]
    [InlineData(5, 900, 900, 1)] // at the best and beyond, one stage a kill
    [InlineData(5, 1200, 900, 1)]
    [InlineData(5, int.MaxValue - 1, int.MaxValue, 1)]
    [InlineData(5, 1, int.MaxValue, 32)]
    public void After_a_rebirth_a_kill_below_the_best_of_all_runs_carries_the_hero_further(int resets, int stage, int best, int stride) =>
        Assert.Equal(stride, Rebirth.Stride(new UserData { resets = resets }, stage, best));

    [Theory]
    [InlineData(Blessings.CoinsId)]
    [InlineData(Blessings.HeroId)]
    [InlineData(Blessings.SpawnId)]
    [InlineData(Blessings.FlaskId)]
    public void A_ladder_ends_at_its_top_and_buys_only_what_the_crystals_pay(int id)
    {
        var row = Blessings.Of(id)!;
        // One crystal short of the first level: the purchase must be refused and leave both the
        // level and the crystals untouched.
        var user = new UserData { gems = row.Price(0) - 1 };
        Assert.False(Blessings.TryBuy(user, row));
        Assert.Equal((0, row.Price(0) - 1), (row.LevelOf(user), user.gems));
        // The exact price is enough, and paying it leaves no crystals.
        user.gems = row.Price(0);
        Assert.True(Blessings.TryBuy(user, row));
        Assert.Equal((1, 0), (row.LevelOf(user), user.gems));

        row.SetLevel(user, row.MaxLevel);
        // With more crystals than any price, a refusal can only come from the ladder having ended.
        user.gems = int.MaxValue;
        Assert.False(Blessings.TryBuy(user, row));
        Assert.Equal((row.MaxLevel, int.MaxValue), (row.LevelOf(user), user.gems));
    }

    [Fact]
    public void The_holy_water_blessing_is_the_gear_of_the_save()
    {
        var user = new UserData { gems = 100 };
        Assert.True(Blessings.TryBuy(user, Blessings.Of(Blessings.FlaskId)!));
        // This blessing has no level of its own in the save: buying it raises the level of gear 1
        // and sets that gear's value, which FlaskShare reads back below.
        Assert.Equal((1, 0.02f), (user.GetLevelGear((int)GearEnum.GearId.DecreaseWaterCoolDown), user.GetValueGear(1)));
        // The level bought must not count as a barracks level, although it is stored among the
        // gears.
        Assert.Equal(0, user.GetMinBarracksLevel());
        Assert.Equal(0.02f, Blessings.FlaskShare(user));
    }

    [Theory]
    // measure, what the save and the statistics hold, the goals of that measure reached
    [InlineData(NamedGoals.Measure.BestStage, 1000, 5)]   // 100, 250, 500, 750, 1000
    [InlineData(NamedGoals.Measure.HeroLevel, 49, 2)]
    [InlineData(NamedGoals.Measure.Merges, 100_000, 5)]
    [InlineData(NamedGoals.Measure.BestUnit, 22, 5)]   // 5, 10, 15, 20 and the later 22
    [InlineData(NamedGoals.Measure.BestUnit, 30, 8)]
    [InlineData(NamedGoals.Measure.Rebirths, 4, 2)]
    [InlineData(NamedGoals.Measure.DaysPlayed, 13, 6)]
    [InlineData(NamedGoals.Measure.Adverts, 0, 0)]
    public void A_named_goal_is_reached_once_its_measure_gets_there_and_pays_for_good(NamedGoals.Measure measure, long amount, int reached)
    {
        var user = new UserData();
        var stats = new PlayStats();
        // Part of the measures are read from the save and part from the statistics, so each case
        // fills only the place its measure is read from. Adverts has no case because its row
        // expects nothing to be reached at 0.
        switch (measure)
        {
            case NamedGoals.Measure.BestStage: stats.best_stage = (int)amount; break;
            case NamedGoals.Measure.HeroLevel: user.hero_level = (int)amount; break;
            case NamedGoals.Measure.Merges: stats.merges = amount; break;
            // Only the priests are raised, so the best unit must be found across the kinds of
            // troops and not in one fixed army.
            case NamedGoals.Measure.BestUnit: user.priest_corps_level = (int)amount; break;
            case NamedGoals.Measure.Rebirths: user.resets = (int)amount; break;
            // Days are played one after another through CountDay, because it counts a day only
            // when the date has moved forward.
            case NamedGoals.Measure.DaysPlayed: for (var d = 0; d < amount; d++) NamedGoals.CountDay(user, new DateTime(2027, 1, 1).AddDays(d)); break;
        }
        var first = NamedGoals.Check(user, stats);
        Assert.Equal(reached, first.Count(g => g.Measure == measure));
        // Level-1 units and the first stage reach nothing else.
        Assert.All(first, g => Assert.Equal(measure, g.Measure));
        // Check records what it returns, so a second call with the same figures has nothing new to
        // report.
        Assert.Empty(NamedGoals.Check(user, stats));
        // Takes the bonus of the first goal for the whole measure, which works only while all
        // goals of a measure pay the same kind. With no goal reached the expected share is 0, and
        // Coins merely serves as a kind to ask about.
        var bonus = first.Count == 0 ? NamedGoals.Bonus.Coins : first[0].Bonus;
        Assert.Equal(reached * NamedGoals.BonusShare, NamedGoals.Share(user, bonus), 5);
        // A rebirth keeps them, and the hero's best level with them.
        Rebirth.Apply(user);
        // The rebirth has reset measures such as the hero level by now, so this holds only because
        // reached goals are stored by id and not worked out again.
        Assert.All(first, g => Assert.True(NamedGoals.IsReached(user, g.Id)));
        Assert.Equal(reached * NamedGoals.BonusShare, NamedGoals.Share(user, bonus), 5);
    }

    [Fact]
    public void A_day_counts_once_and_a_clock_set_back_counts_nothing()
    {
        var user = new UserData();
        var day = new DateTime(2027, 1, 4, 23, 59, 0);
        NamedGoals.CountDay(user, day);
        // One minute on and one second back is 23:59:59, still the same day.
        NamedGoals.CountDay(user, day.AddMinutes(1).AddSeconds(-1));
        // An earlier date must leave the count alone; otherwise setting the clock back and forth
        // would earn days.
        NamedGoals.CountDay(user, day.AddDays(-3));
        Assert.Equal(1, user.days_played);
        NamedGoals.CountDay(user, day.AddMinutes(1));
        // The date is kept as a number, year × 10 000 + month × 100 + day, so later days compare
        // as larger: 5 January 2027 becomes 20270105.
        Assert.Equal((2, 20270105), (user.days_played, user.last_play_day));
    }

    [Fact]
    public void There_are_forty_to_sixty_named_goals_each_with_a_name_and_a_rising_target()
    {
        Assert.InRange(NamedGoals.Rows.Count, 40, 60);
        Assert.Equal(NamedGoals.Rows.Count, NamedGoals.Rows.Select(g => g.Id).Distinct().Count());
        // GroupBy keeps the order of the list, so this requires the goals of one measure to be
        // listed from the lowest target up, wherever a later goal was inserted.
        foreach (var group in NamedGoals.Rows.GroupBy(g => g.Measure))
            Assert.Equal(group.Select(g => g.Target).OrderBy(t => t), group.Select(g => g.Target));
        Assert.All(NamedGoals.Rows, g => Assert.False(string.IsNullOrWhiteSpace(g.Name())));
    }

    [Theory]
    // id a save holds, what it measures, its target: goals added later take new ids, never a kept one
    [InlineData(1, NamedGoals.Measure.BestStage, 100)]
    [InlineData(4, NamedGoals.Measure.BestStage, 1000)] // after a later goal's place in the list
    [InlineData(19, NamedGoals.Measure.HeroLevel, 250)]
    [InlineData(30, NamedGoals.Measure.BestUnit, 30)]
    [InlineData(31, NamedGoals.Measure.Rebirths, 1)]
    [InlineData(48, NamedGoals.Measure.Adverts, 100)]
    [InlineData(49, NamedGoals.Measure.BestUnit, 22)]
    [InlineData(50, NamedGoals.Measure.BestUnit, 27)]
    [InlineData(51, NamedGoals.Measure.BestStage, 750)]
    [InlineData(54, NamedGoals.Measure.BestStage, 150_000)]
    [InlineData(58, NamedGoals.Measure.Rebirths, 50)]
    public void A_goal_keeps_the_id_saves_hold(int id, NamedGoals.Measure measure, long target)
    {
        // Found by id and not by position: goal 51 has target 750 and so stands before goal 4 with
        // 1000. Single also fails if an id is missing or used twice.
        var goal = NamedGoals.Rows.Single(g => g.Id == id);
        Assert.Equal((measure, target), (goal.Measure, goal.Target));
    }
}
