/*
 * Ties the generic register to the pool of units, enemies and skill rows through its static front.
 */
using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

public sealed class PoolGlobalRegister : PoolRegisterOf<PoolEnums.PoolGlobalId>
{
    protected override void Park(PoolEnums.PoolGlobalId id, Node node) => PoolGlobalExtension.SetPool(id, node);
    /// <summary>
    /// False forgets the idle list of the key without destroying the nodes in it.
    /// </summary>
    protected override void ForgetKey(PoolEnums.PoolGlobalId id) => PoolGlobalExtension.RemovePoolKeyExtension(id, false);
    protected override void Register() => PoolGlobalExtension.RegisterPoolExtension(this);
    protected override void UnRegister() => PoolGlobalExtension.RemoverPoolExtension(this);
}
