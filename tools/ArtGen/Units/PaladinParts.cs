/*
 * Draws the paladin's plumed helm, chest plate, shield and hammer as layers over the shared body.
 * UnitFigure.Render calls Chest, OffHand, Head and MainHand in that order, so the hammer covers
 * whatever it overlaps. Steel stands in for the kind and tier colours at low tiers, and each piece
 * switches over at its own tier. Apart from two constant colours, the methods share nothing and
 * depend only on the look passed in.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>Armoured knight: a domed helm with a plume, a heater shield and a war hammer.</summary>
public sealed class PaladinParts : KindParts
{
    private static readonly SKColor Steel = Ink.Hex(0xB9C4D0);
    private static readonly SKColor Plume = Ink.Hex(0xE0383E);

    /// <summary>
    /// Makes UnitFigure draw separate legs and brown boots, and ends the torso at y 100 instead of
    /// 110.
    /// </summary>
    public override bool LongRobe => false;

    public override SKColor BodyColor(UnitLook look) => look.Main;

    public override void Head(SKCanvas c, UnitLook look)
    {
        // Plume grows fuller by tier.
        int tufts = 2 + look.Tier / 2;
        // Counts down so that the front tuft, i = 0, is painted last, over the paler ones behind
        // it.
        for (int i = tufts - 1; i >= 0; i--)
        {
            using var plume = new SKPath();
            float x = 62 + i * 4;
            plume.MoveTo(x - 4, 30);
            plume.CubicTo(x - 6, 8 - i * 2, x + 16, 0 - i, x + 26 - i * 2, 10 + i * 2);
            plume.CubicTo(x + 14, 10, x + 8, 18, x + 6, 30);
            plume.Close();
            Draw.Shape(c, plume, look.Tier >= 5 ? Ink.Hex(0xFFF7E0) : Ink.Light(Plume, i * 0.12f), 2f, 0.4f);
        }
        Draw.Circle(c, 64, 50, 21, Ink.Skin, 2.2f, 0.3f);
        Face.Draw(c, 64, 54, 1f);
        using var dome = new SKPath();
        dome.AddCircle(64, 46, 26);
        using var window = new SKPath();
        window.AddRoundRect(new SKRect(46, 42, 82, 76), 12, 12);
        // The window is cut out because the helm is painted after the face and would hide it.
        using var helm = dome.Op(window, SKPathOp.Difference)!;
        // Helm and plate stay steel through tier 1, while shield and hammer head change colour at
        // tier 1.
        var metal = look.Tier >= 2 ? look.Main : Steel;
        Draw.Shape(c, helm, metal, 2.6f, 0.6f);
        using var ridge = Draw.StrokePaint(look.Tier >= 1 ? look.Metal : Ink.Dark(Steel, 0.25f), 3f);
        c.DrawLine(64, 21, 64, 41, ridge);
        if (look.Tier >= 3)
        {
            // Small horns on the helm for the upper tiers.
            foreach (int s in new[] { -1, 1 })
            {
                // The sign mirrors the horn about x = 64, so its point lands at x 28 or 100.
                using var horn = Draw.Poly(64 + s * 22, 34, 64 + s * 36, 14, 64 + s * 26, 28);
                Draw.Shape(c, horn, Ink.Hex(0xFFF2D6), 2f, 0.5f);
            }
        }
        if (look.Tier >= 2) Draw.Gem(c, 64, 36, 4.5f, Metals.GemOfTier(look.Tier));
    }

    public override void Chest(SKCanvas c, UnitLook look)
    {
        using var plate = new SKPath();
        plate.AddRoundRect(new SKRect(49, 70, 79, 92), 8, 8);
        Draw.Shape(c, plate, look.Tier >= 2 ? Ink.Light(look.Main, 0.2f) : Steel, 2.2f, 0.6f);
        using var cross = Draw.StrokePaint(look.Tier >= 1 ? look.Metal : Ink.Light(look.Main, 0.2f), 3.2f);
        c.DrawLine(64, 73, 64, 89, cross);
        c.DrawLine(57, 79, 71, 79, cross);
    }

    public override void OffHand(SKCanvas c, UnitLook look)
    {
        using var shield = new SKPath();
        shield.MoveTo(14, 62);
        shield.QuadTo(28, 56, 42, 62);
        shield.QuadTo(44, 94, 28, 108);
        shield.QuadTo(12, 94, 14, 62);
        shield.Close();
        var face = look.Tier >= 1 ? look.Main : Steel;
        Draw.Shape(c, shield, face, 2.6f, 0.55f);
        using var rim = Draw.StrokePaint(look.Tier >= 1 ? look.Metal : Ink.Dark(Steel, 0.2f), 3f);
        using var inner = new SKPath();
        inner.MoveTo(17, 64.5f);
        inner.QuadTo(28, 59.5f, 39, 64.5f);
        inner.QuadTo(41, 92, 28, 104);
        inner.QuadTo(15, 92, 17, 64.5f);
        c.DrawPath(inner, rim);
        if (look.Tier >= 2) Draw.Gem(c, 28, 80, 6, Metals.GemOfTier(look.Tier));
        else Draw.Star(c, 28, 80, 7, Ink.Light(Steel, 0.5f), 1.6f);
    }

    public override void MainHand(SKCanvas c, UnitLook look)
    {
        Draw.RoundRect(c, new SKRect(93, 46, 99, 110), 3, Ink.Hex(0x7A4A2A), 2.2f, 0.3f);
        // The head grows from 26 by 18 at tier 0 to 36 by 23 at tier 5. It stays centred on (96,
        // 34), where the glow and gem are also placed.
        float w = 26 + look.Tier * 2, h = 18 + look.Tier;
        var head = new SKRect(96 - w / 2, 34 - h / 2, 96 + w / 2, 34 + h / 2);
        if (look.Tier >= 4) Draw.Glow(c, 96, 34, w * 0.9f, Ink.Light(look.Metal, 0.4f), 0.6f);
        Draw.RoundRect(c, head, 5, look.Tier >= 1 ? look.Metal : Steel, 2.6f, 0.6f);
        using var band = Draw.StrokePaint(Ink.Dark(look.Tier >= 1 ? look.Metal : Steel, 0.3f), 2.5f);
        c.DrawLine(head.Left + 6, head.Top + 3, head.Left + 6, head.Bottom - 3, band);
        c.DrawLine(head.Right - 6, head.Top + 3, head.Right - 6, head.Bottom - 3, band);
        if (look.Tier >= 3) Draw.Gem(c, 96, 34, 5, Metals.GemOfTier(look.Tier));
        // Painted last so that the gauntlet closes over the shaft.
        Draw.Circle(c, 92, 88, 6.5f, Steel, 2f, 0.5f);
    }
}
