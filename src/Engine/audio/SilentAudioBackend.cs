namespace MergeLegion.Engine.Audio;

/// <summary>
/// Plays nothing. For tests it can remember what was asked (<see cref="Played"/>); a game that
/// falls back to silence (headless, no sound device) records nothing, or a long session would
/// keep every sound it ever played.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly bool _record;

    /// <param name="record">keep every request in <see cref="Played"/> (tests)</param>
    public SilentAudioBackend(bool record = false) { _record = record; }

    /// <summary>What was asked to play, in order; stays empty unless recording.</summary>
    public readonly List<(string clip, float volume, bool loop)> Played = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (_record) Played.Add((clip.Name, volume, loop));
        return loop ? new SilentVoice { Volume = volume } : Finished;
    }

    // A one-shot is over the moment it starts; one shared voice serves them all.
    private static readonly SilentVoice Finished = new() { Stopped = true };

    private sealed class SilentVoice : IAudioVoice
    {
        public bool Stopped;
        public float Volume { get; set; }
        public bool IsPlaying => !Stopped;
        public void Stop() => Stopped = true;
    }
}
