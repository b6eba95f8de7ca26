namespace MergeLegion.Engine.Audio;

/// <summary>Plays clips. The host gives a real one; tests and machines without a sound device use the silent one.</summary>
public interface IAudioBackend
{
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing sound.</summary>
public interface IAudioVoice
{
    float Volume { get; set; }
    bool IsPlaying { get; }
    void Stop();
}
