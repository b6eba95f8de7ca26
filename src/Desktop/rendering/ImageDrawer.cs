/*
 * Turns one UI image into tinted quads on a QuadBatch, placed in window pixels. Draw picks the
 * case: an image without a sprite becomes a plain rectangle of the cache's Pixel texture, and one
 * with a sprite is stretched, fitted, cut off by its fill amount or split into up to nine parts.
 * Each case ends in Quad, which turns sprite pixels into texels of the atlas in use and works out
 * the scale from them.
 */
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace MergeLegion.Desktop.Rendering;

/// <summary>Draws a UI image into a window rectangle: stretched, aspect-fitted, 9-sliced or filled.</summary>
public sealed class ImageDrawer
{
    private readonly TextureCache _textures;

    public ImageDrawer(TextureCache textures) { _textures = textures; }

    /// <param name="x">left of the rect in window pixels</param>
    /// <param name="borderScale">window pixels per sprite pixel for 9-slice borders</param>
    public void Draw(QuadBatch batch, Image image, float x, float y, float w, float h, float borderScale, float brightness)
    {
        if (w <= 0 || h <= 0) return;
        var color = ColorConversion.Premultiplied(image.Color, brightness);
        if (image.Sprite is not { } sprite)
        {
            // Without a sprite only Filled shortens the rectangle, from its right: a fill of 0.25
            // on a width of 200 draws 50. Other types cover the whole rect.
            var fill = image.Type == ImageType.Filled ? Math.Clamp(image.FillAmount, 0f, 1f) : 1f;
            Quad(batch, _textures.Pixel, new XnaRectangle(0, 0, 1, 1), x, y, w * fill, h, color, 1);
            return;
        }
        var texture = _textures.Get(sprite.Texture);
        if (texture == null) return;
        switch (image.Type)
        {
            // A Sliced image whose sprite is not sliced falls through to the default case, where
            // PreserveAspect applies.
            case ImageType.Sliced when sprite.IsSliced:
                DrawSliced(batch, texture, sprite, x, y, w, h, borderScale, color, _textures.Set.TexelSize);
                break;
            case ImageType.Filled:
                var amount = Math.Clamp(image.FillAmount, 0f, 1f);
                // Source and target are cut by the same fraction, so the picture is uncovered from
                // the left, not squeezed. A 100 pixel sprite at 0.004 rounds to 0 source pixels
                // and is skipped, which also keeps Quad from dividing by zero.
                var srcWidth = (int)MathF.Round(sprite.Width * amount);
                if (srcWidth > 0) Quad(batch, texture, new XnaRectangle(sprite.X, sprite.Y, srcWidth, sprite.Height), x, y, w * amount, h, color, _textures.Set.TexelSize);
                break;
            default:
                if (image.PreserveAspect) Fit(sprite, ref x, ref y, ref w, ref h);
                Quad(batch, texture, new XnaRectangle(sprite.X, sprite.Y, sprite.Width, sprite.Height), x, y, w, h, color, _textures.Set.TexelSize);
                break;
        }
    }

    private static void Fit(Sprite sprite, ref float x, ref float y, ref float w, ref float h)
    {
        // The tighter side decides: a 200×100 sprite in a 300×300 rect gets k = 1.5, becomes
        // 300×150 and moves down by 75.
        var k = Math.Min(w / sprite.Width, h / sprite.Height);
        var fw = sprite.Width * k;
        var fh = sprite.Height * k;
        x += (w - fw) / 2f;
        y += (h - fh) / 2f;
        w = fw;
        h = fh;
    }

    /// <summary>Corners keep their size, edges stretch one way, the centre both; borders shrink together when the rect is too small for them.</summary>
    private static void DrawSliced(QuadBatch batch, Texture2D texture, Sprite sprite, float x, float y, float w, float h, float borderScale, XnaColor color, int texelSize)
    {
        var (l, t, r, b) = sprite.Border;
        float dl = l * borderScale, dt = t * borderScale, dr = r * borderScale, db = b * borderScale;
        // One factor for both axes keeps the corners' proportions. Borders of 20 + 20 in a width
        // of 30 give 0.75, so each becomes 15 and the middle column is left empty.
        var shrink = Math.Min(1f, Math.Min(dl + dr > 0 ? w / (dl + dr) : 1f, dt + db > 0 ? h / (dt + db) : 1f));
        dl *= shrink; dt *= shrink; dr *= shrink; db *= shrink;

        // On the stack: arrays here were four allocations for every sliced image every frame.
        Span<int> sx = stackalloc int[] { sprite.X, sprite.X + l, sprite.X + sprite.Width - r, sprite.X + sprite.Width };
        Span<int> sy = stackalloc int[] { sprite.Y, sprite.Y + t, sprite.Y + sprite.Height - b, sprite.Y + sprite.Height };
        // The target cuts use the shrunken borders while the source cuts keep the full ones, so a
        // small rect shows whole corners at reduced size.
        Span<float> dx = stackalloc float[] { x, x + dl, x + w - dr, x + w };
        Span<float> dy = stackalloc float[] { y, y + dt, y + h - db, y + h };
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
        {
            var src = new XnaRectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
            var dw = dx[col + 1] - dx[col];
            var dh = dy[row + 1] - dy[row];
            if (src.Width <= 0 || src.Height <= 0 || dw <= 0 || dh <= 0) continue;
            Quad(batch, texture, src, dx[col], dy[row], dw, dh, color, texelSize);
        }
    }

    /// <param name="source">the rectangle in sprite pixels</param>
    /// <param name="texelSize">sprite pixels per texel of the atlas drawn from</param>
    private static void Quad(QuadBatch batch, Texture2D texture, XnaRectangle source, float x, float y, float w, float h, XnaColor color, int texelSize)
    {
        // A fill amount of 0 arrives here as zero width.
        if (w <= 0 || h <= 0) return;
        if (texelSize != 1)
        {
            // Rounded outwards: a filled bar's odd width keeps its last column.
            var right = (source.Right + texelSize - 1) / texelSize;
            var bottom = (source.Bottom + texelSize - 1) / texelSize;
            // With a texel size of 2, a source from 3 to 7 becomes texels 1 to 4.
            source = new XnaRectangle(source.X / texelSize, source.Y / texelSize, right - source.X / texelSize, bottom - source.Y / texelSize);
        }
        // Taken after the conversion to texels, so the quad covers w×h whatever the atlas's texel
        // size.
        var scale = new XnaVector2(w / source.Width, h / source.Height);
        batch.Kind = QuadKind.Image;
        batch.Draw(texture, new XnaVector2(x, y), source, color, 0f, XnaVector2.Zero, scale, SpriteEffects.None);
    }
}
