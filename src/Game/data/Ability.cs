namespace MergeLegion.Game.Data;

/// <summary>One ability granted by a unit or a relic.</summary>
public sealed class Ability
{
    /// <summary>An <see cref="AbilityEnum.AbilityId"/>.</summary>
    public int id;
}
