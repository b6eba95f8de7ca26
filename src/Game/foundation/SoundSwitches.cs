using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>The player's sound and music switches, kept in the preferences as 1 (on) or 0 (off).</summary>
public static class SoundSwitches
{
    private const string SoundKey = "IsSoundOn";
    private const string MusicKey = "IsMusicOn";

    /// <summary>On only when the stored value is exactly 1 (missing counts as 1).</summary>
    public static bool IsSoundOn
    {
        get => Read(SoundKey);
        set => Write(SoundKey, value);
    }

    public static bool IsMusicOn
    {
        get => Read(MusicKey);
        set => Write(MusicKey, value);
    }

    private static bool Read(string key) => (GameRuntime.Current?.Prefs.GetInt(key, 1) ?? 1) == 1;

    private static void Write(string key, bool on) => GameRuntime.Current?.Prefs.SetInt(key, on ? 1 : 0);
}
