using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Signposts;

/// <summary>What the revive line suggests: nothing, a skill to unlock, a barracks level to buy or a pair to merge.</summary>
public enum HintKind { None, Skill, Barracks, Merge }

/// <summary>
/// One suggestion after a death: for a skill, its id; for a barracks level, the kind to open;
/// for a merge, the kind and the level of the pair.
/// </summary>
public readonly record struct DeathHint(HintKind Kind, AbilityEnum.AbilityId Skill = default, TabCorpsInventoryId Corps = TabCorpsInventoryId.None, int Level = 0)
{
    public static readonly DeathHint None = new(HintKind.None);
}
