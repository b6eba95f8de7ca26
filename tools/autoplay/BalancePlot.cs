using ScottPlot;

namespace MergeLegion.Autoplay;

/// <summary>The balance curve as a PNG: stage, hero level and best unit level on the left axis, coins on the right.</summary>
public static class BalancePlot
{
    public static void Write(IReadOnlyList<ProgressSample> samples, string path)
    {
        var plot = new Plot();
        var minutes = samples.Select(s => s.Time / 60).ToArray();
        plot.Add.ScatterLine(minutes, samples.Select(s => (double)s.Stage).ToArray()).LegendText = "stage";
        plot.Add.ScatterLine(minutes, samples.Select(s => (double)s.HeroLevel).ToArray()).LegendText = "hero level";
        plot.Add.ScatterLine(minutes, samples.Select(s => (double)s.BestUnitLevel).ToArray()).LegendText = "best unit level";
        var coins = plot.Add.ScatterLine(minutes, samples.Select(s => (double)s.Coins).ToArray());
        coins.LegendText = "coins (right axis)";
        coins.Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "coins";
        plot.Axes.Left.Label.Text = "stage / level";
        plot.Axes.Bottom.Label.Text = "play time (minutes of game time)";
        plot.Title("Balance: one autoplayed session");
        plot.ShowLegend(Alignment.UpperLeft);
        plot.SavePng(path, 1200, 700);
    }
}
