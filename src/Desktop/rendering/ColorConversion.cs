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
    public static XnaColor WhiteOverlay(float amount)
    {
        var a = Math.Clamp(amount, 0f, 1f);
        return new XnaColor(a, a, a, a);
    }
}
