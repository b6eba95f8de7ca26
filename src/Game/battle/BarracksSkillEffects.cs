/*
 * Maps an ability id to the stat it changes and to the way the value enters that stat. Barracks
 * asks Of for the row, then applies its selector, modifier type and tag.
 */
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>What a barracks skill (abilities 1–8) changes: one row each; the ability's texts are in <see cref="Abilities"/>.</summary>
internal static class BarracksSkillEffects
{
    /// <summary>
    /// Stat is a selector because some rows pick a stat of the barracks passed in, while the Hero
    /// rows ignore it and return a static one.
    /// </summary>
    internal sealed record Row(AbilityEnum.AbilityId Id, Func<Barracks, CharacterStat> Stat, StatModType Type, StatType Tag, bool RefreshesHolyWater = false);

    /// <summary>
    /// Order matters: Of finds a row by position and does not compare Row.Id.
    /// </summary>
    public static readonly IReadOnlyList<Row> Rows = new Row[]
    {
        new(AbilityEnum.AbilityId.IncreaseCritRate, static b => b.CRITICAL_CHANGE, StatModType.Add, StatType.IncreaseCritRate),
        new(AbilityEnum.AbilityId.IncreaseCritDamage, static b => b.CRITICAL_DAMAGE, StatModType.Add, StatType.IncreaseCritDamage),
        new(AbilityEnum.AbilityId.IncreaseGoSpeed, static b => b.GO_SPEED, StatModType.Mul, StatType.IncreaseGoSpeed),
        new(AbilityEnum.AbilityId.IncreaseMoveSpeed, static b => b.MOVE_SPEED, StatModType.Mul, StatType.IncreaseMoveSpeed),
        new(AbilityEnum.AbilityId.IncreaseLeechLife, static _ => Hero.LEECH_LIFE, StatModType.Add, StatType.IncreaseLeechLife),
        new(AbilityEnum.AbilityId.IncreaseHp, static _ => Hero.HP, StatModType.PercentMult, StatType.IncreaseAddHp),
        new(AbilityEnum.AbilityId.IncreaseCoinEarn, static _ => Hero.EARN_COIN, StatModType.Add, StatType.IncreaseCoinEarn),
        new(AbilityEnum.AbilityId.IncreaseHolyWaterTime, static _ => Hero.HOLYWATER_TIME, StatModType.Add, StatType.IncreaseHolyWaterTime, RefreshesHolyWater: true),
    };

    public static Row? Of(AbilityEnum.AbilityId id)
    {
        // Id 1 gives index 0 and id 8 index 7; 0 or 9 gives null.
        var i = (int)id - 1;
        return i >= 0 && i < Rows.Count ? Rows[i] : null;
    }
}
