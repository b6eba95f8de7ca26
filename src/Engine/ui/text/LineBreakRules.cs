namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// Where a line may break: between any two CJK characters, after spaces, never inside a Latin
/// word or number, never before closing punctuation and never after opening punctuation
/// (so "金币不足！" pulls "足" down with its "！" rather than start a line with it). A folder's
/// path breaks after a slash that a name follows, never inside the name ("MergeLegi" / "on").
/// </summary>
public static class LineBreakRules
{
    private const string Closing =
        "，。！？；：、）》」』】〉〕〗〙〛｝］｠’”…‥·・～％‰℃°．｡､" +
        ",.!?;:)]}%" +
        "々〻ー";
    private const string Opening = "（《「『【〈〔〖〘〚｛［｟‘“([{";

    public static bool IsClosing(char c) => Closing.Contains(c);

    public static bool IsOpening(char c) => Opening.Contains(c);

    /// <summary>Spaces a soft break may swallow; a no-break space is not one of them.</summary>
    public static bool IsBreakingSpace(char c) =>
        c == ' ' || c == '\t' || c == '\u3000' || (c >= '\u2000' && c <= '\u200B' && c != '\u2007');

    /// <summary>Characters that break on either side like hanzi do.</summary>
    public static bool IsCjk(char c) =>
        (c >= '\u2E80' && c <= '\u9FFF') || (c >= '\uAC00' && c <= '\uD7AF') ||
        (c >= '\uF900' && c <= '\uFAFF') || (c >= '\uFE30' && c <= '\uFE4F') ||
        (c >= '\uFF00' && c <= '\uFFEF') || char.IsHighSurrogate(c) ||
        c == '\u2014' || c == '\u2015' || c == '\u2025' || c == '\u2026' || c == '\u00B7';

    /// <summary>True when a line may end after <paramref name="before"/> and start with <paramref name="after"/>.</summary>
    public static bool CanBreakBetween(char before, char after)
    {
        if (char.IsLowSurrogate(after) || IsJoiner(after)) return false;
        if (IsClosing(after) || IsOpening(before)) return false;
        if (IsBreakingSpace(after)) return false;
        if (IsBreakingSpace(before)) return true;
        if (before == after && (before == '\u2014' || before == '\u2026')) return false;
        if ((before == '/' || before == '\\') && char.IsLetter(after)) return true;
        return IsCjk(before) || IsCjk(after);
    }

    /// <summary>Zero-width joiner, variation selectors and combining accents: they belong to the character before.</summary>
    public static bool IsJoiner(char c) =>
        c == '\u200D' || (c >= '\uFE00' && c <= '\uFE0F') || (c >= '\u0300' && c <= '\u036F');
}
