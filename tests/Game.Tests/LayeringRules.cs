using System.Text.RegularExpressions;

namespace MergeLegion.Game.Tests;

/// <summary>
/// A project's folders in layer order: a file may use its own folder's namespace and those of
/// earlier folders, never a later one. Found from the source text: using lines, fully written
/// names and names written relative to the project's namespace ("Progression.HudDialogs").
/// </summary>
internal sealed class LayeringRules
{
    /// <summary>The game: its subsystems in the order they build on each other.</summary>
    public static readonly LayeringRules Game = new("MergeLegion.Game",
        new[] { "Lang", "Foundation", "Data", "Platform", "Time", "Board", "Battle", "Progression", "Hud", "Scenes" });

    /// <summary>
    /// The engine's services in order. Its core (the runtime, scenes, nodes, components and
    /// routines) is the project's own namespace: every service is built on it, and the runtime
    /// composes them all.
    /// </summary>
    public static readonly LayeringRules Engine = new("MergeLegion.Engine",
        new[] { "IO", "Randomness", "Input", "Rendering", "Tweening", "UI", "Audio", "Animation" },
        new Dictionary<string, string> { ["io"] = "IO", ["random"] = "Randomness" });

    private readonly Regex _fullName, _relativeName;
    private readonly IReadOnlyDictionary<string, string> _folderNames;

    private LayeringRules(string prefix, string[] layers, IReadOnlyDictionary<string, string>? folderNames = null)
    {
        Prefix = prefix;
        Layers = layers;
        _folderNames = folderNames ?? new Dictionary<string, string>();
        _fullName = new Regex(Regex.Escape(prefix) + @"\.(\w+)");
        _relativeName = new Regex(@"(?<![\w.])(" + string.Join("|", layers) + @")\.[A-Z]");
    }

    public string Prefix { get; }
    public string[] Layers { get; }

    /// <summary>Layer of a folder directly under the project ("board" → "Board"), or null for a folder not in the order.</summary>
    public string? LayerOfFolder(string folder) =>
        _folderNames.TryGetValue(folder, out var named) ? named : Layers.FirstOrDefault(l => string.Equals(l, folder, StringComparison.OrdinalIgnoreCase));

    /// <summary>Each later layer (or project root type) a source text names, with the line it is named on.</summary>
    public List<string> Violations(string layer, string source, IReadOnlyCollection<string> rootTypes)
    {
        var rank = Array.IndexOf(Layers, layer);
        var found = new List<string>();
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]);
            var named = _fullName.Matches(line).Select(m => m.Groups[1].Value).ToList();
            var trimmed = line.TrimStart();
            if (!trimmed.StartsWith("namespace ", StringComparison.Ordinal) && !trimmed.StartsWith("using ", StringComparison.Ordinal))
            {
                named.AddRange(_relativeName.Matches(line).Select(m => m.Groups[1].Value));
                found.AddRange(Word().Matches(line).Where(m => rootTypes.Contains(m.Value)).Select(m => $"line {i + 1}: {m.Value} (root)"));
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

    private static readonly Regex WordPattern = new(@"\b[A-Z]\w*\b", RegexOptions.Compiled);
    private static Regex Word() => WordPattern;

    private static readonly Regex NamespacePattern = new(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline | RegexOptions.Compiled);
    private static Regex NamespaceLine() => NamespacePattern;
}
