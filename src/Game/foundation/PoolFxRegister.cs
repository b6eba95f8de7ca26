/*
 * Ties the generic register to the effect pool by passing its hooks on to the static front.
 */
using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

public sealed class PoolFxRegister : PoolRegisterOf<PoolEnums.PoolFxId>
{
    protected override void Park(PoolEnums.PoolFxId id, Node node) => PoolFxExtension.SetPool(id, node);
    /// <summary>
    /// False drops the idle list but leaves its nodes undestroyed.
    /// </summary>
    protected override void ForgetKey(PoolEnums.PoolFxId id) => PoolFxExtension.RemovePoolkeyExtension(id, false);
    protected override void Register() => PoolFxExtension.RegisterPoolExtension(this);
    protected override void UnRegister() => PoolFxExtension.RemoverPoolExtension(this);
}
