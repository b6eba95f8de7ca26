/*
 * Keeps an audio source listed with the sound manager from Awake until destruction, so that later
 * switch and volume changes reach it.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Foundation;

/// <summary>A player of its own that follows the sound switch.</summary>
public sealed class SoundComponent : Component
{
    public AudioSource? audio_source;

    protected override void Awake()
    {
        audio_source ??= Node.GetComponent<AudioSource>() ?? Node.AddComponent<AudioSource>();
        Register();
    }

    protected override void OnDestroy() => Remove();

    public void Register()
    {
        SoundManagerExtension.RegisterSoundComponent(this);
        // The manager sets only the gain on registering, so a switch that is already off is
        // applied here.
        if (!SoundSwitches.IsSoundOn && audio_source != null) audio_source.Mute = true;
    }

    public void Remove() => SoundManagerExtension.RemoveSoundComponent(this);
}
