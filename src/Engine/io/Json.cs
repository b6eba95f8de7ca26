using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace MergeLegion.Engine.IO;

/// <summary>
/// The one JSON layer: public fields in declaration order, compact output, keys missing from a
/// document keep the record's constructor defaults, unknown keys are ignored. A document that
/// does not parse is reported to the caller, never thrown through the game.
/// The records' readers and writers are generated at build time (<see cref="Use"/> adds an
/// assembly's), so a trimmed build reads and writes them without reflection.
/// </summary>
public static partial class Json
{
    private static readonly Contracts Known = new();

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Skip,
        // Keep Chinese text readable in the files instead of \uXXXX escapes.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = Known,
    };

    /// <summary>
    /// Adds the generated contracts of an assembly's documents. Their generation options must
    /// include fields; the options above apply to them all the same.
    /// </summary>
    public static void Use(IJsonTypeInfoResolver generated) => Known.Add(generated);

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Contract<T>());

    /// <summary>What a writer needs to write exactly the text <see cref="Serialize{T}(T)"/> makes.</summary>
    public static JsonWriterOptions WriterOptions => new() { Encoder = Options.Encoder, Indented = Options.WriteIndented };

    /// <summary>
    /// The text <see cref="Serialize{T}(T)"/> makes, as UTF-8 into the caller's writer (made with
    /// <see cref="WriterOptions"/>): a writer and buffer kept by the caller make no garbage.
    /// </summary>
    public static void Serialize<T>(Utf8JsonWriter writer, T value)
    {
        JsonSerializer.Serialize(writer, value, Contract<T>());
        writer.Flush();
    }

    /// <summary>
    /// A type with no contract is a fault of the build, not of a document: it throws, so a good
    /// file is never taken for a broken one and moved aside.
    /// </summary>
    private static JsonTypeInfo<T> Contract<T>() => (JsonTypeInfo<T>)Contract(typeof(T));

    private static JsonTypeInfo Contract(Type type)
    {
        try { return Options.GetTypeInfo(type); }
        catch (NotSupportedException e) { throw new InvalidOperationException($"no JSON contract for {type}: add it to its assembly's JSON context", e); }
    }

    /// <summary>Parses a document into a record; false with a one-line reason when it cannot.</summary>
    public static bool TryParse<T>(string? text, [NotNullWhen(true)] out T? value, out string error) where T : class
    {
        value = null;
        var contract = Contract<T>();
        if (string.IsNullOrWhiteSpace(text)) { error = "empty document"; return false; }
        try
        {
            value = JsonSerializer.Deserialize(text, contract);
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
        var contract = Contract<T>();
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
                try { item = element.Deserialize(contract); }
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

    /// <summary>
    /// The generated contracts, asked in the order they were added; where reflection is allowed
    /// (not in a trimmed build) a type none of them knows is read by reflection, as tools' and
    /// tests' own records are.
    /// </summary>
    private sealed class Contracts : IJsonTypeInfoResolver
    {
        private readonly object _gate = new();
        private volatile IJsonTypeInfoResolver[] _generated = [EngineJsonContext.Default];
        private IJsonTypeInfoResolver? _reflection;

        public void Add(IJsonTypeInfoResolver generated)
        {
            lock (_gate)
                if (Array.IndexOf(_generated, generated) < 0) _generated = [.. _generated, generated];
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var generated in _generated)
                if (generated.GetTypeInfo(type, options) is { } info) return info;
            return JsonSerializer.IsReflectionEnabledByDefault ? Reflection().GetTypeInfo(type, options) : null;
        }

        [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Only reached where reflection is enabled, which a trimmed build turns off.")]
        [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Only reached where reflection is enabled, which a trimmed build turns off.")]
        private IJsonTypeInfoResolver Reflection() => _reflection ??= new DefaultJsonTypeInfoResolver();
    }
}
