using System.Globalization;

namespace MergeLegion.Autoplay;

/// <summary>
/// The long game judged in ten-hour windows: the best stage must rise in each, something must be
/// bought at least every ten minutes on average (from the first hour on), the purse must never sit
/// at the 32-bit top, and the first hour's milestones must stay near the times they had before
/// the long game was tuned.
/// </summary>
public static class LongGameReport
{
    public const double WindowSeconds = 10 * 3600;
    public const double PurchaseGoalMinutes = 10;
    public const double MilestoneTolerance = 0.25;

    /// <summary>The first hour as it was tuned (seed 7), in seconds: the README's milestone table.</summary>
    public static readonly IReadOnlyDictionary<string, double> FirstHour = new Dictionary<string, double>
    {
        ["first kill"] = 8.6, ["first level-5 unit"] = 353, ["first barracks level"] = 63, ["first skill"] = 1340,
        ["stage 10"] = 52, ["stage 50"] = 383, ["stage 100"] = 1066,
    };

    /// <param name="LongestUnwon">the longest stretch ending in the window in which no stage was won (a new hero
    /// after a death starts at its hit points before the skills, so one death tends to bring more)</param>
    public readonly record struct Window(double From, double To, int BestBefore, int BestAfter, int Purchases, int MaxCoins, double PurchaseSeconds,
        double LongestUnwon = 0)
    {
        public bool StageRose => BestAfter > BestBefore;
        public double MinutesPerPurchase => Purchases == 0 ? double.PositiveInfinity : PurchaseSeconds / 60 / Purchases;
    }

    public static List<Window> Windows(IReadOnlyList<ProgressSample> samples)
    {
        var windows = new List<Window>();
        if (samples.Count == 0) return windows;
        var end = samples[^1].Time;
        int best = 0, i = 0;
        var stage = samples[0].Stage;
        var lastWin = samples[0].Time;
        for (var from = 0.0; from < end - 1; from += WindowSeconds)
        {
            var to = Math.Min(from + WindowSeconds, end);
            var bestBefore = best;
            // Purchases count from the first hour on: the first minutes are a different game.
            var countFrom = Math.Max(from, 3600);
            int? atStart = null, atEnd = null;
            var maxCoins = 0;
            var unwon = 0.0;
            for (; i < samples.Count && samples[i].Time <= to; i++)
            {
                var s = samples[i];
                best = Math.Max(best, s.Stage);
                if (s.Stage > stage) lastWin = s.Time;
                stage = s.Stage;
                unwon = Math.Max(unwon, s.Time - lastWin);
                maxCoins = Math.Max(maxCoins, s.Coins);
                if (atStart == null && s.Time >= countFrom) atStart = s.Purchases;
                atEnd = s.Purchases;
            }
            windows.Add(new Window(from, to, bestBefore, best, (atEnd ?? 0) - (atStart ?? atEnd ?? 0), maxCoins, Math.Max(0, to - countFrom), unwon));
        }
        return windows;
    }

    public static string ToMarkdown(IReadOnlyList<ProgressSample> samples, Milestones milestones)
    {
        var windows = Windows(samples);
        var lines = new List<string>
        {
            "| window | best stage | rose | purchases | minutes per purchase | most coins held | longest without a stage won |",
            "|---|---|---|---|---|---|---|",
        };
        foreach (var w in windows)
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"| {w.From / 3600:0}–{w.To / 3600:0} h | {w.BestBefore} → {w.BestAfter} | {(w.StageRose ? "yes" : "NO")} | {w.Purchases} | {w.MinutesPerPurchase:0.0} | {w.MaxCoins:N0} | {w.LongestUnwon / 60:0.0} min |"));
        lines.Add("");
        var full = windows.Where(w => w.To - w.From >= WindowSeconds - 1).ToList();
        var slowest = full.Count == 0 ? 0 : full.Max(w => w.MinutesPerPurchase);
        lines.Add($"- best stage rises in every 10-hour window: {Verdict(full.All(w => w.StageRose))}");
        lines.Add(string.Create(CultureInfo.InvariantCulture,
            $"- a purchase at least every {PurchaseGoalMinutes:0} minutes in every window: {Verdict(slowest <= PurchaseGoalMinutes)} (slowest window {slowest:0.0} min)"));
        var top = samples.Count == 0 ? 0 : samples.Max(s => s.Coins);
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"- coins never at the 32-bit top: {Verdict(top < int.MaxValue)} (most held {top:N0})"));
        var drift = FirstHour.Select(m => (m.Key, Was: m.Value, Now: milestones.At(m.Key))).ToList();
        var within = drift.All(d => d.Now is { } now && Math.Abs(now - d.Was) <= MilestoneTolerance * d.Was);
        lines.Add($"- first-hour milestones within ±{MilestoneTolerance:P0} of before: {Verdict(within)} ("
            + string.Join(", ", drift.Select(d => d.Now is { } now ? string.Create(CultureInfo.InvariantCulture, $"{d.Key} {(now - d.Was) / d.Was:+0%;-0%;0%}") : $"{d.Key} not reached")) + ")");
        return string.Join('\n', lines);
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";
}
