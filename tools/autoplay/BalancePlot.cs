using ScottPlot;

namespace MergeLegion.Autoplay;

/// <summary>
/// The balance curve as a PNG: stage, hero level, best unit level and purchases so far on the left
/// axis, coins held on the right; minutes along the bottom for a short session, hours for a long one.
/// </summary>
public static class BalancePlot
{
    public static void Write(IReadOnlyList<ProgressSample> samples, string path)
    {
        var plot = new Plot();
        var hours = samples.Count > 0 && samples[^1].Time > 12 * 3600;
        // Runs of many calendar days with rebirths are drawn by the calendar, with the best stage of all runs.
        var days = samples.Count > 0 && samples[^1].Resets > 0;
        var x = samples.Select(s => days ? s.Clock / 86400 : hours ? s.Time / 3600 : s.Time / 60).ToArray();
        plot.Add.ScatterLine(x, samples.Select(s => (double)s.Stage).ToArray()).LegendText = "stage";
        if (days)
        {
            plot.Add.ScatterLine(x, samples.Select(s => (double)s.BestStageEver).ToArray()).LegendText = "best stage of all runs";
            plot.Add.ScatterLine(x, samples.Select(s => (double)s.NamedGoals * 100).ToArray()).LegendText = "named goals and blessing levels × 100";
        }
        // Over many days the levels are scaled to the stages' axis and the purchases (tens of thousands) left to the CSV.
        var levels = days ? 100.0 : 1.0;
        plot.Add.ScatterLine(x, samples.Select(s => s.HeroLevel * (days ? 50.0 : 1.0)).ToArray()).LegendText = days ? "hero level × 50" : "hero level";
        plot.Add.ScatterLine(x, samples.Select(s => s.BestUnitLevel * levels).ToArray()).LegendText = days ? "best unit level × 100" : "best unit level";
        if (!days) plot.Add.ScatterLine(x, samples.Select(s => (double)s.Purchases).ToArray()).LegendText = "purchases so far";
        // Over many hours every visit's spend makes a sawtooth: show each hour's highest purse instead.
        var (coinX, coinY) = hours ? HourlyMax(samples, days) : (x, samples.Select(s => (double)s.Coins).ToArray());
        var coins = plot.Add.ScatterLine(coinX, coinY);
        coins.LegendText = hours ? "most coins held in the hour (right axis)" : "coins held (right axis)";
        coins.Axes.YAxis = plot.Axes.Right;
        var top = plot.Add.HorizontalLine(int.MaxValue);
        top.LinePattern = LinePattern.Dashed;
        top.LegendText = "the purse's 32-bit top (right axis)";
        top.Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "coins";
        plot.Axes.Left.Label.Text = "stage / level / purchases";
        plot.Axes.Bottom.Label.Text = days ? "calendar days (play and time away)" : hours ? "play time (hours of game time)" : "play time (minutes of game time)";
        plot.Title("Balance: one autoplayed session");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1200, 700);
    }

    private static (double[] X, double[] Y) HourlyMax(IReadOnlyList<ProgressSample> samples, bool days)
    {
        var top = new SortedDictionary<int, (double X, double Y)>();
        foreach (var s in samples)
        {
            var hour = (int)(s.Time / 3600);
            var x = days ? s.Clock / 86400 : hour + 0.5;
            top[hour] = (top.TryGetValue(hour, out var t) ? t.X : x, Math.Max(top.GetValueOrDefault(hour).Y, s.Coins));
        }
        return (top.Values.Select(v => v.X).ToArray(), top.Values.Select(v => v.Y).ToArray());
    }
}
