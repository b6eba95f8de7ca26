using MergeLegion.Engine;
using MergeLegion.Game.Board;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The tutorial and its hand, on a canvas above the HUD and below the dialogs.</summary>
public static class TutorialBuilder
{
    public const int HandOrder = 5;
    public const float IdleTicks = 10f;
    public static readonly System.Numerics.Vector3 PressOffset = new(-0.2f, 0.62f, 0f);

    public static Tutorial Build(SceneArt art)
    {
        var canvas = HudBuilder.NewCanvas("TutorialCanvas", HandOrder);
        var sprite = art.UiSprite("hand");
        // Pivot at the fingertip (the sprite counts its pivot from the top), anchored at the canvas
        // corner: the tutorial places it by world point.
        var hand = Image(canvas, "Hand", At(0, 0, 0, 0, 150, 150, sprite?.Pivot.X ?? 0.3f, 1f - (sprite?.Pivot.Y ?? 0.2f)), sprite);
        return new Node("Tutorial").AddComponent<Tutorial>(t =>
        {
            t._TransformHand = hand.Node;
            t._TimeForRecallBack = IdleTicks;
            // The fingertip on the flask's upper left: the hand then ends above the "n/10" count.
            t._PressOffset = PressOffset;
        });
    }
}
