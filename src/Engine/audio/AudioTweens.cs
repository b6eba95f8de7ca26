using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Audio;

/// <summary>Tweens on what is heard; the source is the target. Allocation-free.</summary>
public static class AudioTweens
{
    public static Tween VolumeTo(this AudioSource source, float volume, float duration) =>
        source.Runtime.Tweens.To(source, static x => x.Volume, static (x, v) => x.Volume = v, volume, duration);
}
