using System.Numerics;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Runs the fight. So far it only places pooled effects for the board (the merge burst); the
/// hero, enemies and stages arrive with the battle.
/// </summary>
public sealed class GameManager : Singleton<GameManager>
{
    /// <summary>Takes an effect from its pool and shows it at a world point; it returns by itself. Nothing when none can be had.</summary>
    public void InitFx(PoolEnums.PoolFxId id, Vector3 position)
    {
        if (PoolFx.Instance == null) return;
        var fx = PoolFxExtension.GetPool(id, false);
        if (fx == null) return;
        fx.Position = position;
        fx.SetActive(true);
    }
}
