/*
 * Paints the screen-wide bands as bitmaps, each on its own canvas of width W and a fixed height. A
 * method works from back to front, since later strokes cover earlier ones: a vertical gradient,
 * then texture, then gold trim, with slots, sockets or a glow where the band has them. The private
 * helpers draw straight onto the canvas they are handed and keep no state.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>Full-width bands of the main screen, drawn at their exact size.</summary>
public static class Bars
{
    public const int W = 1080;

    public static SKBitmap TopBar()
    {
        using var canvas = new Canvas(W, 150);
        var c = canvas.C;
        Hud.Rect(c, new SKRect(0, 0, W, 138), Ink.Hex(0x3A52A6), Hud.Navy, Hud.NavyDeep);
        Pattern(c, new SKRect(0, 0, W, 138));
        Hud.GoldBand(c, 136, 10, W);
        // Recessed slots: coin counter on the left, stage plaque in the centre.
        Slot(c, new SKRect(24, 38, 340, 104));
        Slot(c, new SKRect(380, 30, 700, 110));
        // The gold band ends at y 146, so this flat 0.35 tint covers just the last two rows of the
        // 150 px canvas.
        Fade(c, 148, 150);
        return canvas.Finish();
    }

    public static SKBitmap BottomBar()
    {
        using var canvas = new Canvas(W, 180);
        var c = canvas.C;
        // The fill starts at y 6, under the gold band that spans 2 to 12, so the band hides its
        // upper edge.
        Hud.Rect(c, new SKRect(0, 6, W, 180), Hud.Navy, Hud.NavyDeep, Ink.Dark(Hud.NavyDeep, 0.3f));
        Pattern(c, new SKRect(0, 6, W, 180));
        Hud.GoldBand(c, 2, 10, W);
        // Soft light behind the holy-water flask in the middle.
        Draw.Glow(c, W / 2f, 96, 190, Ink.Hex(0x7FA8FF), 0.45f);
        return canvas.Finish();
    }

    public static SKBitmap MiddleStrip()
    {
        using var canvas = new Canvas(W, 180);
        var c = canvas.C;
        Hud.Rect(c, new SKRect(0, 0, W, 180), Ink.Hex(0x9A6338), Hud.Wood, Ink.Hex(0x5E3820));
        Scenery.Noise(c, new SKRect(0, 0, W, 180), 0.006f, 2, 5, 0.35f);
        using var grain = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0x4A2A16), 0.25f), 2);
        // The right end drops 2, 4 or 6 px below the left, repeating every three lines, so the
        // grain looks hand-cut without random numbers. The last line ends at y 164, clear of the
        // band at 171.
        for (int i = 0; i < 9; i++) c.DrawLine(0, 22 + i * 17, W, 24 + i * 17 + (i % 3) * 2, grain);
        Hud.GoldBand(c, 0, 9, W);
        Hud.GoldBand(c, 171, 9, W);
        // Sockets under the best unit of each kind.
        // (the game places the best units at the same centres: BoardPanelsBuilder.SlotX)
        foreach (float x in new[] { 143f, 383f, 623f, 863f })
        {
            // The ring of radius 66 drawn below falls in the step between this 70 px disc and the
            // 62 px hollow.
            Draw.Circle(c, x, 86, 70, Ink.Hex(0x5A3620), 3, 0);
            using var socket = new SKPath();
            socket.AddCircle(x, 86, 62);
            // Gradient reads just Top and Bottom, so the zero width is harmless; 24 and 148 are 86
            // minus and plus 62.
            Hud.Gradient(c, socket, new SKRect(0, 24, 0, 148), Ink.Hex(0x3A2214), Ink.Hex(0x6E4426));
            using var ring = Draw.StrokePaint(Ink.Alpha(Hud.Gold, 0.9f), 3);
            c.DrawCircle(x, 86, 66, ring);
        }
        return canvas.Finish();
    }

    public static SKBitmap TabBar()
    {
        using var canvas = new Canvas(W, 120);
        var c = canvas.C;
        Hud.Rect(c, new SKRect(0, 0, W, 120), Hud.NavyDeep, Ink.Dark(Hud.NavyDeep, 0.35f));
        Pattern(c, new SKRect(0, 0, W, 120));
        Hud.GoldBand(c, 0, 7, W);
        return canvas.Finish();
    }

    /// <summary>Faint diamond lattice that keeps big flat areas from looking empty.</summary>
    private static void Pattern(SKCanvas c, SKRect r)
    {
        using var p = Draw.StrokePaint(Ink.Alpha(SKColors.White, 0.045f), 2);
        c.Save();
        c.ClipRect(r);
        // Starting one height left of the edge lets the slanted lines fill the left corner, and
        // the clip trims what overshoots.
        for (float x = -r.Height; x < W + r.Height; x += 36)
        {
            c.DrawLine(x, r.Top, x + r.Height, r.Bottom, p);
            c.DrawLine(x + r.Height, r.Top, x, r.Bottom, p);
        }
        c.Restore();
    }

    private static void Slot(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        path.AddRoundRect(r, r.Height / 2, r.Height / 2);
        Hud.Gradient(c, path, r, Ink.Alpha(Ink.Hex(0x0C1230), 0.75f), Ink.Alpha(Ink.Hex(0x1A2456), 0.6f));
        using var rim = Draw.StrokePaint(Ink.Alpha(Hud.Gold, 0.8f), 2.5f);
        c.DrawPath(path, rim);
    }

    private static void Fade(SKCanvas c, float top, float bottom)
    {
        using var p = Draw.FillPaint(Ink.Alpha(Ink.Outline, 0.35f));
        c.DrawRect(new SKRect(0, top, W, bottom), p);
    }
}
