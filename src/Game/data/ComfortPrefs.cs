using MergeLegion.Engine;

namespace MergeLegion.Game.Data;

/// <summary>Two of the player's switches kept in the preferences as 1 (on) or 0 (off); both off when missing.</summary>
public static class ComfortPrefs
{
    public const string ReduceMotionKey = "ReduceMotion";
    /// <summary>Read by the window: at 1 it draws fewer frames a second.</summary>
    public const string PowerSavingKey = "PowerSaving";

    /// <summary>Calm battle: no hit flashes, one number per kill, short coin flights.</summary>
    public static bool ReduceMotion { get => Read(ReduceMotionKey); set => Write(ReduceMotionKey, value); }

    public static bool PowerSaving { get => Read(PowerSavingKey); set => Write(PowerSavingKey, value); }

    private static bool Read(string key) => GameRuntime.Current?.Prefs.GetInt(key, 0) == 1;

    private static void Write(string key, bool on) => GameRuntime.Current?.Prefs.SetInt(key, on ? 1 : 0);
}
