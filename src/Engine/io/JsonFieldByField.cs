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
    /// </summary>
    public static bool TryParseFieldByField<T>(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value,
        List<string> dropped, out string error) where T : class, new()
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) { error = "empty document"; return false; }
        JsonDocument document;
        try { document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { error = Describe(e); return false; }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected a JSON object, found {document.RootElement.ValueKind}";
                return false;
            }
            value = (T)ReadRecord(typeof(T), document.RootElement, "", dropped);
            error = "";
            return true;
        }
    }

    private static object ReadRecord(Type type, JsonElement element, string path, List<string> dropped)
    {
        var record = Activator.CreateInstance(type)!;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.IsInitOnly || !FindKey(element, field.Name, out var found)) continue;
            var fieldPath = path.Length == 0 ? field.Name : $"{path}.{field.Name}";
            if (TryReadValue(field.FieldType, found, fieldPath, dropped, out var read)) field.SetValue(record, read);
        }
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

    private static bool TryReadValue(Type type, JsonElement element, string path, List<string> dropped, out object? value)
    {
        if (element.ValueKind == JsonValueKind.Array && ListElementType(type) is { } itemType)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                if (TryReadValue(itemType, item, $"{path}[{index}]", dropped, out var read)) list.Add(read);
                index++;
            }
            value = list;
            return true;
        }
        if (element.ValueKind == JsonValueKind.Object && IsRecord(type))
        {
            value = ReadRecord(type, element, path, dropped);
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

    private static Type? ListElementType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.GetConstructor(Type.EmptyTypes) != null && ListElementType(type) == null;
}
