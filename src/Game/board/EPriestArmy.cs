/*
 * Binds a board unit to the priest data: Init picks the record by level, and the stat getters
 * answer from it.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>A priest unit.</summary>
public sealed class EPriestArmy : INode
{
    public PriestArmy? data;

    public override void Init(int _level)
    {
        base.Init(_level);
        data = AppManager.Instance?.GetDataPriestArmy(_level);
        ShowLevel(_level, TabCorpsInventoryId.PriestArmy);
    }

    public override string GetArmyName() => data?.armyName ?? "";
    public override int GetHp() => data?.hp ?? 0;
    public override int GetDamage() => data?.damage ?? 0;
    public override Ability[]? GetAbility() => data?.ability?.ToArray();
    /// <summary>
    /// Must name the pool that CorpsKinds.PoolId gives for priests, where InstanceCorpsIcon takes
    /// them from.
    /// </summary>
    public override void ReturnToPools() => PoolGlobalExtension.SetPool(PoolEnums.PoolGlobalId.PriestArmy, Node);
}
