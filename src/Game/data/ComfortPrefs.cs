using MergeLegion.Engine;

namespace MergeLegion.Game.Data;

/// <summary>Some of the player's switches kept in the preferences as 1 (on) or 0 (off); all off when missing.</summary>
public static class ComfortPrefs
{
    public const string ReduceMotionKey = "ReduceMotion";
    /// <summary>Read by the window: at 1 it draws fewer frames a second.</summary>
    public const string PowerSavingKey = GameRuntime.PowerSavingPref;

    /// <summary>Calm battle: no hit flashes, one number per kill, short coin flights.</summary>
    public static bool ReduceMotion { get => Read(ReduceMotionKey); set => Write(ReduceMotionKey, value); }

    public const string AutoMergeAllTabsKey = "AutoMergeAllTabs";

    /// <summary>Auto-merge works every tab, not only the open one.</summary>
    public static bool AutoMergeAllTabs { get => Read(AutoMergeAllTabsKey); set => Write(AutoMergeAllTabsKey, value); }

    /// <summary>The runtime's own switch, which the window reads every frame.</summary>
    public static bool PowerSaving
    {
        get => GameRuntime.Current?.PowerSaving ?? false;
        set { if (GameRuntime.Current is { } runtime) runtime.PowerSaving = value; }
    }

    private static bool Read(string key) => GameRuntime.Current?.Prefs.GetInt(key, 0) == 1;

    private static void Write(string key, bool on) => GameRuntime.Current?.Prefs.SetInt(key, on ? 1 : 0);
}
