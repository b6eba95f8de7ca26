/*
 * Binds a board unit to the mage data: Init fetches the level's record, which the stat getters
 * then read.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>A mage unit.</summary>
public sealed class EMageArmy : INode
{
    public MageArmy? data;

    public override void Init(int _level)
    {
        base.Init(_level);
        // Looked up anew on each Init, because a pooled unit can come back with another level.
        data = AppManager.Instance?.GetDataMageArmy(_level);
        ShowLevel(_level, TabCorpsInventoryId.MageArmy);
    }

    public override string GetArmyName() => data?.armyName ?? "";
    public override int GetHp() => data?.hp ?? 0;
    public override int GetDamage() => data?.damage ?? 0;
    public override Ability[]? GetAbility() => data?.ability?.ToArray();
    public override void ReturnToPools() => PoolGlobalExtension.SetPool(PoolEnums.PoolGlobalId.MageArmy, Node);
}
