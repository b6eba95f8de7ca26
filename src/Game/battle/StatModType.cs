namespace MergeLegion.Game.Battle;

/// <summary>Kind of modifier; the number is also its default order of application.</summary>
public enum StatModType { Mul = 0, Add = 100, PercentAdd = 200, PercentMult = 300 }

/// <summary>Which game effect a modifier belongs to (selects entries for removal only).</summary>
public enum StatType
{
    Unknown = 0, IncreaseLeechLife = 1, IncreaseDamage = 2, IncreaseDef = 3, IncreaseCritRate = 4, IncreaseCritDamage = 5,
    IncreaseCoinEarn = 6, IncreaseGoSpeed = 7, IncreaseMoveSpeed = 8, IncreaseAddHp = 9, IncreaseHolyWaterTime = 10,
    IncreaseAttackSpeed = 11, IncreaseDodge = 12,
}
