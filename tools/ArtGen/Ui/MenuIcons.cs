/*
 * Paints pictograms straight onto a canvas that the caller supplies and keeps, so there is no
 * result to return or dispose. Coordinates are offsets from the centre (x, y) multiplied by the
 * scale s; only the coin takes a radius instead. Shapes are laid down back to front, so the order
 * of the draw calls decides what overlaps what. The outline widths given to Draw.Shape are fixed
 * numbers that do not follow s, so a small icon gets a relatively heavier outline. The coin is
 * shared: the money bag places one on its front, and Items.Coin uses it for the face of the
 * stand-alone coin.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>Pictograms for the round menu buttons, drawn around a centre at about 80 px across.</summary>
public static class MenuIcons
{
    private static readonly SKColor Steel = Ink.Hex(0xD6DEE8);
    private static readonly SKColor GoldLight = Ink.Hex(0xFFD45A);

    public static void Helmet(SKCanvas c, float x, float y, float s)
    {
        using var plume = new SKPath();
        plume.MoveTo(x - 4 * s, y - 26 * s);
        plume.CubicTo(x - 2 * s, y - 46 * s, x + 24 * s, y - 50 * s, x + 34 * s, y - 34 * s);
        plume.CubicTo(x + 18 * s, y - 36 * s, x + 10 * s, y - 30 * s, x + 8 * s, y - 24 * s);
        plume.Close();
        Draw.Shape(c, plume, Ink.Hex(0xE0383E), 2.5f, 0.5f);
        using var dome = new SKPath();
        dome.MoveTo(x - 28 * s, y + 26 * s);
        // The control points lie at y - 30, but the curve peaks at y - 16, since (26 - 90 - 90 +
        // 26) / 8 = -16. The lines after it cut the face opening out of the lower edge.
        dome.CubicTo(x - 32 * s, y - 30 * s, x + 32 * s, y - 30 * s, x + 28 * s, y + 26 * s);
        dome.LineTo(x + 10 * s, y + 30 * s);
        dome.LineTo(x + 8 * s, y + 4 * s);
        dome.LineTo(x - 8 * s, y + 4 * s);
        dome.LineTo(x - 10 * s, y + 30 * s);
        dome.Close();
        Draw.Shape(c, dome, Steel, 2.5f, 0.7f);
        using var slit = Draw.StrokePaint(Ink.Outline, 4 * s);
        c.DrawLine(x - 22 * s, y - 2 * s, x + 22 * s, y - 2 * s, slit);
        using var ridge = Draw.StrokePaint(GoldLight, 4 * s);
        // Starts 8 units above the dome's crown, so it also bridges the gap up to the plume's root
        // at about y - 25.
        c.DrawLine(x, y - 24 * s, x, y - 6 * s, ridge);
    }

    public static void Tent(SKCanvas c, float x, float y, float s)
    {
        using var body = Draw.Poly(x - 36 * s, y + 28 * s, x, y - 30 * s, x + 36 * s, y + 28 * s);
        Draw.Shape(c, body, Ink.Hex(0xE8463C), 2.5f, 0.5f);
        // Shares the apex and base line with the body but has a third of its width, so it reads as
        // the middle panel of the same cloth. The door must come after it to stay visible.
        using var stripe = Draw.Poly(x - 12 * s, y + 28 * s, x, y - 30 * s, x + 12 * s, y + 28 * s);
        Draw.Shape(c, stripe, Ink.Hex(0xFFF0D0), 2f, 0.3f);
        using var door = Draw.Poly(x - 9 * s, y + 28 * s, x, y + 6 * s, x + 9 * s, y + 28 * s);
        Draw.Shape(c, door, Ink.Hex(0x5A2A22), 2f, 0);
        using var pole = Draw.StrokePaint(Ink.Hex(0x8A5A32), 3.5f * s);
        c.DrawLine(x, y - 30 * s, x, y - 44 * s, pole);
        using var flag = Draw.Poly(x, y - 46 * s, x + 20 * s, y - 40 * s, x, y - 34 * s);
        Draw.Shape(c, flag, GoldLight, 2f, 0.4f);
    }

    public static void CoinBag(SKCanvas c, float x, float y, float s)
    {
        using var bag = new SKPath();
        bag.MoveTo(x - 12 * s, y - 18 * s);
        bag.CubicTo(x - 40 * s, y - 4 * s, x - 40 * s, y + 32 * s, x, y + 32 * s);
        bag.CubicTo(x + 40 * s, y + 32 * s, x + 40 * s, y - 4 * s, x + 12 * s, y - 18 * s);
        bag.Close();
        Draw.Shape(c, bag, Ink.Hex(0xC88A4A), 2.5f, 0.5f);
        using var neck = Draw.Poly(x - 14 * s, y - 18 * s, x - 20 * s, y - 34 * s, x, y - 26 * s, x + 20 * s, y - 34 * s, x + 14 * s, y - 18 * s);
        Draw.Shape(c, neck, Ink.Hex(0xD89A5A), 2.5f, 0.4f);
        using var tie = Draw.StrokePaint(Ink.Hex(0xE8463C), 5 * s);
        // Lies on y - 18, where bag and neck meet, and so hides the seam between the two shapes.
        c.DrawLine(x - 14 * s, y - 18 * s, x + 14 * s, y - 18 * s, tie);
        Coin(c, x, y + 10 * s, 14 * s);
    }

    public static void Coin(SKCanvas c, float x, float y, float r)
    {
        // Line widths grow with r but have lower limits, so a tiny coin keeps visible lines. At r
        // = 28 the outline is 3.36 px; at r = 10 the computed 1.2 is raised to 1.5.
        Draw.Circle(c, x, y, r, Ink.Hex(0xFFC83D), Math.Max(1.5f, r * 0.12f), 0.6f);
        using var inner = Draw.StrokePaint(Ink.Hex(0xC98A1E), Math.Max(1f, r * 0.1f));
        c.DrawCircle(x, y, r * 0.72f, inner);
        Draw.Star(c, x, y, r * 0.45f, Ink.Hex(0xFFF0A0), Math.Max(1f, r * 0.08f));
    }

    public static void Map(SKCanvas c, float x, float y, float s)
    {
        // The top edge alternates between -24 and -30 and the bottom edge between 30 and 24, so
        // each of the three panels leans against its neighbour while staying 54 units tall. The
        // fold lines below repeat the corners at x - 12 and x + 12 and must move with them.
        using var sheet = Draw.Poly(x - 36 * s, y - 24 * s, x - 12 * s, y - 30 * s, x + 12 * s, y - 24 * s, x + 36 * s, y - 30 * s,
            x + 36 * s, y + 24 * s, x + 12 * s, y + 30 * s, x - 12 * s, y + 24 * s, x - 36 * s, y + 30 * s);
        Draw.Shape(c, sheet, Ink.Hex(0xF4E2B8), 2.5f, 0.4f);
        using var fold = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0xA88A5A), 0.8f), 2.5f);
        c.DrawLine(x - 12 * s, y - 30 * s, x - 12 * s, y + 24 * s, fold);
        c.DrawLine(x + 12 * s, y - 24 * s, x + 12 * s, y + 30 * s, fold);
        using var route = Draw.StrokePaint(Ink.Hex(0xC8322E), 3.5f * s);
        // Dash and gap are scaled too, so the number of dashes stays the same at any s. The cross
        // has its own paint because this one would break its strokes up.
        route.PathEffect = SKPathEffect.CreateDash([6 * s, 5 * s], 0);
        using var path = new SKPath();
        path.MoveTo(x - 26 * s, y + 16 * s);
        path.CubicTo(x - 10 * s, y - 10 * s, x + 6 * s, y + 20 * s, x + 20 * s, y - 12 * s);
        c.DrawPath(path, route);
        using var cross = Draw.StrokePaint(Ink.Hex(0xC8322E), 4.5f * s);
        // The cross is centred on (21, -13), right beside the end of the route at (20, -12).
        c.DrawLine(x + 14 * s, y - 20 * s, x + 28 * s, y - 6 * s, cross);
        c.DrawLine(x + 28 * s, y - 20 * s, x + 14 * s, y - 6 * s, cross);
    }

    public static void Gear(SKCanvas c, float x, float y, float s)
    {
        using var gear = new SKPath();
        int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            // Four points per tooth make 32 points, 11.25 degrees apart; subtracting a quarter
            // turn puts the first one at twelve o'clock.
            float a = i * MathF.Tau / (teeth * 4) - MathF.PI / 2;
            // Points 0 and 1 of each four lie on the outer radius 34, points 2 and 3 on the inner
            // radius 26. The lines between them form tip, flank, root and flank in turn.
            float r = (i % 4 < 2 ? 34 : 26) * s;
            var p = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            if (i == 0) gear.MoveTo(p); else gear.LineTo(p);
        }
        gear.Close();
        using var hole = new SKPath();
        hole.AddCircle(x, y, 11 * s);
        // Subtracting the circle makes a real opening, so whatever is already on the canvas shows
        // through the hub.
        using var ring = gear.Op(hole, SKPathOp.Difference)!;
        Draw.Shape(c, ring, Steel, 2.5f, 0.7f);
    }
}
