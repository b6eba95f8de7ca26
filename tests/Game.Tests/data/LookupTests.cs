/*
 * Pins what the AppManager lookups answer when a record is missing, since each family differs.
 * Heroes give a fresh zero record, levels and skills give null, enemies fall back to the first
 * record, barracks ladders to the last row and skill grades to the first. The tests fill the
 * tables by hand and need no run, because these lookups use only the tables and arguments given.
 */
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class LookupTests
{
    /// <summary>
    /// The oddities are deliberate: two mages share level 2 to show which one wins, and the enemies
    /// are out of id order so that the first record is not the one with the lowest id.
    /// </summary>
    private static AppManager Tables() => new()
    {
        hero_stats = new() { new HeroStats { id = 2, hp = 10 } },
        mage_data = new() { new MageArmy { lvl = 1, armyName = "a" }, new MageArmy { lvl = 2, armyName = "b" }, new MageArmy { lvl = 2, armyName = "dup" } },
        enemy_data = new() { new EnemyData { id = 3 }, new EnemyData { id = 1 }, new EnemyData { id = 2 } },
        skill_data = new() { new Skill { ability_id = 4 }, new Skill { ability_id = 9 } },
        barracks_levelup_data = new() { new BarracksLevelUp { barracks_id = 2 } },
    };

    [Fact]
    public void AMissingHeroIsANewAllZeroRecordThatIsNotStored()
    {
        var app = Tables();
        var missing = app.GetHeroStats(1);
        Assert.Equal(0, missing.id);
        Assert.Equal(0f, missing.hp);
        // Each miss builds another record, so changing one does not affect a later lookup, and the
        // list still holds one hero.
        Assert.NotSame(missing, app.GetHeroStats(1));
        Assert.Single(app.hero_stats);
        Assert.Same(app.hero_stats[0], app.GetHeroStats(2));
    }

    [Fact]
    public void LevelAndIdLookupsTakeTheFirstMatchOrNothing()
    {
        var app = Tables();
        Assert.Equal("b", app.GetDataMageArmy(2)!.armyName);
        Assert.Null(app.GetDataMageArmy(3));
        // The hunter table was not filled, so an empty table answers like a missing level.
        Assert.Null(app.GetDataHunterArmy(1));
        Assert.Equal(4, app.GetDataSkill(AbilityEnum.AbilityId.IncreaseMoveSpeed)!.ability_id);
        Assert.Null(app.GetDataSkill(AbilityEnum.AbilityId.IncreaseHp));
    }

    /// <summary>
    /// The argument is one less than the record's id: 0 finds record 1. Both 7 and -1 look for ids
    /// 8 and 0, which are absent, and get record 3 because it stands first in the list.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(7, 3)]  // no id 8: the first record
    [InlineData(-1, 3)]
    public void EnemyIdsAreZeroBasedAndFallBackToTheFirstRecord(int id, int expectedRecordId)
    {
        Assert.Equal(expectedRecordId, Tables().GetDataEnemy(id)!.id);
    }

    [Fact]
    public void WithoutEnemiesTheEnemyLookupAnswersNothing() => Assert.Null(new AppManager().GetDataEnemy(0));

    [Fact]
    public void IndexLookupsAnswerNothingOutsideTheList()
    {
        var app = Tables();
        Assert.Equal(9, app.GetSkillByIndex(1)!.ability_id);
        Assert.Null(app.GetSkillByIndex(2));
        Assert.Null(app.GetSkillByIndex(-1));
        // The skill count is 10 although the table holds two, so it must not be used as a bound
        // for GetSkillByIndex. The barracks count does follow its list.
        Assert.Equal(10, app.GetLengthHeroSkill());
        Assert.Equal(1, app.GetLengthBarracksLevelUp());
        Assert.Null(app.GetBarracksLevelUpByIndex(1));
    }

    /// <summary>
    /// Levels count from 1, so level 3 reads the third row. Level 0 gives the first row.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(3, 30)]
    [InlineData(4, 30)]   // beyond the ladder: the last row
    [InlineData(99, 30)]
    [InlineData(0, 10)]
    public void BarrackDetailPastTheLadderIsTheLastRow(int level, int expectedPrice)
    {
        var ladder = new BarracksLevelUp { barracks_detail = new() { new() { price = 10 }, new() { price = 20 }, new() { price = 30 } } };
        Assert.Equal(expectedPrice, new AppManager().GetDataBarrackDetail(ladder, level).price);
    }

    /// <summary>
    /// Also counted from 1: level 2 reads the second row, "y".
    /// </summary>
    [Theory]
    [InlineData(1, "x")]
    [InlineData(2, "y")]
    [InlineData(3, "x")]  // beyond the grades: the first row, not the last
    [InlineData(0, "x")]
    public void SkillDetailPastTheGradesIsTheFirstRow(int level, string expectedName)
    {
        var skill = new Skill { skill_detail = new() { new() { orer_name = "x" }, new() { orer_name = "y" } } };
        Assert.Equal(expectedName, new AppManager().GetDataSkillDetail(skill, level).orer_name);
    }

    [Fact]
    public void EmptyLaddersAnswerAnEmptyRowInsteadOfFailing()
    {
        var app = new AppManager();
        Assert.Equal(0, app.GetDataBarrackDetail(new BarracksLevelUp(), 1).price);
        Assert.Equal("", app.GetDataSkillDetail(new Skill(), 1).orer_name);
    }

    /// <summary>
    /// With three rows, level 3 is still a step that can be bought; only level 4 and above count as
    /// the maximum.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(10, true)]
    public void MaxLevelIsPastTheLastRow(int level, bool expected)
    {
        var ladder = new BarracksLevelUp { barracks_detail = new() { new(), new(), new() } };
        Assert.Equal(expected, ladder.IsMaxLevel(level));
    }
}
