using MergeLegion.Engine.IO;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// The sprite atlases (every PNG under assets/sprites) decoding on worker threads, the largest
/// first. Started as soon as the window object exists, before the graphics device: decoding a
/// 4096×2048 atlas takes about half a second, which used to sit inside the first frame.
/// </summary>
public sealed class AtlasDecodes
{
    private readonly Dictionary<string, Task<DecodedImage>> _running = new(StringComparer.Ordinal);

    private AtlasDecodes(AtlasSet set) { Set = set; }

    /// <summary>The copy of the atlases being decoded, the one the window draws from.</summary>
    public AtlasSet Set { get; }

    public static AtlasDecodes Start(IAssets assets, AtlasSet set)
    {
        var decodes = new AtlasDecodes(set);
        foreach (var name in SpriteFiles(assets, set))
            decodes._running[name] = Task.Run(() => DecodedImage.Decode(assets, set.Folder + name));
        return decodes;
    }

    public int Count => _running.Count;

    /// <summary>Whether every decode not yet taken has finished.</summary>
    public bool AllFinished => _running.Values.All(task => task.IsCompleted);

    /// <summary>The decode of a texture file, handed over once: the caller keeps the result.</summary>
    public bool TryTake(string name, out Task<DecodedImage> decode) => _running.Remove(name, out decode!);

    /// <summary>A decode that has finished, handed over once; false when none has (yet).</summary>
    public bool TryTakeFinished(out string name, out DecodedImage image)
    {
        foreach (var (key, task) in _running)
        {
            if (!task.IsCompleted) continue;
            _running.Remove(key);
            (name, image) = (key, task.GetAwaiter().GetResult());
            return true;
        }
        (name, image) = ("", null!);
        return false;
    }

    /// <summary>Drops what has not been taken; running decodes finish and their pixels are collected.</summary>
    public void Clear() => _running.Clear();

    private static IEnumerable<string> SpriteFiles(IAssets assets, AtlasSet set)
    {
        var folder = Path.Combine(assets.Root, set.Folder);
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        return new DirectoryInfo(folder).EnumerateFiles("*.png")
            .OrderByDescending(f => f.Length)
            .Select(f => f.Name)
            .ToList();
    }
}
