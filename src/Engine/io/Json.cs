using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace MergeLegion.Engine.IO;

/// <summary>
/// The one JSON layer: public fields in declaration order, compact output, keys missing from a
/// document keep the record's constructor defaults, unknown keys are ignored. A document that
/// does not parse is reported to the caller, never thrown through the game.
/// </summary>
public static partial class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        // Keep Chinese text readable in the files instead of \uXXXX escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Parses a document into a record; false with a one-line reason when it cannot.</summary>
    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? value, out string error) where T : class
    {
        value = null;
        if (string.IsNullOrWhiteSpace(text)) { error = "empty document"; return false; }
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
            if (value == null) { error = "document holds null"; return false; }
            error = "";
            return true;
        }
        catch (JsonException e) { error = Describe(e); return false; }
        catch (NotSupportedException e) { error = e.Message; return false; }
        catch (InvalidOperationException e) { error = e.Message; return false; }
        catch (ArgumentException e) { error = e.Message; return false; }
    }

    /// <summary>
    /// Parses a JSON array element by element; false with a reason that names the failing
    /// element's index when the text is no array or one element does not parse.
    /// </summary>
    public static bool TryParseArray<T>(string? text, [NotNullWhen(true)] out List<T>? items, out string error) where T : class
    {
        items = null;
        if (string.IsNullOrWhiteSpace(text)) { error = "empty document"; return false; }
        JsonDocument document;
        try { document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }); }
        catch (JsonException e) { error = Describe(e); return false; }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array) { error = $"expected a JSON array, found {root.ValueKind}"; return false; }
            var list = new List<T>(root.GetArrayLength());
            var index = 0;
            foreach (var element in root.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.Object) { error = $"element {index}: expected an object, found {element.ValueKind}"; return false; }
                T? item;
                try { item = element.Deserialize<T>(Options); }
                catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
                {
                    error = $"element {index}: " + (e is JsonException je ? Describe(je) : e.Message);
                    return false;
                }
                if (item == null) { error = $"element {index}: holds null"; return false; }
                list.Add(item);
                index++;
            }
            items = list;
            error = "";
            return true;
        }
    }

    /// <summary>One value as the whole-document reader would read it; false when it does not fit the type.</summary>
    public static bool TryDeserialize<T>(JsonElement element, out T? value)
    {
        try
        {
            value = element.Deserialize<T>(Options);
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            value = default;
            return false;
        }
    }

    private static string Describe(JsonException e)
    {
        var where = e.LineNumber.HasValue ? $" (line {e.LineNumber + 1}, byte {e.BytePositionInLine + 1})" : "";
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) message = message[..cut];
        return message + where;
    }
}
