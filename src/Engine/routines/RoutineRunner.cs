namespace MergeLegion.Engine;

/// <summary>
/// Runs routines: iterator methods that yield null (next frame), a wait instruction, another
/// routine (nested: the parent resumes in the same phase the child ends), a running handle, or
/// a tween (boxed by the yield; resumes in the first routine phase after the tween ended: as routines run before
/// the tweens, that is the frame after its completion ran).
/// A routine runs up to its first yield when started; afterwards it resumes in the routine
/// phase of a later frame, never twice in one frame. Routine bodies are pooled: a start costs
/// only the caller's iterator (and whatever wait objects it makes).
/// </summary>
public sealed class RoutineRunner
{
    private const double Tolerance = 1e-6;
    private readonly FrameClock _clock;
    private readonly List<RoutineBody> _running = new();
    private readonly Stack<RoutineBody> _pool = new();
    private bool _anyStopped;

    internal RoutineRunner(FrameClock clock) { _clock = clock; }

    public int Count => _running.Count;

    public RoutineHandle Start(Component? owner, IEnumerator<object?> routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var body = _pool.Count > 0 ? _pool.Pop() : new RoutineBody();
        body.Reset(owner);
        body.Stack.Push(routine);
        _running.Add(body);
        var handle = new RoutineHandle(body);
        Advance(body);
        return handle;
    }

    /// <summary>Stops the routine; a handle whose routine ended already (or a default one) does nothing.</summary>
    public void Stop(RoutineHandle handle)
    {
        if (handle.Live is { } body) Stop(body);
    }

    private void Stop(RoutineBody body)
    {
        if (body.Stopped) return;
        body.Stopped = true;
        body.Stack.Clear();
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
        if (_anyStopped) Compact();
    }

    /// <summary>Drops ended routines from the list, keeping start order, and pools their bodies.</summary>
    private void Compact()
    {
        _anyStopped = false;
        var write = 0;
        for (var read = 0; read < _running.Count; read++)
        {
            var body = _running[read];
            if (!body.Stopped)
            {
                _running[write++] = body;
                continue;
            }
            body.Release();
            _pool.Push(body);
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    private bool IsReady(RoutineBody h) => h.Waiting switch
    {
        null => true,
        WaitForSeconds w => _clock.Time - h.YieldTime + Tolerance >= w.Seconds,
        WaitForSecondsRealtime w => _clock.UnscaledTime - h.YieldUnscaledTime + Tolerance >= w.Seconds,
        WaitUntil w => w.Condition(),
        WaitWhile w => !w.Condition(),
        WaitForFrames => _clock.FrameCount >= h.ResumeFrame,
        RoutineHandle other => !other.IsRunning,
        Tweening.Tween tween => !tween.IsActive,
        _ => true,
    };

    private void Advance(RoutineBody h)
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
            if (yielded is Tweening.Tween ended && !ended.IsActive) continue;
            h.Waiting = yielded;
            h.YieldFrame = _clock.FrameCount;
            h.YieldTime = _clock.Time;
            h.YieldUnscaledTime = _clock.UnscaledTime;
            if (yielded is WaitForFrames f) h.ResumeFrame = _clock.FrameCount + Math.Max(1, f.Frames);
            return;
        }
    }
}
