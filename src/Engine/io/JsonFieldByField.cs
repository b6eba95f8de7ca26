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
    /// </summary>
    public static bool TryParseFieldByField<T>(string? text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? value,
        List<string> dropped, out string error) where T : class, new()
    {
        value = null;
        var contract = Contract<T>();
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
            value = (T)ReadRecord(contract, document.RootElement, "", dropped);
            error = "";
            return true;
        }
    }

    // Walks the record's generated contract, so no reflection is needed; a member that cannot
    // be set (a readonly field, a get-only property) is written but never read back.
    private static object ReadRecord(JsonTypeInfo contract, JsonElement element, string path, List<string> dropped)
    {
        var record = contract.CreateObject!();
        foreach (var member in contract.Properties)
        {
            if (member.Set == null || !FindKey(element, member.Name, out var found)) continue;
            var memberPath = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
            if (TryReadValue(member.PropertyType, found, memberPath, dropped, out var read)) member.Set(record, read);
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
        var contract = Contract(type);
        if (element.ValueKind == JsonValueKind.Array && IsList(type) && contract.CreateObject != null && contract.ElementType is { } itemType)
        {
            var list = (IList)contract.CreateObject();
            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                if (TryReadValue(itemType, item, $"{path}[{index}]", dropped, out var read)) list.Add(read);
                index++;
            }
            value = list;
            return true;
        }
        if (element.ValueKind == JsonValueKind.Object && IsRecord(type, contract))
        {
            value = ReadRecord(contract, element, path, dropped);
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

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private static bool IsRecord(Type type, JsonTypeInfo contract) =>
        type.IsClass && contract.Kind == JsonTypeInfoKind.Object && contract.CreateObject != null;
}
