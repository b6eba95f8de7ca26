/*
 * Draws the mage's hood, staff, off hand and robe stripe as layers over the shared body.
 * UnitFigure.Render calls Chest, OffHand, Head and MainHand in that order, so the staff lands in
 * front of the hood. Coordinates are fixed positions in the 128-unit figure, and tier decides
 * which ornaments appear. Nothing is stored between calls; LongRobe and BodyColor keep the
 * defaults of KindParts.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>Hooded caster: a pointed hood that curls back and a staff crowned by an orb that grows each tier.</summary>
public sealed class MageParts : KindParts
{
    public override void Head(SKCanvas c, UnitLook look)
    {
        Draw.Circle(c, 64, 50, 21, Ink.Skin, 2.2f, 0.3f);
        Face.Draw(c, 64, 52, 1f, look.Tier >= 3, look.Tier >= 3 ? Ink.Hex(0x7B2FE0) : null);

        using var shell = new SKPath();
        shell.AddCircle(64, 44, 27);
        using var tip = new SKPath();
        tip.MoveTo(42, 32);
        tip.CubicTo(50, 6, 76, 0, 98, 12 - look.Tier);
        tip.CubicTo(90, 18, 86, 24, 86, 34);
        tip.Close();
        using var opening = new SKPath();
        opening.AddOval(new SKRect(43, 36, 85, 78));
        // Joining tip and shell first gives the hood a single outline. The opening is cut out
        // because the hood is painted after the face and would cover it.
        using var hood = shell.Op(tip, SKPathOp.Union)!.Op(opening, SKPathOp.Difference)!;
        Draw.Shape(c, hood, look.Main, 2.6f, 0.45f);
        if (look.Tier >= 1)
        {
            using var rim = Draw.StrokePaint(look.Metal, 3f);
            c.DrawArc(new SKRect(43, 36, 85, 78), 200, 140, false, rim);
        }
        if (look.Tier >= 2) Draw.Gem(c, 64, 30, 5, Metals.GemOfTier(look.Tier));
        // Sits by the hood's point, whose end is (98, 12 - Tier) in the curve above, so move both
        // together.
        if (look.Tier >= 4) Draw.Gem(c, 96, 13 - look.Tier, 4, Ink.Light(look.Main, 0.4f));
    }

    public override void MainHand(SKCanvas c, UnitLook look)
    {
        var wood = look.Tier >= 2 ? look.Metal : Ink.Hex(0x8A5A32);
        Draw.RoundRect(c, new SKRect(94, 34, 100, 112), 3, wood, 2.2f, 0.3f);
        // The radius runs from 9 at tier 0 to 15 at tier 5, and the claws, glow and ring are sized
        // from it.
        float orbY = 28, orbR = 9 + look.Tier * 1.2f;
        var orbColor = Ink.Light(look.Main, 0.35f);
        if (look.Tier >= 1)
        {
            // Claws that hold the orb.
            using var claw = Draw.StrokePaint(look.Metal, 3.5f);
            c.DrawArc(new SKRect(97 - orbR - 3, orbY - orbR + 2, 97 + orbR + 3, orbY + orbR + 6), 20, 140, false, claw);
        }
        Draw.Glow(c, 97, orbY, orbR + 10 + look.Step * 2, orbColor, 0.6f);
        Draw.Circle(c, 97, orbY, orbR, orbColor, 2.2f, 0.7f);
        Draw.Sparkle(c, 97, orbY, orbR * 0.7f, SKColors.White, 0.9f);
        // The hand follows the shaft so that it appears to grip it.
        Draw.Circle(c, 91, 89, 6, Ink.Skin, 2f, 0.3f);
        if (look.Tier >= 3)
        {
            using var ring = Draw.StrokePaint(Ink.Alpha(look.Metal, 0.9f), 2f);
            c.DrawOval(new SKRect(97 - orbR - 7, orbY - 4, 97 + orbR + 7, orbY + 4), ring);
        }
    }

    public override void OffHand(SKCanvas c, UnitLook look)
    {
        Draw.Circle(c, 37, 89, 6, Ink.Skin, 2f, 0.3f);
        if (look.Tier >= 2)
        {
            Draw.Glow(c, 30, 80, 12, Ink.Light(look.Main, 0.5f), 0.8f);
            Draw.Sparkle(c, 30, 80, 7, SKColors.White);
        }
    }

    public override void Chest(SKCanvas c, UnitLook look)
    {
        // A rune stripe down the robe.
        using var p = Draw.StrokePaint(Ink.Light(look.Main, 0.35f), 2.5f);
        c.DrawLine(64, 72, 64, 106, p);
        if (look.Tier >= 2) Draw.Sparkle(c, 64, 98, 5, Ink.Light(look.Metal, 0.3f));
    }
}
