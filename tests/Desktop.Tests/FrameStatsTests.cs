using MergeLegion.Desktop.Rendering;

namespace MergeLegion.Desktop.Tests;

public class FrameStatsTests
{
    private readonly List<byte[]> _kept = new(64);

    /// <summary>Allocates about <paramref name="bytes"/> on this thread, as a frame's work would.</summary>
    private void Spend(int bytes) => _kept.Add(new byte[bytes]);

    private static double Figure(string summary, string name) =>
        double.Parse(summary.Split(' ').Single(p => p.StartsWith(name + "=", StringComparison.Ordinal))[(name.Length + 1)..], System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void A_kill_counts_its_frame_and_the_next_a_death_all_its_frames_and_the_rest_stay_steady()
    {
        var stats = new FrameStats(steadyFrom: 4);
        // Every path once in the warm-up frames, so the frames measured below hold only what they spend.
        foreach (var moment in new[] { FrameMoment.Steady, FrameMoment.Kill, FrameMoment.Death, FrameMoment.Steady })
        {
            stats.Mark(moment);
            stats.FrameDrawn();
        }
        Spend(4000);
        stats.Mark(FrameMoment.Kill);
        stats.FrameDrawn();
        Spend(1000);
        stats.FrameDrawn();
        for (var i = 0; i < 3; i++) stats.FrameDrawn();
        for (var i = 0; i < 2; i++)
        {
            Spend(3000);
            stats.Mark(FrameMoment.Death);
            stats.FrameDrawn();
        }
        stats.Mark(FrameMoment.Steady);
        stats.FrameDrawn();
        var summary = stats.Summary()!;
        Assert.Equal(1, Figure(summary, "kills"));
        Assert.Equal(1, Figure(summary, "deaths"));
        // The kill: its 4 000 and the next frame's 1 000 bytes; the death: its two frames' 3 000 each (with the arrays' headers).
        Assert.InRange(Figure(summary, "kill_alloc_bytes"), 5000, 5100);
        Assert.InRange(Figure(summary, "death_alloc_bytes"), 6000, 6100);
        Assert.Equal(0, Figure(summary, "steady_alloc_bytes"));
        Assert.Equal(0, Figure(summary, "steady_allocating_frames"));
    }
}
