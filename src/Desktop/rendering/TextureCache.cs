using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Atlas textures by the sprite's texture name (a file under assets/sprites), alpha
/// premultiplied on load to match SpriteBatch's blending. A missing or unreadable file is
/// logged once and stays null, so its sprites are skipped. <see cref="StartDecoding"/> decodes
/// files on worker threads ahead of their first use (a 4096×2048 atlas takes about half a
/// second), so only the upload is left for the drawing thread.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly IAssets _assets;
    private readonly ILog _log;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Task<DecodedImage>> _decoding = new(StringComparer.Ordinal);
    private readonly Dictionary<Texture2D, Texture2D> _silhouettes = new();

    public TextureCache(GraphicsDevice device, IAssets assets, ILog log)
    {
        _device = device;
        _assets = assets;
        _log = log;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A 1×1 white texture for solid rectangles.</summary>
    public Texture2D Pixel { get; }

    public List<string> Problems { get; } = new();

    /// <summary>Starts decoding the named textures in parallel; <see cref="Get"/> waits for one only if it is not done yet.</summary>
    public void StartDecoding(IEnumerable<string> names)
    {
        foreach (var name in names)
            if (!_textures.ContainsKey(name) && !_decoding.ContainsKey(name))
                _decoding[name] = Task.Run(() => DecodedImage.Decode(_assets, "sprites/" + name));
    }

    /// <summary>Every PNG under assets/sprites: the atlases the sprite library can name.</summary>
    public static IEnumerable<string> SpriteFiles(IAssets assets)
    {
        var folder = Path.Combine(assets.Root, "sprites");
        if (!Directory.Exists(folder)) return Array.Empty<string>();
        return Directory.EnumerateFiles(folder, "*.png")
            .Select(Path.GetFileName).OfType<string>()
            .OrderByDescending(f => new FileInfo(Path.Combine(folder, f)).Length)   // the slowest first
            .ToList();
    }

    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out var texture)) return texture;
        if (!_decoding.Remove(name, out var decoding)) decoding = Task.FromResult(DecodedImage.Decode(_assets, "sprites/" + name));
        texture = Upload(decoding.GetAwaiter().GetResult());
        _textures[name] = texture;
        return texture;
    }

    private Texture2D? Upload(DecodedImage image)
    {
        if (image.Problem != null) return Fail(image.Problem);
        var texture = new Texture2D(_device, image.Width, image.Height);
        texture.SetData(image.Pixels!);
        return texture;
    }

    /// <summary>
    /// The texture's shape in white (premultiplied: every channel = alpha), drawn over a sprite
    /// with alpha = flash amount to lerp it toward white. Made on first use.
    /// </summary>
    public Texture2D Silhouette(Texture2D texture)
    {
        if (_silhouettes.TryGetValue(texture, out var white)) return white;
        var pixels = new Microsoft.Xna.Framework.Color[texture.Width * texture.Height];
        texture.GetData(pixels);
        for (var i = 0; i < pixels.Length; i++)
        {
            var a = pixels[i].A;
            pixels[i] = new Microsoft.Xna.Framework.Color(a, a, a, a);
        }
        white = new Texture2D(_device, texture.Width, texture.Height);
        white.SetData(pixels);
        _silhouettes[texture] = white;
        return white;
    }

    private Texture2D? Fail(string problem)
    {
        _log.Error(problem);
        Problems.Add(problem);
        return null;
    }

    public void Dispose()
    {
        // A decode still running finishes on its own; its pixels are simply dropped.
        _decoding.Clear();
        foreach (var t in _textures.Values) t?.Dispose();
        foreach (var t in _silhouettes.Values) t.Dispose();
        _textures.Clear();
        _silhouettes.Clear();
        Pixel.Dispose();
    }
}
