using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Starts the battle's moving pictures from the effect pool: projectiles, troops and coin
/// sprites. Each effect moves itself and returns to its pool; a hit lands on its arrival.
/// Nothing happens when the pool has nothing to give.
/// </summary>
public sealed class FxManager : Singleton<FxManager>
{
    /// <summary>Most coin sprites one kill sends.</summary>
    public const int MaxCoinSprites = 15;
    public const float ProjectileSeconds = 1f;
    public const float HeroProjectileSeconds = 0.1f;
    public const float CoinFlightSeconds = 1f;
    /// <summary>With reduced motion: a short flight of a few sprites (the counter gets the same coins).</summary>
    public const float CalmCoinFlightSeconds = 0.35f;
    public const int CalmCoinSprites = 3;

    /// <summary>A straight projectile of one second. Coin sprites always arrive; others are dropped once the boss has no hit points.</summary>
    public void InitFx(PoolEnums.PoolFxId id, Vector3 position, Vector3 target_postion, Action? OnCompleted)
    {
        if (Take(id)?.GetComponent<FxFlight>() is not { } fx) return;
        var drop = IsCoin(id) ? FxFlight.DropRule.Never : FxFlight.DropRule.WhenEnemyDead;
        fx.Launch(position, target_postion, ProjectileSeconds, drop, OnCompleted);
    }

    /// <summary>The hero's projectile: 0.1 s, dropped if the hero dies on the way, an impact flash where it lands.</summary>
    public void InitFxHero(PoolEnums.PoolFxId id, Vector3 position, Vector3 target_postion, Action? OnCompleted)
    {
        if (Take(id)?.GetComponent<FxFlight>() is not { } fx) return;
        fx.Launch(position, target_postion, HeroProjectileSeconds, FxFlight.DropRule.WhenHeroDead, OnCompleted, PoolEnums.PoolFxId.Fx_heroattack);
    }

    /// <summary>A troop with the given picture, flying for <paramref name="moveSpeed"/> seconds, then shaking for one.</summary>
    public void InitFx(PoolEnums.PoolFxId id, Sprite? icon, Vector3 position, Vector3 target_postion, float moveSpeed, Action? OnCompleted)
    {
        if (Take(id)?.GetComponent<FxTroop>() is not { } troop) return;
        var mirror = id is PoolEnums.PoolFxId.Fx_Damage_MageArmy or PoolEnums.PoolFxId.Fx_Damage_HunterArmy;
        troop.Launch(icon, mirror, position, target_postion, moveSpeed, OnCompleted);
    }

    /// <summary>A kill's coins as at most <paramref name="size"/> sprites (plus one for the rest); their amounts add up to the whole.</summary>
    public void InitFxCoin(int value_coins, Vector3 from_position, Vector3 target_position, int size) =>
        LaunchCoins(PoolEnums.PoolFxId.fx_gold, value_coins, from_position, target_position, size, 1.5f);

    /// <summary>The shop's coins, the same way with a tighter spread.</summary>
    public void InitFxShopCoin(int value_coins, Vector3 from_position, Vector3 target_position, int size) =>
        LaunchCoins(PoolEnums.PoolFxId.Fx_Shop_Coin, value_coins, from_position, target_position, size, 1f);

    private void LaunchCoins(PoolEnums.PoolFxId id, int value_coins, Vector3 from, Vector3 to, int size, float spread)
    {
        if (ComfortPrefs.ReduceMotion) size = Math.Min(size, CalmCoinSprites);
        var (per, n, rest) = CoinShares.Split(value_coins, size);
        for (var i = 0; i < n; i++) LaunchCoin(id, per, from, to, spread);
        if (rest > 0) LaunchCoin(id, rest, from, to, spread);
    }

    private void LaunchCoin(PoolEnums.PoolFxId id, int amount, Vector3 from, Vector3 to, float spread)
    {
        if (Take(id)?.GetComponent<FxFlight>() is not { } coin) return;
        var random = Runtime.Random;
        var start = new Vector3(from.X + random.Range(-spread, spread), from.Y + random.Range(-spread, spread), from.Z);
        coin.LaunchCoin(start, to, amount);
    }

    private static bool IsCoin(PoolEnums.PoolFxId id) => id is PoolEnums.PoolFxId.fx_gold or PoolEnums.PoolFxId.Fx_Shop_Coin;

    private static Node? Take(PoolEnums.PoolFxId id)
    {
        if (Singleton<PoolFx>.InstanceAwake() == null) return null;
        var node = PoolFxExtension.GetPool(id, false);
        if (node == null) return null;
        node.SetActive(true);
        return node;
    }
}
