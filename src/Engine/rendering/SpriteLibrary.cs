using System.Numerics;
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Rendering;

/// <summary>
/// Loads atlases from assets/sprites/NAME.json (+ NAME.png) on first use, so headless code
/// knows every sprite's pixel size. A missing or broken atlas is logged once and stays empty.
/// </summary>
public sealed class SpriteLibrary
{
    private readonly IAssets _assets;
    private readonly ILog _log;
    private readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);

    public SpriteLibrary(IAssets assets, ILog log) { _assets = assets; _log = log; }

    /// <summary>Problems met while loading, as the player is told them on screen (the log has the details).</summary>
    public List<string> Problems { get; } = new();

    public SpriteAtlas Atlas(string name)
    {
        if (_atlases.TryGetValue(name, out var atlas)) return atlas;
        atlas = new SpriteAtlas(name);
        _atlases[name] = atlas;
        var path = $"sprites/{name}.json";
        var text = _assets.ReadText(path);
        if (text == null) { Report($"missing sprite atlas {path}", string.Format(EngineTexts.Current.PictureMissing, path)); return atlas; }
        if (!Json.TryParse<AtlasFile>(text, out var file, out var error))
        {
            Report($"broken sprite atlas {path}: {error}", string.Format(EngineTexts.Current.PictureBroken, path));
            return atlas;
        }
        foreach (var s in file.sprites ?? new())
        {
            if (string.IsNullOrEmpty(s.name) || s.w <= 0 || s.h <= 0) continue;
            var b = s.border is { Length: 4 } ? (s.border[0], s.border[1], s.border[2], s.border[3]) : (0, 0, 0, 0);
            atlas.Add(new Sprite(s.name, file.image ?? name + ".png", s.x, s.y, s.w, s.h, new Vector2(s.px, s.py), b));
        }
        return atlas;
    }

    /// <summary>A sprite as "atlas/name"; null (and one log line) when there is none.</summary>
    public Sprite? Get(string atlas, string name)
    {
        var sprite = Atlas(atlas).GetSprite(name);
        if (sprite == null && _atlases[atlas].Count > 0 && _missing.Add(atlas + "/" + name)) _log.Warn($"no sprite {atlas}/{name}");
        return sprite;
    }

    private readonly HashSet<string> _missing = new();

    /// <param name="forPlayer">the same, as the player is told it on screen</param>
    private void Report(string problem, string forPlayer)
    {
        _log.Error(problem);
        Problems.Add(forPlayer);
    }

#pragma warning disable CS0649 // filled by the JSON reader
    internal sealed class AtlasFile
    {
        public string? image;
        public List<SpriteEntry>? sprites;
    }

    internal sealed class SpriteEntry
    {
        public string? name;
        public int x, y, w, h;
        public float px = 0.5f, py = 0.5f;
        public int[]? border;
    }
#pragma warning restore CS0649
}
