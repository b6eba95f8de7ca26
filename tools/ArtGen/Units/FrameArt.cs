/*
 * Renders the square plate for a level, with a look that changes once per tier of five levels.
 * Render works from the outside in: rim, recess, plate, then gloss and corner gems, with each
 * smaller rectangle derived from the one before, so changing the first inset moves everything. The
 * top tier adds a halo around the rim and rays on the plate; gems appear from the third tier on.
 * Metal and gem colours come from Metals, while the plate colours are held here and indexed by
 * tier.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>144×144 rounded plates with a bevelled metal rim: bronze, silver, gold, jade, ruby, radiant.</summary>
public static class FrameArt
{
    public const int Size = 144;

    /// <summary>
    /// One colour per tier, 0 to 5.
    /// </summary>
    private static readonly SKColor[] Plates =
    [
        Ink.Hex(0xF1DEC3), Ink.Hex(0xDFE7F0), Ink.Hex(0xFCEFC4),
        Ink.Hex(0xD6F1E4), Ink.Hex(0xF6D9DF), Ink.Hex(0xFFF6E0),
    ];

    public static SKBitmap Render(int level)
    {
        // Integer division groups the levels by five: 1 to 5 give tier 0, 6 to 10 tier 1, and 26
        // to 30 tier 5. Level 31 would give 6, past the end of Plates.
        int tier = (level - 1) / 5;
        var metal = Metals.OfTier(tier);
        var canvas = new Canvas(Size, Size);
        var c = canvas.C;
        // The top tier is drawn smaller to leave 7 px around the rim for its blurred halo, twice
        // the blur's sigma of 3.5.
        float inset = tier == 5 ? 7 : 4;
        var outer = new SKRect(inset, inset, Size - inset, Size - inset);

        if (tier == 5)
        {
            // Painted before the rim, which covers its middle, so only the blurred fringe outside
            // remains visible.
            using var glow = new SKPaint { Color = Ink.Alpha(Ink.Hex(0xFFE58A), 0.9f), IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f) };
            c.DrawRoundRect(outer, 26, 26, glow);
        }

        using (var rimPath = new SKPath())
        {
            rimPath.AddRoundRect(outer, 24, 24);
            using var shader = SKShader.CreateLinearGradient(new SKPoint(outer.Left, outer.Top), new SKPoint(outer.Right, outer.Bottom),
                [Ink.Light(metal, 0.55f), metal, Ink.Dark(metal, 0.38f)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            using var p = new SKPaint { Shader = shader, IsAntialias = true };
            c.DrawPath(rimPath, p);
            using var stroke = Draw.StrokePaint(Ink.Outline, 3f);
            c.DrawPath(rimPath, stroke);
        }

        // The recess: lit from the other side so the rim reads as raised.
        var bevel = Inflate(outer, -8);
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(bevel.Left, bevel.Top), new SKPoint(bevel.Right, bevel.Bottom),
                   [Ink.Dark(metal, 0.45f), Ink.Light(metal, 0.5f)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRoundRect(bevel, 17, 17, p);

        // With the usual inset of 4 the rectangles run 4 to 140, 12 to 132 and 15.5 to 128.5; in
        // the top tier the plate is 18.5 to 125.5.
        var plate = Inflate(bevel, -3.5f);
        var plateColor = Plates[tier];
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(plate.MidX, plate.MidY - 10), plate.Width * 0.75f,
                   [Ink.Light(plateColor, 0.5f), plateColor, Ink.Dark(plateColor, 0.12f)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawRoundRect(plate, 14, 14, p);
        using (var line = Draw.StrokePaint(Ink.Alpha(Ink.Dark(metal, 0.6f), 0.8f), 1.6f))
            c.DrawRoundRect(plate, 14, 14, line);
        if (tier == 5) Rays(c, plate);

        // Gloss across the upper rim.
        using (var rimClip = new SKPath())
        {
            rimClip.AddRoundRect(outer, 24, 24);
            using var hole = new SKPath();
            hole.AddRoundRect(bevel, 17, 17);
            // Outer shape minus recess leaves only the 8 px metal ring, so the gloss cannot spill
            // onto the recess or the plate.
            using var ring = rimClip.Op(hole, SKPathOp.Difference)!;
            Draw.Shine(c, ring, new SKRect(outer.Left + 10, outer.Top + 1.5f, outer.Right - 10, outer.Top + 7), 0.7f);
        }

        // Tier 2 begins at level 11. The gems follow the gloss so that it does not wash over them.
        if (tier >= 2) Corners(c, outer, tier);
        return canvas.Finish();
    }

    /// <summary>
    /// Moves all four sides outwards by d; a negative d shrinks the rectangle, which is how Render
    /// uses it.
    /// </summary>
    private static SKRect Inflate(SKRect r, float d) => new(r.Left - d, r.Top - d, r.Right + d, r.Bottom + d);

    private static void Rays(SKCanvas c, SKRect plate)
    {
        c.Save();
        using var clip = new SKPath();
        clip.AddRoundRect(plate, 14, 14);
        // The rays are longer than the plate, so the clip trims them to its rounded shape. Restore
        // ends the clip before the gloss and gems are drawn.
        c.ClipPath(clip, antialias: true);
        using var p = Draw.FillPaint(Ink.Alpha(Ink.Hex(0xFFE27A), 0.28f));
        for (int i = 0; i < 12; i++)
        {
            // Rays start every 30 degrees and are 12 degrees wide, leaving gaps of 18. Their
            // length of 120 passes the plate's corners, about 76 px from the centre at (72, 72).
            float a0 = i * MathF.Tau / 12, a1 = a0 + MathF.Tau / 30;
            using var ray = Draw.Poly(72, 72, 72 + MathF.Cos(a0) * 120, 72 + MathF.Sin(a0) * 120, 72 + MathF.Cos(a1) * 120, 72 + MathF.Sin(a1) * 120);
            c.DrawPath(ray, p);
        }
        c.Restore();
    }

    private static void Corners(SKCanvas c, SKRect outer, int tier)
    {
        var gem = Metals.GemOfTier(tier);
        // With the rectangle starting at 4, the stud's centre is at (17, 17). The rounded corner
        // passes about 8.4 px from it, so a stud of radius 7 stays inside the rim's outline.
        float d = 13;
        foreach (var (x, y) in new[] { (outer.Left + d, outer.Top + d), (outer.Right - d, outer.Top + d), (outer.Left + d, outer.Bottom - d), (outer.Right - d, outer.Bottom - d) })
        {
            Draw.Circle(c, x, y, 7, Ink.Light(Metals.OfTier(tier), 0.2f), 2f, 0.5f);
            Draw.Gem(c, x, y, 5, gem, 1.4f);
        }
    }
}
