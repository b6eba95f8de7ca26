using FontStashSharp;
using MergeLegion.Desktop.Typesetting;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// The fonts under assets/fonts: a regular face and a bold one (the regular face when there is
/// no bold file). Every other font file is added behind them as a fallback for missing glyphs.
/// </summary>
public sealed class FontSet
{
    private FontSet(FontStashMeasurer regular, FontStashMeasurer bold)
    {
        Regular = regular;
        Bold = bold;
        if (bold != regular) regular.BoldFace = bold;
    }

    public FontStashMeasurer Regular { get; }
    public FontStashMeasurer Bold { get; }

    /// <summary>What the game sizes its texts with: each in the face it is drawn in.</summary>
    public ITextMeasurer Measurer => Regular;

    /// <summary>The fonts, or null (and a logged problem) when there is no readable font.</summary>
    public static FontSet? Load(string assetsRoot, ILog log, List<string> problems)
    {
        var folder = Path.Combine(assetsRoot, "fonts");
        var files = Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder)
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                .OrderBy(f => f, StringComparer.Ordinal)
                .ToList()
            : new List<string>();
        var fonts = new List<(string path, byte[] data, FontMetrics metrics)>();
        foreach (var file in files)
        {
            try
            {
                var data = File.ReadAllBytes(file);
                fonts.Add((file, data, FontMetrics.Read(data)));
            }
            catch (Exception e)
            {
                Report(log, problems, $"unreadable font {file}: {e.Message}");
            }
        }
        if (fonts.Count == 0)
        {
            Report(log, problems, $"no font in {folder}: texts cannot be shown");
            return null;
        }
        static bool IsBold(string path) => Path.GetFileName(path).Contains("Bold", StringComparison.OrdinalIgnoreCase);
        var regularFirst = fonts.OrderBy(f => IsBold(f.path) ? 1 : 0).ToList();
        var boldFirst = fonts.OrderBy(f => IsBold(f.path) ? 0 : 1).ToList();
        var regular = Build(regularFirst);
        var bold = fonts.Any(f => IsBold(f.path)) && fonts.Any(f => !IsBold(f.path)) ? Build(boldFirst) : regular;
        log.Info($"fonts: {string.Join(", ", fonts.Select(f => Path.GetFileName(f.path)))}");
        return new FontSet(regular, bold);
    }

    private static FontStashMeasurer Build(List<(string path, byte[] data, FontMetrics metrics)> ordered)
    {
        // One 1024×1024 page holds every glyph a board screen shows (FontStashSharp adds pages as
        // they fill); 2048×2048 pages cost 12 MB more each, resident in software GL.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = 1024, TextureHeight = 1024 });
        foreach (var font in ordered) system.AddFont(font.data);
        return new FontStashMeasurer(system, ordered[0].metrics);
    }

    private static void Report(ILog log, List<string> problems, string problem)
    {
        log.Error(problem);
        problems.Add(problem);
    }
}
