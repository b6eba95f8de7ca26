namespace MergeLegion.Engine.Rendering;

/// <summary>Draws a sprite at its node, sized by the sprite's pixels (100 px per unit) times the node's scale.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite;
    public bool FlipX;
}
