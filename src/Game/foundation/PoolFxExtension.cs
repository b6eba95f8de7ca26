using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>Static front of the effect pool. All but GetPool do nothing without the manager.</summary>
public static class PoolFxExtension
{
    public static void SetPool(PoolEnums.PoolFxId id, Node poolComponent) => Singleton<PoolFx>.InstanceAwake()?.SetPools((int)id, poolComponent);

    /// <summary>Requires the manager: without one there is nothing to take.</summary>
    public static Node? GetPool(PoolEnums.PoolFxId id, bool IsEnable) =>
        (Singleton<PoolFx>.InstanceAwake() ?? throw new InvalidOperationException("no PoolFx in the scene")).GetPools((int)id, IsEnable);

    /// <summary>Takes an effect from its pool and shows it at a world point; it returns by itself. Nothing when none can be had.</summary>
    public static void PlaceFx(PoolEnums.PoolFxId id, System.Numerics.Vector3 position)
    {
        if (PoolFx.Instance == null) return;
        var fx = GetPool(id, false);
        if (fx == null) return;
        fx.Position = position;
        fx.SetActive(true);
    }

    public static void RegisterPoolExtension(PoolRegister register) => Singleton<PoolFx>.InstanceAwake()?.RegisterPoolExtension(register);
    public static void RemoverPoolExtension(PoolRegister remover) => Singleton<PoolFx>.InstanceAwake()?.RemovePoolExtension(remover);
    public static void RemovePoolkeyExtension(PoolEnums.PoolFxId id, bool IsDestroy) => Singleton<PoolFx>.InstanceAwake()?.RemovePoolKeys((int)id, IsDestroy);
}
