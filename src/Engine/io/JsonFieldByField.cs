using System.Collections;
using System.Reflection;
using System.Text.Json;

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
            value = (T)ReadRecord(typeof(T), document.RootElement, "", dropped, keys);
            error = "";
            return true;
        }
    }

    private static object ReadRecord(Type type, JsonElement element, string path, List<string> dropped, KeyReport? keys)
    {
        var record = Activator.CreateInstance(type)!;
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => !f.IsInitOnly).ToArray();
        List<string>? lacking = null;
        foreach (var field in fields)
        {
            var fieldPath = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            if (!FindKey(element, field.Name, out var found)) { (lacking ??= new()).Add(fieldPath); continue; }
            if (TryReadValue(field.FieldType, found, fieldPath, dropped, keys, out var read)) field.SetValue(record, read);
        }
        if (keys == null) return record;
        foreach (var property in element.EnumerateObject())
            if (!fields.Any(f => string.Equals(f.Name, property.Name, StringComparison.OrdinalIgnoreCase)))
                keys.Unknown.Add(path.Length == 0 ? property.Name : $"{path}.{property.Name}");
        if (lacking != null && (fields.Length - lacking.Count) * 2 > fields.Length) keys.Missing.AddRange(lacking);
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
        if (element.ValueKind == JsonValueKind.Array && ListElementType(type) is { } itemType)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                if (TryReadValue(itemType, item, $"{path}[{index}]", dropped, keys, out var read)) list.Add(read);
                index++;
            }
            value = list;
            return true;
        }
        if (element.ValueKind == JsonValueKind.Object && IsRecord(type))
        {
            value = ReadRecord(type, element, path, dropped, keys);
            return true;
        }
        try
        {
            value = element.Deserialize(type, Options);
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

    private static Type? ListElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) != null && ListElementType(type) == null;
}

/// <summary>Keys of a document read field by field that name no field, and fields a whole-looking object lacks.</summary>
public sealed class KeyReport
{
    public List<string> Unknown { get; } = new();
    public List<string> Missing { get; } = new();
    public bool Any => Unknown.Count > 0 || Missing.Count > 0;
}
