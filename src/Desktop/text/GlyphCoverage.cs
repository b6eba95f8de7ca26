using StbTrueTypeSharp;

namespace MergeLegion.Desktop.Typesetting;

/// <summary>Whether any of the game's font files (assets/fonts) has a glyph for a character.</summary>
public sealed class GlyphCoverage
{
    private readonly List<StbTrueType.stbtt_fontinfo> _fonts = new();
    private readonly Dictionary<int, bool> _known = new();

    public GlyphCoverage(string assetsRoot)
    {
        var folder = Path.Combine(assetsRoot, "fonts");
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (!file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && !file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)) continue;
            try
            {
                if (StbTrueType.CreateFont(File.ReadAllBytes(file), 0) is { } font) _fonts.Add(font);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the font set reports unreadable fonts */ }
        }
    }

    /// <summary>True when no font could be read: nothing is known to be missing.</summary>
    public bool Has(int codePoint)
    {
        if (_fonts.Count == 0) return true;
        if (_known.TryGetValue(codePoint, out var has)) return has;
        has = _fonts.Any(f => StbTrueType.stbtt_FindGlyphIndex(f, codePoint) != 0);
        _known[codePoint] = has;
        return has;
    }
}
