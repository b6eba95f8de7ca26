using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Atlas textures by the sprite's texture name (a file under assets/sprites), alpha
/// premultiplied on load to match SpriteBatch's blending. A missing or unreadable file is
/// logged once and stays null, so its sprites are skipped.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly IAssets _assets;
    private readonly ILog _log;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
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

    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out var texture)) return texture;
        texture = Load(name);
        _textures[name] = texture;
        return texture;
    }

    private Texture2D? Load(string name)
    {
        var path = "sprites/" + name;
        var bytes = _assets.ReadBytes(path);
        if (bytes == null) return Fail($"missing texture {path}");
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            return Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e)
        {
            return Fail($"unreadable texture {path}: {e.Message}");
        }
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
        foreach (var t in _textures.Values) t?.Dispose();
        foreach (var t in _silhouettes.Values) t.Dispose();
        _textures.Clear();
        _silhouettes.Clear();
        Pixel.Dispose();
    }
}
