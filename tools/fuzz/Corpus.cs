namespace MergeLegion.Fuzz;

/// <summary>The seed inputs: a few real files of each kind, kept small in corpus/ beside the tool.</summary>
public static class Corpus
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "corpus");

    public static string[] Saves { get; } = Read("data-*.dat");
    public static string[] Codes { get; } = Read("dataCDkey*.dat");
    public static string[] Prefs { get; } = Read("prefs*.json");

    private static string[] Read(string pattern)
    {
        var files = Directory.GetFiles(Folder, pattern);
        if (files.Length == 0) throw new InvalidOperationException($"no corpus files {pattern} in {Folder}");
        Array.Sort(files, StringComparer.Ordinal);
        return files.Select(File.ReadAllText).ToArray();
    }
}
