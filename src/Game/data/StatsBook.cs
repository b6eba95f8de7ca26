using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// The run's statistics: counted where things happen (<see cref="Count"/>), read once at
/// start-up from stats.json and written with the save through a guarded file (backup, damaged
/// file kept aside, the player told).
/// </summary>
public sealed class StatsBook
{
    public static string DamagedNotice => AppLanguages.Text_Stats_Damaged;
    public static string BackupNotice => AppLanguages.Text_Stats_BackupLoaded;

    internal readonly GuardedFile<PlayStats> File = new(PlayStats.FileName);

    /// <summary>The counts; a new record until <see cref="Load"/>.</summary>
    public PlayStats Stats { get; private set; } = PlayStats.StartedToday();

    public static StatsBook Current => GameRun.Current.Part<StatsBook>();

    /// <summary>The run's counts, for the counting sites.</summary>
    public static PlayStats Count => Current.Stats;

    public void Load(GameRuntime runtime)
    {
        var report = File.Load(runtime.Storage, runtime.Log);
        var stats = report.Record ?? PlayStats.StartedToday();
        stats.RepairAfterLoad();
        if (UserData.Instance is { } user) stats.best_stage = Math.Max(stats.best_stage, user.level_process);
        Stats = stats;
        if (report.FileDamaged || report.Dropped.Count > 0)
        {
            var notice = report.Source == LoadSource.Backup ? BackupNotice : DamagedNotice;
            if (!runtime.Problems.Contains(notice)) runtime.Problems.Add(notice);
        }
    }

    /// <summary>Replaces the counts (an imported game's).</summary>
    internal void Adopt(PlayStats stats) => Stats = stats;

    public bool SaveIfChanged(GameRuntime runtime)
    {
        return File.WriteIfChanged(runtime.Storage, runtime.Log, Stats);
    }

    // ---- the counting sites ----------------------------------------------------------------

    public static void Kill(int coins)
    {
        var s = Count;
        s.kills = PlayStats.Sum(s.kills, 1);
        if (coins > 0) s.coins_fights = PlayStats.Sum(s.coins_fights, coins);
    }

    /// <summary>A milestone's bonus: coins the fight won, on top of the kill's.</summary>
    public static void MilestoneCoins(int coins) { if (coins > 0) Count.coins_fights = PlayStats.Sum(Count.coins_fights, coins); }

    public static void Stage(int stage)
    {
        Count.best_stage = Math.Max(Count.best_stage, stage);
        if (UserData.Instance is { } user) user.run_best_stage = Math.Max(user.GetRunBestStage(), stage);
    }
    public static void Death() => Count.deaths = PlayStats.Sum(Count.deaths, 1);
    public static void Merge() => Count.merges = PlayStats.Sum(Count.merges, 1);
    public static void Spawn() => Count.units_spawned = PlayStats.Sum(Count.units_spawned, 1);
    public static void Advert() => Count.adverts_watched = PlayStats.Sum(Count.adverts_watched, 1);
    public static void ShopCoins(int coins) { if (coins > 0) Count.coins_shop = PlayStats.Sum(Count.coins_shop, coins); }
    public static void CodeCoins(int coins) { if (coins > 0) Count.coins_codes = PlayStats.Sum(Count.coins_codes, coins); }

    public static void AwayPaid(double seconds, long coins)
    {
        var s = Count;
        if (double.IsFinite(seconds) && seconds > 0) s.seconds_away_paid += seconds;
        if (coins > 0) s.coins_away = PlayStats.Sum(s.coins_away, coins);
    }

    public static void Played(double seconds)
    {
        if (!double.IsFinite(seconds) || seconds <= 0) return;
        Count.seconds_played += seconds;
        if (UserData.Instance is { } user) user.run_seconds += seconds;
    }
}
