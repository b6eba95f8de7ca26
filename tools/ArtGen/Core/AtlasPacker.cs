using System.Text.Json;
using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>
/// Packs sprites into one sheet with 2 px gaps and a 2 px copy of each edge around every sprite,
/// so linear filtering at any scale never pulls in a neighbour's pixels. Every sprite, gap and
/// edge copy starts and ends on even pixels, so the sheet halved (the 1× set, written beside it
/// in 1x/) keeps each sprite whole at exactly half its rectangle, with a 1 px edge copy.
/// </summary>
public static class AtlasPacker
{
    public const int Padding = 2;
    public const int Extrude = 2;
    public const int MaxSize = 4096;

    public sealed record Placement(Sprite Sprite, int X, int Y);

    public sealed record Layout(int Width, int Height, IReadOnlyList<Placement> Placements);

    public static Layout Pack(IReadOnlyList<Sprite> sprites)
    {
        var names = new HashSet<string>();
        foreach (var s in sprites)
            if (!names.Add(s.Name)) throw new InvalidOperationException($"sprite name used twice: {s.Name}");

        // Tallest first, then name, so the order (and the file) never depends on insertion order.
        var order = sprites.OrderByDescending(s => s.Bitmap.Height).ThenByDescending(s => s.Bitmap.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        Layout? best = null;
        for (int width = 256; width <= MaxSize; width *= 2)
        {
            var layout = TrySkyline(order, width);
            if (layout is null) continue;
            long area = (long)layout.Width * layout.Height, bestArea = best is null ? long.MaxValue : (long)best.Width * best.Height;
            // Equal area: prefer the squarer sheet.
            if (area < bestArea || (area == bestArea && Math.Max(layout.Width, layout.Height) < Math.Max(best!.Width, best.Height))) best = layout;
        }
        if (best is null) throw new InvalidOperationException($"sprites do not fit in {MaxSize}x{MaxSize}");
        CheckNoOverlap(best);
        return best;
    }

    /// <summary>Skyline bottom-left: each sprite goes where its top edge ends lowest.</summary>
    private static Layout? TrySkyline(List<Sprite> order, int width)
    {
        var skyline = new List<(int X, int Y, int W)> { (0, 0, width) };
        var placements = new List<Placement>();
        int used = 0;
        foreach (var s in order)
        {
            int w = s.Bitmap.Width + Extrude * 2 + Padding, h = s.Bitmap.Height + Extrude * 2 + Padding;
            int bestIndex = -1, bestY = int.MaxValue, bestX = 0;
            for (int i = 0; i < skyline.Count; i++)
            {
                int x = skyline[i].X;
                if (x + w + Padding > width) break;
                int y = 0, covered = 0;
                for (int j = i; j < skyline.Count && covered < w; j++)
                {
                    y = Math.Max(y, skyline[j].Y);
                    covered += skyline[j].W;
                }
                if (covered < w) continue;
                if (y + h < bestY || (y + h == bestY && x < bestX))
                {
                    bestIndex = i;
                    bestY = y + h;
                    bestX = x;
                }
            }
            if (bestIndex < 0) return null;
            int top = bestY - h;
            placements.Add(new Placement(s, bestX + Padding + Extrude, top + Padding + Extrude));
            used = Math.Max(used, bestY + Padding);
            Raise(skyline, bestX, w, bestY);
        }
        int height = NextPow2(used);
        return height > MaxSize ? null : new Layout(width, height, placements);
    }

    private static void Raise(List<(int X, int Y, int W)> skyline, int x, int w, int y)
    {
        var next = new List<(int X, int Y, int W)>();
        foreach (var seg in skyline)
        {
            int segEnd = seg.X + seg.W, end = x + w;
            if (segEnd <= x || seg.X >= end) { next.Add(seg); continue; }
            if (seg.X < x) next.Add((seg.X, seg.Y, x - seg.X));
            if (segEnd > end) next.Add((end, seg.Y, segEnd - end));
        }
        next.Add((x, y, w));
        next.Sort((a, b) => a.X.CompareTo(b.X));
        skyline.Clear();
        foreach (var seg in next)
        {
            if (skyline.Count > 0 && skyline[^1].Y == seg.Y) skyline[^1] = (skyline[^1].X, seg.Y, skyline[^1].W + seg.W);
            else skyline.Add(seg);
        }
    }

    /// <summary>A packing bug would silently mix two sprites, so every layout is checked before writing.</summary>
    private static void CheckNoOverlap(Layout layout)
    {
        var rects = layout.Placements.Select(p => (p.Sprite.Name, R: new SKRectI(p.X - Extrude, p.Y - Extrude,
            p.X + p.Sprite.Bitmap.Width + Extrude, p.Y + p.Sprite.Bitmap.Height + Extrude))).ToList();
        foreach (var (name, r) in rects)
            if (r.Left % 2 != 0 || r.Top % 2 != 0 || r.Width % 2 != 0 || r.Height % 2 != 0)
                throw new InvalidOperationException($"{name} is not on even pixels ({r.Width - Extrude * 2}×{r.Height - Extrude * 2} at {r.Left + Extrude},{r.Top + Extrude}): the half-size sheet would cut it");
        foreach (var (name, r) in rects)
            if (r.Left < Padding || r.Top < Padding || r.Right > layout.Width - Padding || r.Bottom > layout.Height - Padding)
                throw new InvalidOperationException($"{name} placed outside the sheet");
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var a = rects[i].R;
                var b = new SKRectI(rects[j].R.Left - Padding, rects[j].R.Top - Padding, rects[j].R.Right + Padding, rects[j].R.Bottom + Padding);
                if (a.IntersectsWith(b)) throw new InvalidOperationException($"{rects[i].Name} and {rects[j].Name} are closer than {Padding} px");
            }
    }

    private static int NextPow2(int v)
    {
        int p = 1;
        while (p < v) p <<= 1;
        return p;
    }

    /// <summary>
    /// Writes name.png (straight alpha) and name.json next to it, and the same sheet at half size
    /// as 1x/name.png (its sprites at half of every rectangle in name.json); returns the sheet size.
    /// </summary>
    public static (int Width, int Height) Write(string directory, string atlasName, IReadOnlyList<Sprite> sprites)
    {
        var layout = Pack(sprites);
        var pixels = new byte[layout.Width * layout.Height * 4];
        foreach (var p in layout.Placements) Blit(pixels, layout.Width, p);

        Directory.CreateDirectory(directory);
        WritePng(Path.Combine(directory, atlasName + ".png"), pixels, layout.Width, layout.Height);
        var half = Path.Combine(directory, HalfFolder);
        Directory.CreateDirectory(half);
        WritePng(Path.Combine(half, atlasName + ".png"), Halve(pixels, layout.Width, layout.Height), layout.Width / 2, layout.Height / 2);
        File.WriteAllText(Path.Combine(directory, atlasName + ".json"), ToJson(atlasName + ".png", layout));
        return (layout.Width, layout.Height);
    }

    /// <summary>The folder of the half-size sheets, beside the full-size ones.</summary>
    public const string HalfFolder = "1x";

    private static void WritePng(string path, byte[] pixels, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var sheet = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, sheet.GetPixels(), pixels.Length);
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// Each 2×2 block averaged with its colours weighted by alpha (straight alpha in and out), so
    /// transparent pixels darken no edge. Whole integers only: the same bytes every run.
    /// </summary>
    public static byte[] Halve(byte[] rgba, int width, int height)
    {
        int w = width / 2, h = height / 2;
        var half = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int alpha = 0, r = 0, g = 0, b = 0;
                for (int dy = 0; dy < 2; dy++)
                    for (int dx = 0; dx < 2; dx++)
                    {
                        int i = ((y * 2 + dy) * width + x * 2 + dx) * 4, a = rgba[i + 3];
                        alpha += a;
                        r += rgba[i] * a;
                        g += rgba[i + 1] * a;
                        b += rgba[i + 2] * a;
                    }
                int o = (y * w + x) * 4;
                if (alpha > 0)
                {
                    half[o] = (byte)((r + alpha / 2) / alpha);
                    half[o + 1] = (byte)((g + alpha / 2) / alpha);
                    half[o + 2] = (byte)((b + alpha / 2) / alpha);
                }
                half[o + 3] = (byte)((alpha + 2) / 4);
            }
        return half;
    }

    /// <summary>Copies a sprite in straight alpha, then repeats its outermost rows and columns one pixel out.</summary>
    private static void Blit(byte[] dst, int stride, Placement p)
    {
        var bmp = p.Sprite.Bitmap;
        int w = bmp.Width, h = bmp.Height;
        var src = new byte[w * h * 4];
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = System.Runtime.InteropServices.GCHandle.Alloc(src, System.Runtime.InteropServices.GCHandleType.Pinned);
        try
        {
            if (!bmp.PeekPixels().ReadPixels(info, handle.AddrOfPinnedObject(), w * 4, 0, 0))
                throw new InvalidOperationException($"could not read pixels of {p.Sprite.Name}");
        }
        finally { handle.Free(); }

        for (int yy = -Extrude; yy < h + Extrude; yy++)
        {
            int sy = Math.Clamp(yy, 0, h - 1);
            for (int xx = -Extrude; xx < w + Extrude; xx++)
            {
                int sx = Math.Clamp(xx, 0, w - 1);
                Buffer.BlockCopy(src, (sy * w + sx) * 4, dst, ((p.Y + yy) * stride + p.X + xx) * 4, 4);
            }
        }
    }

    /// <summary>One sprite per line, sorted by name, so a regenerated sheet diffs cleanly.</summary>
    private static string ToJson(string image, Layout layout)
    {
        var lines = layout.Placements.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal).Select(p =>
        {
            var b = p.Sprite.Insets;
            if (b.Length != 4) throw new InvalidOperationException($"{p.Sprite.Name}: a border needs four insets");
            return "{\"name\":" + JsonSerializer.Serialize(p.Sprite.Name) + ",\"x\":" + p.X + ",\"y\":" + p.Y +
                   ",\"w\":" + p.Sprite.Bitmap.Width + ",\"h\":" + p.Sprite.Bitmap.Height +
                   ",\"px\":" + Num(p.Sprite.PivotX) + ",\"py\":" + Num(p.Sprite.PivotY) +
                   ",\"border\":[" + string.Join(",", b) + "]}";
        });
        return "{\"image\":" + JsonSerializer.Serialize(image) + ",\"sprites\":[\n" + string.Join(",\n", lines) + "\n]}\n";
    }

    private static string Num(float v) => Math.Round(v, 4).ToString("0.####", System.Globalization.CultureInfo.InvariantCulture);
}
