using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// What the battle asks of the HUD. The HUD registers itself in <see cref="BattleHud.Current"/>,
/// so the battle reaches it without naming the HUD's types.
/// </summary>
public interface IBattleHud
{
    /// <summary>Shows the stage the player is on now.</summary>
    void ShowStage();

    /// <summary>The revive transition: darkens, counts down, then calls <paramref name="on_started"/>.</summary>
    void DoTransition(Action? on_started);

    /// <summary>World position of the coin icon on the top bar, where dropped coins fly.</summary>
    Vector3 GetGoldIconPosition();

    /// <summary>The best-unit picture of a corps kind (1–4) in the middle strip and its world point; false for other kinds.</summary>
    bool TryGetTroopSource(int corps_kind, out Sprite? picture, out Vector3 world);
}
