/*
 * Checks FontCoverage against the font files under assets/fonts and against small byte arrays
 * built in memory. The asset tests find their file with SubsetPath and go through
 * MissingCharacters; the others hand bytes straight to ReadCodePoints and need no file.
 */
using System.Buffers.Binary;

namespace MergeLegion.Engine.Tests.Typesetting;

public class FontCoverageTests
{
    /// <summary>
    /// Climbs from the test output directory towards the root until the font turns up, so the depth
    /// of the build folder doesn't matter.
    /// </summary>
    private static string SubsetPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "assets", "fonts", name);
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException($"assets/fonts/{name} not found above {AppContext.BaseDirectory}");
    }

    [Theory]
    [InlineData("NotoSansSC-Subset.otf")]
    [InlineData("NotoSansSC-Bold-Subset.otf")]
    public void The_committed_subsets_cover_everyday_game_text(string font)
    {
        // Mixes hanzi, full-width letters and both kinds of punctuation; the lone line break
        // relies on MissingCharacters skipping it.
        var texts = new[]
        {
            "圣水军团", "关卡  12", "金币不足!", "恭喜获得：法师×3", "「自动合成」已开启，请稍候……",
            "（ＶＩＰ）攻击力+15%", "兑换码无效，请重新输入。", "\n",
        };
        Assert.Empty(FontCoverage.MissingCharacters(SubsetPath(font), texts));
    }

    [Fact]
    public void Reports_each_character_the_subset_lacks_once()
    {
        // 龘 and 𠀀 are far outside GB2312 level 1 and no game text uses them.
        var missing = FontCoverage.MissingCharacters(SubsetPath("NotoSansSC-Subset.otf"), new[] { "龘金币龘", "𠀀" });
        // 龘 occurs twice but is listed once, and comes first because U+9F98 sorts below U+20000.
        Assert.Equal(new[] { "龘", "𠀀" }, missing);
    }

    [Fact]
    public void Reads_supplementary_characters_from_a_format_12_table()
    {
        // The last group points at glyph 0, so 0x20005 must not appear among the codes.
        var font = FontWithFormat12((0x41, 0x43, 1), (0x20000, 0x20001, 10), (0x20005, 0x20005, 0));
        var codes = FontCoverage.ReadCodePoints(font);
        Assert.Equal(new[] { 0x41, 0x42, 0x43, 0x20000, 0x20001 }, codes.Order());
    }

    [Fact]
    public void A_file_without_a_cmap_is_an_error_not_full_coverage()
    {
        // Twelve zero bytes read as a header that lists no tables, so FindTable returns null and
        // ReadCodePoints throws.
        var font = new byte[12];
        Assert.Throws<InvalidDataException>(() => FontCoverage.ReadCodePoints(font));
    }

    /// <summary>A font file holding only a cmap with one (3,10) format 12 subtable.</summary>
    private static byte[] FontWithFormat12(params (uint Start, uint End, uint Glyph)[] groups)
    {
        // The 12-byte header and one 16-byte directory record put the cmap at byte 28.
        const int cmapOffset = 12 + 16;
        var subLength = 16 + groups.Length * 12;
        var bytes = new byte[cmapOffset + 12 + subLength];
        var b = bytes.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(b[4..], 1);
        "cmap"u8.CopyTo(b[12..]);
        BinaryPrimitives.WriteUInt32BigEndian(b[20..], cmapOffset);
        BinaryPrimitives.WriteUInt32BigEndian(b[24..], (uint)(12 + subLength));
        var cmap = b[cmapOffset..];
        BinaryPrimitives.WriteUInt16BigEndian(cmap[2..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[4..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(cmap[6..], 10);
        // The subtable offset is relative to the cmap: 4 bytes of header plus one 8-byte encoding
        // record.
        BinaryPrimitives.WriteUInt32BigEndian(cmap[8..], 12);
        var sub = cmap[12..];
        BinaryPrimitives.WriteUInt16BigEndian(sub, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub[4..], (uint)subLength);
        // ReadFormat12 takes its group count from byte 12 and its groups from byte 16, so these
        // positions must match it.
        BinaryPrimitives.WriteUInt32BigEndian(sub[12..], (uint)groups.Length);
        for (var i = 0; i < groups.Length; i++)
        {
            var g = sub[(16 + i * 12)..];
            BinaryPrimitives.WriteUInt32BigEndian(g, groups[i].Start);
            BinaryPrimitives.WriteUInt32BigEndian(g[4..], groups[i].End);
            BinaryPrimitives.WriteUInt32BigEndian(g[8..], groups[i].Glyph);
        }
        return bytes;
    }
}
