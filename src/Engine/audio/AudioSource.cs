namespace MergeLegion.Engine.Audio;

/// <summary>A player on a node: one main clip (music or a loop) plus one-shots. Muting keeps playing silently.</summary>
public sealed class AudioSource : Component
{
    private readonly List<IAudioVoice> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private float _gain = 1f;
    private bool _mute;

    public AudioClip? Clip;
    public bool Loop;

    public float Volume { get => _volume; set { _volume = Math.Clamp(value, 0f, 1f); Apply(); } }
    public bool Mute { get => _mute; set { _mute = value; Apply(); } }
    /// <summary>The player's volume setting, on top of <see cref="Volume"/> (which fades move).</summary>
    public float Gain { get => _gain; set { _gain = Math.Clamp(value, 0f, 1f); Apply(); } }
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    private float Effective => _mute ? 0f : _volume * _gain;

    public void Play()
    {
        _voice?.Stop();
        _voice = Clip == null ? null : Runtime.Audio.Play(Clip, Effective, Loop);
    }

    public void PlayOneShot(AudioClip clip)
    {
        _oneShots.RemoveAll(v => !v.IsPlaying);
        _oneShots.Add(Runtime.Audio.Play(clip, Effective, false));
    }

    public void Stop()
    {
        _voice?.Stop();
        _voice = null;
    }

    private void Apply()
    {
        if (_voice != null) _voice.Volume = Effective;
        foreach (var v in _oneShots) v.Volume = Effective;
    }

    protected override void OnDestroy()
    {
        Stop();
        foreach (var v in _oneShots) v.Stop();
        _oneShots.Clear();
    }
}
