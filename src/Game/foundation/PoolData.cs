using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>One entry of a pool register: the key, the template, copies made at start, whether more may be made.</summary>
public struct PoolData<TKey> where TKey : struct, Enum
{
    public TKey pool_id;
    public Prefab poolTemplate;
    public int quantity;
    public bool IsExpand;

    public PoolData(TKey id, Prefab template, int quantity, bool isExpand)
    {
        pool_id = id; poolTemplate = template; this.quantity = quantity; IsExpand = isExpand;
    }
}
