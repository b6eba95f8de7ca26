namespace MergeLegion.Game.Data;

public static class AbilityEnum
{
    /// <summary>The ten skills; ids 1–8 belong to the barracks (two each), 9 and 10 to the hero.</summary>
    public enum AbilityId
    {
        None = 0,
        IncreaseCritRate = 1,
        IncreaseCritDamage = 2,
        IncreaseGoSpeed = 3,
        IncreaseMoveSpeed = 4,
        IncreaseLeechLife = 5,
        IncreaseHp = 6,
        IncreaseCoinEarn = 7,
        IncreaseHolyWaterTime = 8,
        IncreaseAttackSpeedAndHp = 9,
        IncreaseDodgeAndCritRate = 10,
    }
}
