/*
 * Binds a board unit to the hunter data: Init looks up the record for a level, and the stat
 * getters read from it.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>A hunter unit.</summary>
public sealed class EHunterArmy : INode
{
    /// <summary>
    /// Stays null without an AppManager; the getters then answer an empty name, zero stats or null
    /// abilities.
    /// </summary>
    public HunterArmy? data;

    public override void Init(int _level)
    {
        base.Init(_level);
        data = AppManager.Instance?.GetDataHunterArmy(_level);
        ShowLevel(_level, TabCorpsInventoryId.HunterArmy);
    }

    public override string GetArmyName() => data?.armyName ?? "";
    public override int GetHp() => data?.hp ?? 0;
    public override int GetDamage() => data?.damage ?? 0;
    public override Ability[]? GetAbility() => data?.ability?.ToArray();
    public override void ReturnToPools() => PoolGlobalExtension.SetPool(PoolEnums.PoolGlobalId.HunterArmy, Node);
}
