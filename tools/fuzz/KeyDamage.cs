namespace MergeLegion.Fuzz;

/// <summary>The starts of a document's keys: the text just after a quote that follows '{' or ','.</summary>
internal static class Keys
{
    public static List<int> Starts(string text)
    {
        var keys = new List<int>();
        for (var i = 1; i < text.Length; i++)
            if (text[i] == '"' && (text[i - 1] == '{' || text[i - 1] == ',')) keys.Add(i + 1);
        return keys;
    }

    public static int Pick(List<int> keys, double which) => keys[Math.Min((int)(which * keys.Count), keys.Count - 1)];
}

/// <summary>One character of the n-th key changed the way a disk or an editor changes it.</summary>
public sealed record DamageKey(double Which, double Where, int How) : Mutation
{
    // A letter with an accent, what a \xff byte reads as, an invisible space.
    private static readonly string[] Marks = { "ö", "\uFFFD", "\u200B" };

    public override string Apply(string text)
    {
        var keys = Keys.Starts(text);
        if (keys.Count == 0) return text;
        var k = Keys.Pick(keys, Which);
        var end = text.IndexOf('"', k);
        if (end <= k) return text;
        var at = k + Math.Min((int)(Where * (end - k)), end - k - 1);
        var mark = Marks[How % Marks.Length];
        // Even cases replace a letter, odd ones add the mark beside it.
        return How % 2 == 0 ? text[..at] + mark + text[(at + 1)..] : text.Insert(at, mark);
    }
}

/// <summary>The n-th key deleted with its value, as a hand edit might.</summary>
public sealed record DropKey(double Which) : Mutation
{
    public override string Apply(string text)
    {
        var keys = Keys.Starts(text);
        if (keys.Count == 0) return text;
        var start = Keys.Pick(keys, Which) - 1;
        var colon = text.IndexOf(':', start);
        if (colon < 0) return text;
        var end = ValueEnd(text, colon + 1);
        // Take the comma on one side so the rest stays a document.
        if (end < text.Length && text[end] == ',') end++;
        else if (text[start - 1] == ',') start--;
        return text[..start] + text[end..];
    }

    private static int ValueEnd(string text, int i)
    {
        var depth = 0;
        var inString = false;
        for (; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                continue;
            }
            switch (c)
            {
                case '"': inString = true; break;
                case '{' or '[': depth++; break;
                case '}' or ']':
                    if (depth == 0) return i;
                    depth--;
                    break;
                case ',' when depth == 0: return i;
            }
        }
        return text.Length;
    }
}
