/*
 * Damages a text on purpose so that the readers of stored files can be tested against it.
 * Mutations draws a short list of Mutation records, and its Apply passes the text through them one
 * after another, each working on the previous one's result. The records carry only parameters
 * drawn beforehand, so a list can be replayed on the same text. SwapValue and ShoutKey find their
 * places by scanning characters instead of parsing, which lets them work on JSON that an earlier
 * change has already broken.
 */
using System.Text;
using CsCheck;

namespace MergeLegion.Fuzz;

/// <summary>One change to a text; positions are fractions of its length so a change fits any input.</summary>
public abstract record Mutation
{
    /// <summary>
    /// Must accept any text, including an empty one: an earlier Truncate at 0 leaves nothing for
    /// the next change.
    /// </summary>
    public abstract string Apply(string text);

    /// <summary>
    /// Rounds down, so 0.5 of 7 characters gives 3. The result may equal the length, which is a
    /// valid place to insert or cut but not a valid index.
    /// </summary>
    protected static int At(string text, double where) => Math.Clamp((int)(where * text.Length), 0, text.Length);
}

public sealed record FlipBit(double Where, int Bit) : Mutation
{
    public override string Apply(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length == 0) return text;
        // A Where of 1 would point one past the last byte, so the index is capped.
        var i = Math.Min((int)(Where * bytes.Length), bytes.Length - 1);
        bytes[i] ^= (byte)(1 << Bit);
        // Invalid UTF-8 reaches the reader as replacement characters, as a damaged file on disk would.
        return Encoding.UTF8.GetString(bytes);
    }
}

public sealed record Cut(double Where, int Length) : Mutation
{
    public override string Apply(string text)
    {
        var i = At(text, Where);
        // Capping the length keeps Remove in range: in 10 characters, Where 0.9 and Length 40
        // remove just the last one.
        return text.Remove(i, Math.Min(Length, text.Length - i));
    }
}

public sealed record Truncate(double Where) : Mutation
{
    public override string Apply(string text) => text[..At(text, Where)];
}

public sealed record Insert(double Where, string Token) : Mutation
{
    public override string Apply(string text) => text.Insert(At(text, Where), Token);
}

public sealed record Repeat(double Where, int Length, int Times) : Mutation
{
    public override string Apply(string text)
    {
        var i = At(text, Where);
        var piece = text.Substring(i, Math.Min(Length, text.Length - i));
        var copy = new StringBuilder(text.Length + piece.Length * Times).Append(text, 0, i);
        for (var n = 0; n < Times; n++) copy.Append(piece);
        // The rest still begins with the piece, so it ends up there Times + 1 times: "abcd" with
        // 0.5, 1 and 2 becomes "abcccd".
        return copy.Append(text, i, text.Length - i).ToString();
    }
}

/// <summary>Replaces the n-th JSON value (number, string, literal) with another value of any type.</summary>
public sealed record SwapValue(double Which, string Value) : Mutation
{
    public override string Apply(string text)
    {
        var starts = new List<(int Start, int End)>();
        for (var i = 0; i < text.Length; i++)
        {
            // A comma also comes before a key, so keys are candidates too: {"a":1,"b":2} yields 1,
            // "b" and 2, and a Which of 0.5 picks "b".
            if (text[i] != ':' && text[i] != ',' && text[i] != '[') continue;
            var s = i + 1;
            while (s < text.Length && text[s] == ' ') s++;
            var e = ValueEnd(text, s);
            if (e > s) starts.Add((s, e));
        }
        if (starts.Count == 0) return text;
        var (start, end) = starts[Math.Min((int)(Which * starts.Count), starts.Count - 1)];
        return text[..start] + Value + text[end..];
    }

    /// <summary>
    /// Returns the index just past the value, or s itself when there is nothing to swap, which the
    /// caller's e &gt; s test drops.
    /// </summary>
    private static int ValueEnd(string text, int s)
    {
        if (s >= text.Length) return s;
        if (text[s] == '"')
        {
            var e = s + 1;
            while (e < text.Length && text[e] != '"') e += text[e] == '\\' ? 2 : 1;
            // An unclosed string, or a backslash at the very end, can carry e to or past the end
            // of the text, hence the cap.
            return Math.Min(e + 1, text.Length);
        }
        if (text[s] is '{' or '[') return s;   // containers stay; their members are swapped one by one
        var end = s;
        while (end < text.Length && text[end] is not (',' or '}' or ']')) end++;
        return end;
    }
}

/// <summary>Changes the letter case of the n-th key, as a hand-edited file might.</summary>
public sealed record ShoutKey(double Which) : Mutation
{
    public override string Apply(string text)
    {
        var keys = new List<int>();
        // Starts at 1 because each quote is judged by the character before it. Only a quote
        // directly after a brace or comma counts, so a key behind whitespace is passed over.
        for (var i = 1; i < text.Length; i++)
            if (text[i] == '"' && (text[i - 1] == '{' || text[i - 1] == ',')) keys.Add(i + 1);
        if (keys.Count == 0) return text;
        var k = keys[Math.Min((int)(Which * keys.Count), keys.Count - 1)];
        // k may equal the text's length when the quote was the last character; IndexOf accepts
        // that and returns -1.
        var end = text.IndexOf('"', k);
        if (end < 0) return text;
        return text[..k] + text[k..end].ToUpperInvariant() + text[end..];
    }
}

/// <summary>Generators of mutation lists, mixing byte damage with structure-aware changes.</summary>
public static class Mutations
{
    /// <summary>Values that are wrong in type, size or shape for some field of the documents.</summary>
    private static readonly string[] OddValues =
    {
        "null", "true", "false", "0", "-1", "-2147483648", "2147483647", "2147483648", "9223372036854775807",
        "1e308", "-1e308", "1e-320", "NaN", "0.5", "-0.0", "\"\"", "\"1\"", "\"abc\"", "\"\\u0000\"", "[]", "{}",
        "[null]", "[1,2,3]", "[[[]]]", "{\"a\":{\"b\":{}}}", "\"0|2026-12-20 10:00:00\"", "\"9|9999-99-99\"",
        "\"圣水\"", "[-5,0,99999]", "1.5e9",
    };

    /// <summary>
    /// Inserted as they stand. Fragments ending in a comma can leave valid JSON when they land just
    /// before a key, which gets odd values and duplicate keys past the parser.
    /// </summary>
    private static readonly string[] Tokens =
    {
        "{", "}", "[", "]", ",", ":", "\"", "\\", "null", ",,", "{\"", "\"Coin\":", "//", "/*", "\u0000", "\uFEFF",
        "\"level_process\":-7,", "\"mageArmy\":[0,0],", "\"Coin\":1,\"Coin\":2,", new string('[', 600),
    };

    private static readonly Gen<double> Where = Gen.Double[0, 1];

    /// <summary>
    /// Weights add up to 18, so SwapValue comes up in about 5 of 18 draws. Static fields initialise
    /// in textual order: Where and both arrays must stay above this one, and Some below it.
    /// </summary>
    public static readonly Gen<Mutation> One = Gen.Frequency(
        (3, Gen.Select(Where, Gen.Int[0, 7], (w, b) => (Mutation)new FlipBit(w, b))),
        (2, Gen.Select(Where, Gen.Int[1, 40], (w, n) => (Mutation)new Cut(w, n))),
        (1, Where.Select(w => (Mutation)new Truncate(w))),
        (2, Gen.Select(Where, Gen.OneOf(Tokens), (w, t) => (Mutation)new Insert(w, t))),
        (1, Gen.Select(Where, Gen.Int[1, 30], Gen.Int[1, 50], (w, n, t) => (Mutation)new Repeat(w, n, t))),
        (5, Gen.Select(Where, Gen.OneOf(OddValues), (w, v) => (Mutation)new SwapValue(w, v))),
        (1, Where.Select(w => (Mutation)new ShoutKey(w))),
        (2, Gen.Select(Where, Where, Gen.Int[0, 5], (k, w, h) => (Mutation)new DamageKey(k, w, h))),
        (1, Where.Select(w => (Mutation)new DropKey(w))));

    /// <summary>One to four changes, applied in order.</summary>
    public static readonly Gen<Mutation[]> Some = One.Array[1, 4];

    public static string Apply(string text, Mutation[] changes)
    {
        foreach (var change in changes) text = change.Apply(text);
        return text;
    }
}
