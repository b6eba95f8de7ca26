using System.Text.RegularExpressions;

namespace MergeLegion.Game.Tests;

/// <summary>
/// The Game project's folders in layer order: a file may use its own folder's namespace and those
/// of earlier folders, never a later one. Found from the source text: using lines, fully written
/// names and names written relative to MergeLegion.Game ("Progression.HudDialogs").
/// </summary>
internal static partial class LayeringRules
{
    public static readonly string[] Layers = { "Foundation", "Data", "Platform", "Time", "Board", "Battle", "Progression", "Hud", "Scenes" };

    /// <summary>Layer of a folder directly under src/Game ("board" → "Board"), or null for a folder not in the order.</summary>
    public static string? LayerOfFolder(string folder) =>
        Layers.FirstOrDefault(l => string.Equals(l, folder, StringComparison.OrdinalIgnoreCase));

    /// <summary>Each later layer (or Game root type) a source text names, with the line it is named on.</summary>
    public static List<string> Violations(string layer, string source, IReadOnlyCollection<string> rootTypes)
    {
        var rank = Array.IndexOf(Layers, layer);
        var found = new List<string>();
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]);
            var named = FullName().Matches(line).Select(m => m.Groups[1].Value).ToList();
            var trimmed = line.TrimStart();
            if (!trimmed.StartsWith("namespace ", StringComparison.Ordinal) && !trimmed.StartsWith("using ", StringComparison.Ordinal))
            {
                named.AddRange(RelativeName().Matches(line).Select(m => m.Groups[1].Value));
                found.AddRange(Word().Matches(line).Where(m => rootTypes.Contains(m.Value)).Select(m => $"line {i + 1}: {m.Value} (Game root)"));
            }
            found.AddRange(named.Where(n => Array.IndexOf(Layers, n) > rank).Select(n => $"line {i + 1}: {n}"));
        }
        return found;
    }

    /// <summary>The namespace a file declares, or null.</summary>
    public static string? DeclaredNamespace(string source) => NamespaceLine().Match(source) is { Success: true } m ? m.Groups[1].Value : null;

    private static string StripComment(string line)
    {
        var at = line.IndexOf("//", StringComparison.Ordinal);
        return at >= 0 ? line[..at] : line;
    }

    [GeneratedRegex(@"MergeLegion\.Game\.(\w+)")]
    private static partial Regex FullName();

    [GeneratedRegex(@"(?<![\w.])(Foundation|Data|Time|Platform|Board|Battle|Progression|Hud|Scenes)\.[A-Z]")]
    private static partial Regex RelativeName();

    [GeneratedRegex(@"\b[A-Z]\w*\b")]
    private static partial Regex Word();

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();
}
