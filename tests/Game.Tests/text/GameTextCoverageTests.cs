/*
 * Gathers the game's texts from three places, the constants of the language tables, the JSON
 * configuration and the string literals in the game's sources, and asks for each font file which
 * characters it lacks. Every font is a test case of its own and has to cover the whole collection
 * alone.
 */
using System.Reflection;
using System.Text.Json;
using System.Text.RegularExpressions;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Tests.Typesetting;
using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Tests.Typesetting;

/// <summary>Every text the game can show must be drawable with the committed font subsets.</summary>
public class GameTextCoverageTests
{
    private static string Assets => FileAssets.Locate();
    /// <summary>
    /// The sources are looked up beside the assets folder, so the test needs the repository's
    /// layout.
    /// </summary>
    private static string Repo => Path.GetDirectoryName(Assets)!;

    public static IEnumerable<object[]> Fonts() =>
        Directory.GetFiles(Path.Combine(Assets, "fonts")).Where(f => f.EndsWith(".otf") || f.EndsWith(".ttf")).Select(f => new object[] { Path.GetFileName(f) });

    [Theory]
    [MemberData(nameof(Fonts))]
    public void The_font_covers_every_game_text(string font)
    {
        var texts = new List<string>();
        foreach (var table in new[] { typeof(ChineseTexts), typeof(EnglishTexts) })
            texts.AddRange(table.GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!));
        foreach (var file in Directory.GetFiles(Path.Combine(Assets, "config"), "*.json"))
            CollectStrings(JsonDocument.Parse(File.ReadAllText(file)).RootElement, texts);
        // Literal texts of the scene data and panels ("法师", "自动合成", ...).
        var literal = new Regex("\"((?:[^\"\\\\\\n]|\\\\.)*)\"");
        // Only literals with a character above 127 are taken, which leaves out plain ASCII keys
        // and file names. Unescaping matters because the match holds source text: a backslash and
        // an n must become one line break, not two characters to draw.
        foreach (var file in Directory.GetFiles(Path.Combine(Repo, "src", "Game"), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in literal.Matches(File.ReadAllText(file)))
                if (m.Groups[1].Value.Any(c => c > 127)) texts.Add(Regex.Unescape(m.Groups[1].Value));
        // Without this floor, a scan that found nothing would report no missing characters and
        // pass.
        Assert.True(texts.Count > 100, "too few texts found: the scan is broken");
        var missing = FontCoverage.MissingCharacters(Path.Combine(Assets, "fonts", font), texts);
        Assert.True(missing.Count == 0, "missing: " + string.Join(" ", missing));
    }

    /// <summary>
    /// Descends through arrays and objects and takes string values only; property names, numbers
    /// and booleans are passed over.
    /// </summary>
    private static void CollectStrings(JsonElement e, List<string> into)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String: into.Add(e.GetString()!); break;
            case JsonValueKind.Array: foreach (var x in e.EnumerateArray()) CollectStrings(x, into); break;
            case JsonValueKind.Object: foreach (var p in e.EnumerateObject()) CollectStrings(p.Value, into); break;
        }
    }
}
