/*
 * Names the enemy kinds and finds the pool to which a kind's object returns.
 */
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>The ten enemy kinds and their pools; the game spawns only the first.</summary>
public static class EnemiesEnum
{
    public enum EnemiesID { Enemy_1 = 0, Enemy_2, Enemy_3, Enemy_4, Enemy_5, Enemy_6, Enemy_7, Enemy_8, Enemy_9, Enemy_10 }

    public const int size = 10;

    public static int GetRandomId() => Engine.GameRuntime.Current?.Random.Range(0, size) ?? 0;

    /// <summary>
    /// Offsets from Enemy_1, so the pool ids must be consecutive: 2 gives Enemy_1 + 2, while -1 or
    /// 10 gives None.
    /// </summary>
    public static PoolEnums.PoolGlobalId GetPoolId(int id) =>
        id is >= 0 and < size ? (PoolEnums.PoolGlobalId)(id + (int)PoolEnums.PoolGlobalId.Enemy_1) : PoolEnums.PoolGlobalId.None;

    public static PoolEnums.PoolGlobalId GetPoolId(EnemiesID id) => GetPoolId((int)id);
}
