namespace MergeLegion.Game.Data;

/// <summary>How an ability's stored value reads as the number in its description.</summary>
public enum AbilityNumber
{
    /// <summary>A share: 0.15 reads as 15 (per cent).</summary>
    Share,
    /// <summary>A speed factor below 1: 0.8 reads as 20 (per cent faster).</summary>
    SpeedFactor,
    /// <summary>A share of the holy-water refill time, read as seconds.</summary>
    RefillSeconds,
}

/// <summary>What the texts need of one ability.</summary>
public sealed class AbilityRow
{
    public required AbilityEnum.AbilityId Id { get; init; }
    public required string Name { get; init; }
    /// <summary>"{0}" is the first value's number, "{1}" (two-value abilities) the second's as a share.</summary>
    public required string Description { get; init; }
    public required AbilityNumber Number { get; init; }
    public bool HasSecondValue { get; init; }
}

/// <summary>The table of abilities, one row each in id order (1–10); unknown ids answer null.</summary>
public static class Abilities
{
    public static readonly IReadOnlyList<AbilityRow> Rows = new[]
    {
        Row(AbilityEnum.AbilityId.IncreaseCritRate, AppLanguages.Text_name_ability_crit_rate, AppLanguages.Text_Ability_CritRaget, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseCritDamage, AppLanguages.Text_name_ability_crit_damage, AppLanguages.Text_Ability_CritDamage, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseGoSpeed, AppLanguages.Text_name_ability_go_speed, AppLanguages.Text_Ability_GoSpeed, AbilityNumber.SpeedFactor),
        Row(AbilityEnum.AbilityId.IncreaseMoveSpeed, AppLanguages.Text_name_ability_move_speed, AppLanguages.Text_Ability_MoveSpeed, AbilityNumber.SpeedFactor),
        Row(AbilityEnum.AbilityId.IncreaseLeechLife, AppLanguages.Text_name_ability_leech_life, AppLanguages.Text_Ability_Leech_Life, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseHp, AppLanguages.Text_name_ability_add_hp, AppLanguages.Text_Ability_Add_Life, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseCoinEarn, AppLanguages.Text_name_ability_coin_earn, AppLanguages.Text_Ability_Coin_Earn, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseHolyWaterTime, AppLanguages.Text_name_ability_water_time, AppLanguages.Text_Ability_Water_Time, AbilityNumber.RefillSeconds),
        Row(AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp, AppLanguages.Text_name_ability_attack_speed, AppLanguages.Text_Ability_Attack_Speed, AbilityNumber.Share, second: true),
        Row(AbilityEnum.AbilityId.IncreaseDodgeAndCritRate, AppLanguages.Text_name_ability_dodge, AppLanguages.Text_Ability_dodgge, AbilityNumber.Share, second: true),
    };

    public static AbilityRow? Of(AbilityEnum.AbilityId id)
    {
        var i = (int)id - 1;
        return i >= 0 && i < Rows.Count ? Rows[i] : null;
    }

    private static AbilityRow Row(AbilityEnum.AbilityId id, string name, string description, AbilityNumber number, bool second = false) =>
        new() { Id = id, Name = name, Description = description, Number = number, HasSecondValue = second };
}
