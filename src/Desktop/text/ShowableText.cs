using System.Text;

namespace MergeLegion.Desktop.Typesetting;

/// <summary>
/// A text with every character the font cannot draw shown as "?", so a folder name in a script
/// the font lacks still reads as a path with the right shape (the full text goes to the log).
/// </summary>
public static class ShowableText
{
    public const char StandIn = '?';

    public static string Of(string text, Func<int, bool> drawable)
    {
        StringBuilder? built = null;
        var at = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var keep = rune.Value is '\n' or '\r' or '\t' || drawable(rune.Value);
            if (!keep) (built ??= new StringBuilder(text, 0, at, text.Length)).Append(StandIn);
            else built?.Append(rune.ToString());
            at += rune.Utf16SequenceLength;
        }
        return built?.ToString() ?? text;
    }
}
