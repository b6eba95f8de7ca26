using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Hud;

/// <summary>
/// Shows the battle's background on the canvas under the world, beside the top bar, the middle
/// strip and the hero's level plate: what flies over the fight (coins, troops) then passes over
/// all of them. The battle manager keeps picking the picture on its own renderer, which is not
/// drawn; this copies the pick.
/// </summary>
public sealed class BattleBackdrop : Component
{
    public Image image = null!;

    protected override void LateUpdate()
    {
        if (GameManager.Instance?.battleSpriteRenderer is { } source && !ReferenceEquals(image.Sprite, source.Sprite))
            image.Sprite = source.Sprite;
    }
}
