using System.Buffers.Binary;
using System.Text;

namespace MergeLegion.Desktop.Typesetting;

/// <summary>
/// A font's vertical proportions per em, from its head and hhea tables (the metrics stb_truetype
/// uses). FontStashSharp sizes fonts by ascent − descent, while the game's sizes are em sizes
/// (a hanzi is one size wide), so sizes are converted with these.
/// </summary>
public readonly record struct FontMetrics(float PixelHeightPerEm, float AscentPerEm)
{
    public static FontMetrics Read(byte[] font)
    {
        var head = Table(font, "head");
        var hhea = Table(font, "hhea");
        float unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(head + 18));
        float ascent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 4));
        float descent = BinaryPrimitives.ReadInt16BigEndian(font.AsSpan(hhea + 6));
        if (unitsPerEm <= 0 || ascent - descent <= 0) throw new InvalidDataException("font has no usable vertical metrics");
        return new FontMetrics((ascent - descent) / unitsPerEm, ascent / unitsPerEm);
    }

    private static int Table(byte[] font, string tag)
    {
        if (font.Length < 12) throw new InvalidDataException("not a font file");
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + i * 16;
            if (entry + 16 > font.Length) break;
            if (Encoding.ASCII.GetString(font, entry, 4) != tag) continue;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 8));
            if (offset < 0 || offset + 8 > font.Length) break;
            return offset;
        }
        throw new InvalidDataException($"font has no {tag} table");
    }
}
