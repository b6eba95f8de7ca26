/*
 * Finds the characters in a set of texts for which a font file has no glyph. MissingCharacters
 * loads the file, has ReadCodePoints collect the mapped code points into a set, and reports what
 * the texts use beyond that set. ReadCodePoints finds the cmap through the font's table directory
 * and passes each Unicode subtable to the reader for its format. Both readers add to the same set,
 * so one subtable mapping a character is enough to cover it.
 */
using System.Buffers.Binary;
using System.Text;

namespace MergeLegion.Engine.Tests.Typesetting;

/// <summary>
/// Which characters of the game's texts a font cannot draw. Reads the font's cmap itself
/// (format 4 and 12 Unicode subtables) so the check needs no font library. Line breaks and
/// tabs are ignored: they are never drawn.
/// </summary>
public static class FontCoverage
{
    /// <summary>
    /// Looks up runes, not chars, so a surrogate pair counts as one code point. The sorted set
    /// yields each missing character once, in code point order and not in text order.
    /// </summary>
    public static IReadOnlyList<string> MissingCharacters(string fontPath, IEnumerable<string> texts)
    {
        var covered = ReadCodePoints(File.ReadAllBytes(fontPath));
        var missing = new SortedSet<int>();
        foreach (var text in texts)
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value is '\n' or '\r' or '\t') continue;
                if (!covered.Contains(rune.Value)) missing.Add(rune.Value);
            }
        }
        return missing.Select(c => new Rune(c).ToString()).ToList();
    }

    /// <summary>Every code point mapped to a real glyph by the font's Unicode cmap subtables.</summary>
    public static HashSet<int> ReadCodePoints(byte[] font)
    {
        var cmap = FindTable(font, "cmap") ?? throw new InvalidDataException("font has no cmap table");
        var span = font.AsSpan(cmap);
        var count = U16(span, 2);
        var codes = new HashSet<int>();
        // Tells a font without a readable subtable, which throws, from one whose subtables map
        // nothing, which gives an empty set.
        var readAny = false;
        for (var i = 0; i < count; i++)
        {
            var record = span[(4 + i * 8)..];
            int platform = U16(record, 0), encoding = U16(record, 2);
            // Platform 0 is Unicode; platform 3 is Windows, where encoding 1 covers the basic
            // plane and 10 the full range.
            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // The offset counts from the start of the cmap, not of the file.
            var sub = span[checked((int)U32(record, 4))..];
            switch (U16(sub, 0))
            {
                case 4: ReadFormat4(sub, codes); readAny = true; break;
                case 12: ReadFormat12(sub, codes); readAny = true; break;
            }
        }
        if (!readAny) throw new InvalidDataException("font has no format 4 or 12 Unicode cmap");
        return codes;
    }

    private static int? FindTable(byte[] font, string tag)
    {
        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            // A 12-byte header is followed by 16-byte records of tag, checksum, offset and length,
            // so the offset sits 8 bytes in.
            var entry = 12 + i * 16;
            if (Encoding.ASCII.GetString(font, entry, 4) == tag) return checked((int)U32(font, entry + 8));
        }
        return null;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> sub, HashSet<int> codes)
    {
        // The field stores twice the segment count. Four parallel arrays follow, with two padding
        // bytes after the end codes: 3 segments put starts at 22, deltas at 28 and range offsets
        // at 34.
        var segments = U16(sub, 6) / 2;
        const int ends = 14;
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        for (var s = 0; s < segments; s++)
        {
            int end = U16(sub, ends + s * 2), start = U16(sub, starts + s * 2);
            var delta = (short)U16(sub, deltas + s * 2);
            var rangeOffset = U16(sub, rangeOffsets + s * 2);
            // 0xFFFF is left out because it only closes the segment list.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // idRangeOffset counts bytes from its own slot to the glyph index for 'start'.
                    var at = rangeOffsets + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = U16(sub, at);
                    // Zero means no glyph and must stay zero; adding the delta would make it look
                    // like a real one.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) codes.Add(c);
            }
        }
    }

    private static void ReadFormat12(ReadOnlySpan<byte> sub, HashSet<int> codes)
    {
        var groups = U32(sub, 12);
        for (var g = 0; g < groups; g++)
        {
            var group = sub[(16 + (int)g * 12)..];
            uint start = U32(group, 0), end = U32(group, 4), glyph = U32(group, 8);
            // The upper bound also lets the loop below end: with end at uint.MaxValue, c would
            // wrap round and never pass it.
            if (end > 0x10FFFF || end < start) throw new InvalidDataException("bad cmap group");
            for (var c = start; c <= end; c++, glyph++)
                if (glyph != 0) codes.Add((int)c);
        }
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
}
