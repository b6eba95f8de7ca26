using XnaColor = Microsoft.Xna.Framework.Color;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Rendering;

/// <summary>The game's straight-alpha colours as SpriteBatch's premultiplied ones.</summary>
public static class ColorConversion
{
    public static XnaColor Premultiplied(EngineColor c, float brightness = 1f)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        var k = a * brightness;
        return new XnaColor(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), a);
    }

    /// <summary>White at the given coverage, premultiplied: drawn over a sprite it lerps toward white.</summary>
    /// <summary>
    /// A hit flash lerps the sprite toward white by k: first the sprite again in this colour
    /// (black at alpha k) takes dst × (1 − k × coverage), then its coverage texture in
    /// <see cref="FlashLighten"/> adds k × coverage.
    /// </summary>
    public static XnaColor FlashDarken(float amount) => new(0f, 0f, 0f, Math.Clamp(amount, 0f, 1f));

    /// <summary>Additive under premultiplied blending (alpha 0): k × the coverage texture's grey.</summary>
    public static XnaColor FlashLighten(float amount)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        return new XnaColor(a, a, a, 0f);
    }
}
