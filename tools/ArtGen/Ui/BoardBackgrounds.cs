/*
 * Paints the floor that lies under the merge board, one look per index. Render picks a floor
 * method, which covers the canvas with a gradient and then adds tiles, stones, plants or crystals
 * in low-alpha colours, and a shared vignette finishes the image. Each floor seeds its own
 * generator, directly or through Tiles, so the layout repeats from run to run. Within a floor the
 * order of random calls is part of the design: an extra call shifts whatever is placed after it.
 */
using MergeLegion.ArtGen.Core;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>
/// Merge board floors, one per kind tab. Kept mid-toned and low in contrast: the units on top must read first.
/// </summary>
public static class BoardBackgrounds
{
    public const int W = 1080, H = 610;
    private static readonly SKRect Full = new(0, 0, W, H);

    /// <summary>
    /// Indexes 1 to 3 pick the arcane, forest and castle floors; 0 and anything out of range give
    /// the goblin cave, so a bad index still yields a picture.
    /// </summary>
    public static SKBitmap Render(int index)
    {
        using var canvas = new Canvas(W, H);
        var c = canvas.C;
        switch (index)
        {
            case 1: ArcaneFloor(c); break;
            case 2: ForestClearing(c); break;
            case 3: CastleStone(c); break;
            default: GoblinCave(c); break;
        }
        Scenery.Vignette(c, Full, 0.45f);
        return canvas.Finish();
    }

    private static void ArcaneFloor(SKCanvas c)
    {
        Scenery.VerticalGradient(c, Full, Ink.Hex(0x5A4785), Ink.Hex(0x4A3A72));
        // The noise comes after the tiles so that its grain runs over the grout as well and ties
        // the floor together.
        Tiles(c, 135, 122, Ink.Hex(0x3A2C5E), 0.55f, 11);
        Scenery.Noise(c, Full, 0.02f, 3, 4, 0.15f);
        // A faint magic circle under the board.
        using var ring = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0xC7A6FF), 0.22f), 5);
        using var thin = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0xC7A6FF), 0.16f), 2.5f);
        c.DrawCircle(W / 2f, H / 2f, 250, ring);
        c.DrawCircle(W / 2f, H / 2f, 210, thin);
        using var star = Draw.StarPath(W / 2f, H / 2f, 210, 85, 6, -90);
        c.DrawPath(star, thin);
        for (int i = 0; i < 12; i++)
        {
            // Twelve sparkles sit 30 degrees apart at radius 230, midway between the two circles
            // of 250 and 210.
            float a = i * MathF.Tau / 12;
            Draw.Sparkle(c, W / 2f + MathF.Cos(a) * 230, H / 2f + MathF.Sin(a) * 230, 9, Ink.Hex(0xD9C2FF), 0.3f);
        }
    }

    private static void ForestClearing(SKCanvas c)
    {
        Scenery.VerticalGradient(c, Full, Ink.Hex(0x5E9A4A), Ink.Hex(0x4C8A3E));
        Scenery.Noise(c, Full, 0.015f, 3, 7, 0.5f);
        Scenery.Noise(c, Full, 0.12f, 2, 8, 0.25f);
        // Sunlight patches.
        var rng = new Random(21);
        for (int i = 0; i < 7; i++)
            Draw.Glow(c, (float)rng.NextDouble() * W, (float)rng.NextDouble() * H, 120 + (float)rng.NextDouble() * 80, Ink.Hex(0xD8F08A), 0.22f);
        // Grass tufts and flowers scattered, denser toward the edges.
        for (int i = 0; i < 140; i++)
        {
            // Both coordinates are uniform over the canvas. A tuft grows upward from this point,
            // so one rooted near the top edge is partly cut off.
            float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * H;
            Tuft(c, x, y, 8 + (float)rng.NextDouble() * 8, Ink.Alpha(Ink.Hex(0x3C7430), 0.6f));
        }
        for (int i = 0; i < 26; i++)
        {
            float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * H;
            var petal = i % 3 == 0 ? Ink.Hex(0xFFF3C4) : i % 3 == 1 ? Ink.Hex(0xFFB8D0) : Ink.Hex(0xC8E0FF);
            Flower(c, x, y, 5, Ink.Alpha(petal, 0.6f));
        }
        // Leafy border.
        for (int i = 0; i < 30; i++)
        {
            // Leaves are spaced 36 px apart; the bottom row is shifted by 18, half a step, so the
            // two edges do not mirror each other.
            float t = i / 30f;
            // The stem lands between 10 px outside the board and 17 px inside it, and the free
            // angle sends some leaves off the canvas, which keeps the border ragged.
            Leaf(c, t * W, rng.Next(-10, 18), 30 + rng.Next(20), rng.Next(360), Ink.Alpha(Ink.Hex(0x2F6A2A), 0.8f));
            Leaf(c, t * W + 18, H - rng.Next(-10, 18), 30 + rng.Next(20), rng.Next(360), Ink.Alpha(Ink.Hex(0x2F6A2A), 0.8f));
        }
    }

    private static void CastleStone(SKCanvas c)
    {
        Scenery.VerticalGradient(c, Full, Ink.Hex(0x8A8074), Ink.Hex(0x756B61));
        var rng = new Random(33);
        using var mortar = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0x3F3630), 0.55f), 4);
        using var lit = Draw.StrokePaint(Ink.Alpha(Ink.Hex(0xC2B6A4), 0.35f), 2);
        // Rows begin at y -20 and continue past the bottom edge: row 8 starts at 588 and crosses
        // 610, so no bare strip is left.
        for (int row = 0; row * 76 < H + 76; row++)
        {
            float y = row * 76 - 20;
            // Alternating starts of -40 and -100 stagger the upright joints as in real masonry.
            // Both lie off the canvas, so the first stone is cut by the edge.
            float x = row % 2 == 0 ? -40 : -100;
            while (x < W)
            {
                float w = 110 + rng.Next(60);
                // The 3 px inset leaves 6 px between neighbours. The 4 px mortar stroke is centred
                // on each outline and takes 2 px from either side, so a thin line of the base
                // gradient shows between stones.
                var stone = new SKRect(x + 3, y + 3, x + w - 3, y + 73);
                using var fill = Draw.FillPaint(Ink.Alpha(rng.Next(2) == 0 ? Ink.Hex(0x928778) : Ink.Hex(0x81776B), 0.9f));
                c.DrawRoundRect(stone, 10, 10, fill);
                c.DrawRoundRect(stone, 10, 10, mortar);
                c.DrawLine(stone.Left + 8, stone.Top + 3, stone.Right - 8, stone.Top + 3, lit);
                x += w;
            }
        }
        Scenery.Noise(c, Full, 0.05f, 3, 12, 0.4f);
        // Worn gold banner stripe at the sides: the dwarves' hall.
        foreach (float x in new[] { 0f, W - 26f })
        {
            // Painted after the noise, so the stripes stay smooth against the grainy stone.
            using var band = Draw.FillPaint(Ink.Alpha(Ink.Hex(0xB8862E), 0.45f));
            c.DrawRect(new SKRect(x, 0, x + 26, H), band);
        }
    }

    private static void GoblinCave(SKCanvas c)
    {
        Scenery.VerticalGradient(c, Full, Ink.Hex(0x5A4E48), Ink.Hex(0x463C3A));
        Scenery.Noise(c, Full, 0.01f, 4, 15, 0.22f);
        var rng = new Random(44);
        for (int i = 0; i < 60; i++)
        {
            float x = (float)rng.NextDouble() * W, y = (float)rng.NextDouble() * H, r = 6 + (float)rng.NextDouble() * 18;
            using var pebble = Draw.FillPaint(Ink.Alpha(Ink.Hex(0x3A302E), 0.5f));
            c.DrawOval(new SKRect(x - r, y - r * 0.6f, x + r, y + r * 0.6f), pebble);
            using var lip = Draw.FillPaint(Ink.Alpha(Ink.Hex(0x8A7A70), 0.45f));
            // The pale oval is shifted up and to the left inside the pebble, as if light fell from
            // there.
            c.DrawOval(new SKRect(x - r * 0.7f, y - r * 0.55f, x + r * 0.4f, y - r * 0.1f), lip);
        }
        // Glowing sky-blue crystals and mushrooms crowding the edges.
        for (int i = 0; i < 9; i++)
        {
            // Even steps go to the left edge and odd ones to the right, 62 px lower each time,
            // from y 40 to 536. The middle of the board stays free for units.
            float x = i % 2 == 0 ? rng.Next(10, 90) : W - rng.Next(10, 90), y = 40 + i * 62;
            Draw.Glow(c, x, y, 60, Ink.Hex(0x6FD0FF), 0.35f);
            Crystal(c, x, y, 16 + rng.Next(12), rng.Next(-25, 25));
        }
        Scenery.Noise(c, Full, 0.08f, 2, 16, 0.2f);
    }

    private static void Tiles(SKCanvas c, float tw, float th, SKColor line, float alpha, int seed)
    {
        var rng = new Random(seed);
        using var grout = Draw.StrokePaint(Ink.Alpha(line, alpha), 5);
        using var shine = Draw.StrokePaint(Ink.Alpha(SKColors.White, 0.07f), 2);
        // Starting half a tile up and a third of a tile left makes the canvas edges cut through
        // tiles. At 135 by 122, columns begin at -45 and 90, and rows at -61 and 61.
        for (float y = -th / 2; y < H; y += th)
            for (float x = -tw / 3; x < W; x += tw)
            {
                var r = new SKRect(x + 4, y + 4, x + tw - 4, y + th - 4);
                // One random call per tile picks a faint lighter or darker tint, so changing the
                // tile size reshuffles the pattern.
                using var tint = Draw.FillPaint(Ink.Alpha(rng.Next(2) == 0 ? SKColors.White : SKColors.Black, 0.04f));
                c.DrawRoundRect(r, 12, 12, tint);
                c.DrawRoundRect(r, 12, 12, grout);
                c.DrawLine(r.Left + 10, r.Top + 4, r.Right - 10, r.Top + 4, shine);
            }
    }

    private static void Tuft(SKCanvas c, float x, float y, float h, SKColor color)
    {
        using var p = Draw.StrokePaint(color, 2.2f);
        c.DrawLine(x, y, x - h * 0.4f, y - h, p);
        c.DrawLine(x, y, x, y - h * 1.2f, p);
        c.DrawLine(x, y, x + h * 0.45f, y - h * 0.9f, p);
    }

    private static void Flower(SKCanvas c, float x, float y, float r, SKColor petal)
    {
        using var p = Draw.FillPaint(petal);
        // Petals sit 72 degrees apart and overlap. Each is painted separately, so a translucent
        // colour grows denser where they meet.
        for (int i = 0; i < 5; i++)
        {
            float a = i * MathF.Tau / 5;
            c.DrawCircle(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, r * 0.8f, p);
        }
        using var mid = Draw.FillPaint(Ink.Alpha(Ink.Hex(0xFFD54A), 0.7f));
        c.DrawCircle(x, y, r * 0.6f, mid);
    }

    private static void Leaf(SKCanvas c, float x, float y, float len, float degrees, SKColor color)
    {
        c.Save();
        // Turns around the stem point, so the stem stays at x, y while the tip swings. Restore
        // must follow, or later drawing would be rotated too.
        c.RotateDegrees(degrees, x, y);
        using var path = new SKPath();
        path.MoveTo(x, y);
        // A curve bulges half as far as its control point, so a 40 px leaf is about 14 px across.
        path.QuadTo(x + len * 0.5f, y - len * 0.35f, x + len, y);
        path.QuadTo(x + len * 0.5f, y + len * 0.35f, x, y);
        using var p = Draw.FillPaint(color);
        c.DrawPath(path, p);
        c.Restore();
    }

    private static void Crystal(SKCanvas c, float x, float y, float h, float degrees)
    {
        c.Save();
        c.RotateDegrees(degrees, x, y);
        // The pivot lies inside the crystal: the tip is h above it and the base 0.3 h below. With
        // h 20 that is 26 px tall and 12 px wide.
        using var path = Draw.Poly(x, y - h, x + h * 0.3f, y - h * 0.6f, x + h * 0.25f, y + h * 0.3f, x - h * 0.25f, y + h * 0.3f, x - h * 0.3f, y - h * 0.6f);
        Draw.Shape(c, path, Ink.Alpha(Ink.Hex(0x7FD6FF), 0.85f), 2f, 0.5f, Ink.Alpha(Ink.Outline, 0.6f));
        c.Restore();
    }
}
