namespace MergeLegion.Engine.Tweening;

// Completing, killing, pausing: by handle, by target, all at once.
public sealed partial class TweenEngine
{
    /// <summary>
    /// Completes, in creation order, every tween whose Target equals <paramref name="target"/>:
    /// end value applied (the end of the last loop; of the current loop when they never end),
    /// OnComplete run once when <paramref name="withCallbacks"/>, tween ended. Tweens that those
    /// completions start on the same target are completed too, for at most 32 rounds.
    /// </summary>
    /// <returns>How many tweens were completed.</returns>
    public int Complete(object target, bool withCallbacks = true)
    {
        if (target is null) return 0;
        var completed = 0;
        BeginWalk();
        try
        {
            for (var round = 0; round < MaxCompleteRounds; round++)
            {
                var found = false;
                var n = _tweens.Count; // tweens made by this round's callbacks wait for the next round
                for (var i = 0; i < n; i++)
                {
                    var s = _tweens[i];
                    if (!s.Alive || !Equals(s.Target, target)) continue;
                    found = true;
                    if (CompleteOne(s, withCallbacks)) completed++;
                }
                if (!found) break;
            }
        }
        finally { EndWalk(); }
        return completed;
    }

    /// <summary>Ends the target's tweens where they are (OnComplete not run), or completes them when <paramref name="complete"/>.</summary>
    /// <returns>How many tweens were ended.</returns>
    public int Kill(object target, bool complete = false)
    {
        if (target is null) return 0;
        if (complete) return Complete(target, true);
        var killed = 0;
        BeginWalk();
        try
        {
            var n = _tweens.Count;
            for (var i = 0; i < n; i++)
            {
                var s = _tweens[i];
                if (s.Alive && Equals(s.Target, target) && KillOne(s)) killed++;
            }
        }
        finally { EndWalk(); }
        return killed;
    }

    /// <returns>How many playing tweens of the target were paused.</returns>
    public int Pause(object target) => SetPaused(target, true);

    /// <returns>How many paused tweens of the target were resumed.</returns>
    public int Play(object target) => SetPaused(target, false);

    private int SetPaused(object target, bool paused)
    {
        if (target is null) return 0;
        var changed = 0;
        foreach (var s in _tweens)
        {
            if (!s.Alive || s.Paused == paused || !Equals(s.Target, target)) continue;
            s.Paused = paused;
            changed++;
        }
        return changed;
    }

    /// <summary>Kills every tween without completing it (their OnKill still runs).</summary>
    public void KillAll()
    {
        BeginWalk();
        try
        {
            var n = _tweens.Count;
            for (var i = 0; i < n; i++) KillOne(_tweens[i]);
        }
        finally { EndWalk(); }
    }

    /// <summary>Eases <paramref name="t"/> (0..1, clamped) with the default parameters: Back overshoot 1.70158, one flash.</summary>
    public static float Evaluate(Ease ease, float t) => Easing.Evaluate(ease, t, Easing.DefaultOvershoot(ease), 0f);

    internal bool CompleteOne(TweenState s, bool withCallbacks)
    {
        if (!s.Alive) return false;
        BeginWalk();
        try
        {
            if (!s.Started)
            {
                s.Startup();
                if (withCallbacks) s.OnStart.Invoke();
                if (!s.Alive) return false; // OnStart ended it
            }
            var final = s.FinalValue();
            s.CompletedLoops = s.Loops > 0 ? s.Loops : s.CompletedLoops + 1;
            s.Apply(final);
            var onUpdate = s.OnUpdate;
            var onComplete = s.OnComplete;
            var onKill = s.OnKill;
            // Ended before any callback runs, so a callback that completes the target again
            // cannot complete this tween a second time.
            End(s);
            if (withCallbacks)
            {
                onUpdate.Invoke();
                onComplete.Invoke();
            }
            onKill.Invoke();
            return true;
        }
        finally { EndWalk(); }
    }

    internal bool KillOne(TweenState s)
    {
        if (!s.Alive) return false;
        BeginWalk();
        try
        {
            var onKill = s.OnKill;
            End(s);
            onKill.Invoke();
            return true;
        }
        finally { EndWalk(); }
    }

    /// <summary>The end of a tween that reached its end in a pass: its value and OnUpdate ran already.</summary>
    private void Finish(TweenState s, bool withCallbacks)
    {
        var onComplete = s.OnComplete;
        var onKill = s.OnKill;
        End(s);
        if (withCallbacks) onComplete.Invoke();
        onKill.Invoke();
    }

    private void End(TweenState s)
    {
        s.Alive = false;
        _aliveCount--;
        _anyDead = true;
    }

    private void BeginWalk() => _walkDepth++;

    private void EndWalk()
    {
        if (--_walkDepth == 0 && _anyDead) Compact();
    }

    /// <summary>Drops ended tweens from the list (keeping creation order) and pools their bodies.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var s = _tweens[read];
            if (s.Alive) _tweens[write++] = s;
            else
            {
                s.Release();
                _pool.Push(s);
            }
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
        _anyDead = false;
    }
}
