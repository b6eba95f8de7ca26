/*
 * Turns an array of entries into pooled nodes: at creation each template is copied quantity times
 * and parked, and later the manager asks for one more copy when a key has no live idle node.
 */
using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>The shared behaviour of the two register kinds, keyed by their own id enum.</summary>
public abstract class PoolRegisterOf<TKey> : PoolRegister where TKey : struct, Enum
{
    public PoolData<TKey>[] poolData = Array.Empty<PoolData<TKey>>();

    protected abstract void Park(TKey id, Node node);
    protected abstract void ForgetKey(TKey id);

    public override void InstancePool()
    {
        foreach (var entry in poolData)
            for (var i = 0; i < entry.quantity; i++)
                Park(entry.pool_id, entry.poolTemplate.Instantiate(Node));
    }

    public override Node? InstancePool(int pool_key)
    {
        foreach (var entry in poolData)
        {
            if (Convert.ToInt32(entry.pool_id) != pool_key) continue;
            // The first entry with the key decides, so a later duplicate is not consulted.
            return entry.IsExpand ? entry.poolTemplate.Instantiate(Node) : null;
        }
        return null;
    }

    public override void RemovePoolKey()
    {
        foreach (var entry in poolData) ForgetKey(entry.pool_id);
    }
}
