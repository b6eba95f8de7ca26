using MergeLegion.Engine.Audio;

namespace MergeLegion.Bench;

/// <summary>
/// Plays nothing and remembers nothing, as a sound card would cost nothing on the game's side:
/// the silent backend's record of every sound would otherwise count as the game's allocations.
/// </summary>
public sealed class MuteAudio : IAudioBackend
{
    private static readonly Voice Finished = new(false);

    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => loop ? new Voice(true) { Volume = volume } : Finished;

    private sealed class Voice(bool loop) : IAudioVoice
    {
        private bool _stopped;
        public float Volume { get; set; }
        public bool IsPlaying => loop && !_stopped;
        public void Stop() => _stopped = true;
    }
}
