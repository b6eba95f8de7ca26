using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Skills;

/// <summary>
/// Which level opens each skill, and what level that is: the barracks skills (1–8) follow their
/// barracks' shown level (saved level + 1), the hero's (9–10) the hero level.
/// </summary>
public static class SkillUnlocks
{
    /// <summary>The level a skill's owner shows now; 0 for an id outside 1–10.</summary>
    public static int OwnerLevel(int ability_id)
    {
        var user = UserData.Instance;
        if (user == null) return 0;
        return ability_id switch
        {
            1 or 2 => user.GetLevelGear((int)GearEnum.GearId.IncreaseSlotMageArmy) + 1,
            3 or 4 => user.GetLevelGear((int)GearEnum.GearId.IncreaseSlotHunterArmy) + 1,
            5 or 6 => user.GetLevelGear((int)GearEnum.GearId.IncreaseSlotPaladinArmy) + 1,
            7 or 8 => user.GetLevelGear((int)GearEnum.GearId.IncreaseSlotPriestArmy) + 1,
            9 or 10 => user.hero_level,
            _ => 0,
        };
    }

    /// <summary>The level at which a skill becomes available: 25 for the first skill of each owner, 50 for the second.</summary>
    public static int Threshold(int ability_id) => ability_id switch
    {
        1 or 4 or 6 or 7 or 9 => 25,
        2 or 3 or 5 or 8 or 10 => 50,
        _ => int.MaxValue,
    };

    /// <summary>
    /// Marks the shared skill record available once its owner's level reaches the threshold.
    /// Run on every refresh, so a level reached during play opens the skill at once.
    /// </summary>
    public static void IsUnlockSkill(Skill skill, int ownerLevel)
    {
        if (ownerLevel >= Threshold(skill.ability_id)) skill.level_unlock = 1;
    }
}
