using System.Text.Json.Serialization;

namespace MergeLegion.Engine.IO;

/// <summary>
/// The key-value preference store (int, float, string) kept in prefs.json in the data folder,
/// written atomically whenever a value changes.
/// </summary>
public sealed class Prefs
{
    public const string FileName = "prefs.json";
    private readonly IStorage _storage;
    private readonly ILog _log;
    private PrefsFile _data = new();

    public Prefs(IStorage storage, ILog log)
    {
        _storage = storage;
        _log = log;
        var text = storage.ReadAllText(FileName);
        if (text == null) return;
        if (Json.TryParse<PrefsFile>(text, out var parsed, out var error))
        {
            parsed.ints ??= new(); parsed.floats ??= new(); parsed.strings ??= new();
            _data = parsed;
        }
        else
        {
            var aside = $"{FileName}.broken-{DateTime.Now:yyyyMMdd-HHmmss}";
            _log.Warn($"{FileName} is unreadable ({error}); moved aside as {aside}, using defaults");
            storage.Move(FileName, aside);
        }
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

    public void DeleteKey(string key)
    {
        if (_data.ints.Remove(key) | _data.floats.Remove(key) | _data.strings.Remove(key)) Save();
    }

    private void Save()
    {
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
