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

    public static string GetNameAbility(int ability_id) => Abilities.Of((AbilityEnum.AbilityId)ability_id)?.Name ?? "";

    public static string GetTextDescriptionAbility(int id, float value, float secValue) =>
        GetTextDescriptionAbility((AbilityEnum.AbilityId)id, value, secValue);

    /// <summary>
    /// The two speed abilities store a factor below 1 (0.8 reads as 20 %); the others a share
    /// (0.15 reads as 15 %). Products stay in single precision, as the battle computes them.
    /// </summary>
    public static string GetTextDescriptionAbility(AbilityEnum.AbilityId id, float value, float secValue)
    {
        if (Abilities.Of(id) is not { } row) return "";
        float first = row.Number switch
        {
            AbilityNumber.SpeedFactor => (1f - value) * 100f,
            AbilityNumber.RefillSeconds => Multiply(GameConfig.Instance.max_time_holywater, value),
            _ => value * 100f,
        };
        float second = secValue * 100f;
        return row.HasSecondValue ? Fill(row.Description, first, second) : Fill(row.Description, first);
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
