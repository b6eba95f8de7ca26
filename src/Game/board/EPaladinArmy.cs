/*
 * Binds a board unit to the paladin data: Init fetches the level's record, and the stat getters
 * answer from it.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>A paladin unit.</summary>
public sealed class EPaladinArmy : INode
{
    public PaladinArmy? data;

    public override void Init(int _level)
    {
        base.Init(_level);
        data = AppManager.Instance?.GetDataPaladinArmy(_level);
        ShowLevel(_level, TabCorpsInventoryId.PaladinArmy);
    }

    public override string GetArmyName() => data?.armyName ?? "";
    public override int GetHp() => data?.hp ?? 0;
    public override int GetDamage() => data?.damage ?? 0;
    /// <summary>
    /// Gives null, not an empty array, when there is no record or no ability list.
    /// </summary>
    public override Ability[]? GetAbility() => data?.ability?.ToArray();
    public override void ReturnToPools() => PoolGlobalExtension.SetPool(PoolEnums.PoolGlobalId.PaladinArmy, Node);
}
