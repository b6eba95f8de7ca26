using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Atlas textures by the sprite's texture name (a file under assets/sprites), alpha
/// premultiplied on load to match SpriteBatch's blending. A missing or unreadable file is
/// logged once and stays null, so its sprites are skipped. With <see cref="AtlasDecodes"/> the
/// files are decoded on worker threads ahead of their first use, so only the upload is left for
/// the drawing thread.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly IAssets _assets;
    private readonly ILog _log;
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);
    private AtlasDecodes? _decodes;
    // The full-size atlases decoding after the window outgrew the half-size ones.
    private AtlasDecodes? _upgrade;
    private readonly Dictionary<Texture2D, Texture2D> _silhouettes = new();

    /// <param name="decodes">atlases already decoding (null: each file is decoded on first use)</param>
    public TextureCache(GraphicsDevice device, IAssets assets, ILog log, AtlasDecodes? decodes = null)
    {
        _decodes = decodes;
        Set = decodes?.Set ?? AtlasSet.Full;
        _device = device;
        _assets = assets;
        _log = log;
        Pixel = new Texture2D(device, 1, 1);
        Pixel.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A 1×1 white texture for solid rectangles.</summary>
    public Texture2D Pixel { get; }

    public List<string> Problems { get; } = new();

    /// <summary>The copy of the atlases drawn from: a sprite's rectangle divided by its <see cref="AtlasSet.TexelSize"/> is its texels.</summary>
    public AtlasSet Set { get; private set; }

    /// <summary>
    /// Once a frame with the picture's height in pixels: a picture grown past the half-size
    /// atlases starts decoding the full-size ones on worker threads, and the frame after they
    /// are all decoded draws from them. Until then the half-size ones go on being drawn.
    /// </summary>
    public void FollowPictureHeight(int pictureHeight)
    {
        if (_upgrade == null)
        {
            if (!Set.OutgrownAt(pictureHeight)) return;
            _upgrade = AtlasDecodes.Start(_assets, AtlasSet.Full);
            _log.Info($"the picture is {pictureHeight} px tall: decoding the full-size atlases");
            return;
        }
        if (!_upgrade.AllFinished) return;
        _decodes?.Clear();
        foreach (var t in _textures.Values) t?.Dispose();
        foreach (var t in _silhouettes.Values) t.Dispose();
        _textures.Clear();
        _silhouettes.Clear();
        (_decodes, _upgrade, Set) = (_upgrade, null, AtlasSet.Full);
        _log.Info("drawing from the full-size atlases");
    }

    public Texture2D? Get(string name)
    {
        if (_textures.TryGetValue(name, out var texture)) return texture;
        texture = Load(name);
        _textures[name] = texture;
        ReturnDecodeMemory();
        return texture;
    }

    // Not inlined, so that nothing of the decoded pixels is still held when the memory is collected.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private Texture2D? Load(string name) => Upload(_decodes != null && _decodes.TryTake(name, out var decoding)
        ? decoding.GetAwaiter().GetResult()
        : DecodedImage.Decode(_assets, Set.Folder + name));

    /// <summary>
    /// Uploads one atlas whose decode has finished, if any, ahead of its first use: decoded
    /// pixels waiting for a later scene kept tens of megabytes resident. One a frame, so no
    /// frame pays for more than one upload.
    /// </summary>
    public void UploadOneFinished()
    {
        if (_decodes is not { Count: > 0 } || !UploadFinished()) return;
        ReturnDecodeMemory();
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private bool UploadFinished()
    {
        if (!_decodes!.TryTakeFinished(out var name, out var decoded)) return false;
        if (!_textures.ContainsKey(name)) _textures[name] = Upload(decoded);
        return true;
    }

    /// <summary>
    /// A decoded atlas is megabytes of garbage once uploaded, and the game allocates too little
    /// for the collector to come back for it: collect, compacting, so the memory goes back to the
    /// system before the next atlas's pixels join the texture in the process. A pause of a few
    /// milliseconds after each atlas.
    /// </summary>
    private static void ReturnDecodeMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private Texture2D? Upload(DecodedImage image)
    {
        if (image.Problem != null) return Fail(image.Problem, image.ForPlayer ?? image.Problem);
        var texture = new Texture2D(_device, image.Width, image.Height);
        texture.SetData(image.Pixels!);
        return texture;
    }

    /// <summary>
    /// The texture's coverage (its alpha) as a one-byte-a-pixel texture, which OpenGL samples as
    /// grey (a, a, a, 1): drawn with colour (k, k, k, 0) it adds k × coverage in white, the
    /// second half of a hit flash (<see cref="ColorConversion.FlashDarken"/>). A quarter of the
    /// memory of a white copy of the atlas. Made on first use.
    /// </summary>
    public Texture2D Silhouette(Texture2D texture)
    {
        if (_silhouettes.TryGetValue(texture, out var white)) return white;
        var alpha = new byte[texture.Width * texture.Height];
        if (AlphaRead?.Read(texture, alpha) != true) ReadAlpha(texture, alpha);
        white = new Texture2D(_device, texture.Width, texture.Height, false, SurfaceFormat.Alpha8);
        white.SetData(alpha);
        _silhouettes[texture] = white;
        ReturnDecodeMemory();
        return white;
    }

    /// <summary>OpenGL's own read of a texture's alpha, for the silhouettes (null: read through MonoGame, with two full copies).</summary>
    public GlAlphaRead? AlphaRead { get; set; }

    private static void ReadAlpha(Texture2D texture, byte[] alpha)
    {
        var pixels = new Microsoft.Xna.Framework.Color[alpha.Length];
        texture.GetData(pixels);
        for (var i = 0; i < pixels.Length; i++) alpha[i] = pixels[i].A;
    }

    /// <param name="forPlayer">the same, as the player is told it on screen</param>
    private Texture2D? Fail(string problem, string forPlayer)
    {
        _log.Error(problem);
        Problems.Add(forPlayer);
        return null;
    }

    public void Dispose()
    {
        _decodes?.Clear();
        _upgrade?.Clear();
        foreach (var t in _textures.Values) t?.Dispose();
        foreach (var t in _silhouettes.Values) t.Dispose();
        _textures.Clear();
        _silhouettes.Clear();
        Pixel.Dispose();
    }
}
