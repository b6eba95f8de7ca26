using CsCheck;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game;
using MergeLegion.Game.Data;

namespace MergeLegion.Fuzz;

/// <summary>A reader under test: a generator of damaged inputs and the check one input must pass.</summary>
public sealed record Target(string Name, Action<long> Run, int Share = 1)
{
    /// <summary>Inputs this reader takes of a run's count: costly readers take a share.</summary>
    public long InputsOf(long inputs) => Math.Max(1, inputs / Share);
}

/// <summary>
/// The stored files and documents the game reads at start-up. Each check fails on an unhandled
/// exception and on any loss the game promises not to cause.
/// </summary>
public static class Targets
{
    private static readonly IAssets Shipped = new FileAssets(FileAssets.Locate());

    /// <summary>A file's text before the run: missing, a corpus file as it is, or a damaged one.</summary>
    private static Gen<string?> StoredFile(string[] corpus) => Gen.Frequency(
        (1, Gen.Const((string?)null)),
        (2, Gen.OneOf(corpus).Select(t => (string?)t)),
        (6, Gen.Select(Gen.OneOf(corpus), Mutations.Some, (t, m) => (string?)Mutations.Apply(t, m))));

    /// <summary>
    /// A damaged save that still loads must also play: the whole game boots on it and runs three
    /// seconds of play. Costly, so it takes one input in a hundred.
    /// </summary>
    public static readonly Target Play = new("data.dat played", iter => StoredFile(Corpus.Saves).Sample(text =>
    {
        var storage = new MemoryStorage();
        if (text != null) storage.Files[SaveGame.SaveFileName] = text;
        using var app = GameApp.Create(new RuntimeOptions { Storage = storage, Log = new MemoryLog(), Audio = new Engine.Audio.SilentAudioBackend() },
            Game.Scenes.GameSceneBuilder.SceneName);
        if (app.StartupError != null) throw new InvalidOperationException("the game did not start: " + app.StartupError);
        for (var frame = 0; frame < 180; frame++) app.Runtime.Step(1.0 / 60.0);
    }, iter: iter, threads: 1, seed: Seed), Share: 100);

    public static readonly Target[] All =
    {
        new("data.dat", iter => Gen.Select(StoredFile(Corpus.Saves), StoredFile(Corpus.Saves))
            .Sample((main, backup) => CheckGuarded(main, backup, SaveGame.SaveFileName, SaveGame.BackupFileName, ReadSave, () =>
            {
                SaveGame.Load();
                if (UserData.Instance == null) throw new InvalidOperationException("no player record after loading");
                SaveGame.Save();
                SaveGame.Save();
            }), iter: iter, threads: 1, seed: Seed)),

        new("dataCDkey.dat", iter => Gen.Select(StoredFile(Corpus.Codes), StoredFile(Corpus.Codes))
            .Sample((main, backup) => CheckGuarded(main, backup, SaveGame.CDKeyFileName, SaveGame.CDKeyFileName + ".bak", ReadCodes, () =>
            {
                SaveGame.LoadCDKey();
                if (CDKeyData.Instance == null) throw new InvalidOperationException("no code record after loading");
                SaveGame.SaveCDKey();
                SaveGame.SaveCDKey();
            }), iter: iter, threads: 1, seed: Seed)),

        new("prefs.json", iter => StoredFile(Corpus.Prefs).Sample(CheckPrefs, iter: iter, threads: 1, seed: Seed)),

        new("config", iter => Gen.Select(Gen.OneOf(ConfigPaths()), Mutations.Some).Sample((path, changes) =>
        {
            var assets = new OverlayAssets(Shipped, path, Mutations.Apply(Shipped.ReadText(path)!, changes));
            using var runtime = new GameRuntime(new RuntimeOptions { Storage = new MemoryStorage(), Log = new MemoryLog(), Assets = assets });
            try
            {
                new Node("app").AddComponent<AppManager>();
                _ = CDKeyCatalog.Current;
            }
            catch (ConfigurationException)
            {
                // The start-up screen names the document and the fault: the handled outcome.
            }
        }, iter: iter, threads: 1, seed: Seed)),
        Play,
        ImportTarget.Import,
        PlantedTarget.Planted,
    };

    /// <summary>Fixed so a failure is found again; a run may give its own with --seed.</summary>
    public static string? Seed { get; set; }

    private static string[] ConfigPaths() =>
        Directory.GetFiles(Path.Combine(Shipped.Root, "config"), "*.json").Select(p => "config/" + Path.GetFileName(p)).OrderBy(p => p, StringComparer.Ordinal).ToArray();

    private static Reading ReadSave(string text) => Read<UserData>(text, UserData.KeysAddedLater);
    private static Reading ReadCodes(string text) => Read<CDKeyData>(text, Array.Empty<string>());

    /// <summary>How the game can read a file: at all (a JSON object, read field by field), and whole (no value lost, no key damaged).</summary>
    private readonly record struct Reading(bool Usable, bool Whole);

    private static Reading Read<T>(string text, IReadOnlyCollection<string> addedLater) where T : class, new()
    {
        var dropped = new List<string>();
        // A file from before a key was added lacks it and is whole, as the game reads it.
        var keys = new KeyReport(addedLater);
        var usable = Json.TryParseFieldByField<T>(text, out _, dropped, out _, keys);
        return new Reading(usable, usable && dropped.Count == 0 && !keys.Any);
    }

    /// <summary>
    /// Loads and saves twice with <paramref name="main"/> and <paramref name="backup"/> stored.
    /// Afterwards a whole copy must exist as the backup whenever a whole file existed before, a
    /// file read only in part or not at all must still be somewhere in the folder, and so must a
    /// damaged backup the game had to fall back to.
    /// </summary>
    private static void CheckGuarded(string? main, string? backup, string mainName, string backupName, Func<string, Reading> read, Action loadAndSave)
    {
        var storage = new MemoryStorage();
        if (main != null) storage.Files[mainName] = main;
        if (backup != null) storage.Files[backupName] = backup;
        using (new GameRuntime(new RuntimeOptions { Storage = storage, Log = new MemoryLog(), Assets = Shipped }))
        {
            loadAndSave();
        }

        var mainRead = main == null ? default : read(main);
        var backupRead = backup == null ? default : read(backup);
        if ((mainRead.Whole || backupRead.Whole) && !(storage.Files.TryGetValue(backupName, out var kept) && read(kept).Whole))
            throw new InvalidOperationException($"a whole file existed, but after two saves {backupName} is not whole");
        if (main != null && !mainRead.Whole && !storage.Files.Values.Contains(main))
            throw new InvalidOperationException($"the damaged {mainName} was destroyed instead of kept aside");
        // A damaged backup behind a usable main file is older than what was loaded and may be replaced.
        if (!mainRead.Usable && backup != null && !backupRead.Whole && !storage.Files.Values.Contains(backup))
            throw new InvalidOperationException($"the damaged {backupName} was destroyed instead of kept aside");
    }

    /// <summary>
    /// prefs.json is read value by value: every value of the right kind under a key met once is
    /// kept as it was, every other one is named as reset; when anything was not kept the file as
    /// read is still in the folder and the player is told; the next write comes back whole.
    /// </summary>
    private static void CheckPrefs(string? text)
    {
        var storage = new MemoryStorage();
        if (text != null) storage.Files[Engine.IO.Prefs.FileName] = text;
        var prefs = new Engine.IO.Prefs(storage, new MemoryLog());
        if (text == null) return;

        foreach (var (section, key, value, fits) in Entries(text))
        {
            var path = $"{section}.{key}";
            if (!fits)
            {
                if (section != "floats" && !prefs.Reset.Contains(path)) throw new InvalidOperationException($"{path} did not fit and was not named as reset");
                continue;
            }
            var kept = section switch
            {
                "ints" => prefs.GetInt(key, ~value.GetInt32()) == value.GetInt32(),
                "strings" => prefs.GetString(key, "\0missing") == value.GetString(),
                _ => prefs.HasKey(key),
            };
            if (!kept) throw new InvalidOperationException($"{path} held a value of the right kind but was not kept");
        }
        var notRead = !storage.Files.ContainsKey(Engine.IO.Prefs.FileName);
        if ((notRead || prefs.Reset.Count > 0) && !storage.Files.Where(f => f.Key != Engine.IO.Prefs.FileName).Any(f => f.Value == text))
            throw new InvalidOperationException("a prefs.json not read whole was not kept aside");
        if ((notRead || prefs.Reset.Count > 0) && prefs.Notices.Count == 0) throw new InvalidOperationException("values were reset and the player was not told");

        prefs.SetInt("fuzz", 7);
        var again = new Engine.IO.Prefs(storage, new MemoryLog());
        if (again.GetInt("fuzz") != 7) throw new InvalidOperationException("a written setting did not come back");
        if (again.Notices.Count != 0) throw new InvalidOperationException("the file the game wrote did not read back whole");
    }

    /// <summary>Entries of the three sections for keys that appear once, and whether each value fits its section's kind; none when the text is no JSON object.</summary>
    private static List<(string Section, string Key, System.Text.Json.JsonElement Value, bool Fits)> Entries(string text)
    {
        var found = new List<(string, string, System.Text.Json.JsonElement, bool)>();
        System.Text.Json.JsonDocument document;
        try { document = System.Text.Json.JsonDocument.Parse(text, new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip }); }
        catch (System.Text.Json.JsonException) { return found; }
        using (document)
        {
            if (document.RootElement.ValueKind != System.Text.Json.JsonValueKind.Object) return found;
            foreach (var section in new[] { "ints", "floats", "strings" })
            {
                var sections = document.RootElement.EnumerateObject().Where(p => p.Name == section).ToList();
                if (sections.Count != 1 || sections[0].Value.ValueKind != System.Text.Json.JsonValueKind.Object) continue;
                var entries = sections[0].Value.EnumerateObject().ToList();
                foreach (var entry in entries)
                {
                    if (entries.Count(e => e.Name == entry.Name) != 1) continue;
                    var v = entry.Value;
                    var fits = section switch
                    {
                        "ints" => v.ValueKind == System.Text.Json.JsonValueKind.Number && v.TryGetInt32(out _),
                        "strings" => v.ValueKind == System.Text.Json.JsonValueKind.String,
                        _ => v.ValueKind == System.Text.Json.JsonValueKind.Number && v.TryGetDouble(out var d) && Math.Abs(d) <= float.MaxValue,
                    };
                    found.Add((section, entry.Name, v.Clone(), fits));
                }
            }
        }
        return found;
    }

    /// <summary>The shipped documents with one replaced.</summary>
    private sealed class OverlayAssets(IAssets shipped, string path, string text) : IAssets
    {
        public string Root => shipped.Root;
        public bool Exists(string relativePath) => relativePath == path || shipped.Exists(relativePath);
        public string? ReadText(string relativePath) => relativePath == path ? text : shipped.ReadText(relativePath);
        public byte[]? ReadBytes(string relativePath) => relativePath == path ? System.Text.Encoding.UTF8.GetBytes(text) : shipped.ReadBytes(relativePath);
    }
}
