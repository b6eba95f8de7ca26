/*
 * Adds its clips to the sound manager whenever it is enabled, and takes them out on disabling only
 * if IsAutomaticClear is set; otherwise they stay until Clear is called.
 */
using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>Hands its clips to the sound manager while enabled.</summary>
public sealed class SoundRegister : Component
{
    public SoundProperties[] soundItems = Array.Empty<SoundProperties>();
    public MusicProperties[] musicItems = Array.Empty<MusicProperties>();
    public bool IsAutomaticClear;

    protected override void OnEnable()
    {
        var manager = Singleton<SoundManager>.InstanceAwake();
        // With no manager at this moment nothing is registered, and the next attempt comes with
        // the next enabling.
        if (manager == null) return;
        foreach (var s in soundItems) manager.RegisterSound(s);
        foreach (var m in musicItems) manager.RegisterMusic(m);
    }

    protected override void OnDisable()
    {
        if (IsAutomaticClear) Clear();
    }

    public void Clear()
    {
        var manager = Singleton<SoundManager>.InstanceAwake();
        if (manager == null) return;
        foreach (var s in soundItems) manager.RemoveSound(s);
        foreach (var m in musicItems) manager.RemoveMusic(m);
    }
}
