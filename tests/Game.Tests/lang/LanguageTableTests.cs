/*
 * Compares the Chinese and English text tables by reflection, so a new text is checked without
 * touching the tests. Pair picks either the game's constants or the engine's text set and turns
 * both languages into dictionaries by name; the theories then compare keys, placeholders, tags and
 * characters. The last test switches the language and checks that AppLanguages and EngineTexts
 * follow at once. It shares the process-wide language, hence the collection.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Lang;

namespace MergeLegion.Game.Tests.Lang;

[Collection(LanguageCollection.Name)]
public sealed partial class LanguageTableTests
{
    /// <summary>
    /// IsLiteral keeps const fields and drops static readonly ones, so a text declared as static
    /// readonly would go unchecked.
    /// </summary>
    private static Dictionary<string, string> Table(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

    /// <summary>
    /// Takes all public properties and casts each value to string, so a property of another type
    /// would throw here.
    /// </summary>
    private static Dictionary<string, string> EngineTable(EngineTextSet set) =>
        typeof(EngineTextSet).GetProperties().ToDictionary(p => p.Name, p => (string)p.GetValue(set)!);

    public static TheoryData<string> Tables => new() { "texts", "engine" };

    private static (Dictionary<string, string> zh, Dictionary<string, string> en) Pair(string which) => which == "engine"
        ? (EngineTable(ChineseTexts.Engine), EngineTable(EnglishTexts.Engine))
        : (Table(typeof(ChineseTexts)), Table(typeof(EnglishTexts)));

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_language_has_every_key_of_the_other(string which)
    {
        var (zh, en) = Pair(which);
        Assert.True(zh.Count > 5, "the table scan found almost nothing");
        // Except looks one way, so it takes both directions to find a key missing on either side.
        Assert.Empty(zh.Keys.Except(en.Keys));
        Assert.Empty(en.Keys.Except(zh.Keys));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Translations_keep_placeholders_and_tags_and_are_english(string which)
    {
        var (zh, en) = Pair(which);
        var wrong = new List<string>();
        foreach (var (key, chinese) in zh)
        {
            // A key missing in English throws here instead of joining the list; the key test above
            // names such keys.
            var english = en[key];
            if (string.IsNullOrWhiteSpace(english)) wrong.Add($"{key}: empty");
            if (Hanzi().IsMatch(english)) wrong.Add($"{key}: Chinese in the English text");
            // The font is a Chinese one: its quotes, dashes and dots are full width and look spaced out in English.
            if (english.FirstOrDefault(c => c > '\u007E' && c != '×') is var odd and not '\0') wrong.Add($"{key}: '{odd}' is drawn full width");
            // For "{0} <b>{1}</b>" the markers are {0} {1} <b> </b>. An English text with {1}
            // before {0} still passes, and so does one that repeats {0}, but a changed format such
            // as {0:N0} or swapped tags fails.
            if (!Markers(chinese).SequenceEqual(Markers(english))) wrong.Add($"{key}: {string.Join(" ", Markers(chinese))} became {string.Join(" ", Markers(english))}");
        }
        Assert.Empty(wrong);
    }

    // Placeholders as a set (English may reorder them), tags in order (they nest).
    private static IEnumerable<string> Markers(string text) =>
        Placeholder().Matches(text).Select(m => m.Value).Distinct().Order(StringComparer.Ordinal)
            .Concat(Tag().Matches(text).Select(m => m.Value));

    [Fact]
    public void The_english_names_of_the_documents_are_english()
    {
        // The key is the Chinese name and the value its English one: a key without Chinese, or a
        // value that is blank or holds Chinese, is reported.
        Assert.Empty(EnglishTexts.DataNames.Where(p => !Hanzi().IsMatch(p.Key) || Hanzi().IsMatch(p.Value) || p.Value.Trim().Length == 0).Select(p => p.Key));
    }

    [Fact]
    public void The_game_reads_the_table_of_its_language_and_switches_at_once()
    {
        var properties = typeof(AppLanguages).GetProperties(BindingFlags.Public | BindingFlags.Static).Where(p => p.PropertyType == typeof(string)).ToList();
        var zh = Table(typeof(ChineseTexts));
        var en = Table(typeof(EnglishTexts));
        // One way on purpose: the table may hold keys without a property, but a property without a
        // key would make the lookups below throw.
        Assert.Empty(properties.Select(p => p.Name).Except(zh.Keys));
        var changes = new List<Language>();
        void Note(Language l) => changes.Add(l);
        GameLanguage.Changed += Note;
        try
        {
            using (new InEnglish())
            {
                Assert.Empty(properties.Where(p => (string)p.GetValue(null)! != en[p.Name]).Select(p => p.Name));
                Assert.Same(EnglishTexts.Engine, EngineTexts.Current);
            }
            Assert.Empty(properties.Where(p => (string)p.GetValue(null)! != zh[p.Name]).Select(p => p.Name));
            Assert.Same(ChineseTexts.Engine, EngineTexts.Current);
            // Chinese is already back after the using block, so this call must raise no event: the
            // list below stays at two entries.
            GameLanguage.Use(Language.Chinese);
            Assert.Equal(new[] { Language.English, Language.Chinese }, changes);
        }
        finally { GameLanguage.Changed -= Note; }
    }

    /// <summary>
    /// Matches ideographs alone; full-width punctuation lies outside both ranges. Other tests use
    /// it too.
    /// </summary>
    [GeneratedRegex(@"[\u3400-\u4DBF\u4E00-\u9FFF]")]
    internal static partial Regex Hanzi();

    [GeneratedRegex(@"\{\d+(?:[,:][^}]*)?\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"</?(?:color|size|b|i)(?:=[^>]*)?>")]
    private static partial Regex Tag();
}
