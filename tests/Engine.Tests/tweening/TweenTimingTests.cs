/*
 * Steps tweens frame by frame and checks on which frame each one starts, moves and completes. A
 * test makes a tween between frames or from a callback inside one, runs more frames, then compares
 * frame numbers or the value the setter left in a Probe. A tween made during a frame gets its
 * first advance in the next one, so at 60 fps a 0.2 s tween made in frame N completes in frame N +
 * 12. The expected numbers rest on that rule, so moving a creation call into or out of a frame can
 * change them.
 */
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// The places differ in which tween passes of the current frame are still to come when the
    /// tween is made. The expected frame count is the same for each place, so a pass that picks up
    /// a new tween too early shows as an off-by-one.
    /// </summary>
    public enum MadeIn { UpdateCode, LateUpdateCode, ANormalTweenCallback }

    // duration, delay, loops, loop type, frames from the frame it was made to the frame it completes (60 fps)
    private static readonly object[][] Durations =
    {
        new object[] { 0.2f, 0f, 1, LoopType.Restart, 12 },
        new object[] { 0.5f, 0f, 1, LoopType.Restart, 30 },
        new object[] { 1f / 60f, 0f, 1, LoopType.Restart, 1 },
        new object[] { 0.05f, 0f, 1, LoopType.Restart, 3 },
        new object[] { 1.7f, 0f, 1, LoopType.Restart, 102 },
        new object[] { 0.1f, 1f, 1, LoopType.Restart, 66 },
        new object[] { 0f, 0f, 1, LoopType.Restart, 1 },
        new object[] { 0f, 0.5f, 1, LoopType.Restart, 30 },
        new object[] { 0.2f, 0f, 3, LoopType.Restart, 36 },
        new object[] { 0.3f, 0.1f, 2, LoopType.Yoyo, 42 },
        new object[] { 0.25f, 0f, 4, LoopType.Incremental, 60 },
        // 0.01 s is shorter than a frame: it still completes on its first advance
        new object[] { 0.01f, 0f, 1, LoopType.Restart, 1 },
    };

    /// <summary>
    /// Crosses the 12 rows with three places and two clock settings, giving 72 cases. The two
    /// appended values must stay in the order of the theory's last two parameters.
    /// </summary>
    public static IEnumerable<object[]> DurationsByPlace()
    {
        foreach (var place in Enum.GetValues<MadeIn>())
            foreach (var withClock in new[] { true, false })
                foreach (var row in Durations)
                    yield return [.. row, place, withClock];
    }

    /// <summary>
    /// The delay is counted once, before the first loop, and not once per loop: 0.1 + 2 × 0.3 = 0.7
    /// s, which is 42 frames.
    /// </summary>
    [Theory]
    [MemberData(nameof(DurationsByPlace))]
    public void Completes_on_the_exact_frame_with_the_end_value(float duration, float delay, int loops, LoopType type, int frames, MadeIn place, bool withClock)
    {
        var frames60 = new TweenFrames(withClock);
        var probe = new Probe();
        // Frame -1 means "not yet"; the wait below ends once completedAt is no longer negative.
        long madeAt = -1, completedAt = -1;
        float valueAtCompletion = float.NaN;
        void Make()
        {
            madeAt = frames60.Frame;
            // The value is captured inside OnComplete, so the test also proves that the end value
            // is written before the callback runs.
            frames60.Engine.To(probe.Get, probe.Set, 10f, duration).SetEase(Ease.Linear).SetDelay(delay).SetLoops(loops, type)
                .OnComplete(() => { completedAt = frames60.Frame; valueAtCompletion = probe.Value; });
        }

        switch (place)
        {
            case MadeIn.UpdateCode: frames60.Run(update: Make); break;
            case MadeIn.LateUpdateCode: frames60.Run(lateUpdate: Make); break;
            case MadeIn.ANormalTweenCallback:
                // A zero-length timer runs Make from inside the engine's own normal pass, so the
                // new tween is added while tweens are being advanced and must still wait for the
                // next frame.
                frames60.Engine.Delay(0f, Make);
                frames60.Run();
                break;
        }
        // The longest row needs 102 frames, so 500 leaves ample room. A tween that never completes
        // leaves completedAt at -1 and fails the comparison below.
        frames60.RunUntil(() => completedAt >= 0, 500);

        Assert.Equal(madeAt + frames, completedAt);
        // The probe starts at 0. Incremental loops add 10 each, so four end at 40; an even number
        // of Yoyo loops finishes back at the start; the rest end at 10.
        var expectedEnd = type switch
        {
            LoopType.Incremental => 10f * loops,
            LoopType.Yoyo when loops % 2 == 0 => 0f,
            _ => 10f,
        };
        Assert.Equal(expectedEnd, valueAtCompletion, 4);
    }

    [Theory]
    [InlineData(MadeIn.UpdateCode, true)]
    [InlineData(MadeIn.LateUpdateCode, true)]
    [InlineData(MadeIn.UpdateCode, false)]
    [InlineData(MadeIn.LateUpdateCode, false)]
    public void A_late_tween_completes_on_the_same_frame_as_a_normal_one(MadeIn place, bool withClock)
    {
        var frames60 = new TweenFrames(withClock);
        long madeAt = -1, completedAt = -1;
        var probe = new Probe();
        var completedBeforeLateUpdate = false;
        void Make()
        {
            madeAt = frames60.Frame;
            frames60.Engine.To(probe.Get, probe.Set, 1f, 0.2f).SetUpdate(TweenUpdate.Late).OnComplete(() => completedAt = frames60.Frame);
        }
        if (place == MadeIn.UpdateCode) frames60.Run(update: Make);
        else frames60.Run(lateUpdate: Make);
        // The loop stops as soon as completion is seen, so the callback can find completedAt set
        // only if the tween finished earlier in that same frame, before LateUpdate. Running on
        // after completion would raise the flag wrongly.
        for (var i = 0; i < 20 && completedAt < 0; i++) frames60.Run(lateUpdate: () => completedBeforeLateUpdate |= completedAt >= 0);

        Assert.Equal(madeAt + 12, completedAt);
        Assert.False(completedBeforeLateUpdate);
    }

    [Theory]
    [InlineData(true, 12)]   // with the runtime's clock: made after frame N ended counts as frame N
    [InlineData(false, 13)]  // on its own, the engine counts anything after a late pass as the next frame
    public void A_tween_made_between_frames_counts_from_the_frame_it_belongs_to(bool withClock, int stepsToComplete)
    {
        var frames60 = new TweenFrames(withClock);
        // Full frames come first so that a late pass has already happened when the tween is made;
        // that is what separates the two expected counts.
        frames60.Run(3);
        var steps = 0;
        var done = false;
        frames60.Engine.To(() => 0f, _ => { }, 1f, 0.2f).OnComplete(() => done = true);
        while (!done && steps < 100) { frames60.Run(); steps++; }
        Assert.Equal(stepsToComplete, steps);
    }

    /// <summary>
    /// Each number is 10 × ease(frame / 12). For OutQuad at frame 3, t = 0.25 gives 1 - 0.75² =
    /// 0.4375, hence 4.375. OutBack rises above 10 before it settles there.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, new[] { 0.8333333f, 2.5f, 5f, 7.5f, 9.166667f, 10f })]
    [InlineData(Ease.OutQuad, new[] { 1.5972222f, 4.375f, 7.5f, 9.375f, 9.930555f, 10f })]
    [InlineData(Ease.OutBack, new[] { 3.4889536f, 8.174097f, 10.876975f, 10.641366f, 10.102531f, 10f })]
    public void The_value_of_a_frame_is_the_value_of_its_own_elapsed_time(Ease ease, float[] expected)
    {
        // Frame numbers to sample, in ascending order and as many as the expected values, because
        // the two are compared by index.
        int[] at = { 1, 3, 6, 9, 11, 12 };
        var frames60 = new TweenFrames();
        var probe = new Probe();
        frames60.Run(update: () => frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(ease));
        var seen = new List<float>();
        for (var frame = 1; frame <= 12; frame++)
        {
            frames60.Run();
            if (Array.IndexOf(at, frame) >= 0) seen.Add(probe.Value);
        }
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], seen[i], 4);
    }

    /// <summary>
    /// Half way through, OutQuad gives 7.5 where Linear would give 5, so this one sample tells them
    /// apart.
    /// </summary>
    [Fact]
    public void Ease_defaults_to_OutQuad()
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f);
        frames60.Run(6); // made between frames: counts from the next one
        Assert.Equal(7.5f, probe.Value, 4);
    }

    [Fact]
    public void Time_past_the_end_of_a_loop_carries_into_the_next()
    {
        // 0.1 s frames over 0.25 s loops: the third frame is 0.05 s into the second loop.
        var frames = new TweenFrames(dt: 0.1);
        var probe = new Probe();
        frames.Engine.To(probe.Get, probe.Set, 10f, 0.25f).SetEase(Ease.Linear).SetLoops(2);
        // 0.3 s is 0.05 s into the second loop: 0.05 / 0.25 × 10 = 2. Two more frames reach 0.5 s,
        // the exact end of both loops.
        frames.Run(3);
        Assert.Equal(2f, probe.Value, 4);
        frames.Run(2);
        Assert.Equal(10f, probe.Value, 4);
    }

    [Fact]
    public void Start_value_is_read_at_the_first_advance_after_the_delay_and_OnStart_runs_then()
    {
        var frames60 = new TweenFrames();
        var probe = new Probe { Value = 0f };
        long startedAt = -1;
        float valueSeenByOnStart = float.NaN;
        frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => { startedAt = frames60.Frame; valueSeenByOnStart = probe.Value; });
        frames60.Run(10);
        probe.Value = 4f; // moved by someone else during the delay
        frames60.Run(20);
        Assert.Equal(30, startedAt);
        Assert.Equal(4f, valueSeenByOnStart);
        Assert.Equal(4f, probe.Value, 4); // frame 30 applies t = 0
        // Six of twelve frames from the start value 4 give 4 + 6 × 0.5 = 7. A start value read
        // when the tween was made would give 5 instead.
        frames60.Run(6);
        Assert.Equal(7f, probe.Value, 4);
    }

    [Fact]
    public void Nothing_is_applied_in_the_frame_a_tween_is_made()
    {
        var frames60 = new TweenFrames();
        var probe = new Probe { Value = 3f };
        var updates = 0;
        // Zero duration is the sharpest case: such a tween is due at once, yet it must leave the
        // value alone until the next frame.
        frames60.Run(update: () => frames60.Engine.To(probe.Get, probe.Set, 10f, 0f).OnUpdate(() => updates++));
        Assert.Equal(0, updates);
        Assert.Equal(3f, probe.Value);
        frames60.Run();
        Assert.Equal(1, updates);
        Assert.Equal(10f, probe.Value);
    }

    /// <summary>
    /// Drives the engine directly, without the frame helper. The passes span more than one frame,
    /// so a count of exactly one also shows that completion does not repeat.
    /// </summary>
    [Fact]
    public void A_zero_time_step_still_starts_and_completes_zero_length_tweens()
    {
        var engine = new TweenEngine();
        var probe = new Probe();
        var done = 0;
        engine.To(probe.Get, probe.Set, 5f, 0f).OnComplete(() => done++);
        engine.Update(0, TweenUpdate.Normal);
        engine.Update(0, TweenUpdate.Late);
        engine.Update(0, TweenUpdate.Normal);
        Assert.Equal(1, done);
        Assert.Equal(5f, probe.Value);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(-1.0)]
    public void A_bad_time_step_does_not_move_tweens_backwards_or_poison_them(double badStep)
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear);
        frames60.Run(6);
        // The bad step falls half way through. The value must stay at 5, and six normal frames
        // must still reach 10, which shows that the elapsed time was neither reduced nor turned
        // into NaN.
        frames60.Engine.Update(badStep, TweenUpdate.Normal);
        Assert.Equal(5f, probe.Value, 4);
        frames60.Run(6);
        Assert.Equal(10f, probe.Value, 4);
    }
}
