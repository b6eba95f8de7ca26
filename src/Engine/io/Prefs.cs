using System.Globalization;
using System.Text;
using System.Text.Json;

namespace MergeLegion.Engine.IO;

/// <summary>
/// The key-value preference store (int, float, string) kept in prefs.json in the data folder,
/// written atomically whenever a value changes. The file is read value by value: one value of
/// the wrong kind costs that key only, the player is told which keys were reset, and the file
/// as it was read is kept aside.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "prefs.json";
    private readonly IStorage _storage;
    private readonly ILog _log;
    private readonly bool _readOnly;
    private PrefsFile _data = new();
    // A file that is there but cannot be read may hold everything: it is not written over this run.
    private bool _writesBlocked;

    public Prefs(IStorage storage, ILog log) : this(storage, log, readOnly: false) { }

    private Prefs(IStorage storage, ILog log, bool readOnly)
    {
        _storage = storage;
        _log = log;
        _readOnly = readOnly;
        Load();
    }

    /// <summary>The stored values for a look before the game starts: nothing is moved, kept aside or written.</summary>
    public static Prefs Peek(IStorage storage) => new(storage, new MemoryLog(), readOnly: true);

    /// <summary>What the player should be told about the file as it was found (empty when it read whole).</summary>
    public List<string> Notices { get; } = new();

    /// <summary>Keys whose stored value could not be kept ("ints.HolyWaterCount"), and the whole sections that were no object.</summary>
    public List<string> Reset { get; } = new();

    private void Load()
    {
        var found = _storage.TryRead(FileName, out var text);
        switch (found)
        {
            case StorageRead.Missing:
                return;
            case StorageRead.Failed:
                _writesBlocked = true;
                _log.Error($"{FileName} exists but cannot be read; it is left untouched and not written this run");
                Notices.Add(EngineTexts.Current.PrefsUnreadable);
                return;
        }
        var error = "far too large";
        if (found == StorageRead.Read && TryParse(text, _data, Reset, out error))
        {
            if (Reset.Count == 0) return;
            var copy = _readOnly ? null : KeepAside(text, move: false);
            _log.Warn($"{FileName}: could not keep {string.Join(", ", Reset)}; those keep their defaults; the original is kept as {copy ?? "(copy failed)"}");
            Notices.Add(string.Format(EngineTexts.Current.PrefsPartlyReset, string.Join(EngineTexts.Current.ListSeparator, Reset.Select(LabelOf).Distinct())));
        }
        else
        {
            _data = new PrefsFile();
            Reset.Clear();
            var aside = _readOnly ? null : KeepAside(text, move: true);
            _log.Warn($"{FileName} is unreadable ({error}); moved aside as {aside ?? "(move failed)"}, using defaults");
            Notices.Add(EngineTexts.Current.PrefsDamaged);
        }
        if (_lastAside != null) Notices.Add(string.Format(EngineTexts.Current.PrefsKeptAside, $"{_storage.Directory}/{_lastAside}"));
    }

    private string? _lastAside;

    private static string LabelOf(string resetPath) => resetPath[(resetPath.IndexOf('.') + 1)..];

    /// <summary>Copies (a file read in part) or moves (one not read at all) the file to prefs.json.broken-yyyyMMdd-HHmmss, never over an earlier one.</summary>
    private string? KeepAside(string text, bool move)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{FileName}.broken-{stamp}";
        for (var n = 2; _storage.Exists(aside); n++) aside = $"{FileName}.broken-{stamp}-{n}";
        var kept = move ? _storage.Move(FileName, aside) : _storage.WriteAllText(aside, text);
        return _lastAside = kept ? aside : null;
    }

    /// <summary>
    /// Reads the three sections entry by entry into <paramref name="into"/>. False only when the
    /// text is no JSON object, even after bare NaN or Infinity (not JSON) are read as values that do not fit.
    /// </summary>
    internal static bool TryParse(string text, PrefsFile into, List<string> reset, out string error)
    {
        if (!TryParseDocument(text, out var document, out error) && !TryParseDocument(WithBareWordsAsNull(text), out document, out _)) return false;
        using (document)
        {
            var root = document!.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { error = $"expected a JSON object, found {root.ValueKind}"; return false; }
            ReadSection(root, "ints", into.ints, reset);
            ReadSection(root, "floats", into.floats, reset);
            ReadSection(root, "strings", into.strings, reset);
            error = "";
            return true;
        }
    }

    private static bool TryParseDocument(string text, out JsonDocument? document, out string error)
    {
        document = null;
        error = "";
        if (string.IsNullOrWhiteSpace(text)) { error = "empty document"; return false; }
        try
        {
            document = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
            return true;
        }
        catch (JsonException e) { error = e.Message; return false; }
    }

    private static void ReadSection<T>(JsonElement root, string name, Dictionary<string, T> into, List<string> reset)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) { reset.Add(name); return; }
        foreach (var entry in section.EnumerateObject())
        {
            if (Json.TryDeserialize<T>(entry.Value, out var value) && value != null)
            {
                into[entry.Name] = value;
                reset.Remove($"{name}.{entry.Name}");
            }
            else
            {
                into.Remove(entry.Name);
                if (!reset.Contains($"{name}.{entry.Name}")) reset.Add($"{name}.{entry.Name}");
            }
        }
    }

    /// <summary>Outside strings, a word other than true, false or null (NaN, Infinity, undefined) becomes null.</summary>
    private static string WithBareWordsAsNull(string text)
    {
        var output = new StringBuilder(text.Length);
        var inString = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                output.Append(c);
                if (c == '\\' && i + 1 < text.Length) output.Append(text[++i]);
                else if (c == '"') inString = false;
                continue;
            }
            if (c == '"') { inString = true; output.Append(c); continue; }
            if (char.IsAsciiDigit(c) || (c == '-' && i + 1 < text.Length && char.IsAsciiDigit(text[i + 1])))
            {
                // A number's exponent is no word.
                var numberEnd = i + 1;
                while (numberEnd < text.Length && (char.IsAsciiDigit(text[numberEnd]) || text[numberEnd] is 'e' or 'E' or '+' or '-' or '.')) numberEnd++;
                output.Append(text, i, numberEnd - i);
                i = numberEnd - 1;
                continue;
            }
            var signed = (c == '-' || c == '+') && i + 1 < text.Length && char.IsAsciiLetter(text[i + 1]);
            if (!char.IsAsciiLetter(c) && !signed) { output.Append(c); continue; }
            var end = signed ? i + 1 : i;
            while (end < text.Length && char.IsAsciiLetterOrDigit(text[end])) end++;
            var word = text[i..end];
            output.Append(word is "true" or "false" or "null" ? word : "null");
            i = end - 1;
        }
        return output.ToString();
    }

    public int GetInt(string key, int defaultValue = 0) => _data.ints.TryGetValue(key, out var v) ? v : defaultValue;
    public float GetFloat(string key, float defaultValue = 0f) => _data.floats.TryGetValue(key, out var v) ? v : defaultValue;
    public string GetString(string key, string defaultValue = "") => _data.strings.TryGetValue(key, out var v) ? v : defaultValue;
    public bool TryGetInt(string key, out int value) => _data.ints.TryGetValue(key, out value);
    public bool TryGetFloat(string key, out float value) => _data.floats.TryGetValue(key, out value);
    public bool TryGetString(string key, out string value) => _data.strings.TryGetValue(key, out value!);
    public bool HasKey(string key) => _data.ints.ContainsKey(key) || _data.floats.ContainsKey(key) || _data.strings.ContainsKey(key);

    public void SetInt(string key, int value) { if (_data.ints.TryGetValue(key, out var old) && old == value) return; _data.ints[key] = value; Save(); }
    public void SetFloat(string key, float value) { if (_data.floats.TryGetValue(key, out var old) && old.Equals(value)) return; _data.floats[key] = value; Save(); }
    public void SetString(string key, string value) { if (_data.strings.TryGetValue(key, out var old) && old == value) return; _data.strings[key] = value; Save(); }

    /// <summary>
    /// Keys their owner keeps as ints (the window's size and place), found instead among the
    /// floats or the strings: read as ints they are missing, and nothing would ever write over
    /// them. They go the way of any value that does not fit: dropped (the next write leaves them
    /// out), the file as read kept aside, and the notices for the player returned (none when every
    /// such key is where it belongs).
    /// </summary>
    public IReadOnlyList<string> DropWrongKind(IEnumerable<string> intKeys)
    {
        var dropped = new List<string>();
        foreach (var key in intKeys)
        {
            if (_data.floats.Remove(key)) dropped.Add($"floats.{key}");
            if (_data.strings.Remove(key)) dropped.Add($"strings.{key}");
        }
        if (dropped.Count == 0) return Array.Empty<string>();
        Reset.AddRange(dropped);
        var copy = !_readOnly && !_writesBlocked && _storage.TryRead(FileName, out var text) == StorageRead.Read ? KeepAside(text, move: false) : null;
        _log.Warn($"{FileName}: {string.Join(", ", dropped)} should be whole numbers; those keep their defaults; the original is kept as {copy ?? "(copy failed)"}");
        var notices = new List<string> { string.Format(EngineTexts.Current.PrefsPartlyReset, string.Join(EngineTexts.Current.ListSeparator, dropped.Select(LabelOf).Distinct())) };
        if (copy != null) notices.Add(string.Format(EngineTexts.Current.PrefsKeptAside, $"{_storage.Directory}/{copy}"));
        Notices.AddRange(notices);
        return notices;
    }

    public void DeleteKey(string key)
    {
        if (_data.ints.Remove(key) | _data.floats.Remove(key) | _data.strings.Remove(key)) Save();
    }

    /// <summary>Whether prefs.json is left alone this run (it is there but could not be read).</summary>
    public bool WritesBlocked => _writesBlocked || _readOnly;

    /// <summary>
    /// The values as they would be with <paramref name="keys"/> replaced by the given ones (a key
    /// in none of them goes), for a write of prefs.json grouped with other files; nothing here
    /// changes until <see cref="Adopt"/>.
    /// </summary>
    public Replacement Replacing(IEnumerable<string> keys, IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats, IReadOnlyDictionary<string, string> strings)
    {
        var data = new PrefsFile { ints = new(_data.ints), floats = new(_data.floats), strings = new(_data.strings) };
        foreach (var key in keys)
        {
            data.ints.Remove(key);
            data.floats.Remove(key);
            data.strings.Remove(key);
            if (ints.TryGetValue(key, out var i)) data.ints[key] = i;
            if (floats.TryGetValue(key, out var f)) data.floats[key] = f;
            if (strings.TryGetValue(key, out var t)) data.strings[key] = t;
        }
        return new Replacement(data, Json.Serialize(data));
    }

    /// <summary>Takes the values of a replacement whose text is now the file's (written with its group).</summary>
    public void Adopt(Replacement replacement) => _data = replacement.Data;

    /// <summary>Values made by <see cref="Replacing"/> and the file text that holds them.</summary>
    public sealed class Replacement
    {
        internal Replacement(PrefsFile data, string text) { Data = data; Text = text; }
        internal PrefsFile Data { get; }
        public string Text { get; }
    }

    private void Save()
    {
        if (_readOnly || _writesBlocked) return;
        if (!_storage.WriteAllText(FileName, Json.Serialize(_data)))
            _log.Warn($"could not write {FileName}; settings stay in memory for this run");
    }

    internal sealed class PrefsFile
    {
        public Dictionary<string, int> ints = new();
        public Dictionary<string, float> floats = new();
        public Dictionary<string, string> strings = new();
    }
}
