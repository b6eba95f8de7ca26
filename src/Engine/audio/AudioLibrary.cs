using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Audio;

/// <summary>Clips from assets/audio/NAME.wav; the length comes from the WAV header. A missing or broken file is logged once.</summary>
public sealed class AudioLibrary
{
    private readonly IAssets _assets;
    private readonly ILog _log;
    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);

    public AudioLibrary(IAssets assets, ILog log) { _assets = assets; _log = log; }

    /// <summary>What the player is told on screen, once a file.</summary>
    public List<string> Problems { get; } = new();

    public AudioClip? Get(string name)
    {
        if (_clips.TryGetValue(name, out var clip)) return clip;
        var path = $"audio/{name}.wav";
        var bytes = _assets.ReadBytes(path);
        if (bytes == null) clip = Fail($"missing sound {path}", string.Format(EngineTexts.Current.SoundMissing, path));
        else if (WavInfo.TryReadLength(bytes, out var seconds, out var error)) clip = new AudioClip(name, path, seconds);
        else clip = Fail($"broken sound {path}: {error}", string.Format(EngineTexts.Current.SoundBroken, path));
        _clips[name] = clip;
        return clip;
    }

    /// <param name="forPlayer">the same, as the player is told it on screen</param>
    private AudioClip? Fail(string problem, string forPlayer)
    {
        _log.Error(problem);
        Problems.Add(forPlayer);
        return null;
    }
}
