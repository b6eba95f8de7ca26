/*
 * Covers what a tween handle may do and report during and after its tween's life, and how the
 * engine treats tweens that change in the middle of a pass. Bodies are pooled, so a handle can
 * outlive its tween and point at a body that now serves another; such a handle must have no
 * effect. The rest covers pausing, the separate normal and late passes, tweens made or ended by
 * callbacks, bad arguments and growth past the reserved capacity. Expected numbers come from
 * frames of 1/60 s, so 0.2 s is 12 frames.
 */
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class TweenHandleTests
{
    /// <summary>
    /// Each row pairs a label, shown when an assertion fails, with calls made through the old
    /// handle. The setters row ends with a completion callback that throws, so the test also fails
    /// if it lands on the new tween.
    /// </summary>
    public static IEnumerable<object[]> StaleCalls() => new[]
    {
        new object[] { "Kill", (Action<Tween>)(t => t.Kill()) },
        new object[] { "Kill(complete)", (Action<Tween>)(t => t.Kill(complete: true)) },
        new object[] { "Complete", (Action<Tween>)(t => t.Complete()) },
        new object[] { "Pause", (Action<Tween>)(t => t.Pause()) },
        new object[] { "setters", (Action<Tween>)(t => t.SetEase(Ease.InBack).SetLoops(-1).SetTarget("x").SetUpdate(TweenUpdate.Late).SetDelay(5f).OnComplete(() => throw new InvalidOperationException())) },
    };

    [Theory]
    [MemberData(nameof(StaleCalls))]
    public void A_stale_handle_does_nothing_to_the_tween_that_reuses_its_body(string name, Action<Tween> call)
    {
        // Room for one tween, so the second one reuses the first one's pooled body.
        var frames = new TweenFrames(capacity: 1);
        var old = frames.Engine.To(() => 0f, _ => { }, 1f, 0f).SetTarget("old");
        frames.Run(2);
        Assert.False(old.IsActive);

        var probe = new Probe();
        var completed = 0;
        var fresh = frames.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear).OnComplete(() => completed++);
        // Called before the new tween's first frame, when a changed delay, ease or phase would
        // alter its whole course.
        call(old);

        Assert.True(fresh.IsActive, name);
        Assert.False(old.IsActive, name);
        frames.Run(6);
        // Halfway after 6 of 12 frames holds only if the tween is still linear, without delay and
        // not paused.
        Assert.Equal(5f, probe.Value, 4);
        frames.Run(6);
        Assert.Equal(1, completed);
        Assert.Null(old.Target); // its body serves the fresh tween now: the old handle reads as empty
    }

    [Fact]
    public void An_ended_handle_still_reports_what_it_was()
    {
        var frames = new TweenFrames();
        var target = new object();
        var tween = frames.Engine.To(() => 0f, _ => { }, 1f, 0.1f).SetLoops(3).SetTarget(target);
        // Three loops of 6 frames. No other tween starts afterwards, so the body is not reused and
        // the handle can still read it.
        frames.Run(18);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
        Assert.Same(target, tween.Target);
        Assert.Equal(0.1f, tween.Duration);
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void Paused_tweens_hold_still_and_resume_where_they_were()
    {
        var frames = new TweenFrames();
        var probe = new Probe();
        long completedAt = -1;
        var tween = frames.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear).OnComplete(() => completedAt = frames.Frame);
        frames.Run(6);
        tween.Pause();
        Assert.True(tween.IsActive);
        Assert.False(tween.IsPlaying);
        frames.Run(10);
        // Ten paused frames leave the value at 5; the next played frame is the seventh, giving 10
        // * 7 / 12 = 5.8333.
        Assert.Equal(5f, probe.Value, 4);
        tween.Play();
        frames.Run(1);
        Assert.Equal(5.833333f, probe.Value, 4);
        frames.RunUntil(() => completedAt >= 0, 100);
        // Twelve played frames plus ten paused ones.
        Assert.Equal(22, completedAt);
    }

    [Fact]
    public void Pause_and_play_by_target_count_the_tweens_they_change()
    {
        var frames = new TweenFrames();
        var node = new object();
        var probe = new Probe();
        frames.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetTarget(node);
        frames.Engine.Delay(1f, () => { }).SetTarget(node);
        frames.Engine.Delay(1f, () => { }).SetTarget("someone else");

        Assert.Equal(2, frames.Engine.Pause(node));
        // Tweens that are already paused are not counted again.
        Assert.Equal(0, frames.Engine.Pause(node));
        frames.Run(30);
        Assert.Equal(0f, probe.Value);
        // The third tween has another target and keeps running, but its 1 s is not over after 30
        // frames. Paused tweens count as active.
        Assert.Equal(3, frames.Engine.ActiveCount);
        Assert.Equal(2, frames.Engine.Play(node));
        // Twelve frames are the full 0.2 s, so the time spent paused has not used up any of the
        // duration.
        frames.Run(12);
        Assert.Equal(10f, probe.Value);
    }

    [Fact]
    public void Normal_and_late_tweens_advance_only_in_their_own_pass()
    {
        var frames = new TweenFrames();
        var normal = new Probe();
        var late = new Probe();
        frames.Engine.To(normal.Get, normal.Set, 10f, 0.2f).SetEase(Ease.Linear);
        frames.Engine.To(late.Get, late.Set, 10f, 0.2f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Late);
        (float normal, float late) seenInLateUpdate = default;
        // The callback runs between the two passes, when the normal tween has had six advances and
        // the late one five: 10 * 5 / 12 = 4.1667.
        for (var i = 0; i < 6; i++) frames.Run(lateUpdate: () => seenInLateUpdate = (normal.Value, late.Value));

        Assert.Equal(5f, seenInLateUpdate.normal, 4);     // this frame's value already
        Assert.Equal(4.166667f, seenInLateUpdate.late, 4); // still last frame's
        Assert.Equal(5f, late.Value, 4);

        // Two extra normal passes without a late one must leave the late value alone.
        frames.Engine.Update(TweenFrames.Dt, TweenUpdate.Normal);
        frames.Engine.Update(TweenFrames.Dt, TweenUpdate.Normal);
        Assert.Equal(5f, late.Value, 4);
    }

    [Fact]
    public void Tweens_made_and_ended_by_callbacks_during_a_pass_neither_skip_nor_double_others()
    {
        var frames = new TweenFrames();
        var engine = frames.Engine;
        var updates = new int[6];
        var made = new List<Tween>();
        var madeUpdates = 0;
        var tweens = new Tween[updates.Length];
        for (var i = 0; i < updates.Length; i++)
        {
            // A for loop has a single i for all its rounds, so each callback needs its own copy.
            var index = i;
            tweens[i] = engine.To(() => 0f, _ => { }, 1f, 10f).OnUpdate(() =>
            {
                updates[index]++;
                // Only the third tween, in frame 3, changes the others, while the pass is still
                // going through them.
                if (index != 2 || frames.Frame != 3) return;
                tweens[0].Kill();                  // one already run this pass
                tweens[4].Complete();              // one still to come
                for (var k = 0; k < 3; k++)
                    made.Add(engine.To(() => 0f, _ => { }, 1f, 10f).OnUpdate(() => madeUpdates++));
            });
        }
        frames.Run(5);

        // Tween 0 had its third update before it was killed, and the untouched tweens get exactly
        // one for each of the five frames.
        Assert.Equal(new[] { 3, 5, 5, 5, 3, 5 }, updates); // tween 4: frames 1, 2, and its completion
        Assert.Equal(3 * 2, madeUpdates);                  // the new ones start in frame 4
        // Two of the six were ended and three were made.
        Assert.Equal(4 + 3, engine.ActiveCount);
    }

    [Fact]
    public void A_tween_made_by_a_completion_starts_in_the_next_frame()
    {
        var frames = new TweenFrames();
        var probe = new Probe();
        long secondDoneAt = -1;
        frames.Engine.To(() => 0f, _ => { }, 1f, 0.1f).OnComplete(() =>
            frames.Engine.To(probe.Get, probe.Set, 10f, 0.2f).OnComplete(() => secondDoneAt = frames.Frame));
        frames.RunUntil(() => secondDoneAt >= 0, 100);
        // The first ends in frame 6 and the second takes frames 7 to 18. Advancing it in the frame
        // that made it would give 17.
        Assert.Equal(6 + 12, secondDoneAt);
    }

    [Fact]
    public void Bad_arguments_are_refused_or_made_safe()
    {
        var engine = new TweenEngine();
        Assert.Throws<ArgumentNullException>(() => engine.To(null!, _ => { }, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => engine.To(() => 1f, null!, 1f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new TweenEngine(-1));
        Assert.Equal(0, engine.Complete(null!));
        Assert.Equal(0, engine.Kill(null!));

        var probe = new Probe();
        // A NaN duration becomes 0 and the negative delay holds nothing back, so the first normal
        // pass reaches the end value.
        var t = engine.To(probe.Get, probe.Set, 3f, float.NaN).SetDelay(-4f);
        Assert.Equal(0f, t.Duration);
        // The tween belongs to the normal pass, so this call does not advance it.
        engine.Update(0.1, TweenUpdate.Late);
        engine.Update(0.1, TweenUpdate.Normal);
        Assert.Equal(3f, probe.Value);
    }

    [Fact]
    public void The_engine_grows_past_its_reserved_capacity()
    {
        var frames = new TweenFrames(capacity: 2);
        var done = 0;
        // Far more than the two places reserved. All 50 must be kept and must fire in frame 6.
        for (var i = 0; i < 50; i++) frames.Engine.Delay(0.1f, () => done++);
        Assert.Equal(50, frames.Engine.ActiveCount);
        frames.Run(6);
        Assert.Equal(50, done);
        Assert.Equal(0, frames.Engine.ActiveCount);
    }
}
