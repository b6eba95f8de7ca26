/*
 * Parks its own node in the effect pool under its id.
 */
namespace MergeLegion.Game.Foundation;

public sealed class PoolFxComponent : PoolComponent
{
    public PoolEnums.PoolFxId id;
    public override void ReturnPools() => PoolFxExtension.SetPool(id, Node);
}
