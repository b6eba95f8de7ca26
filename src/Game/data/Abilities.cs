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

/// <summary>What the texts need of one ability. The texts are read when shown, in the language being played.</summary>
public sealed class AbilityRow
{
    public required AbilityEnum.AbilityId Id { get; init; }
    public required Func<string> NameText { get; init; }
    /// <summary>"{0}" is the first value's number, "{1}" (two-value abilities) the second's as a share.</summary>
    public required Func<string> DescriptionText { get; init; }
    public string Name => NameText();
    public string Description => DescriptionText();
    public required AbilityNumber Number { get; init; }
    public bool HasSecondValue { get; init; }
}

/// <summary>The table of abilities, one row each in id order (1–10); unknown ids answer null.</summary>
public static class Abilities
{
    public static readonly IReadOnlyList<AbilityRow> Rows = new[]
    {
        Row(AbilityEnum.AbilityId.IncreaseCritRate, static () => AppLanguages.Text_name_ability_crit_rate, static () => AppLanguages.Text_Ability_CritRaget, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseCritDamage, static () => AppLanguages.Text_name_ability_crit_damage, static () => AppLanguages.Text_Ability_CritDamage, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseGoSpeed, static () => AppLanguages.Text_name_ability_go_speed, static () => AppLanguages.Text_Ability_GoSpeed, AbilityNumber.SpeedFactor),
        Row(AbilityEnum.AbilityId.IncreaseMoveSpeed, static () => AppLanguages.Text_name_ability_move_speed, static () => AppLanguages.Text_Ability_MoveSpeed, AbilityNumber.SpeedFactor),
        Row(AbilityEnum.AbilityId.IncreaseLeechLife, static () => AppLanguages.Text_name_ability_leech_life, static () => AppLanguages.Text_Ability_Leech_Life, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseHp, static () => AppLanguages.Text_name_ability_add_hp, static () => AppLanguages.Text_Ability_Add_Life, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseCoinEarn, static () => AppLanguages.Text_name_ability_coin_earn, static () => AppLanguages.Text_Ability_Coin_Earn, AbilityNumber.Share),
        Row(AbilityEnum.AbilityId.IncreaseHolyWaterTime, static () => AppLanguages.Text_name_ability_water_time, static () => AppLanguages.Text_Ability_Water_Time, AbilityNumber.RefillSeconds),
        Row(AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp, static () => AppLanguages.Text_name_ability_attack_speed, static () => AppLanguages.Text_Ability_Attack_Speed, AbilityNumber.Share, second: true),
        Row(AbilityEnum.AbilityId.IncreaseDodgeAndCritRate, static () => AppLanguages.Text_name_ability_dodge, static () => AppLanguages.Text_Ability_dodgge, AbilityNumber.Share, second: true),
    };

    public static AbilityRow? Of(AbilityEnum.AbilityId id)
    {
        var i = (int)id - 1;
        return i >= 0 && i < Rows.Count ? Rows[i] : null;
    }

    private static AbilityRow Row(AbilityEnum.AbilityId id, Func<string> name, Func<string> description, AbilityNumber number, bool second = false) =>
        new() { Id = id, NameText = name, DescriptionText = description, Number = number, HasSecondValue = second };
}
