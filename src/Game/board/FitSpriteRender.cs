using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Board;

/// <summary>Scales its picture to fit a box (in the sprite's pixels), keeping proportions.</summary>
public sealed class FitSpriteRender : Component
{
    public Vector2 spriteSize = new(144, 144);

    public void Fit()
    {
        var sprite = Node.GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite == null) return;
        var f = MathF.Max(sprite.Width / spriteSize.X, sprite.Height / spriteSize.Y);
        if (f <= 0) return;
        Node.LocalScale = new Vector3(1f / f, 1f / f, 1f / f);
    }
}
