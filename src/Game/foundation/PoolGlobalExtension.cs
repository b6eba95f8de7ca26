using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>Static front of the unit/enemy/skill-row pool. All but GetPool do nothing without the manager.</summary>
public static class PoolGlobalExtension
{
    public static void SetPool(PoolEnums.PoolGlobalId id, Node poolComponent) => Singleton<PoolGlobal>.InstanceAwake()?.SetPools((int)id, poolComponent);

    /// <summary>Requires the manager: without one there is nothing to take.</summary>
    public static Node? GetPool(PoolEnums.PoolGlobalId id, bool IsEnable) =>
        (Singleton<PoolGlobal>.InstanceAwake() ?? throw new InvalidOperationException("no PoolGlobal in the scene")).GetPools((int)id, IsEnable);

    public static void RegisterPoolExtension(PoolRegister register) => Singleton<PoolGlobal>.InstanceAwake()?.RegisterPoolExtension(register);
    public static void RemoverPoolExtension(PoolRegister remover) => Singleton<PoolGlobal>.InstanceAwake()?.RemovePoolExtension(remover);
    public static void RemovePoolKeyExtension(PoolEnums.PoolGlobalId id, bool IsDestroy) => Singleton<PoolGlobal>.InstanceAwake()?.RemovePoolKeys((int)id, IsDestroy);
}
