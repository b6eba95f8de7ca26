using System.Globalization;
using System.Text;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// Reads the game's rich-text tags: &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt; … &lt;/color&gt; and
/// &lt;size=N&gt; … &lt;/size&gt;, nested in any order. A tag only counts when it is well formed and
/// has its partner (each kind closes its own latest opener); everything else — a lone "&lt;",
/// "&lt;b&gt;", an opener never closed, a closer with no opener — stays in the text as typed.
/// Never throws.
/// </summary>
public static class RichTextParser
{
    /// <summary>Sizes outside (0, MaxSize] are not taken as tags: a typo must not ask the font for a huge atlas.</summary>
    public const float MaxSize = 500f;

    private const int MaxTagLength = 32;

    private enum TagKind : byte { ColorOpen, ColorClose, SizeOpen, SizeClose }

    private struct Tag
    {
        public int Start, Length;
        public TagKind Kind;
        public Color Color;
        public float Size;
        public bool Matched;
    }

    [ThreadStatic] private static List<Tag>? _tags;
    [ThreadStatic] private static Stack<int>? _colorOpeners, _sizeOpeners;
    [ThreadStatic] private static Stack<Color>? _colors;
    [ThreadStatic] private static Stack<float>? _sizes;
    [ThreadStatic] private static StringBuilder? _text;

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        Parse(text, runs);
        return runs;
    }

    /// <summary>Clears <paramref name="runs"/> and fills it; adjacent runs of equal style are merged, empty ones left out.</summary>
    public static void Parse(string? text, List<TextRun> runs)
    {
        runs.Clear();
        if (string.IsNullOrEmpty(text)) return;
        if (text.IndexOf('<') < 0) { runs.Add(new TextRun(text, null, null)); return; }

        var tags = _tags ??= new List<Tag>();
        FindTags(text, tags);
        MatchTags(tags);

        var colors = _colors ??= new Stack<Color>();
        var sizes = _sizes ??= new Stack<float>();
        var buffer = _text ??= new StringBuilder();
        colors.Clear(); sizes.Clear(); buffer.Clear();
        var cursor = 0;
        foreach (var tag in tags)
        {
            if (!tag.Matched) continue;
            buffer.Append(text, cursor, tag.Start - cursor);
            cursor = tag.Start + tag.Length;
            Flush(runs, buffer, colors, sizes);
            switch (tag.Kind)
            {
                case TagKind.ColorOpen: colors.Push(tag.Color); break;
                case TagKind.ColorClose: colors.Pop(); break;
                case TagKind.SizeOpen: sizes.Push(tag.Size); break;
                case TagKind.SizeClose: sizes.Pop(); break;
            }
        }
        buffer.Append(text, cursor, text.Length - cursor);
        Flush(runs, buffer, colors, sizes);
    }

    /// <summary>The text as drawn, without the tags that take effect.</summary>
    public static string StripTags(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.IndexOf('<') < 0) return text;
        var runs = Parse(text);
        return runs.Count == 1 ? runs[0].Text : string.Concat(runs.Select(r => r.Text));
    }

    private static void Flush(List<TextRun> runs, StringBuilder buffer, Stack<Color> colors, Stack<float> sizes)
    {
        if (buffer.Length == 0) return;
        Color? color = colors.Count > 0 ? colors.Peek() : null;
        float? size = sizes.Count > 0 ? sizes.Peek() : null;
        var piece = buffer.ToString();
        buffer.Clear();
        if (runs.Count > 0 && runs[^1].Color == color && runs[^1].Size == size)
            runs[^1] = runs[^1] with { Text = runs[^1].Text + piece };
        else
            runs.Add(new TextRun(piece, color, size));
    }

    private static void FindTags(string text, List<Tag> tags)
    {
        tags.Clear();
        for (var i = text.IndexOf('<'); i >= 0; i = text.IndexOf('<', i + 1))
        {
            // Our tags are short, so '>' is only looked for nearby: a typed text full of '<' stays linear.
            var end = text.IndexOf('>', i + 1, Math.Min(MaxTagLength, text.Length - i - 1));
            if (end < 0) continue;
            // A '<' inside the candidate starts a new candidate: "a<<size=2>b" has its tag at the second '<'.
            var inner = text.AsSpan(i + 1, end - i - 1);
            if (inner.IndexOf('<') >= 0) continue;
            if (TryReadTag(inner, out var tag))
            {
                tag.Start = i;
                tag.Length = end - i + 1;
                tags.Add(tag);
                i = end;
            }
        }
    }

    private static bool TryReadTag(ReadOnlySpan<char> inner, out Tag tag)
    {
        tag = default;
        if (inner.SequenceEqual("/color")) { tag.Kind = TagKind.ColorClose; return true; }
        if (inner.SequenceEqual("/size")) { tag.Kind = TagKind.SizeClose; return true; }
        if (inner.StartsWith("color=#"))
        {
            var hex = inner["color=".Length..];
            if (hex.Length != 7 && hex.Length != 9) return false;
            foreach (var c in hex[1..]) if (!char.IsAsciiHexDigit(c)) return false;
            if (!Color.TryParseHex(hex.ToString(), out tag.Color)) return false;
            tag.Kind = TagKind.ColorOpen;
            return true;
        }
        if (inner.StartsWith("size="))
        {
            var number = inner["size=".Length..];
            if (number.IsEmpty || !(char.IsAsciiDigit(number[0]) || number[0] == '.')) return false;
            if (!float.TryParse(number, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size)) return false;
            if (!(size > 0 && size <= MaxSize)) return false;
            tag.Kind = TagKind.SizeOpen;
            tag.Size = size;
            return true;
        }
        return false;
    }

    private static void MatchTags(List<Tag> tags)
    {
        var colorOpeners = _colorOpeners ??= new Stack<int>();
        var sizeOpeners = _sizeOpeners ??= new Stack<int>();
        colorOpeners.Clear(); sizeOpeners.Clear();
        for (var i = 0; i < tags.Count; i++)
        {
            var kind = tags[i].Kind;
            if (kind == TagKind.ColorOpen) colorOpeners.Push(i);
            else if (kind == TagKind.SizeOpen) sizeOpeners.Push(i);
            else
            {
                var openers = kind == TagKind.ColorClose ? colorOpeners : sizeOpeners;
                if (openers.Count == 0) continue;
                var opener = openers.Pop();
                SetMatched(tags, opener);
                SetMatched(tags, i);
            }
        }
    }

    private static void SetMatched(List<Tag> tags, int index)
    {
        var tag = tags[index];
        tag.Matched = true;
        tags[index] = tag;
    }
}
