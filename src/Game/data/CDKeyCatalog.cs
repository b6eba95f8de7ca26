using MergeLegion.Game.Foundation;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>
/// The redeem codes this version of the game knows, read once from the assets: the base list
/// every device starts with, and the extension list added to devices that already had a file.
/// </summary>
public sealed class CDKeyCatalog
{
    public const string DocumentPath = "config/cdkeys.json";

    public List<string> @base = new();
    public List<string> extension = new();

    /// <summary>The catalog of this run, loaded on first use.</summary>
    public static CDKeyCatalog Current
    {
        get
        {
            var data = RunData.Current;
            return data.Catalog ??= Load(GameRuntime.Current?.Assets ?? new FileAssets(FileAssets.Locate()));
        }
    }

    /// <summary>Reads and checks the catalog; a missing or malformed one is a configuration error.</summary>
    public static CDKeyCatalog Load(IAssets assets)
    {
        var text = assets.ReadText(DocumentPath) ?? throw new ConfigurationException(DocumentPath, "file is missing or cannot be read");
        if (!Json.TryParse<CDKeyCatalog>(text, out var catalog, out var error))
            throw new ConfigurationException(DocumentPath, error);
        catalog.@base ??= new();
        catalog.extension ??= new();
        if (catalog.@base.Count == 0) throw new ConfigurationException(DocumentPath, "\"base\" holds no codes");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        Check(catalog.@base, "base", seen);
        Check(catalog.extension, "extension", seen);
        return catalog;
    }

    private static void Check(List<string> codes, string listName, HashSet<string> seen)
    {
        for (var i = 0; i < codes.Count; i++)
        {
            var code = codes[i];
            if (string.IsNullOrEmpty(code) || !code.All(c => c is >= 'A' and <= 'Z'))
                throw new ConfigurationException(DocumentPath, $"\"{listName}\" element {i} is not a code of uppercase letters");
            if (!seen.Add(code))
                throw new ConfigurationException(DocumentPath, $"\"{listName}\" element {i} repeats an earlier code");
        }
    }
}
