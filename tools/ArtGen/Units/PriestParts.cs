/*
 * Draws the priest's hair, halo, stole, staff and healing hand as layers around the shared body.
 * UnitFigure.Render calls Behind before the torso, then Chest, OffHand, Head and MainHand, which
 * is why the hair is split between Behind and the fringe in Head. Higher tiers add halo rings,
 * metal and gems. Only the two constant colours are shared between methods.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Units;

/// <summary>Robed healer: soft hair, a golden halo and a staff topped with a sun-star.</summary>
public sealed class PriestParts : KindParts
{
    private static readonly SKColor Hair = Ink.Hex(0xFFE39A);
    private static readonly SKColor Halo = Ink.Hex(0xFFD54A);

    /// <summary>
    /// Torso derives the sleeves and the tier 0 hem from this paler colour, while the boots still
    /// use look.Main.
    /// </summary>
    public override SKColor BodyColor(UnitLook look) => Ink.Mix(look.Main, SKColors.White, 0.12f);

    public override void Behind(SKCanvas c, UnitLook look)
    {
        // Long hair behind the head.
        using var hair = new SKPath();
        hair.AddRoundRect(new SKRect(40, 36, 88, 78), 20, 20);
        Draw.Shape(c, hair, Hair, 2.2f, 0.3f);
    }

    public override void Head(SKCanvas c, UnitLook look)
    {
        // Gives 1, 1, 2, 2, 3, 3 rings for tiers 0 to 5; the loop counts down so the lowest ring
        // is painted last.
        int rings = 1 + look.Tier / 2;
        for (int i = rings - 1; i >= 0; i--)
        {
            // Rings stack closely and their glow is as flat as they are, so even three rings with
            // their outline stay inside the 128 px figure instead of being cut flat at its top.
            float rx = 20 + i * 6, ry = 6 + i * 0.5f, y = 18 - i * 2;
            // Flattens the round glow about the ring's own centre, and Restore keeps the squash
            // off the ring itself. For the third ring, y is 14 and the glow radius 40, so it
            // reaches 40 * 0.35 = 14 upwards and ends at y 0.
            c.Save();
            c.Scale(1f, 0.35f, 64, y);
            Draw.Glow(c, 64, y, rx + 8, Halo, 0.35f);
            c.Restore();
            // The wide dark stroke goes under the narrower one, leaving 1.65 of outline on each
            // side.
            using var outer = Draw.StrokePaint(Ink.Outline, 7.5f);
            using var ring = Draw.StrokePaint(i == 0 ? Halo : Ink.Light(look.Metal, 0.2f), 4.2f);
            var r = new SKRect(64 - rx, y - ry, 64 + rx, y + ry);
            c.DrawOval(r, outer);
            c.DrawOval(r, ring);
        }
        Draw.Circle(c, 64, 50, 21, Ink.Skin, 2.2f, 0.3f);
        Face.Draw(c, 64, 54, 1f);
        using var fringe = new SKPath();
        fringe.MoveTo(42, 50);
        fringe.CubicTo(40, 24, 88, 24, 86, 50);
        fringe.CubicTo(78, 38, 70, 40, 64, 36);
        fringe.CubicTo(58, 42, 50, 38, 42, 50);
        fringe.Close();
        Draw.Shape(c, fringe, Hair, 2.2f, 0.5f);
        if (look.Tier >= 2)
        {
            // Circlet with a gem on the forehead.
            using var band = Draw.StrokePaint(look.Metal, 2.6f);
            c.DrawArc(new SKRect(44, 32, 84, 56), 200, 140, false, band);
            Draw.Gem(c, 64, 33, 4.5f, Metals.GemOfTier(look.Tier));
        }
    }

    public override void Chest(SKCanvas c, UnitLook look)
    {
        using var stole = Draw.StrokePaint(look.Tier >= 1 ? look.Metal : SKColors.White, 5f);
        c.DrawLine(57, 70, 55, 106, stole);
        c.DrawLine(71, 70, 73, 106, stole);
        using var cross = Draw.StrokePaint(Ink.Hex(0xFFFFFF), 3f);
        c.DrawLine(64, 92, 64, 104, cross);
        c.DrawLine(59, 97, 69, 97, cross);
    }

    public override void MainHand(SKCanvas c, UnitLook look)
    {
        var shaft = look.Tier >= 1 ? look.Metal : Ink.Hex(0xEDE3CF);
        Draw.RoundRect(c, new SKRect(94, 30, 100, 112), 3, shaft, 2.2f, 0.4f);
        // Runs from 10 at tier 0 to 16.5 at tier 5; glow, ring and star scale with it, so the star
        // keeps fitting the ring.
        float r = 10 + look.Tier * 1.3f;
        Draw.Glow(c, 97, 26, r + 12, Halo, 0.6f);
        using var ring = Draw.StrokePaint(Ink.Outline, 7f);
        using var ringIn = Draw.StrokePaint(Halo, 3.5f);
        c.DrawCircle(97, 26, r * 0.8f, ring);
        c.DrawCircle(97, 26, r * 0.8f, ringIn);
        Draw.Star(c, 97, 26, r * 0.75f, SKColors.White, 2f);
        if (look.Tier >= 3) Draw.Gem(c, 97, 44, 4.5f, Metals.GemOfTier(look.Tier));
        Draw.Circle(c, 91, 89, 6, Ink.Skin, 2f, 0.3f);
    }

    public override void OffHand(SKCanvas c, UnitLook look)
    {
        Draw.Circle(c, 37, 89, 6, Ink.Skin, 2f, 0.3f);
        if (look.Tier >= 1)
        {
            // The glow is laid down first so the white plus stays crisp on top.
            Draw.Glow(c, 32, 82, 12 + look.Tier, Ink.Hex(0x8CFF9E), 0.7f);
            using var plus = Draw.StrokePaint(SKColors.White, 3f);
            c.DrawLine(32, 77, 32, 87, plus);
            c.DrawLine(27, 82, 37, 82, plus);
        }
    }
}
