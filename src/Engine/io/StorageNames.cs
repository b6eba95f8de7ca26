namespace MergeLegion.Engine.IO;

internal static class StorageNames
{
    /// <summary>File names are plain names inside the storage folder: no separators, no "..".</summary>
    public static void Check(string name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('/') || name.Contains('\\') || name == "." || name == ".."
            || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new ArgumentException($"not a plain file name: '{name}'", nameof(name));
    }
}
