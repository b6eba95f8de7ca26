using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// The player's music and sound volumes, in steps of a fifth, kept in the preferences beside
/// the two switches; and the one-key mute that silences both and gives back what was on.
/// </summary>
public static class SoundLevels
{
    public const string MusicKey = "MusicVolume", SoundKey = "SoundVolume";
    public const int Steps = 5;

    /// <summary>1 to <see cref="Steps"/>; a missing or odd value reads as full volume.</summary>
    public static int MusicStep { get => Read(MusicKey); set => Write(MusicKey, value); }
    public static int SoundStep { get => Read(SoundKey); set => Write(SoundKey, value); }

    public static float MusicGain => MusicStep / (float)Steps;
    public static float SoundGain => SoundStep / (float)Steps;

    private static int Read(string key)
    {
        var step = GameRuntime.Current?.Prefs.GetInt(key, Steps) ?? Steps;
        return step is >= 1 and <= Steps ? step : Steps;
    }

    private static void Write(string key, int step) => GameRuntime.Current?.Prefs.SetInt(key, Math.Clamp(step, 1, Steps));

    /// <summary>What the one-key mute silenced (1 music, 2 sound), kept until it gives them back: a mute outlives a restart.</summary>
    public const string MuteMemoryKey = "MutedByKey";

    /// <summary>
    /// Both off when either is on (remembering which were); otherwise back on: those that were
    /// on before, or both when the game never muted them. True when it muted.
    /// </summary>
    public static bool ToggleMuteAll()
    {
        var prefs = GameRuntime.Current?.Prefs;
        if (SoundSwitches.IsMusicOn || SoundSwitches.IsSoundOn)
        {
            prefs?.SetInt(MuteMemoryKey, (SoundSwitches.IsMusicOn ? 1 : 0) | (SoundSwitches.IsSoundOn ? 2 : 0));
            SetBoth(false, false);
            return true;
        }
        var memory = prefs != null && prefs.TryGetInt(MuteMemoryKey, out var held) && held is >= 1 and <= 3 ? held : 3;
        prefs?.DeleteKey(MuteMemoryKey);
        SetBoth((memory & 1) != 0, (memory & 2) != 0);
        return false;
    }

    private static void SetBoth(bool music, bool sound)
    {
        SoundSwitches.IsMusicOn = music;
        SoundSwitches.IsSoundOn = sound;
        SoundManagerExtension.SetStateMusic(music);
        SoundManagerExtension.SetStateSound(sound);
    }
}
