using System.Text.RegularExpressions;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Tests.Lang;

public sealed partial class NoChineseLiteralTests
{
    /// <summary>
    /// No Chinese words in code outside the language tables: a text a player sees must come from a
    /// table, or the English game shows it in Chinese. Comments do not count.
    /// </summary>
    [Fact]
    public void Code_holds_no_chinese_text_outside_the_tables()
    {
        var src = Path.Combine(Path.GetDirectoryName(FileAssets.Locate())!, "src");
        var tables = Path.Combine(src, "Game", "lang");
        var found = new List<string>();
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
        {
            if (file.StartsWith(tables + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")) continue;
            foreach (Match m in Token().Matches(File.ReadAllText(file)))
                if (m.Groups["literal"].Success && LanguageTableTests.Hanzi().IsMatch(Regex.Unescape(m.Groups["literal"].Value)))
                    found.Add($"{Path.GetRelativePath(src, file)}: {m.Groups["literal"].Value}");
        }
        Assert.True(found.Count == 0, $"{found.Count} Chinese literals in code:\n" + string.Join("\n", found));
    }

    // Comments first so that a quote inside one is not taken for a literal; then the string kinds.
    // Char literals are matched so that '"' opens no string, but a char is a range end, not a text.
    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/|(?<literal>\$*""""""+.*?""""""+|\$?@""(?:[^""]|"""")*""|@\$""(?:[^""]|"""")*""|\$?""(?:[^""\\\n]|\\.)*"")|'(?:[^'\\\n]|\\.)+'", RegexOptions.Singleline)]
    private static partial Regex Token();
}
