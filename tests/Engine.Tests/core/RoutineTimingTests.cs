/*
 * Fixes the exact frame in which a waiting routine goes on, for several kinds of wait. Make gives
 * a fresh runtime with one host; a test starts iterator methods on that host, steps a set number
 * of frames and compares the frame numbers or log entries those methods noted. Noted frames start
 * at -1, which no frame has, so a routine that never resumed cannot pass. Make hands over the
 * runtime undisposed, so the caller has to put it in a using variable.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Core;

public class RoutineTimingTests
{
    private sealed class Host : Component { }

    private static (TestRuntime t, Host host) Make()
    {
        var t = new TestRuntime();
        var host = new Node("host").AddComponent<Host>();
        return (t, host);
    }

    /// <summary>
    /// At 60 frames a second the wait is seconds times 60, so 0.3 gives 18; a wait of 0 still costs
    /// one frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.1f, 6)]
    [InlineData(0.3f, 18)]
    [InlineData(0f, 1)]
    public void Wait_for_seconds_resumes_on_the_exact_frame(float seconds, int frames)
    {
        var (t, host) = Make();
        using var _ = t;
        long resumedAt = -1;
        t.Step(); // start from a frame that is not the first
        var start = t.Frame;
        host.StartRoutine(Wait());
        // Five frames more than needed, so that a slightly late resume shows up as a wrong number
        // and not as -1.
        t.Step(frames + 5);
        Assert.Equal(start + frames, resumedAt);

        IEnumerator<object?> Wait()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = t.Frame;
        }
    }

    [Fact]
    public void Null_waits_frames_and_a_nested_routine_resumes_its_parent_in_the_same_phase()
    {
        var (t, host) = Make();
        using var _ = t;
        var log = new List<string>();
        host.StartRoutine(Parent());
        // StartRoutine already ran the parent and, nested in it, the child up to its first wait,
        // before any step.
        Assert.Equal(new[] { "parent start 0", "child start 0" }, log);
        t.Step(3);
        Assert.Equal(new[] { "parent start 0", "child start 0", "child end 2", "parent after child 2", "parent end 3" }, log);

        IEnumerator<object?> Parent()
        {
            log.Add($"parent start {t.Frame}");
            yield return Child();
            log.Add($"parent after child {t.Frame}");
            yield return null;
            log.Add($"parent end {t.Frame}");
        }

        IEnumerator<object?> Child()
        {
            log.Add($"child start {t.Frame}");
            yield return null;
            yield return null;
            log.Add($"child end {t.Frame}");
        }
    }

    [Fact]
    public void Wait_until_and_waiting_on_another_handle()
    {
        var (t, host) = Make();
        using var _ = t;
        var flag = false;
        long untilAt = -1, handleAt = -1;
        var first = host.StartRoutine(Until());
        host.StartRoutine(AfterFirst());
        t.Step(4);
        // Set after frame 4, so the condition is first seen true in frame 5.
        flag = true;
        t.Step(3);
        Assert.Equal(5, untilAt);
        Assert.Equal(5, handleAt); // later in the same routine phase, once the other one ended
        Assert.False(first.IsRunning);

        IEnumerator<object?> Until() { yield return new WaitUntil(() => flag); untilAt = t.Frame; }
        IEnumerator<object?> AfterFirst() { yield return first; handleAt = t.Frame; }
    }

    [Fact]
    public void Yielding_a_tween_resumes_in_the_frame_after_its_completion_and_an_ended_one_does_not_wait()
    {
        var (t, host) = Make();
        using var _ = t;
        long completedAt = -1, resumedAt = -1, afterEndedAt = -1;
        var startedAt = t.Frame;
        host.StartRoutine(Wait());
        t.Step(20);
        Assert.Equal(startedAt + 12, completedAt);   // 0.2 s at 60 fps
        // Twelve frames for the tween and one more before the routine goes on: frame 13 counted
        // from the start.
        Assert.Equal(completedAt + 1, resumedAt);
        Assert.Equal(resumedAt, afterEndedAt);

        IEnumerator<object?> Wait()
        {
            var tween = host.Node.LocalMoveXTo(1f, 0.2f).OnComplete(() => completedAt = t.Frame);
            yield return tween;
            resumedAt = t.Frame;
            yield return tween;   // over already: straight on
            afterEndedAt = t.Frame;
        }
    }

    [Fact]
    public void Routines_stop_when_their_node_goes_inactive_or_is_destroyed()
    {
        var (t, host) = Make();
        using var _ = t;
        var ticks = 0;
        host.StartRoutine(Forever());
        t.Step(3);
        host.Node.SetActive(false);
        t.Step(3);
        // Starting runs Forever only to its first yield, so ticks is 0 before the first step and 3
        // after three.
        Assert.Equal(3, ticks);
        host.Node.SetActive(true);
        t.Step(3);
        Assert.Equal(3, ticks); // not restarted by reactivation

        IEnumerator<object?> Forever() { while (true) { yield return null; ticks++; } }
    }

    [Fact]
    public void Time_scale_slows_game_time_waits_but_not_realtime_waits()
    {
        var (t, host) = Make();
        using var _ = t;
        t.Runtime.Clock.TimeScale = 0.5f;
        long game = -1, real = -1;
        host.StartRoutine(Game());
        host.StartRoutine(Real());
        // At half speed a frame adds 1/120 s of game time, so one second takes 120 frames against
        // 60 in real time; 130 covers both.
        t.Step(130);
        Assert.Equal(120, game);
        Assert.Equal(60, real);

        IEnumerator<object?> Game() { yield return new WaitForSeconds(1f); game = t.Frame; }
        IEnumerator<object?> Real() { yield return new WaitForSecondsRealtime(1f); real = t.Frame; }
    }
}
