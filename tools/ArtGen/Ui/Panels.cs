/*
 * Renders the frames, buttons and bars that are resized on screen, each as a new bitmap owned by
 * the caller. The border arrays belong to particular pictures: UiAtlas.Build passes the picture
 * and its array together to a Sprite, so a change to a corner, stud or tail may require a change
 * to the array. Plates and gradients come from Hud, lines and simple shapes from Draw. A bar
 * consists of a track and a fill made with the same width and height, so that one fits inside the
 * other.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>
/// Stretchable pieces. Anything between the 9-slice insets is kept uniform along the stretch
/// direction, so scaling never smears a detail.
/// </summary>
public static class Panels
{
    /// <summary>
    /// The inset must clear the corner details: the studs reach about 27 px in, and the rounded
    /// plate and its sheen arc end at 40 and 44.
    /// </summary>
    public static readonly int[] PanelBorder = [64, 64, 64, 64];
    public static readonly int[] DarkBorder = [32, 32, 32, 32];
    /// <summary>
    /// The two 72s belong to the 300 px width, as the 120 px height could not hold both. They clear
    /// the tails, which end 60 px in, and leave 156 px in the middle to stretch.
    /// </summary>
    public static readonly int[] MessageBorder = [72, 40, 72, 40];
    /// <summary>
    /// Both button states use this same array instance, so writing to an element would affect both;
    /// readonly protects only the reference.
    /// </summary>
    public static readonly int[] WideButtonBorder = [56, 44, 56, 52];

    public static SKBitmap Panel()
    {
        using var canvas = new Canvas(300, 300);
        var c = canvas.C;
        var r = new SKRect(4, 4, 296, 296);
        Hud.Plate(c, r, 36, Hud.Parchment, Hud.Wood, 22, 0);
        // Gold inner line and corner studs on the wooden rim.
        using var line = Draw.StrokePaint(Hud.Gold, 3);
        c.DrawRoundRect(new SKRect(20, 20, 280, 280), 20, 20, line);
        using var shade = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0x8A6A3A), 0.35f), 6);
        c.DrawRoundRect(new SKRect(30, 30, 270, 270), 12, 12, shade);
        using var sheen = Draw.StrokePaint(Ink.Alpha(SKColors.White, 0.35f), 2);
        // A quarter circle from (8, 44) to (44, 8), exactly where the straight highlight starts.
        c.DrawArc(new SKRect(8, 8, 80, 80), 180, 90, false, sheen);
        c.DrawLine(44, 8, 256, 8, sheen);
        // The studs come last because they have to cover the corners of the gold line and the
        // sheen.
        foreach (var (x, y) in new[] { (18f, 18f), (282f, 18f), (18f, 282f), (282f, 282f) })
        {
            Draw.Circle(c, x, y, 9, Hud.Gold, 2.2f, 0.6f);
            Draw.Gem(c, x, y, 5, Ink.Hex(0xE8364F), 1.4f);
        }
        return canvas.Finish();
    }

    public static SKBitmap PanelDark()
    {
        using var canvas = new Canvas(120, 120);
        var c = canvas.C;
        var r = new SKRect(3, 3, 117, 117);
        // The fill is translucent, so what lies behind the panel stays faintly visible.
        using var fill = Draw.FillPaint(Ink.Alpha(Ink.Hex(0x121A36), 0.78f));
        c.DrawRoundRect(r, 24, 24, fill);
        using var rim = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0x9FB4FF), 0.55f), 2.5f);
        c.DrawRoundRect(r, 24, 24, rim);
        using var inner = Draw.StrokePaint(Ink.Alpha(SKColors.Black, 0.35f), 2);
        // Inset by 4 px with the radius reduced by the same 4 (24 to 20), which keeps the two
        // corners concentric.
        c.DrawRoundRect(new SKRect(7, 7, 113, 113), 20, 20, inner);
        return canvas.Finish();
    }

    /// <summary>A ribbon banner with folded tails; the middle stretches sideways.</summary>
    public static SKBitmap MessageRibbon()
    {
        using var canvas = new Canvas(300, 120);
        var c = canvas.C;
        var red = Ink.Hex(0xD8434B);
        foreach (int side in new[] { -1, 1 })
        {
            // One set of offsets serves both sides: inward is +1 on the left and -1 on the right,
            // so the tail's inner edge falls at 4 + 56 = 60 and at 296 - 56 = 240.
            float x0 = side < 0 ? 4 : 296, inward = side < 0 ? 1 : -1;
            using var tail = Draw.Poly(x0, 36, x0 + inward * 56, 36, x0 + inward * 56, 104, x0, 104, x0 + inward * 18, 70);
            Draw.Shape(c, tail, Ink.Dark(red, 0.3f), 3, 0.1f, Ink.Outline);
            // The band, drawn later and ending at y 96, covers the upper part of this triangle;
            // only the part below it shows as the fold.
            using var fold = Draw.Poly(x0 + inward * 40, 96, x0 + inward * 56, 104, x0 + inward * 56, 88);
            Draw.Shape(c, fold, Ink.Dark(red, 0.55f), 2.5f, 0, Ink.Outline);
        }
        var band = new SKRect(36, 16, 264, 96);
        using var bandPath = new SKPath();
        bandPath.AddRoundRect(band, 10, 10);
        Hud.Gradient(c, bandPath, band, Ink.Light(red, 0.25f), red, Ink.Dark(red, 0.25f));
        using var gold = Draw.StrokePaint(Hud.Gold, 3.5f);
        // Flat ends make the gold lines stop exactly at x 46 and 254, where the band's rounded
        // corners begin.
        gold.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(46, 25, 254, 25, gold);
        c.DrawLine(46, 87, 254, 87, gold);
        Draw.Shine(c, bandPath, new SKRect(40, 18, 260, 44), 0.4f);
        using var ink = Draw.StrokePaint(Ink.Outline, 3);
        c.DrawPath(bandPath, ink);
        return canvas.Finish();
    }

    public static SKBitmap WideButton(bool enabled)
    {
        using var canvas = new Canvas(300, 110);
        var c = canvas.C;
        // Only colours depend on the state. The geometry is identical, which is why both states
        // can share one border array.
        var body = enabled ? Ink.Hex(0x52C23A) : Ink.Hex(0x9AA0A8);
        var lip = Ink.Dark(body, 0.4f);
        // A darker base under the face gives the pressed-down depth of a casual-game button.
        using var basePath = new SKPath();
        basePath.AddRoundRect(new SKRect(4, 12, 296, 106), 40, 40);
        using var basePaint = Draw.FillPaint(lip);
        c.DrawPath(basePath, basePaint);
        using var ink = Draw.StrokePaint(Ink.Outline, 3);
        c.DrawPath(basePath, ink);
        // The face ends at y 96 and the base at y 106, which leaves a 10 px lip below the face.
        Hud.Plate(c, new SKRect(4, 4, 296, 96), 40, body, enabled ? Hud.Gold : Ink.Hex(0xC9CDD2), 6, 0.6f);
        return canvas.Finish();
    }

    /// <summary>Track and fill of a horizontal bar; the fill is cropped from the right by the game.</summary>
    public static SKBitmap Track(int w, int h)
    {
        using var canvas = new Canvas(w, h);
        var c = canvas.C;
        // The 1.5 px inset is half the rim's 3 px stroke, so the rim touches the bitmap's edge
        // without being cut off.
        var r = new SKRect(1.5f, 1.5f, w - 1.5f, h - 1.5f);
        using var path = new SKPath();
        path.AddRoundRect(r, h / 2f, h / 2f);
        Hud.Gradient(c, path, r, Ink.Hex(0x0B1026), Ink.Hex(0x222C52));
        using var rim = Draw.StrokePaint(Ink.Outline, 3);
        c.DrawPath(path, rim);
        using var lit = Draw.StrokePaint(Ink.Alpha(SKColors.White, 0.25f), 1.5f);
        c.DrawLine(h / 2f, h - 4, w - h / 2f, h - 4, lit);
        return canvas.Finish();
    }

    public static SKBitmap Fill(int w, int h, SKColor color)
    {
        using var canvas = new Canvas(w, h);
        var c = canvas.C;
        // The rim of a track of equal size covers the outer 3 px, so a 4 px inset leaves a 1 px
        // gap. A 220 by 32 bar gets a 212 by 24 capsule. The height must exceed 8, or nothing is
        // left to fill.
        var r = new SKRect(4, 4, w - 4, h - 4);
        using var path = new SKPath();
        path.AddRoundRect(r, r.Height / 2, r.Height / 2);
        Hud.Gradient(c, path, r, Ink.Light(color, 0.45f), color, Ink.Dark(color, 0.3f));
        Draw.Shine(c, path, new SKRect(r.Left + 4, r.Top + 1, r.Right - 4, r.MidY), 0.55f);
        return canvas.Finish();
    }
}
