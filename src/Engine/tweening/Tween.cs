namespace MergeLegion.Engine.Tweening;

/// <summary>
/// A caller's handle on one running tween. The engine pools the tween's body, not this handle:
/// when the tween completes or is killed the handle lets go of it, and from then on every call
/// on the handle does nothing (the setters just return the handle), so holding on to an old
/// handle can never touch a later tween that reuses the body.
/// </summary>
public sealed class Tween
{
    private readonly TweenEngine _engine;
    private TweenState? _state;
    private object? _finalTarget;
    private float _finalDuration;
    private int _finalLoops;

    internal Tween(TweenEngine engine, TweenState state)
    {
        _engine = engine;
        _state = state;
    }

    public object? Target => _state != null ? _state.Target : _finalTarget;
    public float Duration => _state?.Duration ?? _finalDuration;
    /// <summary>False once completed or killed.</summary>
    public bool IsActive => _state != null;
    /// <summary>False while paused, and once ended.</summary>
    public bool IsPlaying => _state is { Paused: false };
    /// <summary>Loops played to their end so far (after the tween ends: how many it played).</summary>
    public int CompletedLoops => _state?.CompletedLoops ?? _finalLoops;

    /// <summary>Sets the curve; Back eases bulge by 1.70158 and Flash eases flash once.</summary>
    public Tween SetEase(Ease ease) => SetEase(ease, Easing.DefaultOvershoot(ease), 0f);

    /// <summary>
    /// Sets the curve with its parameters. Back eases: <paramref name="overshoot"/> is the bulge.
    /// Flash eases: <paramref name="overshoot"/> is the number of flashes (rounded up; odd ends
    /// on the end value, even on the start) and <paramref name="period"/> in -1..1 fades the
    /// flashes toward the start (-1) or the end (1). OutElastic: amplitude and period.
    /// </summary>
    public Tween SetEase(Ease ease, float overshoot, float period)
    {
        _state?.SetEase(ease, overshoot, period);
        return this;
    }

    /// <summary>Waits this long (game time) before the first value; ignored once the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (_state is { Started: false }) _state.Delay = TweenEngine.SanitizeSeconds(seconds);
        return this;
    }

    /// <summary>-1 (or any negative) loops forever; 0 counts as 1.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (_state == null) return this;
        _state.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        _state.LoopType = type;
        return this;
    }

    public Tween SetUpdate(TweenUpdate phase)
    {
        if (_state != null) _state.Phase = phase;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        if (_state != null) _state.Target = target;
        return this;
    }

    /// <summary>The end value becomes start + the given end; ignored once the tween has started.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (_state is { Started: false }) _state.Relative = relative;
        return this;
    }

    /// <summary>Plays from the given end back to the value read at the start; ignored once started.</summary>
    public Tween From()
    {
        if (_state is { Started: false }) _state.IsFrom = true;
        return this;
    }

    /// <summary>Runs at the first time advance after the delay, before the first value is applied.</summary>
    public Tween OnStart(Action action)
    {
        if (_state != null) _state.OnStart = action;
        return this;
    }

    /// <summary>Runs after each applied value.</summary>
    public Tween OnUpdate(Action action)
    {
        if (_state != null) _state.OnUpdate = action;
        return this;
    }

    /// <summary>Runs once, in the frame the end value is applied, right after it.</summary>
    public Tween OnComplete(Action action)
    {
        if (_state != null) _state.OnComplete = action;
        return this;
    }

    /// <summary>Runs once when the tween ends for any reason (after OnComplete when it completes).</summary>
    public Tween OnKill(Action action)
    {
        if (_state != null) _state.OnKill = action;
        return this;
    }

    /// <summary>Jumps to the end value now and ends the tween.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (_state != null) _engine.CompleteOne(_state, withCallbacks);
    }

    /// <summary>Ends the tween where it is, or completes it first when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (_state == null) return;
        if (complete) _engine.CompleteOne(_state, true);
        else _engine.KillOne(_state);
    }

    public void Pause()
    {
        if (_state != null) _state.Paused = true;
    }

    public void Play()
    {
        if (_state != null) _state.Paused = false;
    }

    /// <summary>Called by the engine as the tween ends: keep what a caller may still read, drop the body.</summary>
    internal void Detach()
    {
        if (_state == null) return;
        _finalTarget = _state.Target;
        _finalDuration = _state.Duration;
        _finalLoops = _state.CompletedLoops;
        _state = null;
    }
}
