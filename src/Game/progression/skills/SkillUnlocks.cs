using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Skills;

/// <summary>
/// Which level opens each skill, and what level that is: the barracks skills (1–8) follow their
/// barracks' shown level (saved level + 1), the hero's (9–10) the hero level.
/// </summary>
public static class SkillUnlocks
{
    /// <summary>The levels that open an owner's first and second skill.</summary>
    public const int FirstOpensAt = 25, SecondOpensAt = 50;

    /// <summary>The level a skill's owner shows now; 0 for an id outside 1–10.</summary>
    public static int OwnerLevel(int ability_id)
    {
        var user = UserData.Instance;
        if (user == null) return 0;
        if (ability_id is (int)AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp or (int)AbilityEnum.AbilityId.IncreaseDodgeAndCritRate)
            return user.hero_level;
        return KindOf(ability_id) is { } kind ? user.GetLevelGear((int)kind.BarracksGear) + 1 : 0;
    }

    /// <summary>The level at which a skill becomes available: 25 for the first skill of each owner, 50 for the second.</summary>
    public static int Threshold(int ability_id)
    {
        var id = (AbilityEnum.AbilityId)ability_id;
        if (id == AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp) return FirstOpensAt;
        if (id == AbilityEnum.AbilityId.IncreaseDodgeAndCritRate) return SecondOpensAt;
        if (KindOf(ability_id) is not { } kind) return int.MaxValue;
        return kind.FirstBarracksSkill == id ? FirstOpensAt : SecondOpensAt;
    }

    /// <summary>
    /// Marks the shared skill record available once its owner's level reaches the threshold.
    /// Run on every refresh, so a level reached during play opens the skill at once.
    /// </summary>
    public static void IsUnlockSkill(Skill skill, int ownerLevel)
    {
        if (ownerLevel >= Threshold(skill.ability_id)) skill.level_unlock = 1;
    }

    /// <summary>The kind whose barracks carries a skill; null for the hero's and unknown ids.</summary>
    public static CorpsKind? KindOf(int ability_id)
    {
        foreach (var kind in CorpsKinds.Rows)
            if ((int)kind.FirstBarracksSkill == ability_id || (int)kind.SecondBarracksSkill == ability_id) return kind;
        return null;
    }
}
