/*
 * Draws bosses one to five, one method for each, onto the canvas that BossArt.Render has shifted
 * and passes in. Nothing is returned or kept between calls. Later shapes cover earlier ones, so
 * the order of statements is the order of depth, and moving a line can bring a hidden joint into
 * view. Coordinates are fixed pixels in a space 300 wide, with feet near y 312, which Render moves
 * to the bottom edge.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Battle;

/// <summary>The first five bosses: the earthly foes of the early stages.</summary>
public static class BossLooksA
{
    public static void SlimeKing(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(30, 306);
        body.CubicTo(14, 250, 50, 120, 150, 116);
        body.CubicTo(250, 120, 286, 250, 270, 306);
        // The control points lie at 314 but the curve itself only reaches 312 at its middle, the
        // ground line that Render expects.
        body.CubicTo(230, 314, 70, 314, 30, 306);
        body.Close();
        Draw.Shape(c, body, Ink.Hex(0x6ED64A), 3, 0.7f);
        Draw.Circle(c, 210, 250, 14, Ink.Hex(0x9EF07A), 0, 0.4f);
        Draw.Circle(c, 80, 280, 9, Ink.Hex(0x9EF07A), 0, 0.4f);
        // With a spacing of 64 the eyes sit at x 86 and 150, so the face is turned to the left of
        // the body's middle.
        BossArt.Eyes(c, 118, 200, 18, SKColors.White, 64);
        using var mouth = new SKPath();
        mouth.MoveTo(90, 246);
        mouth.QuadTo(120, 270, 150, 246);
        mouth.Close();
        Draw.Shape(c, mouth, Ink.Hex(0x2A3A1A), 2.5f, 0);
        // The base is at y 128, 12 below the top of the body, so the crown sits into the slime
        // instead of touching it at one point.
        BossArt.Crown(c, 150, 128, 90);
    }

    public static void GoblinWarlord(SKCanvas c)
    {
        var skin = Ink.Hex(0x7CBF4A);
        // Spiked club held high behind.
        c.Save();
        // Points are turned about (70, 200) first and shifted afterwards, so the pivot ends at
        // (82, 210), under the hand drawn later at (80, 200). The negative angle leans the club's
        // head to the left.
        c.Translate(12, 10);
        c.RotateDegrees(-8, 70, 200);
        Draw.RoundRect(c, new SKRect(60, 90, 80, 220), 8, Ink.Hex(0x8A5A32), 2.5f, 0.3f);
        Draw.RoundRect(c, new SKRect(46, 40, 94, 110), 22, Ink.Hex(0x9A6A3A), 3, 0.4f);
        foreach (var (x, y) in new[] { (46f, 60f), (94f, 70f), (70f, 40f), (50f, 96f), (92f, 100f) })
        {
            // Spikes left of x 70 point left, the others right; the one at exactly 70 counts as
            // right.
            using var spike = Draw.Poly(x - 6, y, x + 6, y, x + (x < 70 ? -12 : 12), y - 4);
            Draw.Shape(c, spike, Ink.Hex(0xC9D2DC), 2, 0.4f);
        }
        // Ends the club's tilt; without it the rest of the goblin would be turned and shifted too.
        c.Restore();
        // The boots come before the body, whose lower edge at 284 hides their tops at 270.
        Draw.RoundRect(c, new SKRect(104, 270, 140, 310), 10, Ink.Hex(0x5A3A22), 2.5f, 0.3f);
        Draw.RoundRect(c, new SKRect(162, 270, 198, 310), 10, Ink.Hex(0x5A3A22), 2.5f, 0.3f);
        Draw.RoundRect(c, new SKRect(86, 170, 216, 284), 40, Ink.Hex(0x8A4A2A), 3, 0.4f);
        Draw.RoundRect(c, new SKRect(100, 190, 200, 250), 16, Ink.Hex(0xB8BFC8), 2.5f, 0.6f);
        Draw.Circle(c, 80, 200, 20, skin, 2.5f, 0.4f);
        // Sides -1 and 1 mirror the ear about x 150. The head is drawn next and covers the inner
        // roots.
        foreach (int side in new[] { -1, 1 })
        {
            using var ear = Draw.Poly(150 + side * 50, 120, 150 + side * 104, 96, 150 + side * 60, 146);
            Draw.Shape(c, ear, skin, 2.5f, 0.4f);
        }
        Draw.Circle(c, 150, 126, 58, skin, 3, 0.5f);
        BossArt.Eyes(c, 132, 120, 13, Ink.Hex(0xFFE84A), 44);
        using var nose = new SKPath();
        nose.AddOval(new SKRect(104, 128, 132, 150));
        Draw.Shape(c, nose, Ink.Dark(skin, 0.1f), 2.2f, 0.3f);
        using var mouth = Draw.StrokePaint(Ink.Outline, 4);
        c.DrawLine(112, 160, 160, 156, mouth);
        BossArt.Fangs(c, 136, 158, 30, 2);
        using var helm = new SKPath();
        // Starting at 180 degrees and sweeping 180 gives the upper half of the oval. Its flat rim
        // lies at y 105, just above the eyes, whose tops are at 107, and covers the outer ends of
        // the brows.
        helm.AddArc(new SKRect(94, 60, 206, 150), 180, 180);
        helm.Close();
        Draw.Shape(c, helm, Ink.Hex(0x9AA4B0), 3, 0.6f);
        foreach (int side in new[] { -1, 1 })
        {
            using var horn = Draw.Poly(150 + side * 44, 90, 150 + side * 76, 40, 150 + side * 58, 96);
            Draw.Shape(c, horn, Ink.Hex(0xF4E8CC), 2.5f, 0.5f);
        }
    }

    public static void Treant(SKCanvas c)
    {
        var bark = Ink.Hex(0x8A5A32);
        // The crown of leaves is drawn first, so the trunk and arms stand in front of it.
        foreach (var (x, y, r) in new[] { (90f, 84f, 50f), (210f, 84f, 50f), (150f, 66f, 58f), (58f, 126f, 40f), (242f, 126f, 40f) })
            Draw.Circle(c, x, y, r, Ink.Hex(0x4CA844), 3, 0.5f);
        using var trunk = new SKPath();
        trunk.MoveTo(70, 310);
        trunk.CubicTo(96, 260, 84, 150, 100, 96);
        trunk.LineTo(200, 96);
        trunk.CubicTo(216, 150, 204, 260, 230, 310);
        trunk.Close();
        Draw.Shape(c, trunk, bark, 3, 0.4f);
        using var grain = Draw.StrokePaint(Ink.Alpha(Ink.Dark(bark, 0.4f), 0.8f), 3);
        c.DrawLine(120, 270, 116, 230, grain);
        c.DrawLine(184, 290, 188, 240, grain);
        // Branch arms.
        using (var arm = Draw.Poly(100, 170, 30, 150, 20, 128, 40, 140, 100, 150)) Draw.Shape(c, arm, bark, 2.5f, 0.3f);
        using (var arm = Draw.Poly(200, 170, 272, 190, 286, 170, 266, 172, 200, 150)) Draw.Shape(c, arm, bark, 2.5f, 0.3f);
        // One dark paint serves both eye holes and the mouth, so it must live to the end of the
        // method.
        using var hollow = Draw.FillPaint(Ink.Hex(0x2A1A12));
        c.DrawOval(new SKRect(108, 140, 140, 170), hollow);
        c.DrawOval(new SKRect(156, 140, 188, 170), hollow);
        // The glows are centred in the two holes: the first spans x 108 to 140 and y 140 to 170,
        // giving (124, 155). They replace the shared Eyes here.
        Draw.Glow(c, 124, 155, 14, Ink.Hex(0xFFE84A), 0.9f);
        Draw.Glow(c, 172, 155, 14, Ink.Hex(0xFFE84A), 0.9f);
        c.DrawOval(new SKRect(118, 196, 178, 224), hollow);
        Draw.Circle(c, 80, 80, 8, Ink.Hex(0xE8463C), 2, 0.6f);
        Draw.Circle(c, 206, 56, 8, Ink.Hex(0xE8463C), 2, 0.6f);
    }

    public static void StoneGolem(SKCanvas c)
    {
        var rock = Ink.Hex(0x9A9490);
        Draw.RoundRect(c, new SKRect(90, 250, 140, 310), 14, Ink.Dark(rock, 0.1f), 3, 0.3f);
        Draw.RoundRect(c, new SKRect(160, 250, 210, 310), 14, Ink.Dark(rock, 0.1f), 3, 0.3f);
        // The torso reaches down to y 270 over legs that start at 250, which hides the joints.
        using (var torso = Draw.Poly(70, 130, 230, 120, 240, 230, 200, 270, 100, 270, 60, 220)) Draw.Shape(c, torso, rock, 3, 0.4f);
        Draw.RoundRect(c, new SKRect(20, 140, 80, 250), 24, Ink.Light(rock, 0.05f), 3, 0.4f);
        Draw.RoundRect(c, new SKRect(220, 140, 280, 240), 24, Ink.Light(rock, 0.05f), 3, 0.4f);
        using (var head = Draw.Poly(106, 56, 196, 50, 206, 120, 100, 126)) Draw.Shape(c, head, Ink.Light(rock, 0.1f), 3, 0.5f);
        using var crack = Draw.StrokePaint(Ink.Dark(rock, 0.5f), 3);
        c.DrawLine(150, 140, 136, 180, crack);
        // Starts where the first stroke ended, at (136, 180), so the two read as one bent crack.
        c.DrawLine(136, 180, 150, 210, crack);
        var rune = Ink.Hex(0x5FE8FF);
        // Glow first, ring second, to keep the ring sharp. Both lie over the crack's lower end.
        Draw.Glow(c, 150, 190, 34, rune, 0.8f);
        using var runePaint = Draw.StrokePaint(rune, 5);
        c.DrawCircle(150, 190, 16, runePaint);
        Draw.Glow(c, 128, 88, 14, rune, 1f);
        Draw.Glow(c, 170, 88, 14, rune, 1f);
        using var eye = Draw.FillPaint(SKColors.White);
        // The white ovals go on top of the glows, leaving a bright core with a coloured halo.
        c.DrawOval(new SKRect(118, 84, 136, 94), eye);
        c.DrawOval(new SKRect(160, 84, 178, 94), eye);
        using var moss = Draw.FillPaint(Ink.Hex(0x6AB84A));
        c.DrawOval(new SKRect(190, 116, 236, 134), moss);
    }

    public static void HarpyQueen(SKCanvas c)
    {
        var feather = Ink.Hex(0x9A5AD0);
        foreach (int side in new[] { -1, 1 })
        {
            for (int i = 0; i < 3; i++)
            {
                using var wing = new SKPath();
                // Each next feather is 16 shorter and 40 lower: on the right the tips are at (290,
                // 40), (274, 80) and (258, 120). The later ones are lighter and overlap those
                // before.
                float tipX = 150 + side * (140 - i * 16), tipY = 40 + i * 40;
                wing.MoveTo(150 + side * 20, 150);
                wing.CubicTo(150 + side * 60, 60 + i * 20, tipX - side * 20, tipY, tipX, tipY);
                wing.CubicTo(tipX - side * 10, tipY + 40, 150 + side * 70, 190, 150 + side * 20, 190);
                wing.Close();
                Draw.Shape(c, wing, Ink.Light(feather, i * 0.12f), 2.5f, 0.4f);
            }
        }
        foreach (float x in new[] { 124f, 176f })
        {
            using var leg = Draw.StrokePaint(Ink.Hex(0xF0B52E), 9);
            // The leg starts at y 236, inside the body oval that ends at 250 and is drawn
            // afterwards, so no gap shows at the hip.
            c.DrawLine(x, 236, x, 298, leg);
            using var talon = Draw.Poly(x - 18, 310, x - 4, 294, x + 4, 294, x + 14, 310);
            Draw.Shape(c, talon, Ink.Hex(0xF0B52E), 2.5f, 0.3f);
        }
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(104, 140, 196, 250));
            Draw.Shape(c, body, feather, 3, 0.4f);
        }
        using (var chest = new SKPath())
        {
            chest.AddOval(new SKRect(120, 160, 180, 230));
            Draw.Shape(c, chest, Ink.Hex(0xE8D0F8), 2.2f, 0.3f);
        }
        // The hair is larger than the face circle drawn over it, so it remains visible as a frame
        // around the head.
        using (var hair = new SKPath())
        {
            hair.AddRoundRect(new SKRect(106, 74, 194, 166), 40, 40);
            Draw.Shape(c, hair, Ink.Hex(0x5A2E8A), 3, 0.4f);
        }
        Draw.Circle(c, 146, 116, 36, Ink.Hex(0xF2D0E0), 3, 0.4f);
        BossArt.Eyes(c, 134, 112, 9, Ink.Hex(0xFF5AA8), 32);
        using var beak = Draw.Poly(120, 126, 140, 126, 124, 142);
        Draw.Shape(c, beak, Ink.Hex(0xF0B52E), 2, 0.4f);
        BossArt.Crown(c, 150, 82, 60);
    }
}
