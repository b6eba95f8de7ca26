namespace MergeLegion.Engine.Audio;

/// <summary>Plays nothing but remembers what was asked, for tests and for machines without sound.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public readonly List<(string clip, float volume, bool loop)> Played = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add((clip.Name, volume, loop));
        return new SilentVoice(loop) { Volume = volume };
    }

    private sealed class SilentVoice(bool loop) : IAudioVoice
    {
        private bool _stopped;
        public float Volume { get; set; }
        public bool IsPlaying => loop && !_stopped;
        public void Stop() => _stopped = true;
    }
}
