/*
 * Turns the two loaded scene trees into quads once per call to Draw. Collect walks the active
 * nodes into a shared list, which is then sorted, and each entry's position goes through the
 * camera and the letterbox to a window point. Sprites continue in DrawSprite, which works out
 * crop, mirroring, size and flash; world texts go to the text drawer. The list belongs to the
 * instance and is refilled by each Draw, so calls must not overlap.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Draws the world: every active sprite and world text of the loaded scenes through the main
/// camera, by sorting order and then hierarchy order (depth-first).
/// </summary>
public sealed class WorldRenderer
{
    private readonly TextureCache _textures;
    private readonly TextDrawer? _text;
    private readonly List<(Renderer renderer, int order)> _drawList = new();
    /// <summary>
    /// List.Sort is not stable, so the collection number breaks ties; without it, sprites of equal
    /// sorting order could swap places.
    /// </summary>
    private readonly Comparison<(Renderer renderer, int order)> _bySortingThenHierarchy = (a, b) =>
    {
        var bySorting = a.renderer.SortingOrder.CompareTo(b.renderer.SortingOrder);
        return bySorting != 0 ? bySorting : a.order.CompareTo(b.order);
    };

    public WorldRenderer(TextureCache textures, TextDrawer? text)
    {
        _textures = textures;
        _text = text;
    }

    public void Draw(QuadBatch batch, GameRuntime runtime, Camera camera, Letterbox letterbox)
    {
        _drawList.Clear();
        var order = 0;
        // Indexed loops: foreach over an IReadOnlyList allocates an enumerator, and this runs every frame.
        var roots = runtime.Scenes.ActiveScene.RootNodes;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], ref order);
        // The counter runs on from the active scene, so at equal sorting order the persistent
        // scene draws on top.
        roots = runtime.Scenes.PersistentScene.RootNodes;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], ref order);
        _drawList.Sort(_bySortingThenHierarchy);

        // Orthographic size is half the visible height: at size 5, ten world units fill the
        // reference height.
        var pixelsPerUnit = Camera.ReferenceHeight / (camera.OrthographicSize * 2f);
        foreach (var (renderer, _) in _drawList)
        {
            var node = renderer.Node;
            var screen = camera.WorldToScreen(node.Position);
            // Camera points count up from the bottom and the letterbox counts down from the top,
            // hence the flipped Y.
            var at = letterbox.ToWindow(new Num.Vector2(screen.X, Camera.ReferenceHeight - screen.Y));
            switch (renderer)
            {
                case SpriteRenderer sprite:
                    DrawSprite(batch, sprite, at, pixelsPerUnit / Sprite.PixelsPerUnit * letterbox.Scale);
                    break;
                case WorldText text when _text != null:
                    // Text has a single size, so only the vertical node scale counts, without its
                    // sign.
                    var size = MathF.Abs(node.LossyScale.Y) * pixelsPerUnit / Sprite.PixelsPerUnit * letterbox.Scale;
                    _text.DrawAtPoint(batch, text.Text, text.FontSize, text.Color, text.Bold, text.Alignment, text.Outline, text.OutlineColor, at, size);
                    break;
            }
        }
    }

    private void Collect(Node node, ref int order)
    {
        if (!node.ActiveInHierarchy) return;
        var components = node.Components;
        // Fully transparent renderers are dropped here and take no order number.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Renderer { IsActiveAndEnabled: true } r && (r is SpriteRenderer or WorldText) && r.Color.A > 0f)
                _drawList.Add((r, order++));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], ref order);
    }

    private void DrawSprite(QuadBatch batch, SpriteRenderer renderer, Num.Vector2 at, float pixelScale)
    {
        if (renderer.Sprite is not { } sprite) return;
        var texture = _textures.Get(sprite.Texture);
        if (texture == null) return;

        var scale = renderer.Node.LossyScale;
        var flipX = renderer.FlipX ^ (scale.X < 0);
        var flipY = scale.Y < 0;
        // Fill crops the sprite from its right edge: 100 pixels wide at 0.25 leaves 25. A material
        // without the value shows the whole sprite.
        var fill = renderer.Material.HasFloat(Material.FillAmount) ? Math.Clamp(renderer.Material.GetFloat(Material.FillAmount), 0f, 1f) : 1f;
        var width = (int)MathF.Round(sprite.Width * fill);
        if (width <= 0) return;

        // In texels of the atlas drawn from: a half-size atlas has one for every two sprite pixels.
        var texel = _textures.Set.TexelSize;
        var source = new XnaRectangle(sprite.X / texel, sprite.Y / texel, (width + texel - 1) / texel, sprite.Height / texel);
        // Mirroring keeps the pivot in place, so the origin moves to the mirrored side of the cut rect.
        var pivotX = sprite.Pivot.X * sprite.Width / texel;
        var pivotY = sprite.Pivot.Y * sprite.Height / texel;
        // The pivot comes from the uncropped width, so a filling bar stays anchored. With one
        // pixel per texel, width 100, pivot 0.5 and 25 left, the origin is 50, or 25 - 50 = -25
        // when mirrored.
        var origin = new XnaVector2(flipX ? source.Width - pivotX : pivotX, flipY ? source.Height - pivotY : pivotY);
        var effects = (flipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None) | (flipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        // Multiplying by the texel size undoes the division above, so a smaller atlas draws
        // equally large. Signs are dropped because the flips carry them.
        var size = new XnaVector2(MathF.Abs(scale.X) * pixelScale * texel, MathF.Abs(scale.Y) * pixelScale * texel);
        // Degrees become radians, negated because window Y points down.
        var rotation = -renderer.Node.WorldRotationZ * (MathF.PI / 180f);
        var position = new XnaVector2(at.X, at.Y);

        batch.Kind = QuadKind.Sprite;
        batch.Draw(texture, position, source, ColorConversion.Premultiplied(renderer.Color), rotation, origin, size, effects);
        var flash = renderer.Material.GetFloat(Material.FlashAmount);
        // Both flash passes reuse the sprite's geometry and must follow it; scaling by alpha lets
        // the flash fade with the sprite.
        if (flash > 0.001f)
        {
            batch.Draw(texture, position, source, ColorConversion.FlashDarken(flash * renderer.Color.A), rotation, origin, size, effects);
            batch.Draw(_textures.Silhouette(texture), position, source, ColorConversion.FlashLighten(flash * renderer.Color.A), rotation, origin, size, effects);
        }
    }
}
