/*
 * Renders a relic icon from its numeric id: Render picks one private drawing method, has the
 * figure outlined, and lays it over a soft aura in that id's colour. The drawing methods work in
 * fixed coordinates on a 128 px square and share nothing but the canvas they are given. Within
 * them the order of calls matters, since later shapes hide the ends and seams of earlier ones. A
 * new icon needs a case in the switch and a colour at the matching place in the aura table.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>Relic icons 128×128, by id: crystal ball, magic book, amulet, moon stone, light gem,
/// wine cup, battery module, goggles, magic ring, magic medal.</summary>
public static class SkillIcons
{
    /// <summary>
    /// The drawing methods use literal coordinates with 64 as the centre, so changing this value
    /// alone would not scale the icons.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Ordered by id: the entry at index id - 1 belongs to that id.
    /// </summary>
    private static readonly SKColor[] Auras =
    [
        Ink.Hex(0xB98CFF), Ink.Hex(0xFF8A8A), Ink.Hex(0x6FE0C8), Ink.Hex(0xA8C8FF), Ink.Hex(0xFFE27A),
        Ink.Hex(0xFF9AC8), Ink.Hex(0x8CFF9E), Ink.Hex(0xFFC27A), Ink.Hex(0xFF8AE0), Ink.Hex(0xFFD45A),
    ];

    public static SKBitmap Render(int id)
    {
        using var layer = new Canvas(Size, Size);
        var c = layer.C;
        switch (id)
        {
            case 1: CrystalBall(c); break;
            case 2: Book(c); break;
            case 3: Amulet(c); break;
            case 4: MoonStone(c); break;
            case 5: LightGem(c); break;
            case 6: Cup(c); break;
            case 7: Battery(c); break;
            case 8: Goggles(c); break;
            case 9: Ring(c); break;
            // Takes id 10 and also any id without a case of its own.
            default: Medal(c); break;
        }
        // The outline is made before the aura exists, so it follows the figure and not the glow.
        using var figure = layer.Outlined(2.2f);
        using var canvas = new Canvas(Size, Size);
        // Ids count from 1. The remainder wraps larger ids, so 11 gets the first colour again, but
        // id 0 gives index -1 and throws, because C# keeps the sign of the dividend.
        Draw.Glow(canvas.C, 64, 64, 62, Auras[(id - 1) % Auras.Length], 0.55f);
        canvas.C.DrawBitmap(figure, 0, 0);
        return canvas.Finish();
    }

    private static void CrystalBall(SKCanvas c)
    {
        using var stand = Draw.Poly(36, 112, 44, 92, 84, 92, 92, 112);
        Draw.Shape(c, stand, Ink.Hex(0xFFC83D), 2.5f, 0.5f);
        // The ball reaches down to y 94 and overlaps the stand's top edge at 92, so it looks
        // seated in it.
        Draw.Circle(c, 64, 56, 38, Ink.Hex(0x9A6CF0), 2.5f, 0.8f);
        Draw.Glow(c, 64, 60, 22, Ink.Hex(0xFFFFFF), 0.5f);
        Draw.Sparkle(c, 70, 62, 12, SKColors.White);
    }

    private static void Book(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(26, 26, 104, 108), 6, Ink.Hex(0xF4E8CC), 2.5f, 0.2f);
        // The cover lies over the page block and is shifted up and left, which leaves 6 px of
        // pages visible at the right and at the bottom.
        Draw.RoundRect(c, new SKRect(22, 20, 98, 102), 8, Ink.Hex(0xB03A5A), 2.5f, 0.5f);
        Draw.RoundRect(c, new SKRect(22, 20, 34, 102), 4, Ink.Hex(0x7A2440), 2f, 0.2f);
        foreach (var (x, y) in new[] { (92f, 26f), (92f, 96f) })
            Draw.Circle(c, x, y, 6, Ink.Hex(0xFFC83D), 2, 0.5f);
        Draw.Glow(c, 64, 60, 26, Ink.Hex(0xFFE27A), 0.6f);
        Draw.Star(c, 64, 60, 16, Ink.Hex(0xFFE27A), 2f);
    }

    private static void Amulet(SKCanvas c)
    {
        using var chain = Draw.StrokePaint(Ink.Hex(0xFFC83D), 4);
        chain.PathEffect = SKPathEffect.CreateDash([6, 3], 0);
        // From 200 to 340 degrees, symmetric about the top at 270, so the chain is open at the
        // bottom where the pendant hangs.
        c.DrawArc(new SKRect(28, 6, 100, 80), 200, 140, false, chain);
        using var drop = new SKPath();
        drop.MoveTo(64, 46);
        drop.CubicTo(96, 70, 92, 114, 64, 114);
        drop.CubicTo(36, 114, 32, 70, 64, 46);
        drop.Close();
        Draw.Shape(c, drop, Ink.Hex(0xFFC83D), 2.5f, 0.5f);
        using var stone = new SKPath();
        stone.MoveTo(64, 60);
        stone.CubicTo(84, 76, 82, 104, 64, 104);
        stone.CubicTo(46, 104, 44, 76, 64, 60);
        stone.Close();
        Draw.Shape(c, stone, Ink.Hex(0x2FC8A8), 2f, 0.8f);
        // Drawn last to cover the pointed tip of the drop at y 46 like a fastening.
        Draw.Circle(c, 64, 42, 7, Ink.Hex(0xFFC83D), 2.2f, 0.5f);
    }

    private static void MoonStone(SKCanvas c)
    {
        using var stone = Draw.Poly(64, 14, 102, 40, 106, 82, 70, 114, 30, 100, 22, 52);
        Draw.Shape(c, stone, Ink.Hex(0x9DB8F0), 2.5f, 0.7f);
        using var moon = new SKPath();
        moon.AddCircle(64, 64, 24);
        using var bite = new SKPath();
        bite.AddCircle(76, 56, 22);
        // The cutting circle sits 12 px right and 8 px up, about 14.4 px away, so the crescent
        // opens to the upper right and is about 24 + 14.4 - 22 = 16.4 px thick at its widest.
        using var crescent = moon.Op(bite, SKPathOp.Difference)!;
        Draw.Shape(c, crescent, Ink.Hex(0xFFF6C8), 2f, 0.5f);
        Draw.Sparkle(c, 86, 84, 7, SKColors.White);
    }

    private static void LightGem(SKCanvas c)
    {
        using var rays = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0xFFF1A0), 0.9f), 4);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            // Eight rays, 45 degrees apart, run from radius 44 to 58. The inner radius keeps them
            // just clear of the gem, whose right corner is 40 px and whose tip is 42 px from the
            // centre.
            c.DrawLine(64 + MathF.Cos(a) * 44, 64 + MathF.Sin(a) * 44, 64 + MathF.Cos(a) * 58, 64 + MathF.Sin(a) * 58, rays);
        }
        using var gem = Draw.Poly(40, 44, 88, 44, 104, 60, 64, 106, 24, 60);
        Draw.Shape(c, gem, Ink.Hex(0xFFD23A), 2.5f, 0.7f);
        using var facets = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0xB8860B), 0.8f), 2);
        // One line across the widest part and two from the top edge down to the tip suggest cut
        // facets; their ends repeat the polygon's coordinates.
        c.DrawLine(24, 60, 104, 60, facets);
        c.DrawLine(52, 44, 64, 106, facets);
        c.DrawLine(76, 44, 64, 106, facets);
    }

    private static void Cup(SKCanvas c)
    {
        using var bowl = new SKPath();
        bowl.MoveTo(30, 26);
        bowl.LineTo(98, 26);
        bowl.CubicTo(98, 64, 84, 76, 64, 76);
        bowl.CubicTo(44, 76, 30, 64, 30, 26);
        bowl.Close();
        Draw.Shape(c, bowl, Ink.Hex(0xFFC83D), 2.5f, 0.6f);
        // The wine covers the bowl's straight top edge and turns it into an open rim seen from
        // above.
        Draw.Oval(c, new SKRect(34, 22, 94, 36), Ink.Hex(0xB0203A), 2f, 0.4f);
        Draw.RoundRect(c, new SKRect(58, 74, 70, 100), 3, Ink.Hex(0xFFC83D), 2.2f, 0.4f);
        // The foot follows the stem and hides its lower end, which runs 4 px into it.
        Draw.Oval(c, new SKRect(38, 96, 90, 112), Ink.Hex(0xFFC83D), 2.5f, 0.5f);
        Draw.Gem(c, 64, 52, 7, Ink.Hex(0x4C8DFF));
    }

    private static void Battery(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(52, 14, 76, 26), 3, Ink.Hex(0xC9D2DC), 2.2f, 0.5f);
        // The case starts at y 22 and covers the bottom 4 px of the terminal, so the two look
        // joined.
        Draw.RoundRect(c, new SKRect(34, 22, 94, 114), 12, Ink.Hex(0x4A5A70), 2.5f, 0.4f);
        Draw.RoundRect(c, new SKRect(42, 30, 86, 106), 8, Ink.Hex(0x5AE08A), 2f, 0.5f);
        using var bolt = Draw.Poly(70, 38, 48, 72, 62, 72, 56, 98, 80, 62, 66, 62);
        Draw.Shape(c, bolt, Ink.Hex(0xFFF06A), 2f, 0.5f);
    }

    private static void Goggles(SKCanvas c)
    {
        using var strap = Draw.StrokePaint(Ink.Hex(0x7A4A2A), 10);
        c.DrawLine(10, 60, 118, 60, strap);
        foreach (float x in new[] { 40f, 88f })
        {
            // With radius 24 at x 40 and 88 the two rims touch at exactly x 64; the bridge drawn
            // after the loop covers that point.
            Draw.Circle(c, x, 62, 24, Ink.Hex(0xC88A3A), 2.5f, 0.5f);
            Draw.Circle(c, x, 62, 16, Ink.Hex(0x5AD0F0), 2f, 0.8f);
            Draw.Sparkle(c, x - 5, 56, 6, SKColors.White);
        }
        Draw.RoundRect(c, new SKRect(58, 56, 70, 66), 3, Ink.Hex(0xC88A3A), 2f, 0.4f);
    }

    private static void Ring(SKCanvas c)
    {
        using var band = Draw.StrokePaint(Ink.Outline, 19);
        using var gold = Draw.StrokePaint(Ink.Hex(0xFFC83D), 12);
        using var lit = Draw.StrokePaint(Ink.Hex(0xFFF0A0), 3);
        // The dark 19 px stroke under the 12 px gold one on the same oval leaves a 3.5 px border
        // inside and outside the band.
        c.DrawOval(new SKRect(30, 50, 98, 114), band);
        c.DrawOval(new SKRect(30, 50, 98, 114), gold);
        c.DrawArc(new SKRect(30, 50, 98, 114), 200, 60, false, lit);
        Draw.Circle(c, 64, 42, 16, Ink.Hex(0xFFC83D), 2.5f, 0.5f);
        Draw.Gem(c, 64, 38, 18, Ink.Hex(0xE04AB8));
    }

    private static void Medal(SKCanvas c)
    {
        using var left = Draw.Poly(38, 8, 58, 8, 70, 60, 50, 60);
        using var right = Draw.Poly(70, 8, 90, 8, 78, 60, 58, 60);
        // The ribbons overlap at the bottom between x 58 and 70, with the right one on top. The
        // disc, whose top is at y 50, then hides both ends at y 60.
        Draw.Shape(c, left, Ink.Hex(0x3A6AD8), 2.2f, 0.3f);
        Draw.Shape(c, right, Ink.Hex(0xD83A4A), 2.2f, 0.3f);
        Draw.Circle(c, 64, 82, 32, Ink.Hex(0xFFC83D), 2.5f, 0.6f);
        using var inner = Draw.StrokePaint(Ink.Hex(0xC98A1E), 2.5f);
        c.DrawCircle(64, 82, 24, inner);
        Draw.Star(c, 64, 82, 17, Ink.Hex(0xFFF0A0), 2f);
    }
}
