/*
 * Checks that routine bodies can be reused without the old routine showing through. Host
 * components start routines, either iterator methods or the hand-written Pulse, and
 * TestRuntime.Step carries them on frame by frame. StartRoutine runs a routine up to its first
 * yield at once, so a Pulse ends in the following frame. The tests end or stop one routine first
 * and then start another, which gives the pool a body to hand out again.
 */
using MergeLegion.Engine;

namespace MergeLegion.Engine.Tests.Core;

/// <summary>Routine bodies are pooled: old handles stay harmless, and the runner itself allocates nothing per start.</summary>
public class RoutinePoolTests
{
    private sealed class Host : Component { }

    /// <summary>A routine object a caller keeps and re-arms: waits one frame, counts, ends.</summary>
    private sealed class Pulse : IEnumerator<object?>
    {
        private int _step;
        public int Done;
        public Pulse Arm() { _step = 0; return this; }
        public object? Current => null;
        public bool MoveNext()
        {
            // The first call, made while starting, returns true and waits a frame; the second
            // counts and ends. Without Arm, a finished Pulse would start past the wait and end at
            // once.
            if (_step++ == 0) return true;
            Done++;
            return false;
        }
        public void Reset() => _step = 0;
        public void Dispose() { }
    }

    [Fact]
    public void An_old_handle_neither_reports_nor_stops_nor_holds_up_the_routine_that_reuses_its_body()
    {
        using var t = new TestRuntime();
        var host = new Node("host").AddComponent<Host>();
        var pulse = new Pulse();
        var old = host.StartRoutine(pulse.Arm());
        t.Step(2);
        Assert.False(old.IsRunning);

        var fresh = host.StartRoutine(Forever());
        Assert.True(fresh.IsRunning);
        Assert.NotEqual(old, fresh);
        // Must do nothing: the routine behind this handle has ended, and fresh has to be running
        // still three frames later.
        host.StopRoutine(old);
        long waitedUntil = -1;
        var startedAt = t.Frame;
        host.StartRoutine(WaitFor(old));
        t.Step(3);
        Assert.True(fresh.IsRunning);
        Assert.Equal(startedAt, waitedUntil); // the old handle was over: no wait at all
        host.StopRoutine(fresh);
        Assert.False(fresh.IsRunning);

        IEnumerator<object?> Forever() { while (true) yield return null; }
        IEnumerator<object?> WaitFor(RoutineHandle h) { yield return h; waitedUntil = t.Frame; }
    }

    [Fact]
    public void A_reused_body_forgets_the_wait_and_owner_of_its_last_routine()
    {
        using var t = new TestRuntime();
        var first = new Node("first").AddComponent<Host>();
        var second = new Node("second").AddComponent<Host>();
        var pulse = new Pulse();
        var h = first.StartRoutine(Wait());
        first.StopRoutine(h);
        t.Step();
        // A leftover 100 second wait would keep this Pulse from ending in the single step below,
        // and a leftover owner would let the first host's deactivation stop it.
        var again = second.StartRoutine(pulse.Arm());
        first.Node.SetActive(false); // stops the first owner's routines: none of them is this one
        t.Step();
        Assert.Equal(1, pulse.Done);
        Assert.False(again.IsRunning);

        static IEnumerator<object?> Wait() { yield return new WaitForSeconds(100f); }
    }

    [Fact]
    public void Starting_reused_routine_objects_allocates_nothing_once_warm()
    {
        using var t = new TestRuntime();
        var host = new Node("host").AddComponent<Host>();
        var pulses = new Pulse[64];
        for (var i = 0; i < pulses.Length; i++) pulses[i] = new Pulse();
        void Round()
        {
            foreach (var p in pulses) host.StartRoutine(p.Arm());
            t.Step(2);
        }
        // Two warm-up rounds let the pool grow to 64 routines before measuring; with the 100
        // measured rounds that makes 102 for Done.
        Round();
        Round();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < 100; r++) Round();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.All(pulses, p => Assert.Equal(102, p.Done));
        Assert.Equal(0, t.Runtime.Routines.Count);
    }
}
