// Loads each font the way the game does (StbTrueTypeSharp under FontStashSharp) and fails
// if any hanzi in its cmap renders empty: the subset is CID-keyed CFF, which older
// stb_truetype builds could not read.
using FontStashSharp;
using StbTrueTypeSharp;

const string Sample = "圣水军团 关卡  12 金币不足!，。";
var failures = 0;
foreach (var path in args)
{
    var data = File.ReadAllBytes(path);
    failures += CheckWithStb(path, data);
    failures += CheckWithFontStash(path, data);
}
Console.WriteLine(failures == 0 ? "font check passed" : $"font check FAILED ({failures})");
return failures == 0 ? 0 : 1;

static unsafe int CheckWithStb(string path, byte[] data)
{
    var info = StbTrueType.CreateFont(data, 0);
    if (info == null) { Console.WriteLine($"{path}: stb_truetype cannot open it"); return 1; }
    var scale = StbTrueType.stbtt_ScaleForPixelHeight(info, 32);
    int glyphs = 0, empty = 0;
    for (var code = 0x4E00; code <= 0x9FFF; code++)
    {
        if (StbTrueType.stbtt_FindGlyphIndex(info, code) == 0) continue;
        glyphs++;
        int w, h, xo, yo;
        var bitmap = StbTrueType.stbtt_GetCodepointBitmap(info, scale, scale, code, &w, &h, &xo, &yo);
        var ink = false;
        for (var i = 0; bitmap != null && i < w * h && !ink; i++) ink = bitmap[i] > 0;
        if (bitmap != null) StbTrueType.stbtt_FreeBitmap(bitmap, null);
        if (!ink) { empty++; if (empty <= 5) Console.WriteLine($"{path}: U+{code:X4} renders empty"); }
    }
    int ascent, descent, gap;
    StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &gap);
    Console.WriteLine($"{path}: {glyphs} hanzi rendered, {empty} empty; ascent {ascent} descent {descent} gap {gap}");
    return glyphs == 0 || empty > 0 ? 1 : 0;
}

static int CheckWithFontStash(string path, byte[] data)
{
    var fonts = new FontSystem();
    fonts.AddFont(data);
    var font = fonts.GetFont(40);
    var size = font.MeasureString(Sample);
    var hanzi = font.MeasureString("圣").X;
    Console.WriteLine($"{path}: FontStashSharp at pixel height 40 measures \"{Sample}\" as {size.X:0.#}×{size.Y:0.#}, 圣 {hanzi:0.#} wide");
    // FontStashSharp sizes by ascent-descent (1448 units for Noto CJK), so a hanzi's 1000-unit advance is 40·1000/1448.
    return size.X > 0 && Math.Abs(hanzi - 40f * 1000 / 1448) < 1.5f ? 0 : 1;
}
