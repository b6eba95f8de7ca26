/*
 * Turns a kind and a level into a finished unit bitmap. Render builds a UnitLook for tier, step
 * and colours, picks the KindParts, and paints shared body pieces and kind pieces back to front on
 * one canvas. That figure is outlined as a whole, then placed on a second canvas between the aura
 * and shadow behind it and the sparks and stars in front. The helpers keep no state, so the order
 * of calls in Render alone decides what covers what.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>
/// Draws a 128×128 unit: a chibi body shared by every kind, dressed by its kind's parts and made
/// more ornate by tier (belt, cape, pauldrons, floating sparks, wings) and by step (stars, richer colour, aura).
/// </summary>
public static class UnitFigure
{
    public const int Size = 128;

    /// <summary>
    /// Level must be 1 to 30, or the UnitLook constructor throws. Level 13, for example, is tier 2,
    /// step 2: it gets cape, belt, aura and three stars, but no pauldrons or ground ring.
    /// </summary>
    public static SKBitmap Render(Kind kind, int level)
    {
        var look = new UnitLook(kind, level);
        var parts = KindParts.For(kind);

        // The figure has its own canvas so that the outline wraps its silhouette only; aura,
        // shadow, sparks and stars are added later and stay out of it.
        using var body = new Canvas(Size, Size);
        var c = body.C;
        if (look.Tier >= 5) Wings(c, look);
        if (look.Tier >= 2) Cape(c, look);
        parts.Behind(c, look);
        Feet(c, look, parts);
        Torso(c, look, parts);
        parts.Chest(c, look);
        if (look.Tier >= 1) Belt(c, look);
        parts.OffHand(c, look);
        parts.Head(c, look);
        // Comes after the head and before the main hand, so shoulder plates overlap the head while
        // the weapon passes in front of them.
        if (look.Tier >= 3) Pauldrons(c, look);
        parts.MainHand(c, look);
        parts.Front(c, look);
        var figure = body.Outlined(2.2f);

        using var final = new Canvas(Size, Size);
        var f = final.C;
        Aura(f, look);
        Draw.GroundShadow(f, 64, 114, 36, 8, 0.35f);
        f.DrawBitmap(figure, 0, 0);
        if (look.Tier >= 4) Sparks(f, look);
        Stars(f, look);
        // The figure can be released only after DrawBitmap has copied its pixels to the final
        // canvas.
        figure.Dispose();
        return final.Finish();
    }

    private static void Aura(SKCanvas c, UnitLook look)
    {
        // Tier 5 glows even at step 0, with radius 44 and strength 0.25; step 4 reaches 60 and
        // 0.57.
        if (look.Step >= 2 || look.Radiant)
            Draw.Glow(c, 64, 66, 44 + look.Step * 4, Ink.Light(look.Main, 0.3f), 0.25f + look.Step * 0.08f);
        if (look.Step >= 3)
        {
            using var ring = Draw.StrokePaint(Ink.Alpha(Ink.Light(look.Metal, 0.3f), 0.85f), 3f);
            c.DrawOval(new SKRect(18, 96, 110, 124), ring);
        }
    }

    private static void Wings(SKCanvas c, UnitLook look)
    {
        var color = Ink.Mix(SKColors.White, Ink.Hex(0xFFE08A), 0.25f);
        // The side factor mirrors each lobe about x = 64. The longest lobe, i = 0, has its tips at
        // x 6 and 122 and is painted last, over the shorter ones.
        foreach (int side in new[] { -1, 1 })
        {
            // Three overlapping feather lobes, longest at the top.
            for (int i = 2; i >= 0; i--)
            {
                using var path = new SKPath();
                float rootX = 64 + side * 12, rootY = 70;
                float tipX = 64 + side * (58 - i * 6), tipY = 28 + i * 16;
                path.MoveTo(rootX, rootY - 8);
                path.CubicTo(64 + side * 30, tipY - 6, tipX - side * 8, tipY - 4, tipX, tipY);
                path.CubicTo(tipX - side * 4, tipY + 14, 64 + side * 30, rootY + 6, rootX, rootY + 4);
                path.Close();
                Draw.Shape(c, path, Ink.Dark(color, i * 0.06f), 2f, 0.5f);
            }
        }
    }

    private static void Cape(SKCanvas c, UnitLook look)
    {
        // Wider at the bottom than the torso painted over it, 32 to 96 against 38 to 90, so the
        // cape shows at both sides.
        using var path = Draw.Poly(48, 70, 80, 70, 96, 112, 32, 112);
        Draw.Shape(c, path, Ink.Dark(look.Main, 0.45f), 2.2f, 0.2f);
        using var edge = Draw.StrokePaint(look.Metal, 2.5f);
        c.DrawLine(33, 111, 95, 111, edge);
    }

    private static void Feet(SKCanvas c, UnitLook look, KindParts parts)
    {
        var boot = parts.LongRobe ? Ink.Dark(look.Main, 0.55f) : Ink.Hex(0x7A4A2A);
        if (!parts.LongRobe)
        {
            Draw.RoundRect(c, new SKRect(50, 96, 60, 110), 3, Ink.Hex(0x6B5A3A), 2f, 0.2f);
            Draw.RoundRect(c, new SKRect(68, 96, 78, 110), 3, Ink.Hex(0x6B5A3A), 2f, 0.2f);
        }
        Draw.Oval(c, new SKRect(44, 104, 61, 116), boot, 2.2f);
        Draw.Oval(c, new SKRect(67, 104, 84, 116), boot, 2.2f);
    }

    /// <summary>
    /// Body shape for robe and tunic alike; only the bottom edge moves, and the hem follows it 3
    /// units higher. The metal hem starts at look.Tier 1, which is level 6.
    /// </summary>
    private static void Torso(SKCanvas c, UnitLook look, KindParts parts)
    {
        using var path = new SKPath();
        float bottom = parts.LongRobe ? 110 : 100;
        path.MoveTo(50, 68);
        path.LineTo(78, 68);
        path.QuadTo(86, 86, 90, bottom);
        path.QuadTo(64, bottom + 6, 38, bottom);
        path.QuadTo(42, 86, 50, 68);
        path.Close();
        var color = parts.BodyColor(look);
        Draw.Shape(c, path, color, 2.4f, 0.4f);
        // Hem trim shows the tier metal from tier 2 on; tier 1 gets a lighter cloth band.
        using var hem = Draw.StrokePaint(look.Tier >= 1 ? look.Metal : Ink.Light(color, 0.4f), 3f);
        using var hemPath = new SKPath();
        hemPath.MoveTo(40, bottom - 3);
        hemPath.QuadTo(64, bottom + 3, 88, bottom - 3);
        c.DrawPath(hemPath, hem);
        // Sleeves and hands.
        Draw.Oval(c, new SKRect(34, 74, 48, 90), Ink.Dark(color, 0.1f), 2.2f);
        Draw.Oval(c, new SKRect(80, 74, 94, 90), Ink.Dark(color, 0.1f), 2.2f);
    }

    private static void Belt(SKCanvas c, UnitLook look)
    {
        Draw.RoundRect(c, new SKRect(44, 83, 84, 90), 3, Ink.Dark(look.Metal, 0.25f), 2f, 0.3f);
        Draw.Gem(c, 64, 86.5f, 5.5f, Metals.GemOfTier(look.Tier));
    }

    private static void Pauldrons(SKCanvas c, UnitLook look)
    {
        foreach (float x in new[] { 44f, 84f })
        {
            using var path = new SKPath();
            // Sweeping 180 degrees from 180 takes the upper half of the oval, and Close adds the
            // flat lower edge at y 72.
            path.AddArc(new SKRect(x - 11, 62, x + 11, 82), 180, 180);
            path.Close();
            Draw.Shape(c, path, look.Metal, 2.2f, 0.6f);
            Draw.Gem(c, x, 70, 3.5f, Metals.GemOfTier(look.Tier), 1.4f);
        }
    }

    private static void Sparks(SKCanvas c, UnitLook look)
    {
        // Seeding from level and kind gives a figure the same sparks on each run. The loop draws
        // an angle and then a size, so an extra random call would shift the sparks that follow.
        var rng = new Random(look.Level * 31 + (int)look.Kind);
        int n = look.Radiant ? 6 : 4;
        for (int i = 0; i < n; i++)
        {
            // Even spacing plus up to 0.5 radian of jitter; with six sparks the gap is about 1.05,
            // so neighbours never swap places.
            float a = (i / (float)n) * MathF.Tau + (float)rng.NextDouble() * 0.5f;
            float x = 64 + MathF.Cos(a) * 50, y = 60 + MathF.Sin(a) * 42;
            Draw.Glow(c, x, y, 8, Ink.Light(look.Main, 0.5f), 0.7f);
            Draw.Sparkle(c, x, y, 5 + (float)rng.NextDouble() * 3, SKColors.White);
        }
    }

    /// <summary>Step marker: one to five stars in the tier metal along the bottom edge.</summary>
    private static void Stars(SKCanvas c, UnitLook look)
    {
        int n = look.Step + 1;
        const float spacing = 15f;
        // Centres the row on x 64: five stars start at 34 and end at 94.
        float x0 = 64 - (n - 1) * spacing / 2;
        var color = look.Tier is 1 or 5 ? Ink.Hex(0xFFD84A) : Ink.Light(look.Metal, 0.15f);
        for (int i = 0; i < n; i++) Draw.Star(c, x0 + i * spacing, 119, 8f, color, 2.2f);
    }
}
