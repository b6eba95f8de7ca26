using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>A unit of any kind; what differs between kinds comes from the kind's row.</summary>
public sealed class CorpsUnit : INode
{
    /// <summary>The unit's kind (set with the template).</summary>
    public TabCorpsInventoryId kind;

    public CorpsLevelRecord? data;

    public override void Init(int _level)
    {
        base.Init(_level);
        data = AppManager.Instance is { } app ? CorpsKinds.Of(kind)?.Record(app, _level) : null;
        ShowLevel(_level, kind);
    }

    public override string GetArmyName() => data?.armyName ?? "";
    public override int GetHp() => data?.hp ?? 0;
    public override int GetDamage() => data?.damage ?? 0;
    public override Ability[]? GetAbility() => data?.ability?.ToArray();
    public override void ReturnToPools() => PoolGlobalExtension.SetPool(CorpsKinds.PoolId(kind), Node);
}
