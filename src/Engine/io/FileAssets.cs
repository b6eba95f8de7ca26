namespace MergeLegion.Engine.IO;

/// <summary>Assets from a folder on disk. Paths are relative and may not climb out of the folder.</summary>
public sealed class FileAssets : IAssets
{
    public FileAssets(string root) { Root = Path.GetFullPath(root); }

    public string Root { get; }

    /// <summary>
    /// The assets folder: beside the program (copied there by the build), else the nearest
    /// "assets" folder above it (running from the source tree, tests).
    /// </summary>
    public static string Locate(string? start = null)
    {
        var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory);
        for (var d = dir; d != null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "assets");
            if (Directory.Exists(Path.Combine(candidate, "config"))) return candidate;
        }
        return Path.Combine(dir.FullName, "assets");
    }

    private string? Resolve(string relativePath)
    {
        var full = Path.GetFullPath(Path.Combine(Root, relativePath));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string relativePath) => Resolve(relativePath) is { } p && File.Exists(p);

    public string? ReadText(string relativePath)
    {
        var p = Resolve(relativePath);
        try { return p != null && File.Exists(p) ? File.ReadAllText(p) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public byte[]? ReadBytes(string relativePath)
    {
        var p = Resolve(relativePath);
        try { return p != null && File.Exists(p) ? File.ReadAllBytes(p) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
