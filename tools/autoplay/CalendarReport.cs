/*
 * Folds progress samples into a Markdown table of days, followed by a verdict line for each goal.
 * ToMarkdown drives it: Days builds the rows, then Runs, UnitHighs and Buys scan the same samples
 * again, and no state is kept between calls. Samples must be in time order, because the last one
 * is taken as the end of the session. Day limits and unit waits are measured on Clock, which
 * includes time away; run lengths and purchase windows on Time, which is play only.
 */
using System.Globalization;

namespace MergeLegion.Autoplay;

/// <summary>
/// The long game by calendar day (play and time away): what each day brought, and the second
/// loop's goals as met or MISSED: something new every day, rebirths that pay, the board still
/// climbing, no counter at its top, a purchase that matters every 15 minutes played.
/// </summary>
public static class CalendarReport
{
    public const double Day = 86400;
    public const double BuyGoalMinutes = 15;
    public const double NewUnitHighDays = 5;

    /// <summary>
    /// PlayedHours, BestEver, NamedGoals, Resets and BestUnit are the values at the day's last
    /// sample, so they run on from day to day; MaxStage and MaxCoins are peaks within the day.
    /// </summary>
    public readonly record struct DayRow(int Day, double PlayedHours, int BestEver, int NamedGoals, int Resets, int BestUnit, int MaxStage, int MaxCoins);

    public static List<DayRow> Days(IReadOnlyList<ProgressSample> samples)
    {
        var rows = new List<DayRow>();
        int i = 0;
        for (var day = 1; i < samples.Count; day++)
        {
            var end = day * Day;
            ProgressSample? last = null;
            int maxStage = 0, maxCoins = 0;
            // The index carries over from day to day, so the samples are walked once; one exactly
            // at midnight belongs to the next day.
            for (; i < samples.Count && samples[i].Clock < end; i++)
            {
                last = samples[i];
                maxStage = Math.Max(maxStage, samples[i].Stage);
                maxCoins = Math.Max(maxCoins, samples[i].Coins);
            }
            // A day without samples, such as a long absence, repeats the row before it and so
            // shows no new goals; before the first sample there is nothing to repeat and no row is
            // made.
            if (last is not { } s) { if (rows.Count > 0) rows.Add(rows[^1] with { Day = day }); continue; }
            rows.Add(new DayRow(day, s.Time / 3600, s.BestStageEver, s.NamedGoals, s.Resets, s.BestUnitLevel, maxStage, maxCoins));
        }
        return rows;
    }

    public static string ToMarkdown(IReadOnlyList<ProgressSample> samples)
    {
        var days = Days(samples);
        var lines = new List<string>
        {
            "| day | hours played | best stage ever | named goals | rebirths | best unit | most coins |",
            "|---|---|---|---|---|---|---|",
        };
        foreach (var d in days)
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"| {d.Day} | {d.PlayedHours:0.0} | {d.BestEver} | {d.NamedGoals} | {d.Resets} | {d.BestUnit} | {d.MaxCoins:N0} |"));
        lines.Add("");
        // A last day the run ends in before its end is not judged.
        var whole = samples.Count == 0 ? 0 : (int)Math.Floor((samples[^1].Clock + 60) / Day);
        // Skip(1) shifts the index by one, so days[k] is the row before d.
        var flat = days.Skip(1).Where((d, k) => d.Day <= whole && d.NamedGoals <= days[k].NamedGoals).Select(d => d.Day).ToList();
        lines.Add($"- something new every day from day 2: {Verdict(days.Count > 1 && flat.Count == 0)}" + (flat.Count > 0 ? $" (no new named goal on day {string.Join(", ", flat.Take(12))}{(flat.Count > 12 ? ", …" : "")})" : ""));
        lines.AddRange(Runs(samples));
        lines.Add(UnitHighs(samples));
        var capped = samples.Any(s => s.Coins == int.MaxValue || s.Stage == int.MaxValue || s.HeroLevel == int.MaxValue || s.BarracksLevels == int.MaxValue);
        lines.Add($"- nothing at its 32-bit top (coins, stage, hero, barracks): {Verdict(!capped)} (most coins held {samples.DefaultIfEmpty().Max(s => s.Coins):N0})");
        lines.Add(Buys(samples));
        return string.Join('\n', lines);
    }

    /// <summary>Each run after the first against the one before: the time to reach its best, and where it ended.</summary>
    private static IEnumerable<string> Runs(IReadOnlyList<ProgressSample> samples)
    {
        var runs = new List<(double Start, double End, int Best, double BestAt)>();
        for (var i = 0; i < samples.Count; i++)
        {
            if (i == 0 || samples[i].Resets != samples[i - 1].Resets) runs.Add((samples[i].Time, samples[i].Time, 0, samples[i].Time));
            var r = runs[^1];
            // Strictly greater, so BestAt stays at the first time the best was reached.
            if (samples[i].Stage > r.Best) r = (r.Start, r.End, samples[i].Stage, samples[i].Time);
            runs[^1] = r with { End = samples[i].Time };
        }
        if (runs.Count < 2)
        {
            yield return "- a rebirth pays: no rebirth taken";
            yield break;
        }
        var judged = 0;
        var met = true;
        var notes = new List<string>();
        // At most the first four rebirths are judged.
        for (var k = 1; k < runs.Count && k <= 4; k++)
        {
            var (prev, run) = (runs[k - 1], runs[k]);
            var reached = samples.FirstOrDefault(s => s.Time >= run.Start && s.Time <= run.End && s.Stage >= prev.Best);
            // When no sample qualifies, FirstOrDefault gives a zeroed sample, so Time 0 means the
            // old best was not reached.
            var took = reached.Time > 0 ? reached.Time - run.Start : double.PositiveInfinity;
            var prevTook = prev.BestAt - prev.Start;
            var ratio = run.Best / (double)Math.Max(1, prev.Best);
            var whole = k < runs.Count - 1;
            // The last run may still be under way: it is judged on its pace only.
            var ok = whole ? took <= prevTook / 3 && ratio >= 1.3 : double.IsInfinity(took) || took <= prevTook / 3;
            met &= ok;
            judged++;
            notes.Add(string.Create(CultureInfo.InvariantCulture,
                $"run {k + 1}: reached {prev.Best} in {took / 3600:0.0} h (run {k}: {prevTook / 3600:0.0} h), ended at {run.Best} ({ratio:0.00}×{(whole ? "" : ", still running")})"));
        }
        yield return $"- a rebirth pays (the next run reaches the last one's best in a third of the time and ends 1.3× higher): {Verdict(met)}";
        foreach (var n in notes) yield return "  - " + n;
    }

    private static string UnitHighs(IReadOnlyList<ProgressSample> samples)
    {
        var high = 0;
        var lastHigh = 0.0;
        var longest = 0.0;
        foreach (var s in samples)
        {
            if (s.BestUnitLevel > high) { high = s.BestUnitLevel; lastHigh = s.Clock; }
            // Updated on every sample, so the wait still open at the end counts too, as does the
            // one before the first unit.
            longest = Math.Max(longest, s.Clock - lastHigh);
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"- the board matters (the best unit's level, of any kind, reaches a new high at least every {NewUnitHighDays:0} days): {Verdict(longest <= NewUnitHighDays * Day)} (longest wait {longest / Day:0.0} days, highest level {high})");
    }

    private static string Buys(IReadOnlyList<ProgressSample> samples)
    {
        var worst = 0.0;
        // Starts after the first hour and takes full windows only; a session too short for one
        // leaves worst at 0 and the goal met.
        for (var from = 3600.0; samples.Count > 0 && from + LongGameReport.WindowSeconds <= samples[^1].Time; from += LongGameReport.WindowSeconds)
        {
            var inWindow = samples.Where(s => s.Time >= from && s.Time <= from + LongGameReport.WindowSeconds).ToList();
            var bought = inWindow[^1].Buys - inWindow[0].Buys;
            // Buys is a running total, so the difference is the window's purchases, and the result
            // is an average, not the longest gap: 40 in 600 minutes gives 15 and passes, none
            // gives infinity and fails.
            worst = Math.Max(worst, bought == 0 ? double.PositiveInfinity : LongGameReport.WindowSeconds / 60 / bought);
        }
        return string.Create(CultureInfo.InvariantCulture,
            $"- a purchase that matters (barracks, skills, blessings; not flasks) at least every {BuyGoalMinutes:0} minutes played in every 10-hour window: {Verdict(worst <= BuyGoalMinutes)} (slowest {worst:0.0} min)");
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";
}
