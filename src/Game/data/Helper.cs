using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>The chance test and the describing texts of abilities and barracks upgrades.</summary>
public static class Helper
{
    /// <summary>Draws from [0, 1] (both ends possible) and tells whether the draw is below <paramref name="max_value"/>.</summary>
    public static bool IsMatchRandom(float max_value)
    {
        var random = GameRuntime.Current?.Random ?? throw new InvalidOperationException("the chance test needs a running game");
        return random.Value < max_value;
    }

    public static string GetNameAbility(int ability_id) => (AbilityEnum.AbilityId)ability_id switch
    {
        AbilityEnum.AbilityId.IncreaseCritRate => AppLanguages.Text_name_ability_crit_rate,
        AbilityEnum.AbilityId.IncreaseCritDamage => AppLanguages.Text_name_ability_crit_damage,
        AbilityEnum.AbilityId.IncreaseGoSpeed => AppLanguages.Text_name_ability_go_speed,
        AbilityEnum.AbilityId.IncreaseMoveSpeed => AppLanguages.Text_name_ability_move_speed,
        AbilityEnum.AbilityId.IncreaseLeechLife => AppLanguages.Text_name_ability_leech_life,
        AbilityEnum.AbilityId.IncreaseHp => AppLanguages.Text_name_ability_add_hp,
        AbilityEnum.AbilityId.IncreaseCoinEarn => AppLanguages.Text_name_ability_coin_earn,
        AbilityEnum.AbilityId.IncreaseHolyWaterTime => AppLanguages.Text_name_ability_water_time,
        AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp => AppLanguages.Text_name_ability_attack_speed,
        AbilityEnum.AbilityId.IncreaseDodgeAndCritRate => AppLanguages.Text_name_ability_dodge,
        _ => "",
    };

    public static string GetTextDescriptionAbility(int id, float value, float secValue) =>
        GetTextDescriptionAbility((AbilityEnum.AbilityId)id, value, secValue);

    /// <summary>
    /// The two speed abilities store a factor below 1 (0.8 reads as 20 %); the others a share
    /// (0.15 reads as 15 %). Products stay in single precision, as the battle computes them.
    /// </summary>
    public static string GetTextDescriptionAbility(AbilityEnum.AbilityId id, float value, float secValue)
    {
        float percent = value * 100f;
        float speedPercent = (1f - value) * 100f;
        float secPercent = secValue * 100f;
        return id switch
        {
            AbilityEnum.AbilityId.IncreaseCritRate => Fill(AppLanguages.Text_Ability_CritRaget, percent),
            AbilityEnum.AbilityId.IncreaseCritDamage => Fill(AppLanguages.Text_Ability_CritDamage, percent),
            AbilityEnum.AbilityId.IncreaseGoSpeed => Fill(AppLanguages.Text_Ability_GoSpeed, speedPercent),
            AbilityEnum.AbilityId.IncreaseMoveSpeed => Fill(AppLanguages.Text_Ability_MoveSpeed, speedPercent),
            AbilityEnum.AbilityId.IncreaseLeechLife => Fill(AppLanguages.Text_Ability_Leech_Life, percent),
            AbilityEnum.AbilityId.IncreaseHp => Fill(AppLanguages.Text_Ability_Add_Life, percent),
            AbilityEnum.AbilityId.IncreaseCoinEarn => Fill(AppLanguages.Text_Ability_Coin_Earn, percent),
            AbilityEnum.AbilityId.IncreaseHolyWaterTime =>
                Fill(AppLanguages.Text_Ability_Water_Time, Multiply(GameConfig.Instance.max_time_holywater, value)),
            AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp => Fill(AppLanguages.Text_Ability_Attack_Speed, percent, secPercent),
            AbilityEnum.AbilityId.IncreaseDodgeAndCritRate => Fill(AppLanguages.Text_Ability_dodgge, percent, secPercent),
            _ => "",
        };
    }

    /// <summary>Gear 1: the seconds left of a refill after the cut; gears 2–5: the kind's capacity in force.</summary>
    public static string GetDescriptionBarracks(int gear_id, float value)
    {
        var config = GameConfig.Instance;
        return (GearEnum.GearId)gear_id switch
        {
            GearEnum.GearId.DecreaseWaterCoolDown => Fill(AppLanguages.Text_gear_reduce_cooldown_crafting,
                config.max_time_holywater - Multiply(config.max_time_holywater, value)),
            _ when CorpsKinds.OfGear((GearEnum.GearId)gear_id) is { } kind => Fill(kind.BarracksText, kind.BaseCapacity + value),
            _ => "",
        };
    }

    // A float local forces the product to single precision before it is used.
    private static float Multiply(float a, float b)
    {
        float product = a * b;
        return product;
    }

    private static string Fill(string format, float first) => format.Replace("{0}", NumberUtils.FormatGeneral(first));

    private static string Fill(string format, float first, float second) =>
        format.Replace("{0}", NumberUtils.FormatGeneral(first)).Replace("{1}", NumberUtils.FormatGeneral(second));
}
