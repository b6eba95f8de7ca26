using MergeLegion.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace MergeLegion.Desktop.Audio;

/// <summary>One SoundEffectInstance; stopping it frees the instance. Its volume is scaled by the mix's gain for its clip.</summary>
public sealed class MonoGameVoice : IAudioVoice
{
    private SoundEffectInstance? _instance;
    private readonly float _gain;
    private float _volume;

    public MonoGameVoice(SoundEffectInstance instance, float volume, float gain)
    {
        _instance = instance;
        _gain = Math.Clamp(gain, 0f, 1f);
        Volume = volume;
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_instance is { IsDisposed: false }) _instance.Volume = _volume * _gain;
        }
    }

    public bool IsPlaying => _instance is { IsDisposed: false, State: SoundState.Playing };

    /// <summary>Done playing (or stopped): the backend can forget it.</summary>
    public bool Finished
    {
        get
        {
            if (_instance == null) return true;
            if (_instance.IsDisposed || _instance.State == SoundState.Stopped) { Release(); return true; }
            return false;
        }
    }

    public void Stop()
    {
        if (_instance is { IsDisposed: false }) _instance.Stop();
        Release();
    }

    private void Release()
    {
        _instance?.Dispose();
        _instance = null;
    }
}
