using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>Colour maths shared by every drawing, so the whole game keeps one palette logic.</summary>
public static class Ink
{
    /// <summary>The dark outline colour: a warm near-black so outlines never look grey.</summary>
    public static readonly SKColor Outline = new(0x2A, 0x17, 0x24);
    public static readonly SKColor Skin = new(0xFF, 0xDB, 0xB8);
    public static readonly SKColor Blush = new(0xFF, 0x8F, 0x8F);

    public static readonly SKColor Mage = new(0x8E, 0x4F, 0xD6);
    public static readonly SKColor Hunter = new(0x45, 0xAE, 0x4F);
    public static readonly SKColor Paladin = new(0xF0, 0xB5, 0x2E);
    public static readonly SKColor Priest = new(0x4F, 0xB4, 0xF0);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 255, 255, c.Alpha), t);
    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255), 0, 255));

    /// <summary>Outline colour for a part: the ink pulled a little toward the part's own hue.</summary>
    public static SKColor EdgeOf(SKColor c) => Mix(Outline, Dark(c, 0.55f), 0.35f);

    /// <summary>Raises or lowers saturation and brightness, used to make higher levels richer.</summary>
    public static SKColor Boost(SKColor c, float saturation, float value)
    {
        c.ToHsv(out var h, out var s, out var v);
        return SKColor.FromHsv(h, Math.Clamp(s * saturation, 0, 100), Math.Clamp(v * value, 0, 100)).WithAlpha(c.Alpha);
    }

    public static SKColor Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
