/*
 * Parks its own node in the global pool under its id.
 */
namespace MergeLegion.Game.Foundation;

public sealed class PoolGlobalComponent : PoolComponent
{
    public PoolEnums.PoolGlobalId id;
    public override void ReturnPools() => PoolGlobalExtension.SetPool(id, Node);
}
