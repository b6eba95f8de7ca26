/*
 * Draws bosses six to ten in the same way as the first five: BossArt.Render passes a shifted
 * canvas, and one method paints the whole figure on it from back to front. Wings, weapons and legs
 * mostly come first, then the torso, then the head with its face and headgear, so each layer hides
 * the joints of the one below. No state is shared between the methods. A canvas transform set for
 * a weapon is undone before the body is drawn.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Battle;

/// <summary>The last five bosses: undead, dragons, giants and the demon at the end.</summary>
public static class BossLooksB
{
    public static void SkeletonKnight(SKCanvas c)
    {
        var bone = Ink.Hex(0xEDE6D4);
        var iron = Ink.Hex(0x5A6070);
        // Greatsword held point-down in front of the hero-facing side.
        Draw.RoundRect(c, new SKRect(50, 120, 66, 290), 3, Ink.Hex(0xC9D2DC), 2.5f, 0.6f);
        Draw.RoundRect(c, new SKRect(30, 110, 86, 124), 4, Ink.Hex(0x8A6A3A), 2.5f, 0.4f);
        Draw.RoundRect(c, new SKRect(52, 80, 64, 112), 4, Ink.Hex(0x5A3A22), 2, 0.3f);
        foreach (float x in new[] { 118f, 170f })
        {
            // The leg is centred over its boot: for x = 118 the bone is at 124 and the boot runs
            // from 108 to 144.
            using var leg = Draw.StrokePaint(bone, 12);
            c.DrawLine(x + 6, 240, x + 6, 296, leg);
            Draw.RoundRect(c, new SKRect(x - 10, 290, x + 26, 312), 8, iron, 2.5f, 0.3f);
        }
        Draw.RoundRect(c, new SKRect(96, 140, 206, 250), 30, iron, 3, 0.5f);
        using var ribs = Draw.StrokePaint(bone, 6);
        // The ribs are strokes over the breastplate, at y 168, 190 and 212, and so must follow it.
        for (int i = 0; i < 3; i++) c.DrawLine(116, 168 + i * 22, 186, 168 + i * 22, ribs);
        Draw.Circle(c, 80, 150, 16, bone, 2.5f, 0.4f);
        Draw.Circle(c, 212, 160, 26, iron, 3, 0.5f);
        using var skull = new SKPath();
        skull.AddCircle(148, 100, 48);
        skull.AddRoundRect(new SKRect(118, 110, 172, 156), 10, 10);
        // Merges the round skull and the square jaw into one contour; otherwise the edge of each
        // would be stroked across the other.
        using var head = skull.Simplify()!;
        Draw.Shape(c, head, bone, 3, 0.5f);
        using var socket = Draw.FillPaint(Ink.Outline);
        c.DrawOval(new SKRect(114, 88, 140, 114), socket);
        c.DrawOval(new SKRect(152, 88, 178, 114), socket);
        // Each glow sits at the centre of its socket: x 114 to 140 and y 88 to 114 give (127,
        // 101).
        Draw.Glow(c, 127, 101, 14, Ink.Hex(0xFF4A4A), 1f);
        Draw.Glow(c, 165, 101, 14, Ink.Hex(0xFF4A4A), 1f);
        using var teeth = Draw.StrokePaint(Ink.Outline, 3);
        for (int i = 0; i < 4; i++) c.DrawLine(128 + i * 12, 136, 128 + i * 12, 152, teeth);
        using var helm = new SKPath();
        // The oval's middle is at y 88, so the rim of this upper half meets the top edge of the
        // eye sockets without covering them.
        helm.AddArc(new SKRect(96, 46, 200, 130), 180, 180);
        helm.Close();
        Draw.Shape(c, helm, iron, 3, 0.6f);
        using var plume = Draw.Poly(140, 52, 170, 10, 230, 20, 160, 56);
        Draw.Shape(c, plume, Ink.Hex(0x8A2AD0), 2.5f, 0.4f);
    }

    public static void FireDrake(SKCanvas c)
    {
        var scale = Ink.Hex(0xE0483A);
        // The wing is the rearmost part; the body later covers its root.
        using (var wing = Draw.Poly(170, 150, 230, 30, 290, 60, 270, 110, 290, 150, 240, 170)) Draw.Shape(c, wing, Ink.Hex(0xB02A3A), 3, 0.3f);
        using (var tail = new SKPath())
        {
            // The outline runs out to the tip and back. Both its ends, (200, 270) and (206, 248),
            // lie within the body oval of radius 70 about (160, 220), so the closing edge is
            // hidden.
            tail.MoveTo(200, 270);
            tail.CubicTo(260, 290, 290, 250, 286, 210);
            tail.LineTo(276, 226);
            tail.CubicTo(270, 260, 240, 262, 206, 248);
            tail.Close();
            Draw.Shape(c, tail, scale, 2.5f, 0.3f);
        }
        Draw.RoundRect(c, new SKRect(110, 260, 146, 310), 12, Ink.Dark(scale, 0.1f), 2.5f, 0.3f);
        Draw.RoundRect(c, new SKRect(170, 260, 206, 310), 12, Ink.Dark(scale, 0.1f), 2.5f, 0.3f);
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(90, 150, 230, 290));
            Draw.Shape(c, body, scale, 3, 0.5f);
        }
        using (var belly = new SKPath())
        {
            // Its centre is at x 141 against the body's 160, which turns the drake's front to the
            // left.
            belly.AddOval(new SKRect(106, 176, 176, 282));
            Draw.Shape(c, belly, Ink.Hex(0xFFD27A), 2.2f, 0.3f);
        }
        // The neck goes over the body and under the head, covering one joint and leaving the other
        // for the head to cover.
        using (var neck = Draw.Poly(110, 190, 96, 120, 140, 110, 160, 180)) Draw.Shape(c, neck, scale, 3, 0.4f);
        using (var head = new SKPath())
        {
            head.AddRoundRect(new SKRect(40, 70, 150, 134), 28, 28);
            Draw.Shape(c, head, scale, 3, 0.5f);
        }
        foreach (float x in new[] { 110f, 136f })
        {
            using var horn = Draw.Poly(x, 76, x + 24, 30, x + 16, 80);
            Draw.Shape(c, horn, Ink.Hex(0xF4E8CC), 2.2f, 0.5f);
        }
        BossArt.Eyes(c, 98, 92, 9, Ink.Hex(0xFFE84A), 30);
        using var nostril = Draw.FillPaint(Ink.Outline);
        c.DrawCircle(52, 100, 4, nostril);
        // The fangs hang from y 126 to 137, past the jaw's lower edge at 134, so their tips show
        // below it.
        BossArt.Fangs(c, 66, 126, 30, 3);
        // Centred left of the snout, which starts at x 40, and drawn last so that the glow also
        // falls on the snout.
        Draw.Glow(c, 30, 116, 26, Ink.Hex(0xFF9A3A), 0.9f);
    }

    public static void IceGiant(SKCanvas c)
    {
        var skin = Ink.Hex(0x8CC8F0);
        var ice = Ink.Hex(0xD8F4FF);
        // Ice club.
        c.Save();
        // The turn about (60, 220) is applied before this shift, so the pivot ends at (74, 220),
        // within the hand circle of radius 24 drawn later at (70, 200).
        c.Translate(14, 0);
        c.RotateDegrees(-6, 60, 220);
        using (var club = Draw.Poly(52, 260, 68, 260, 86, 80, 60, 50, 34, 80)) Draw.Shape(c, club, ice, 3, 0.7f);
        // Back to the upright space before the legs and body are drawn.
        c.Restore();
        Draw.RoundRect(c, new SKRect(96, 250, 142, 312), 14, Ink.Hex(0x5A6A8A), 3, 0.3f);
        Draw.RoundRect(c, new SKRect(160, 250, 206, 312), 14, Ink.Hex(0x5A6A8A), 3, 0.3f);
        Draw.RoundRect(c, new SKRect(80, 120, 224, 270), 50, skin, 3, 0.5f);
        Draw.RoundRect(c, new SKRect(86, 220, 218, 262), 12, Ink.Hex(0x7A5A8A), 2.5f, 0.3f);
        Draw.Circle(c, 70, 200, 24, skin, 3, 0.4f);
        Draw.Circle(c, 230, 190, 26, skin, 3, 0.4f);
        Draw.Circle(c, 150, 96, 50, skin, 3, 0.5f);
        // Drawn after the head and before the eyes, with tips at different heights to give a
        // ragged, frozen edge.
        using var beard = Draw.Poly(104, 110, 196, 110, 186, 150, 170, 176, 150, 154, 130, 180, 114, 150);
        Draw.Shape(c, beard, ice, 2.5f, 0.6f);
        BossArt.Eyes(c, 136, 88, 10, Ink.Hex(0x3A8AFF), 36);
        foreach (float x in new[] { 112f, 150f, 188f })
        {
            // The middle spike's tip is at y 8 and the outer two at y 20. The test for 150 is
            // exact, as x comes straight from the list above.
            using var spike = Draw.Poly(x - 14, 56, x, 14 + (x == 150 ? -6 : 6), x + 14, 56);
            Draw.Shape(c, spike, ice, 2.5f, 0.7f);
        }
    }

    public static void ShadowLich(SKCanvas c)
    {
        var robe = Ink.Hex(0x3A2A5A);
        var magic = Ink.Hex(0x7CFFB0);
        // Drawn before anything else, so the staff and robe stand in front of the light at the
        // hem.
        Draw.Glow(c, 150, 300, 90, Ink.Hex(0x8A4AFF), 0.5f);
        // Staff with a green soul-orb.
        Draw.RoundRect(c, new SKRect(54, 70, 66, 296), 4, Ink.Hex(0x4A3A3A), 2.5f, 0.3f);
        Draw.Glow(c, 60, 60, 36, magic, 0.9f);
        // The orb reaches down to y 78 and covers the staff's top, which is at 70.
        Draw.Circle(c, 60, 60, 18, magic, 2.5f, 0.7f);
        using (var cloak = new SKPath())
        {
            cloak.MoveTo(150, 60);
            cloak.CubicTo(220, 70, 250, 200, 260, 300);
            // From here the hem zigzags between y 284 and 308. The lich has no feet, and its
            // lowest point stays 4 above the ground line.
            cloak.LineTo(230, 284);
            cloak.LineTo(200, 306);
            cloak.LineTo(170, 288);
            cloak.LineTo(140, 308);
            cloak.LineTo(110, 288);
            cloak.LineTo(80, 304);
            cloak.CubicTo(70, 200, 90, 70, 150, 60);
            cloak.Close();
            Draw.Shape(c, cloak, robe, 3, 0.4f);
        }
        Draw.RoundRect(c, new SKRect(112, 170, 188, 184), 4, Ink.Hex(0xC9A040), 2.2f, 0.5f);
        Draw.Circle(c, 72, 170, 14, Ink.Hex(0xE8E0D0), 2.5f, 0.3f);
        using (var hood = new SKPath())
        {
            hood.AddCircle(150, 110, 56);
            Draw.Shape(c, hood, Ink.Light(robe, 0.1f), 3, 0.4f);
        }
        using var shade = Draw.FillPaint(Ink.Hex(0x140C22));
        // The dark oval hides the hood's inside, so only the glows and the white eyes drawn after
        // it form a face.
        c.DrawOval(new SKRect(110, 90, 184, 156), shade);
        Draw.Glow(c, 132, 118, 14, magic, 1f);
        Draw.Glow(c, 166, 118, 14, magic, 1f);
        using var eye = Draw.FillPaint(SKColors.White);
        c.DrawOval(new SKRect(124, 114, 140, 122), eye);
        c.DrawOval(new SKRect(158, 114, 174, 122), eye);
        // The base at y 62 is 8 below the hood's top at 54, so the crown overlaps the cloth.
        BossArt.Crown(c, 150, 62, 54);
    }

    public static void DemonLord(SKCanvas c)
    {
        var skin = Ink.Hex(0xC8323E);
        foreach (int side in new[] { -1, 1 })
        {
            // Mirrored about x 150 by side. The widest points are 144 away, at x 6 and 294, which
            // just keeps the wings within the width of 300.
            using var wing = Draw.Poly(150 + side * 30, 150, 150 + side * 140, 40, 150 + side * 126, 110, 150 + side * 144, 150, 150 + side * 110, 170, 150 + side * 120, 210, 150 + side * 40, 200);
            Draw.Shape(c, wing, Ink.Hex(0x4A1A2E), 3, 0.3f);
        }
        // Trident.
        Draw.RoundRect(c, new SKRect(44, 60, 56, 300), 4, Ink.Hex(0x3A3A44), 2.5f, 0.3f);
        // The fork's lower edge at y 80 covers the shaft's top at 60. The middle prong reaches y
        // 20, the outer ones y 40.
        using (var fork = Draw.Poly(26, 40, 34, 80, 66, 80, 74, 40, 60, 66, 50, 20, 40, 66)) Draw.Shape(c, fork, Ink.Hex(0xFFC83D), 2.5f, 0.6f);
        Draw.RoundRect(c, new SKRect(104, 256, 142, 312), 12, Ink.Hex(0x2A1A22), 3, 0.3f);
        Draw.RoundRect(c, new SKRect(162, 256, 200, 312), 12, Ink.Hex(0x2A1A22), 3, 0.3f);
        Draw.RoundRect(c, new SKRect(90, 140, 214, 270), 40, skin, 3, 0.5f);
        Draw.RoundRect(c, new SKRect(100, 224, 204, 248), 6, Ink.Hex(0x2A1A22), 2.5f, 0.3f);
        // The gem is at the exact middle of the belt, which spans x 100 to 204 and y 224 to 248,
        // so it must move with the belt.
        Draw.Gem(c, 152, 236, 10, Ink.Hex(0xFFC83D));
        Draw.Circle(c, 64, 190, 18, skin, 2.5f, 0.4f);
        Draw.Circle(c, 150, 100, 50, skin, 3, 0.5f);
        foreach (int side in new[] { -1, 1 })
        {
            using var horn = new SKPath();
            horn.MoveTo(150 + side * 30, 66);
            // The horn's tip is at y 0, the top of the drawing space. Render's shift of 6 leaves
            // room above it for the outline of 3, so a taller horn would soon be cut off.
            horn.CubicTo(150 + side * 50, 40, 150 + side * 70, 20, 150 + side * 60, 0);
            horn.CubicTo(150 + side * 90, 30, 150 + side * 70, 70, 150 + side * 46, 84);
            horn.Close();
            Draw.Shape(c, horn, Ink.Hex(0x2A1A22), 2.5f, 0.5f);
        }
        BossArt.Eyes(c, 136, 96, 10, Ink.Hex(0xFFE84A), 38);
        using var mouth = new SKPath();
        mouth.MoveTo(112, 122);
        mouth.QuadTo(136, 140, 160, 122);
        mouth.Close();
        Draw.Shape(c, mouth, Ink.Outline, 2.5f, 0);
        // Two fangs at x 121 and 151 hang from y 122, the mouth's straight upper edge, and stay
        // between its corners at 112 and 160.
        BossArt.Fangs(c, 136, 122, 30, 2);
    }
}
