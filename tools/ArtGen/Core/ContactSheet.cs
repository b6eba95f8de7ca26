/*
 * Builds a labelled overview picture from a set of bitmaps. Write first places the items in rows
 * to learn the sheet size, then paints them and saves a PNG. OnFrames produces items that Write
 * can take, composing them lazily as they are enumerated.
 */
using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>Lays pictures out in rows on a neutral backdrop, for looking at the art as a whole.</summary>
public static class ContactSheet
{
    public static void Write(string path, IEnumerable<(string Label, SKBitmap Bitmap)> items, float scale, int maxWidth = 2000)
    {
        const int gap = 10, labelHeight = 14;
        // Enumerates the sequence once, so lazily made bitmaps are not built again for the drawing
        // pass.
        var list = items.ToList();
        var placed = new List<(string, SKBitmap, SKRect)>();
        float x = gap, y = gap, rowHeight = 0, width = 0;
        foreach (var (label, bmp) in list)
        {
            float w = bmp.Width * scale, h = bmp.Height * scale + labelHeight;
            // The x > gap test keeps an item wider than maxWidth from leaving an empty row before
            // it.
            if (x + w + gap > maxWidth && x > gap)
            {
                x = gap;
                y += rowHeight + gap;
                rowHeight = 0;
            }
            placed.Add((label, bmp, new SKRect(x, y, x + w, y + bmp.Height * scale)));
            x += w + gap;
            // Here x already includes the gap after the item, which becomes the right margin.
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, h);
        }
        int sheetW = (int)Math.Ceiling(width), sheetH = (int)Math.Ceiling(y + rowHeight + gap);
        using var sheet = new SKBitmap(sheetW, sheetH);
        using var c = new SKCanvas(sheet);
        c.Clear(Ink.Hex(0x3B4656));
        using var font = new SKFont(SKTypeface.Default, 11);
        using var text = Draw.FillPaint(Ink.Hex(0xDDE3EA));
        using var check = Draw.FillPaint(Ink.Hex(0x465366));
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var (label, bmp, rect) in placed)
        {
            // Odd rows shift by 16 px to form a checkerboard that shows through transparent areas;
            // Min trims squares at the picture's edge.
            for (float cy = rect.Top; cy < rect.Bottom; cy += 16)
                for (float cx = rect.Left + ((int)((cy - rect.Top) / 16) % 2) * 16; cx < rect.Right; cx += 32)
                    c.DrawRect(new SKRect(cx, cy, Math.Min(cx + 16, rect.Right), Math.Min(cy + 16, rect.Bottom)), check);
            using var image = SKImage.FromBitmap(bmp);
            c.DrawImage(image, rect, sampling);
            c.DrawText(label, rect.Left, rect.Bottom + 11, font, text);
        }
        c.Flush();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>Each unit drawn on the frame of its level, the way the board shows it.</summary>
    public static IEnumerable<(string, SKBitmap)> OnFrames(IReadOnlyList<Sprite> units)
    {
        var byName = units.ToDictionary(s => s.Name);
        foreach (var s in units.Where(s => !s.Name.StartsWith("frame_", StringComparison.Ordinal)))
        {
            // The last two characters of the name pick the frame, so a name ending in 07 needs a
            // sprite called frame_07, or the lookup throws.
            var frame = byName["frame_" + s.Name[^2..]].Bitmap;
            var bmp = new SKBitmap(frame.Width, frame.Height);
            using var c = new SKCanvas(bmp);
            c.Clear(SKColors.Transparent);
            c.DrawBitmap(frame, 0, 0);
            c.DrawBitmap(s.Bitmap, (frame.Width - s.Bitmap.Width) / 2f, (frame.Height - s.Bitmap.Height) / 2f);
            yield return (s.Name, bmp);
        }
    }
}
