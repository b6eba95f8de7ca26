/*
 * Runs FramePacer on a simulated clock, so ten seconds of frames pass without real waiting.
 * FakeTime gives the pacer two delegates over a single tick counter: one reads it, the other
 * sleeps by advancing it, and Work advances it for drawing time. The tests then compare the step
 * counts NextFrame returns with a rate of 60 steps a second.
 */
using MergeLegion.Desktop.Startup;

namespace MergeLegion.Desktop.Tests;

public class FramePacerTests
{
    /// <summary>A clock that sleeps run late by a jittery fraction of a millisecond, and frames that take a while to draw.</summary>
    private sealed class FakeTime
    {
        private readonly Random _random = new(3);
        public long Ticks;
        /// <summary>
        /// A tick is 100 ns, so a sleep ends up to 5,999 ticks (just under 0.6 ms) late. The fixed
        /// seed makes the lateness repeat from run to run.
        /// </summary>
        public FramePacer Pacer() => new(() => Ticks, d => Ticks += d.Ticks + _random.Next(0, 6_000));
        public void Work(double ms) => Ticks += (long)(ms * TimeSpan.TicksPerMillisecond);
    }

    [Theory]
    [InlineData(FramePacer.Mode.Focused, 60, 2.0)]
    [InlineData(FramePacer.Mode.Focused, 60, 14.0)]
    [InlineData(FramePacer.Mode.Gentle, 30, 5.0)]
    [InlineData(FramePacer.Mode.Hidden, 10, 0.2)]
    public void Every_mode_keeps_sixty_steps_a_second_at_its_own_frame_rate(FramePacer.Mode mode, int framesPerSecond, double drawMs)
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        int steps = 0, frames = 0;
        var uneven = 0;
        while (time.Ticks < 10 * TimeSpan.TicksPerSecond)
        {
            var n = pacer.NextFrame(mode);
            if (n != FramePacer.StepsPerFrame(mode)) uneven++;
            steps += n;
            frames++;
            time.Work(drawMs);
        }
        // Ten seconds at 60 steps is 600. The loop can only end between frames, so the total may
        // be off by one frame's steps, for example 594 to 606 in Hidden mode.
        Assert.InRange(steps, 600 - FramePacer.StepsPerFrame(mode), 600 + FramePacer.StepsPerFrame(mode));
        Assert.InRange(frames, 10 * framesPerSecond - 1, 10 * framesPerSecond + 1);
        Assert.True(uneven <= 2, $"{uneven} frames did not run {FramePacer.StepsPerFrame(mode)} steps");
    }

    [Fact]
    public void A_stall_is_not_caught_up_beyond_half_a_second_and_a_mode_change_keeps_the_pace()
    {
        var time = new FakeTime();
        var pacer = time.Pacer();
        time.Work(800);   // loading before the first frame
        // Time before the first call is not owed: 800 ms would otherwise be 48 steps.
        Assert.Equal(1, pacer.NextFrame(FramePacer.Mode.Focused));
        time.Work(3000);
        // Three seconds are worth 180 steps, but only 30 are run and the rest are dropped, so the
        // next call is back to its normal count.
        Assert.Equal(30, pacer.NextFrame(FramePacer.Mode.Focused));
        Assert.Equal(2, pacer.NextFrame(FramePacer.Mode.Gentle));
        Assert.Equal(6, pacer.NextFrame(FramePacer.Mode.Hidden));
        Assert.Equal(1, pacer.NextFrame(FramePacer.Mode.Focused));
    }
}
