namespace MergeLegion.Engine;

/// <summary>
/// Runs routines: iterator methods that yield null (next frame), a wait instruction, another
/// routine (nested: the parent resumes in the same phase the child ends), a running handle, or
/// a tween wait (any object with a <c>bool IsActive</c>-style condition wrapped in WaitWhile).
/// A routine runs up to its first yield when started; afterwards it resumes in the routine
/// phase of a later frame, never twice in one frame.
/// </summary>
public sealed class RoutineRunner
{
    private const double Tolerance = 1e-6;
    private readonly FrameClock _clock;
    private readonly List<RoutineHandle> _running = new();
    private bool _anyStopped;

    internal RoutineRunner(FrameClock clock) { _clock = clock; }

    public int Count => _running.Count;

    public RoutineHandle Start(Component? owner, IEnumerator<object?> routine)
    {
        var handle = new RoutineHandle { Owner = owner };
        handle.Stack.Push(routine);
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(RoutineHandle handle)
    {
        if (handle.Stopped) return;
        handle.Stopped = true;
        handle.Stack.Clear();
        _anyStopped = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var h in _running) if (h.Owner == owner && !h.Stopped) Stop(h);
    }

    public void StopAllRoutines()
    {
        foreach (var h in _running) Stop(h);
    }

    internal void Tick()
    {
        var n = _running.Count;
        for (var i = 0; i < n; i++)
        {
            var h = _running[i];
            if (h.Stopped || h.YieldFrame >= _clock.FrameCount) continue;
            if (IsReady(h)) Advance(h);
        }
        if (_anyStopped)
        {
            _anyStopped = false;
            _running.RemoveAll(h => h.Stopped);
        }
    }

    private bool IsReady(RoutineHandle h) => h.Waiting switch
    {
        null => true,
        WaitForSeconds w => _clock.Time - h.YieldTime + Tolerance >= w.Seconds,
        WaitForSecondsRealtime w => _clock.UnscaledTime - h.YieldUnscaledTime + Tolerance >= w.Seconds,
        WaitUntil w => w.Condition(),
        WaitWhile w => !w.Condition(),
        WaitForFrames => _clock.FrameCount >= h.ResumeFrame,
        RoutineHandle other => !other.IsRunning,
        _ => true,
    };

    private void Advance(RoutineHandle h)
    {
        while (!h.Stopped && h.Stack.Count > 0)
        {
            var top = h.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch
            {
                Stop(h);
                throw;
            }
            if (h.Stopped) return;
            if (!moved)
            {
                h.Stack.Pop();
                if (h.Stack.Count == 0) { h.Stopped = true; _anyStopped = true; return; }
                continue; // the parent resumes at once, in this phase
            }
            var yielded = top.Current;
            if (yielded is IEnumerator<object?> child) { h.Stack.Push(child); continue; }
            if (yielded is RoutineHandle other && !other.IsRunning) continue;
            h.Waiting = yielded;
            h.YieldFrame = _clock.FrameCount;
            h.YieldTime = _clock.Time;
            h.YieldUnscaledTime = _clock.UnscaledTime;
            if (yielded is WaitForFrames f) h.ResumeFrame = _clock.FrameCount + Math.Max(1, f.Frames);
            return;
        }
    }
}
