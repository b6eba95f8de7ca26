/*
 * Pins the Chinese names and descriptions that Helper builds for abilities and barracks gears.
 * Names depend on the id alone, while descriptions also format the given values and, for holy
 * water and capacity, the current GameConfig. Those tests open a DataRun first so that they start
 * from the default configuration. Ids outside the known range give an empty text.
 */
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class HelperTests
{
    [Theory]
    [InlineData(1, "水晶球")]
    [InlineData(2, "魔法书")]
    [InlineData(3, "护身符")]
    [InlineData(4, "月魂石")]
    [InlineData(5, "光宝石")]
    [InlineData(6, "烈酒杯")]
    [InlineData(7, "电池模组")]
    [InlineData(8, "护目镜")]
    [InlineData(9, "魔法指环")]
    [InlineData(10, "魔法勋章")]
    [InlineData(0, "")]
    [InlineData(11, "")]
    [InlineData(-1, "")]
    public void AbilityNamesFollowTheirIds(int id, string expected) => Assert.Equal(expected, Helper.GetNameAbility(id));

    /// <summary>
    /// Values are shares: 0.125 prints as 12.5%. Ability 8 prints the seconds saved, the share
    /// times the default cooldown of 6, so 0.0075 gives 0.045. Ids 9 and 10 also print the second
    /// value.
    /// </summary>
    [Theory]
    [InlineData(1, 0.15f, 0f, "15% 暴击率 增加 50% 伤害 ")]
    [InlineData(2, 0.35f, 0f, "增加 35% 暴击伤害 ")]
    [InlineData(3, 0.8f, 0f, "增加 20% 出兵速度")]          // a factor below 1 reads as the share saved
    [InlineData(4, 0.67f, 0f, "增加 33% 移动速度")]
    [InlineData(5, 0.125f, 0f, "每次攻击恢复 12.5% 伤害值的生命")]
    [InlineData(6, 0.75f, 0f, "永久增加英雄生命 75% 血量")]
    [InlineData(7, 0.3f, 0f, "Boss额外掉落 30% 金币")]
    [InlineData(8, 0.5f, 0f, "圣水冷却时间缩短 3 秒")]
    [InlineData(8, 0.0075f, 0f, "圣水冷却时间缩短 0.045 秒")]
    [InlineData(9, 0.1f, 0.2f, "攻击速度增加 10% \n 生命增加 20%")]
    [InlineData(10, 0.02f, 0.0075f, "2% 机率对敌人攻击进行100%躲闪  \n 0.75% 机率造成 2倍 伤害")]
    [InlineData(0, 0.5f, 0.5f, "")]
    [InlineData(11, 0.5f, 0.5f, "")]
    public void AbilityDescriptionsFillTheirPercentages(int id, float value, float secValue, string expected)
    {
        using var run = new DataRun();
        Assert.Equal(expected, Helper.GetTextDescriptionAbility(id, value, secValue));
        // The overload taking the enum must give the same text as the one taking the number.
        Assert.Equal(expected, Helper.GetTextDescriptionAbility((AbilityEnum.AbilityId)id, value, secValue));
    }

    /// <summary>
    /// Gear 1 prints the seconds that remain, 6 × (1 - 0.25) = 4.5, unlike ability 8. Gears 2 to 5
    /// add the value to the base capacity of 5 and keep fractions.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, "减少圣水冷却时间: <color=#FFF800>4.5</color> 秒")]
    [InlineData(1, 0f, "减少圣水冷却时间: <color=#FFF800>6</color> 秒")]
    [InlineData(2, 0f, "最大容量: <color=#FFF800>5</color>")]
    [InlineData(3, 2f, "最大容量: <color=#FFF800>7</color>")]
    [InlineData(4, 12.5f, "最大容量: <color=#FFF800>17.5</color>")]
    [InlineData(5, 20f, "最大容量: <color=#FFF800>25</color>")]
    [InlineData(0, 1f, "")]
    [InlineData(6, 1f, "")]
    public void BarracksDescriptionsShowTheValueInForce(int gear, float value, string expected)
    {
        using var run = new DataRun();
        Assert.Equal(expected, Helper.GetDescriptionBarracks(gear, value));
    }

    [Fact]
    public void DescriptionsFollowTheConfigurationInForce()
    {
        using var run = new DataRun();
        // With a cooldown of 10 the texts become 10 × 0.5 = 5 saved and 10 × 0.75 = 7.5 left; a
        // priest base of 8 plus 1 gives 9.
        GameConfig.Instance.max_time_holywater = 10f;
        GameConfig.Instance.max_priestArmy_in_inventory = 8;
        Assert.Equal("圣水冷却时间缩短 5 秒", Helper.GetTextDescriptionAbility(8, 0.5f, 0f));
        Assert.Equal("减少圣水冷却时间: <color=#FFF800>7.5</color> 秒", Helper.GetDescriptionBarracks(1, 0.25f));
        Assert.Equal("最大容量: <color=#FFF800>9</color>", Helper.GetDescriptionBarracks(5, 1f));
    }
}
