using MergeLegion.Engine.Audio;

namespace MergeLegion.Desktop.Audio;

/// <summary>A sound that could not be played: never playing, stopping does nothing.</summary>
public sealed class DeadVoice : IAudioVoice
{
    public static readonly DeadVoice Instance = new();

    public float Volume { get => 0f; set { } }
    public bool IsPlaying => false;
    public void Stop() { }
}
