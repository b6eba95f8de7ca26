using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using Microsoft.Xna.Framework.Audio;

namespace MergeLegion.Desktop.Audio;

/// <summary>
/// Plays clips with MonoGame's SoundEffect. A machine without a sound device fails on the first
/// use (no hardware, no OpenAL library, a failed type initialiser, or anything else): from then
/// on every clip goes to the silent backend, and that is logged once.
/// The mix has headroom: at most <see cref="MaxVoices"/> sounds play at once (the music among
/// them; later ones are dropped) and each is scaled so its loudest sample is a
/// <see cref="MaxVoices"/>th of full scale, so even every voice at its peak together stays
/// within full scale.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly IAssets _assets;
    private readonly ILog _log;
    public const int MaxVoices = 6;

    private readonly Dictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _gains = new(StringComparer.Ordinal);
    private readonly List<MonoGameVoice> _voices = new();
    private SilentAudioBackend? _silent;
    // The device's first opening, still running on a worker thread; answered at the first use.
    private Task<Exception?>? _probe;
    private bool _workedOnce;
    private bool _limitLogged;

    public MonoGameAudioBackend(IAssets assets, ILog log)
    {
        _assets = assets;
        _log = log;
    }

    /// <summary>True once the device failed and clips are no longer played.</summary>
    public bool IsSilent
    {
        get
        {
            Settle();
            return _silent != null;
        }
    }

    /// <summary>
    /// The device's first opening on a worker thread, begun once the graphics device exists, so
    /// the start does not wait for the sound system (about 10 ms here, most of it the system
    /// answering that there is no device); hand it to <see cref="Probe"/>.
    /// </summary>
    public static Task<Exception?> BeginProbe() => Task.Run(TryOpen);

    /// <summary>
    /// Touches the device at start-up so a machine without sound falls back before the game plays
    /// anything. With <paramref name="begun"/> its answer is taken at the first use of the
    /// backend, so the game's own start runs beside it; nothing plays before that answer.
    /// </summary>
    public void Probe(Task<Exception?>? begun = null)
    {
        if (_silent != null) return;
        if (begun != null) _probe = begun;
        else Settle(TryOpen());
    }

    private void Settle()
    {
        if (_probe is not { } probe) return;
        _probe = null;
        Settle(probe.GetAwaiter().GetResult());
    }

    private void Settle(Exception? problem)
    {
        if (problem != null) GoSilent(problem);
        else _log.Info("sound device ready");
    }

    private static Exception? TryOpen()
    {
        try
        {
            // Making a sound opens the device; a property alone might not.
            using var blip = new SoundEffect(new byte[64], 22050, AudioChannels.Mono);
            using var instance = blip.CreateInstance();
            instance.Volume = 0f;
            return null;
        }
        catch (Exception e) { return e; }
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Settle();
        if (_silent != null) return _silent.Play(clip, volume, loop);
        try
        {
            var effect = Load(clip);
            if (effect == null) return DeadVoice.Instance;
            _voices.RemoveAll(v => v.Finished);
            if (_voices.Count >= MaxVoices) return DeadVoice.Instance;
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            var voice = new MonoGameVoice(instance, volume, _gains.GetValueOrDefault(clip.Name, 1f / MaxVoices));
            instance.Play();
            _workedOnce = true;
            _voices.Add(voice);
            return voice;
        }
        catch (InstancePlayLimitException) when (_workedOnce)
        {
            // Too many sounds at once: drop this one, keep the device.
            if (!_limitLogged) { _log.Warn("too many sounds at once; some are skipped"); _limitLogged = true; }
            return DeadVoice.Instance;
        }
        catch (Exception e) when (!_workedOnce)
        {
            // The first sound decides: a device that cannot play one will not play the rest.
            _effects.Remove(clip.Name);
            GoSilent(e);
            return _silent!.Play(clip, volume, loop);
        }
        catch (Exception e)
        {
            _log.Warn($"could not play {clip.Name} ({clip.Path}): {e.Message}");
            return DeadVoice.Instance;
        }
    }

    private SoundEffect? Load(AudioClip clip)
    {
        if (_effects.TryGetValue(clip.Name, out var cached)) return cached;
        var bytes = _assets.ReadBytes(clip.Path);
        if (bytes == null) _log.Error($"missing sound file {clip.Path}");
        // Remember a failure too, so a bad file is reported once and not re-read on every play.
        _effects[clip.Name] = null;
        if (bytes == null) return null;
        using var stream = new MemoryStream(bytes, writable: false);
        var effect = SoundEffect.FromStream(stream);
        _effects[clip.Name] = effect;
        _gains[clip.Name] = GainFor(WavInfo.ReadPeak(bytes));
        return effect;
    }

    /// <summary>The volume that brings a clip's peak to a <see cref="MaxVoices"/>th of full scale (never louder than the clip itself).</summary>
    public static float GainFor(float peak) => peak <= 0f ? 1f : Math.Min(1f, 1f / (MaxVoices * peak));

    private void GoSilent(Exception e)
    {
        _silent ??= new SilentAudioBackend();
        var why = e is TypeInitializationException { InnerException: { } inner } ? inner : e;
        _log.Warn($"no sound device, playing silently ({why.GetType().Name}: {why.Message})");
    }

    /// <summary>Silences every voice (the game that played them is gone).</summary>
    public void StopAll()
    {
        foreach (var v in _voices) v.Stop();
        _voices.Clear();
    }

    public void Dispose()
    {
        Settle();
        StopAll();
        foreach (var effect in _effects.Values) effect?.Dispose();
        _effects.Clear();
    }
}
