using System.Globalization;
using System.Text;
using MergeLegion.Game.Data;

namespace MergeLegion.Autoplay;

/// <summary>One sample of the player's progress; <c>Purchases</c> counts every coin spend so far (levels, skill unlocks, re-rolls).</summary>
/// <param name="Clock">calendar seconds since the start: play plus time away</param>
/// <param name="NamedGoals">named goals reached plus blessing levels bought, so far</param>
/// <param name="Buys">purchases that are not flasks: barracks levels, skill unlocks and re-rolls, blessing levels</param>
public readonly record struct ProgressSample(double Time, int Stage, int Coins, int HeroLevel, int BestUnitLevel, int BarracksLevels, int Skills, int Purchases,
    double Clock = 0, int Resets = 0, int BestStageEver = 0, int NamedGoals = 0, double Away = 0, int Buys = 0);

/// <summary>Samples progress at a fixed period of game time and notes the milestones as they are reached.</summary>
public sealed class BalanceRecorder
{
    private readonly double _period;
    private readonly Func<int> _purchases, _buys;
    private readonly Func<double> _away;
    private double _next;
    private int _bestEver;

    /// <summary>Samples every <paramref name="periodSeconds"/>; room for a run of <paramref name="expectedSeconds"/> is made up front, so the record does not count as the game's memory growth.</summary>
    public BalanceRecorder(double periodSeconds, double expectedSeconds = 0, Func<int>? purchases = null, Func<int>? buys = null, Func<double>? away = null)
    {
        _period = periodSeconds;
        _purchases = purchases ?? (() => 0);
        _buys = buys ?? (() => 0);
        _away = away ?? (() => 0);
        Samples = new List<ProgressSample>((int)Math.Min(expectedSeconds / periodSeconds + 2, 1_000_000));
    }

    public List<ProgressSample> Samples { get; }
    public Milestones Milestones { get; } = new();

    /// <summary>Call after every frame with the game time in seconds.</summary>
    public void Observe(double time)
    {
        var save = UserData.Instance;
        if (save == null) return;
        if (save.level_process > 1) Milestones.Reach("first kill", time);
        if (save.level_process >= 10) Milestones.Reach("stage 10", time);
        if (save.level_process >= 50) Milestones.Reach("stage 50", time);
        if (save.level_process >= 100) Milestones.Reach("stage 100", time);
        if (time < _next) return;
        _next = time + _period;
        if (Rebirth.IsOpen(save, StatsBook.Count.seconds_played)) Milestones.Reach("holy spring opens", time);
        var sample = Take(time, save, _purchases(), _away(), _buys());
        if (sample.BestUnitLevel >= 5) Milestones.Reach("first level-5 unit", time);
        if (sample.BarracksLevels > 0) Milestones.Reach("first barracks level", time);
        if (sample.Skills > 0) Milestones.Reach("first skill", time);
        Samples.Add(sample);
    }

    private ProgressSample Take(double time, UserData save, int purchases, double away, int buys)
    {
        _bestEver = Math.Max(_bestEver, save.GetRunBestStage());
        var goals = NamedGoals.ReachedCount(save);
        foreach (var row in Blessings.Rows) goals += row.LevelOf(save);
        var best = 0;
        foreach (var kind in CorpsKinds.Rows) best = Math.Max(best, kind.HighestLevel(save));
        var barracks = 0;
        foreach (var gear in save.player_gear_data)
            if (gear.id is >= 2 and <= 5) barracks += Math.Max(0, gear.level);
        var skills = 0;
        foreach (var skill in save.player_skill_data) if (skill.level > 0) skills++;
        return new ProgressSample(time, save.level_process, save.Coin, save.hero_level, best, barracks, skills, purchases,
            time + away, save.resets, _bestEver, goals, away, buys);
    }

    public string ToCsv()
    {
        var csv = new StringBuilder("time_s,stage,coins,hero_level,best_unit_level,barracks_levels,skills,purchases,clock_s,resets,best_stage_ever,named_goals,away_s\n");
        foreach (var s in Samples)
            csv.Append(string.Create(CultureInfo.InvariantCulture,
                $"{s.Time:0},{s.Stage},{s.Coins},{s.HeroLevel},{s.BestUnitLevel},{s.BarracksLevels},{s.Skills},{s.Purchases},{s.Clock:0},{s.Resets},{s.BestStageEver},{s.NamedGoals},{s.Away:0}\n"));
        return csv.ToString();
    }
}
