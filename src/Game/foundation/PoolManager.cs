using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>Idle scene objects by key, oldest first; registers make new ones when a pool may grow.</summary>
public abstract class PoolManager<T> : Singleton<T> where T : PoolManager<T>
{
    public readonly Dictionary<int, List<Node>> poolSaver = new();
    public readonly List<PoolRegister> poolRegister = new();
    public int m_Length;

    /// <summary>Parks an object: listed once, deactivated.</summary>
    public void SetPools(int pool_key, Node poolComponent)
    {
        if (!poolSaver.TryGetValue(pool_key, out var list)) poolSaver[pool_key] = list = new List<Node>();
        if (!list.Contains(poolComponent)) list.Add(poolComponent);
        if (poolComponent.ActiveSelf) poolComponent.SetActive(false);
    }

    /// <summary>Takes the longest-idle object of the key, or a new one from a register that may expand; null if none.</summary>
    public Node? GetPools(int pool_key, bool IsEnable)
    {
        Node? taken = null;
        if (poolSaver.TryGetValue(pool_key, out var list))
        {
            // Objects destroyed with their scene may linger in a list: skip them.
            while (list.Count > 0 && taken == null)
            {
                var first = list[0];
                list.RemoveAt(0);
                if (first is { IsAlive: true }) taken = first;
            }
        }
        taken ??= InstancePool(pool_key);
        if (taken == null) return null;
        if (taken.ActiveSelf != IsEnable) taken.SetActive(IsEnable);
        return taken;
    }

    public Node? InstancePool(int pool_key)
    {
        foreach (var register in poolRegister)
        {
            var made = register.InstancePool(pool_key);
            if (made != null) return made;
        }
        return null;
    }

    public void RegisterPoolExtension(PoolRegister register)
    {
        if (poolRegister.Contains(register)) return;
        poolRegister.Add(register);
        m_Length++;
    }

    public void RemovePoolExtension(PoolRegister register)
    {
        if (poolRegister.Remove(register)) m_Length--;
    }

    public void RemovePoolKeys(int pool_key, bool IsDestroy)
    {
        if (!poolSaver.TryGetValue(pool_key, out var list)) return;
        if (IsDestroy) foreach (var node in list) Node.Destroy(node);
        poolSaver.Remove(pool_key);
    }

    /// <summary>Idle objects of a key (for tests and the benchmark).</summary>
    public int IdleCount(int pool_key) => poolSaver.TryGetValue(pool_key, out var list) ? list.Count : 0;
}
