namespace MergeLegion.Engine.Audio;

/// <summary>
/// Plays nothing. For machines without sound and headless runs it keeps nothing either; tests
/// that ask it to remember get every request in <see cref="Played"/>.
/// </summary>
public sealed class SilentAudioBackend(bool remember = false) : IAudioBackend
{
    /// <summary>Every request, in order, when made with remember: true (else always empty: a long run must not grow).</summary>
    public readonly List<(string clip, float volume, bool loop)> Played = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (remember) Played.Add((clip.Name, volume, loop));
        // A silent one-shot has nothing to keep: one voice serves them all, so a sound a hit costs no allocation.
        if (!loop && !remember) return OneShot;
        return new SilentVoice(loop) { Volume = volume };
    }

    private static readonly SilentVoice OneShot = new(false);

    private sealed class SilentVoice(bool loop) : IAudioVoice
    {
        private bool _stopped;
        public float Volume { get; set; }
        public bool IsPlaying => loop && !_stopped;
        public void Stop() => _stopped = true;
    }
}
