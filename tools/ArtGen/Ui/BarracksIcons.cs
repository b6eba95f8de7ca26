/*
 * Render paints the building chosen by id onto a transparent layer, takes an outlined bitmap of it
 * and lays that over a ground shadow on a second canvas. The drawing methods return nothing and
 * work from back to front, since later parts cover earlier ones. They share one grid, 128 units
 * square with y growing downward, where the buildings stand at about y 112.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>Barracks pictures 128×128: holy-water well, mage tower, elven tree, dwarf castle, goblin cave.</summary>
public static class BarracksIcons
{
    /// <summary>
    /// The drawing methods use fixed coordinates for this size, so a larger value would add empty
    /// space and not a larger picture.
    /// </summary>
    public const int Size = 128;

    public static SKBitmap Render(int id)
    {
        using var layer = new Canvas(Size, Size);
        var c = layer.C;
        // Only 1 to 4 are matched; 5 and any other number, zero and negatives included, give the
        // cave.
        switch (id)
        {
            case 1: Well(c); break;
            case 2: MageTower(c); break;
            case 3: ElvenTree(c); break;
            case 4: DwarfCastle(c); break;
            default: GoblinCave(c); break;
        }
        // The outline is made while the figure is alone on its layer, which keeps the shadow and
        // the well's glow from being outlined too.
        using var figure = layer.Outlined(2.2f);
        using var canvas = new Canvas(Size, Size);
        Draw.GroundShadow(canvas.C, 64, 114, 50, 9, 0.4f);
        canvas.C.DrawBitmap(figure, 0, 0);
        // Comes after the figure, so the light lies over the water and the wall instead of being
        // hidden behind them.
        if (id == 1) Draw.Glow(canvas.C, 64, 80, 30, Ink.Hex(0xBFEFFF), 0.6f);
        return canvas.Finish();
    }

    private static void Well(SKCanvas c)
    {
        using var roof = Draw.Poly(20, 44, 64, 12, 108, 44);
        Draw.Shape(c, roof, Ink.Hex(0xC8463A), 2.5f, 0.5f);
        Draw.RoundRect(c, new SKRect(30, 42, 38, 84), 2, Ink.Hex(0x8A5A32), 2.2f, 0.3f);
        Draw.RoundRect(c, new SKRect(90, 42, 98, 84), 2, Ink.Hex(0x8A5A32), 2.2f, 0.3f);
        using var rope = Draw.StrokePaint(Ink.Hex(0xD8C090), 2.5f);
        c.DrawLine(64, 44, 64, 66, rope);
        Draw.RoundRect(c, new SKRect(56, 62, 72, 74), 3, Ink.Hex(0x8A5A32), 2f, 0.3f);
        // The water is a full oval down to y 94. The wall drawn next has a top edge sagging to y
        // 91 in the middle, so it hides the oval's front rim and the water seems to sit inside.
        Draw.Oval(c, new SKRect(24, 74, 104, 94), Ink.Hex(0x5AC8F0), 2.5f, 0.7f);
        using var wall = new SKPath();
        wall.MoveTo(24, 84);
        wall.LineTo(24, 104);
        wall.QuadTo(64, 120, 104, 104);
        wall.LineTo(104, 84);
        wall.QuadTo(64, 98, 24, 84);
        wall.Close();
        Draw.Shape(c, wall, Ink.Hex(0xA8A2B0), 2.5f, 0.4f);
        using var joints = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0x5A5466), 0.7f), 2);
        foreach (float x in new[] { 44f, 64f, 84f }) c.DrawLine(x, 92, x, 108, joints);
    }

    private static void MageTower(SKCanvas c)
    {
        Draw.RoundRect(c, new SKRect(42, 44, 86, 112), 4, Ink.Hex(0xB8B0D0), 2.5f, 0.4f);
        // Drawn after the tower body, the roof covers its top from y 44 to 48, so no gap shows at
        // the eaves.
        using var roof = Draw.Poly(32, 48, 64, 4, 96, 48);
        Draw.Shape(c, roof, Ink.Hex(0x8E4FD6), 2.5f, 0.5f);
        Draw.Star(c, 64, 10, 8, Ink.Hex(0xFFE27A), 1.8f);
        // A radius of 8 is half the window's width and turns its ends into half circles; the door
        // below does nearly the same with 9 of 10.
        Draw.RoundRect(c, new SKRect(56, 60, 72, 80), 8, Ink.Hex(0xFFE27A), 2f, 0.5f);
        Draw.RoundRect(c, new SKRect(54, 92, 74, 112), 9, Ink.Hex(0x5A3A6A), 2f, 0.2f);
        Draw.Glow(c, 64, 70, 16, Ink.Hex(0xFFE27A), 0.5f);
    }

    private static void ElvenTree(SKCanvas c)
    {
        using var trunk = Draw.Poly(50, 112, 56, 60, 72, 60, 80, 112);
        Draw.Shape(c, trunk, Ink.Hex(0x9A6232), 2.5f, 0.3f);
        // The order matters where the crowns overlap: the low middle one comes last and covers the
        // inner edges of the others and the trunk down to y 84.
        foreach (var (x, y, r) in new[] { (40f, 52f, 24f), (88f, 52f, 24f), (64f, 34f, 30f), (64f, 60f, 24f) })
            Draw.Circle(c, x, y, r, Ink.Hex(0x4CB84A), 2.5f, 0.5f);
        Draw.RoundRect(c, new SKRect(58, 90, 72, 112), 7, Ink.Hex(0x5A3A22), 2f, 0.2f);
        Draw.Sparkle(c, 48, 40, 6, Ink.Hex(0xFFF6B0));
        Draw.Sparkle(c, 84, 60, 5, Ink.Hex(0xFFF6B0));
    }

    private static void DwarfCastle(SKCanvas c)
    {
        var stone = Ink.Hex(0x9A8E80);
        Draw.RoundRect(c, new SKRect(22, 54, 106, 112), 3, stone, 2.5f, 0.3f);
        foreach (float x in new[] { 22f, 84f })
        {
            Draw.RoundRect(c, new SKRect(x, 30, x + 22, 112), 3, Ink.Light(stone, 0.1f), 2.5f, 0.3f);
            // Two battlements a tower, 11 wide and 13 apart: for x = 22 they span 21 to 32 and 34
            // to 45. They reach 2 units below the tower's top at y 30, so they join it.
            for (int i = 0; i < 2; i++) Draw.RoundRect(c, new SKRect(x + i * 13 - 1, 22, x + i * 13 + 10, 32), 2, Ink.Light(stone, 0.1f), 2.2f, 0.2f);
        }
        using var gate = new SKPath();
        gate.AddRoundRect(new SKRect(50, 76, 78, 112), 14, 14);
        Draw.Shape(c, gate, Ink.Hex(0x6A4424), 2.2f, 0.2f);
        Draw.Circle(c, 64, 62, 8, Ink.Hex(0xFFC83D), 2, 0.6f);
        // The fifth corner pair but one, (33, 55), lies above its neighbours at y 60 and cuts the
        // notch in the banner's lower end.
        using var banner = Draw.Poly(28, 40, 38, 40, 38, 60, 33, 55, 28, 60);
        Draw.Shape(c, banner, Ink.Hex(0xF0B52E), 1.8f, 0.3f);
    }

    private static void GoblinCave(SKCanvas c)
    {
        using var rock = new SKPath();
        rock.MoveTo(10, 112);
        rock.CubicTo(10, 60, 40, 22, 70, 24);
        rock.CubicTo(104, 26, 120, 70, 118, 112);
        rock.Close();
        Draw.Shape(c, rock, Ink.Hex(0x7A7068), 2.5f, 0.4f);
        Draw.Circle(c, 92, 50, 10, Ink.Hex(0x6FD0FF), 2, 0.7f);
        using var mouth = new SKPath();
        mouth.MoveTo(38, 112);
        mouth.CubicTo(38, 76, 52, 64, 64, 64);
        mouth.CubicTo(78, 64, 90, 76, 90, 112);
        mouth.Close();
        // A gloss of 0 makes Shape skip the sheen, so the opening stays dark. The eyes must follow
        // it, or this fill would cover them.
        Draw.Shape(c, mouth, Ink.Hex(0x2A1E24), 2.2f, 0);
        using var eye = Draw.FillPaint(Ink.Hex(0xFFE84A));
        c.DrawOval(new SKRect(53, 84, 61, 89), eye);
        c.DrawOval(new SKRect(67, 84, 75, 89), eye);
        using var moss = Draw.FillPaint(Ink.Hex(0x6AB84A));
        c.DrawOval(new SKRect(24, 44, 56, 56), moss);
    }
}
