using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace MergeLegion.Engine.IO;

public static partial class Json
{
    /// <summary>
    /// Reads a JSON object into a record one field at a time, so one bad value costs that value
    /// only: a field whose value does not fit keeps the record's default, a list keeps the
    /// elements that fit, nested records are read the same way. Keys match field names without
    /// regard to letter case (an exact match wins). False, with a reason, only when the text is
    /// no JSON object at all. <paramref name="dropped"/> gets the path of every value not kept
    /// ("Coin", "mageArmy[2]", "player_skill_data[0].level").
    /// A <paramref name="keys"/> report, when given, also gets the keys that name no field
    /// (a damaged or foreign key) and the fields an object lacks while it holds more than half
    /// of its record's fields (a record written whole that lost a key, not an older short one).
    /// A value nested deeper than the reader goes costs that value only.
    /// </summary>
    public static bool TryParseFieldByField<T>(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value,
        List<string> dropped, out string error, KeyReport? keys = null) where T : class, new()
    {
        value = null;
        var contract = Contract<T>();
        if (string.IsNullOrWhiteSpace(text)) { error = "empty document"; return false; }
        JsonDocument document;
        try { document = JsonDocument.Parse(CutTooDeep(text), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, MaxDepth = DepthLimit }); }
        catch (JsonException e) { error = Describe(e); return false; }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected a JSON object, found {document.RootElement.ValueKind}";
                return false;
            }
            value = (T)ReadRecord(contract, document.RootElement, "", dropped, keys);
            error = "";
            return true;
        }
    }

    // Walks the record's generated contract, so no reflection is needed; a member that cannot
    // be set (a readonly field, a get-only property) is written but never read back.
    private static object ReadRecord(JsonTypeInfo contract, JsonElement element, string path, List<string> dropped, KeyReport? keys)
    {
        var record = contract.CreateObject!();
        var settable = 0;
        List<string>? lacking = null;
        foreach (var member in contract.Properties)
        {
            if (member.Set == null) continue;
            settable++;
            var memberPath = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (!FindKey(element, member.Name, out var found))
            {
                // A key a later build added counts neither way: an old file is judged by the keys it could have had.
                if (keys != null && keys.MayLack(memberPath)) settable--;
                else (lacking ??= new()).Add(memberPath);
                continue;
            }
            if (TryReadValue(member.PropertyType, found, memberPath, dropped, keys, out var read)) member.Set(record, read);
        }
        if (keys == null) return record;
        foreach (var property in element.EnumerateObject())
            if (!contract.Properties.Any(m => string.Equals(m.Name, property.Name, StringComparison.OrdinalIgnoreCase)))
                keys.Unknown.Add(path.Length == 0 ? property.Name : $"{path}.{property.Name}");
        if (lacking != null && (settable - lacking.Count) * 2 > settable) keys.Missing.AddRange(lacking);
        return record;
    }

    // The last exact match wins (as the whole-document reader does), else the last match in any case.
    private static bool FindKey(JsonElement element, string name, out JsonElement found)
    {
        found = default;
        var exact = false;
        var any = false;
        foreach (var property in element.EnumerateObject())
        {
            if (property.Name == name) { found = property.Value; exact = any = true; }
            else if (!exact && string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase)) { found = property.Value; any = true; }
        }
        return any;
    }

    private static bool TryReadValue(Type type, JsonElement element, string path, List<string> dropped, KeyReport? keys, out object? value)
    {
        if (element.ValueKind == JsonValueKind.String && element.ValueEquals(TooDeep))
        {
            dropped.Add(path);
            value = null;
            return false;
        }
        var contract = Contract(type);
        if (element.ValueKind == JsonValueKind.Array && IsList(type) && contract.CreateObject != null && contract.ElementType is { } itemType)
        {
            var list = (IList)contract.CreateObject();
            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                if (TryReadValue(itemType, item, $"{path}[{index}]", dropped, keys, out var read)) list.Add(read);
                index++;
            }
            value = list;
            return true;
        }
        if (element.ValueKind == JsonValueKind.Object && IsRecord(type, contract))
        {
            value = ReadRecord(contract, element, path, dropped, keys);
            return true;
        }
        try
        {
            value = element.Deserialize(contract);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            dropped.Add(path);
            value = null;
            return false;
        }
    }

    // The document reader's own limit; its time grows with the square of the depth, so a file
    // of brackets could stall the start if the limit were lifted instead.
    private const int DepthLimit = 64;
    // Stands in for a container nested past the limit: no field takes it, so only that value is lost.
    private const string TooDeep = "\u0000too deep";

    /// <summary>
    /// The text with every container that opens past <see cref="DepthLimit"/> replaced by the
    /// <see cref="TooDeep"/> string, in one pass (strings and comments are skipped as the reader does).
    /// </summary>
    private static string CutTooDeep(string text)
    {
        System.Text.StringBuilder? cut = null;
        var copied = 0;
        var depth = 0;
        for (var i = 0; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '"':
                    i = SkipString(text, i);
                    break;
                case '/' when i + 1 < text.Length && text[i + 1] is '/' or '*':
                    i = SkipComment(text, i);
                    break;
                case '[' or '{' when depth == DepthLimit:
                    var end = ContainerEnd(text, i);
                    cut ??= new System.Text.StringBuilder(text.Length);
                    cut.Append(text, copied, i - copied).Append('"').Append("\\u0000too deep").Append('"');
                    copied = end + 1;
                    i = end;
                    break;
                case '[' or '{':
                    depth++;
                    break;
                case ']' or '}':
                    depth = Math.Max(0, depth - 1);
                    break;
            }
        }
        return cut == null ? text : cut.Append(text, copied, text.Length - copied).ToString();
    }

    // Index of the closing quote (or the last index when the string never closes).
    private static int SkipString(string text, int i)
    {
        for (i++; i < text.Length; i++)
        {
            if (text[i] == '\\') i++;
            else if (text[i] == '"') return i;
        }
        return text.Length - 1;
    }

    private static int SkipComment(string text, int i)
    {
        if (text[i + 1] == '/')
        {
            var line = text.IndexOf('\n', i);
            return line < 0 ? text.Length - 1 : line;
        }
        var close = text.IndexOf("*/", i + 2, StringComparison.Ordinal);
        return close < 0 ? text.Length - 1 : close + 1;
    }

    // Index of the bracket that closes the container opening at i (or the last index).
    private static int ContainerEnd(string text, int i)
    {
        var depth = 0;
        for (; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '"': i = SkipString(text, i); break;
                case '/' when i + 1 < text.Length && text[i + 1] is '/' or '*': i = SkipComment(text, i); break;
                case '[' or '{': depth++; break;
                case ']' or '}':
                    if (--depth == 0) return i;
                    break;
            }
        }
        return text.Length - 1;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRecord(Type type, JsonTypeInfo contract) =>
        type.IsClass && contract.Kind == JsonTypeInfoKind.Object && contract.CreateObject != null;
}

/// <summary>Keys of a document read field by field that name no field, and fields a whole-looking object lacks.</summary>
public sealed class KeyReport
{
    private readonly IReadOnlyCollection<string> _addedLater;

    /// <param name="addedLater">Keys a later build added to the record: a file from before them lacks them, and that is no damage.</param>
    public KeyReport(IReadOnlyCollection<string>? addedLater = null) => _addedLater = addedLater ?? Array.Empty<string>();

    internal bool MayLack(string path) => _addedLater.Contains(path);

    public List<string> Unknown { get; } = new();
    public List<string> Missing { get; } = new();
    public bool Any => Unknown.Count > 0 || Missing.Count > 0;
}
