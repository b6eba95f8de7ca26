/*
 * Pins down how tweens end before their time: Complete and Kill by target, Kill through the
 * handle, and KillAll. The tests start tweens on the engine inside _frames, run a few frames of
 * 1/60 s, end the tweens, and then compare the returned count, the final value and the log of
 * callbacks. Several run further frames afterwards to show that an ended tween stays ended. Others
 * end tweens from inside callbacks, where the order within a pass decides the result.
 */
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class TweenCompleteKillTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the frame count starts at 0 and
    /// no tween carries over.
    /// </summary>
    private readonly TweenFrames _frames = new();
    private TweenEngine Engine => _frames.Engine;

    [Fact]
    public void Complete_target_completes_its_tweens_once_in_creation_order_and_leaves_others()
    {
        var node = new object();
        var other = new object();
        var log = new List<string>();
        var a = new Probe();
        var b = new Probe();
        var c = new Probe();
        Engine.To(a.Get, a.Set, 1f, 0.5f).SetTarget(node).OnComplete(() => log.Add("a"));
        Engine.To(c.Get, c.Set, 3f, 0.5f).SetTarget(other).OnComplete(() => log.Add("other"));
        // With a 2 s delay this tween is still waiting after 5 frames, so Complete has to reach
        // tweens that have not begun to move.
        Engine.To(b.Get, b.Set, 2f, 0.3f).SetTarget(node).SetDelay(2f).OnComplete(() => log.Add("b"));
        Engine.Delay(9f, () => log.Add("timer")).SetTarget(node);
        _frames.Run(5);

        Assert.Equal(3, Engine.Complete(node));
        Assert.Equal(new[] { "a", "b", "timer" }, log);
        Assert.Equal((1f, 2f), (a.Value, b.Value));
        // The completed tweens no longer count as active, so a second call finds nothing to do.
        Assert.Equal(0, Engine.Complete(node));
        // Frame 45 is past the 30 frames of the other target's tween, which ends on its own and
        // logs last.
        _frames.Run(40);
        Assert.Equal(new[] { "a", "b", "timer", "other" }, log);
        Assert.Equal(0, Engine.ActiveCount);
    }

    [Fact]
    public void Complete_target_also_completes_follow_ups_that_completions_start_on_it()
    {
        // The board's merge: out, then a follow-up back in, whose completion frees the input lock.
        var node = new object();
        var x = new Probe();
        var log = new List<string>();
        Engine.To(x.Get, x.Set, -1f, 0.2f).SetTarget(node).OnComplete(() =>
        {
            log.Add("out");
            Engine.To(x.Get, x.Set, 0f, 0.2f).SetTarget(node).OnComplete(() => log.Add("back"));
        });
        _frames.Run(3);

        // The count covers both rounds: "out" is completed first, its callback starts "back" on
        // the same node, and the same call then completes that one too.
        Assert.Equal(2, Engine.Complete(node));
        Assert.Equal(new[] { "out", "back" }, log);
        Assert.Equal(0f, x.Value);
        Assert.Equal(0, Engine.ActiveCount);
        // Longer than either tween lasts, so a leftover would show up as a third log entry.
        _frames.Run(30);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void A_completion_that_completes_the_same_target_again_does_not_run_anything_twice()
    {
        var node = new object();
        var log = new List<string>();
        // The nested Complete runs while this timer is itself completing. It must not pick this
        // timer up again, or the callback would call itself without end.
        Engine.Delay(1f, () => { log.Add("first"); Engine.Complete(node); }).SetTarget(node);
        Engine.Delay(1f, () => log.Add("second")).SetTarget(node);
        var completedByOuterCall = Engine.Complete(node);
        Assert.Equal(new[] { "first", "second" }, log);
        Assert.Equal(1, completedByOuterCall); // the nested call completed the second one
        Assert.Equal(0, Engine.ActiveCount);
    }

    [Fact]
    public void An_endless_chain_of_follow_ups_stops_after_32_rounds()
    {
        var node = new object();
        var completions = 0;
        // Each completion starts the next timer on the same target, so Complete finds new work
        // after every round and only its limit ends the call.
        void Next() => Engine.Delay(1f, () => { completions++; Next(); }).SetTarget(node);
        Next();

        Assert.Equal(32, Engine.Complete(node));
        Assert.Equal(32, completions);
        Assert.Equal(1, Engine.ActiveCount); // the 33rd is left running
    }

    [Fact]
    public void Complete_without_callbacks_applies_the_end_and_starts_no_follow_up()
    {
        var node = new object();
        var x = new Probe();
        var ran = false;
        Engine.To(x.Get, x.Set, 5f, 0.2f).SetTarget(node).OnComplete(() =>
        {
            ran = true;
            Engine.To(x.Get, x.Set, 0f, 0.2f).SetTarget(node);
        });
        _frames.Run(2);
        // The skipped callback is also what would start the way back to 0, so x rests at 5 and
        // nothing stays active.
        Assert.Equal(1, Engine.Complete(node, withCallbacks: false));
        Assert.False(ran);
        Assert.Equal(5f, x.Value);
        Assert.Equal(0, Engine.ActiveCount);
    }

    [Fact]
    public void Completing_a_tween_that_has_not_started_reads_its_start_for_a_relative_end()
    {
        var node = new object();
        var x = new Probe { Value = 3f };
        var started = false;
        // The end is relative to a start value that is only read when the tween starts. After 10
        // frames the 1 s delay still holds it, so Complete must read the 3 first and land on 3 + 2
        // = 5. OnStart runs as part of that.
        Engine.To(x.Get, x.Set, 2f, 0.2f).SetRelative().SetDelay(1f).SetTarget(node).OnStart(() => started = true);
        _frames.Run(10);
        Assert.Equal(1, Engine.Complete(node));
        Assert.Equal(5f, x.Value);
        Assert.True(started);
    }

    [Fact]
    public void Kill_target_stops_where_it_is_without_completion()
    {
        var node = new object();
        var x = new Probe();
        var log = new List<string>();
        var tween = Engine.To(x.Get, x.Set, 10f, 0.2f).SetEase(Ease.Linear).SetTarget(node)
            .OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        // Six of 12 linear frames bring the value to 5, where the kill leaves it.
        _frames.Run(6);

        Assert.Equal(1, Engine.Kill(node));
        Assert.Equal(0, Engine.Kill(node));
        _frames.Run(20);
        Assert.Equal(5f, x.Value, 4);
        Assert.Equal(new[] { "kill" }, log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Kill_with_complete_finishes_the_tween_first()
    {
        var node = new object();
        var x = new Probe();
        var log = new List<string>();
        var tween = Engine.To(x.Get, x.Set, 10f, 0.2f).SetTarget(node).OnComplete(() => log.Add("complete")).OnKill(() => log.Add("kill"));
        _frames.Run(2);
        // The end value and the completion callback come before the kill callback, so OnKill code
        // sees a finished tween.
        tween.Kill(complete: true);
        Assert.Equal(new[] { "complete", "kill" }, log);
        Assert.Equal(10f, x.Value);

        var y = new Probe();
        Engine.To(y.Get, y.Set, 4f, 0.2f).SetTarget(node);
        // The form by target finishes its tweens in the same way and counts them.
        Assert.Equal(1, Engine.Kill(node, complete: true));
        Assert.Equal(4f, y.Value);
    }

    [Fact]
    public void A_tween_ended_during_a_pass_is_not_advanced_again_in_that_pass()
    {
        var node = new object();
        var late = new Probe();
        var lateUpdates = 0;
        var completes = 0;
        // The first tween's update ends the second, which comes later in the same pass.
        Engine.To(() => 0f, _ => { }, 1f, 1f).OnUpdate(() =>
        {
            if (_frames.Frame == 3) Engine.Complete(node);
            if (_frames.Frame == 6) Engine.Kill(node);
        });
        Engine.To(late.Get, late.Set, 10f, 1f).SetTarget(node).OnUpdate(() => lateUpdates++).OnComplete(() => completes++);
        _frames.Run(3);
        // advanced in frames 1 and 2, then its completion in frame 3 (before its turn) applied the end
        Assert.Equal(3, lateUpdates);
        Assert.Equal(1, completes);
        Assert.Equal(10f, late.Value);

        var killed = new Probe();
        var killedUpdates = 0;
        // Started after frame 3, so the Complete there cannot touch it. The Kill in frame 6 comes
        // before its turn and leaves two updates.
        Engine.To(killed.Get, killed.Set, 10f, 1f).SetTarget(node).OnUpdate(() => killedUpdates++);
        _frames.Run(3);
        Assert.Equal(2, killedUpdates); // frames 4 and 5
    }

    [Fact]
    public void A_tween_that_kills_itself_in_its_update_does_not_complete()
    {
        var x = new Probe();
        var completed = false;
        // Assigned before the lambda captures it, as the compiler demands. The callback reads the
        // real handle later, when the first frame runs.
        Tween self = default;
        // With zero duration the first frame is also the last: it applies the end value and then
        // calls OnUpdate. The kill made there must still hold back the completion, so x is 1 and
        // completed stays false.
        self = Engine.To(x.Get, x.Set, 1f, 0f).OnUpdate(() => self.Kill()).OnComplete(() => completed = true);
        _frames.Run(2);
        Assert.False(completed);
        Assert.Equal(1f, x.Value);
        Assert.Equal(0, Engine.ActiveCount);
    }

    [Fact]
    public void KillAll_ends_everything_and_runs_kill_callbacks_once()
    {
        var kills = 0;
        // The timers fall due after 60 frames, well within the 102 run here, so one that survived
        // KillAll would throw.
        for (var i = 0; i < 5; i++) Engine.Delay(1f, () => throw new InvalidOperationException("must not complete")).OnKill(() => kills++);
        _frames.Run(2);
        Engine.KillAll();
        Engine.KillAll();
        _frames.Run(100);
        // One call for each timer, although KillAll ran twice: the second call has nothing left to
        // end.
        Assert.Equal(5, kills);
        Assert.Equal(0, Engine.ActiveCount);
    }
}
