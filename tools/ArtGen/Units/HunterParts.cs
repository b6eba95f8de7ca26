/*
 * Supplies the archer's parts by overriding the drawing steps of KindParts: what lies behind the
 * figure, the head, the hands with the bow, and the chest. The methods keep no state; they paint
 * onto the given canvas in fixed coordinates and take colours and tier from UnitLook. Higher tiers
 * swap plain materials for metal and add feathers, gems and a glow. Within a method the order of
 * drawing hides joints and loose ends, so moving a call changes what is visible.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>Archer: a peaked cap with a feather, a longbow held out front and a quiver on the back.</summary>
public sealed class HunterParts : KindParts
{
    public override bool LongRobe => false;

    public override void Behind(SKCanvas c, UnitLook look)
    {
        using var quiver = new SKPath();
        quiver.AddRoundRect(new SKRect(76, 44, 90, 84), 5, 5);
        // Turns the quiver 20 degrees clockwise about its own centre (83, 64). Only the path is
        // transformed, not the canvas, so the arrows need their own slant: 8 px right for 18 px
        // up, about 24 degrees.
        var m = SKMatrix.CreateRotationDegrees(20, 83, 64);
        quiver.Transform(m);
        for (int i = 0; i < 3; i++)
        {
            float x = 82 + i * 5;
            using var shaft = Draw.StrokePaint(Ink.Hex(0x8A5A32), 2f);
            c.DrawLine(x, 52, x + 8, 34, shaft);
            using var fl = Draw.Poly(x + 8, 34, x + 4, 28, x + 11, 30);
            Draw.Shape(c, fl, look.Tier >= 2 ? look.Metal : Ink.Hex(0xF2F2F2), 1.4f, 0.2f);
        }
        // Drawn after the arrows so that it covers the lower ends of the shafts.
        Draw.Shape(c, quiver, Ink.Hex(0x8C5530), 2.2f, 0.3f);
    }

    public override void Head(SKCanvas c, UnitLook look)
    {
        Draw.Circle(c, 64, 50, 21, Ink.Skin, 2.2f, 0.3f);
        // Hair fringe under the cap.
        using var hair = Draw.Poly(44, 44, 52, 52, 58, 44, 66, 50, 72, 43, 80, 52, 85, 42, 78, 32, 50, 32);
        Draw.Shape(c, hair, Ink.Hex(0xB0642E), 2f, 0.3f);
        // The face goes over the hair, and the cap drawn later covers the hair's upper edge.
        Face.Draw(c, 64, 54, 1f);

        // Feathers first so the cap overlaps their quills; one more feather each tier from tier 2.
        int feathers = 1 + Math.Max(0, look.Tier - 1) / 2 + (look.Tier >= 5 ? 1 : 0);
        // The division drops remainders: tiers 0 to 2 have one feather, tiers 3 and 4 have two,
        // and tier 5 has 1 + 2 + 1 = 4.
        for (int i = 0; i < feathers; i++)
        {
            // Feathers fan out in 14 degree steps, at -38, -24, -10 and 4. Negative angles point
            // upwards, and only the first feather is red.
            float a = -38 + i * 14;
            var color = i == 0 ? Ink.Hex(0xE8463C) : look.Metal;
            Feather(c, 80, 30, a, 26 + look.Tier * 1.5f, color);
        }
        using var cap = new SKPath();
        cap.MoveTo(38, 40);
        cap.CubicTo(40, 16, 70, 10, 90, 24);
        cap.LineTo(100, 30);
        cap.CubicTo(92, 34, 88, 38, 86, 40);
        cap.Close();
        Draw.Shape(c, cap, look.Main, 2.6f, 0.45f);
        using var band = Draw.StrokePaint(look.Tier >= 1 ? look.Metal : Ink.Dark(look.Main, 0.35f), 3.2f);
        c.DrawLine(40, 38, 86, 38, band);
        if (look.Tier >= 3) Draw.Gem(c, 60, 37, 4.5f, Metals.GemOfTier(look.Tier));
    }

    /// <summary>
    /// Builds the feather lying to the right of its quill at (x, y) and lets the canvas rotation
    /// tilt it about that point. Save and Restore keep the tilt from reaching later drawing.
    /// </summary>
    private static void Feather(SKCanvas c, float x, float y, float degrees, float len, SKColor color)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        using var path = new SKPath();
        path.MoveTo(x, y);
        path.CubicTo(x + len * 0.3f, y - 7, x + len * 0.8f, y - 6, x + len, y);
        path.CubicTo(x + len * 0.8f, y + 5, x + len * 0.3f, y + 5, x, y);
        path.Close();
        Draw.Shape(c, path, color, 2f, 0.4f);
        using var spine = Draw.StrokePaint(Ink.Dark(color, 0.4f), 1.2f);
        c.DrawLine(x + 2, y, x + len - 3, y, spine);
        c.Restore();
    }

    public override void MainHand(SKCanvas c, UnitLook look)
    {
        // Bow held on the figure's left (our right is the arrow side), string pulled slightly.
        var wood = look.Tier >= 2 ? look.Metal : Ink.Hex(0x9A6232);
        using var limb = new SKPath();
        limb.MoveTo(24, 40);
        limb.CubicTo(10, 62, 10, 92, 26, 112);
        // Returns from the lower tip along a flatter curve, so the limb is thick at the grip and
        // narrows towards both tips.
        limb.CubicTo(22, 92, 22, 62, 30, 42);
        limb.Close();
        using var str = Draw.StrokePaint(Ink.Hex(0xF5EBD8), 1.6f);
        // The string comes before the limb, which then covers both of its ends.
        c.DrawLine(26, 41, 27, 111, str);
        Draw.Shape(c, limb, wood, 2.2f, 0.4f);
        if (look.Tier >= 1) Draw.RoundRect(c, new SKRect(13, 70, 21, 82), 3, Ink.Hex(0x6B3F22), 1.8f, 0.2f);
        if (look.Tier >= 3)
        {
            Draw.Gem(c, 25, 40, 4, Metals.GemOfTier(look.Tier));
            Draw.Gem(c, 26, 112, 4, Metals.GemOfTier(look.Tier));
        }
        if (look.Tier >= 4) Draw.Glow(c, 18, 76, 20, Ink.Light(look.Main, 0.5f), 0.5f);
        // The hand follows grip and glow so that it appears closed around the bow.
        Draw.Circle(c, 20, 78, 6, Ink.Skin, 2f, 0.3f);
        Draw.Circle(c, 91, 88, 6, Ink.Skin, 2f, 0.3f);
    }

    public override void Chest(SKCanvas c, UnitLook look)
    {
        // Leather strap of the quiver across the chest.
        using var strap = Draw.StrokePaint(Ink.Hex(0x6B3F22), 4f);
        c.DrawLine(52, 70, 78, 96, strap);
        // The collar is drawn over the strap, so the strap seems to come out from beneath it at
        // the shoulder.
        using var collar = Draw.Poly(50, 68, 64, 80, 78, 68);
        Draw.Shape(c, collar, Ink.Light(look.Main, 0.25f), 2f, 0.3f);
    }
}
