/*
 * Looks the sound manager up afresh on each call and passes the arguments on, so callers keep no
 * reference and can call even before the manager's own Awake has run.
 */
namespace MergeLegion.Game.Foundation;

/// <summary>Static front of the sound manager; calls do nothing without one.</summary>
public static class SoundManagerExtension
{
    public static void PlayAudioSound(AudioEnums.SoundId soundId) => Singleton<SoundManager>.InstanceAwake()?.PlaySound(soundId);

    public static void PlayAudioMusic(AudioEnums.MusicId musicId, bool IsLoop, bool IsReset, bool IsAnalyze) =>
        Singleton<SoundManager>.InstanceAwake()?.PlayMusic(musicId, IsLoop, IsReset, IsAnalyze);

    /// <summary>
    /// Changes only the players; the stored switch is written separately, as SoundLevels does.
    /// </summary>
    public static void SetStateSound(bool is_enable) => Singleton<SoundManager>.InstanceAwake()?.SetStateSound(is_enable);
    public static void SetStateMusic(bool is_enable) => Singleton<SoundManager>.InstanceAwake()?.SetStateMusic(is_enable);
    /// <summary>
    /// Needed after a volume step changes, because SoundLevels only writes the preference.
    /// </summary>
    public static void ApplyVolumes() => Singleton<SoundManager>.InstanceAwake()?.ApplyVolumes();
    public static void RegisterSoundComponent(SoundComponent component) => Singleton<SoundManager>.InstanceAwake()?.RegisterSoundComponent(component);
    public static void RemoveSoundComponent(SoundComponent component) => Singleton<SoundManager>.InstanceAwake()?.RemoveSoundComponent(component);
}
