namespace MergeLegion.Game.Data;

/// <summary>
/// The named goals: one row each, over the best stage of all runs, hero levels, merges, the best
/// unit, rebirths, days played and adverts watched. Each reached goal pays a small lasting
/// bonus (coins per kill, or the hero's strength) and is kept through every rebirth.
/// </summary>
public static class NamedGoals
{
    /// <summary>What one reached goal adds: a share of a kill's coins, or of the hero's hit points and damage.</summary>
    public const float BonusShare = 0.02f;

    public enum Measure { BestStage, HeroLevel, Merges, BestUnit, Rebirths, DaysPlayed, Adverts }

    public enum Bonus { Coins, Hero }

    public static readonly IReadOnlyList<NamedGoal> Rows = Build();

    private static IReadOnlyList<NamedGoal> Build()
    {
        var rows = new List<NamedGoal>();
        var next = 1;
        void Add(Measure measure, Bonus bonus, params long[] targets)
        {
            foreach (var target in targets) rows.Add(new NamedGoal(next++, measure, target, bonus));
        }
        void Later(int id, Measure measure, Bonus bonus, long target) => rows.Add(new NamedGoal(id, measure, target, bonus));
        // Goals added later keep ids past the others (saves hold the ids) and take their place by target.
        Add(Measure.BestStage, Bonus.Hero, 100, 250, 500);
        Later(51, Measure.BestStage, Bonus.Hero, 750);
        Add(Measure.BestStage, Bonus.Hero, 1000, 1500, 2000, 3000, 4000, 5000, 7500, 10_000, 20_000, 30_000, 50_000);
        // The spring carries runs far past the first list: more steps on the long climbs.
        Later(52, Measure.BestStage, Bonus.Hero, 75_000);
        Later(53, Measure.BestStage, Bonus.Hero, 100_000);
        Later(54, Measure.BestStage, Bonus.Hero, 150_000);
        Add(Measure.HeroLevel, Bonus.Hero, 10, 25, 50);
        Later(55, Measure.HeroLevel, Bonus.Hero, 75);
        Add(Measure.HeroLevel, Bonus.Hero, 100);
        Later(56, Measure.HeroLevel, Bonus.Hero, 150);
        Add(Measure.HeroLevel, Bonus.Hero, 250);
        Add(Measure.Merges, Bonus.Coins, 100, 1000, 10_000, 50_000, 100_000);
        // The best unit's climb past 20 takes weeks: two more steps on it.
        Add(Measure.BestUnit, Bonus.Coins, 5, 10, 15, 20);
        Later(49, Measure.BestUnit, Bonus.Coins, 22);
        Add(Measure.BestUnit, Bonus.Coins, 25);
        Later(50, Measure.BestUnit, Bonus.Coins, 27);
        Add(Measure.BestUnit, Bonus.Coins, 30);
        Add(Measure.Rebirths, Bonus.Coins, 1, 3, 5, 10, 20);
        Later(57, Measure.Rebirths, Bonus.Coins, 30);
        Later(58, Measure.Rebirths, Bonus.Coins, 50);
        Add(Measure.DaysPlayed, Bonus.Coins, 2, 3, 4, 5, 7, 10, 14, 21, 30, 45, 60);
        Add(Measure.Adverts, Bonus.Coins, 10, 100);
        return rows;
    }

    /// <summary>How far the player is on a measure now.</summary>
    public static long Progress(Measure measure, UserData user, PlayStats stats) => measure switch
    {
        Measure.BestStage => Math.Max(stats.best_stage, user.GetRunBestStage()),
        Measure.HeroLevel => Math.Max(user.best_hero_level, user.hero_level),
        Measure.Merges => stats.merges,
        Measure.BestUnit => BestUnit(user),
        Measure.Rebirths => user.resets,
        Measure.DaysPlayed => user.days_played,
        Measure.Adverts => Math.Max(stats.adverts_watched, user.adConNum),
        _ => 0,
    };

    private static int BestUnit(UserData user)
    {
        var best = 0;
        foreach (var kind in CorpsKinds.Rows) best = Math.Max(best, kind.HighestLevel(user));
        return best;
    }

    public static bool IsReached(UserData user, int id) => user.goals_reached.Contains(id);

    /// <summary>Counts the day of <paramref name="now"/> (trusted time) as a day played, once; a clock set back counts nothing.</summary>
    public static void CountDay(UserData user, DateTime now)
    {
        var day = now.Year * 10000 + now.Month * 100 + now.Day;
        if (day <= user.last_play_day) return;
        user.last_play_day = day;
        if (user.days_played < int.MaxValue) user.days_played++;
    }

    /// <summary>Marks every goal the player has just reached; the rows newly reached, in table order. Allocates nothing when none is.</summary>
    public static List<NamedGoal> Check(UserData user, PlayStats stats)
    {
        user.best_hero_level = Math.Max(user.best_hero_level, user.hero_level);
        List<NamedGoal>? reached = null;
        var measured = Measure.BestStage;
        long progress = Progress(measured, user, stats);
        foreach (var row in Rows)
        {
            // The rows of a measure stand together: each measure is read once.
            if (row.Measure != measured) progress = Progress(measured = row.Measure, user, stats);
            if (progress < row.Target || IsReached(user, row.Id)) continue;
            user.goals_reached.Add(row.Id);
            (reached ??= new()).Add(row);
        }
        return reached ?? NoneReached;
    }

    private static readonly List<NamedGoal> NoneReached = new();

    /// <summary>The bonus share of that kind the reached goals add together.</summary>
    public static float Share(UserData user, Bonus bonus)
    {
        var n = 0;
        foreach (var row in Rows)
            if (row.Bonus == bonus && IsReached(user, row.Id)) n++;
        return n * BonusShare;
    }

    public static int ReachedCount(UserData user) => Rows.Count(r => IsReached(user, r.Id));
}

/// <summary>One named goal: what it measures, the target, and what it pays.</summary>
public sealed record NamedGoal(int Id, NamedGoals.Measure Measure, long Target, NamedGoals.Bonus Bonus)
{
    /// <summary>The goal's name, e.g. "第 1000 关".</summary>
    public string Name() => string.Format(System.Globalization.CultureInfo.InvariantCulture, Measure switch
    {
        NamedGoals.Measure.BestStage => AppLanguages.Text_Goal_Stage,
        NamedGoals.Measure.HeroLevel => AppLanguages.Text_Goal_Hero,
        NamedGoals.Measure.Merges => AppLanguages.Text_Goal_Merges,
        NamedGoals.Measure.BestUnit => AppLanguages.Text_Goal_Unit,
        NamedGoals.Measure.Rebirths => AppLanguages.Text_Goal_Rebirths,
        NamedGoals.Measure.DaysPlayed => AppLanguages.Text_Goal_Days,
        _ => AppLanguages.Text_Goal_Adverts,
    }, Target.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));

    public string Reward() => Bonus == NamedGoals.Bonus.Coins ? AppLanguages.Text_Goal_Reward_Coins : AppLanguages.Text_Goal_Reward_Hero;
}
