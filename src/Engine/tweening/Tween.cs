namespace MergeLegion.Engine.Tweening;

/// <summary>
/// A caller's handle on one tween: a small value that names a pooled body and the turn of that
/// body it was made for. When the tween completes or is killed the handle goes inactive, and
/// from then on every call on it does nothing (the setters just return the handle), so holding
/// on to an old handle can never touch a later tween that reuses the body. <c>default</c> is a
/// handle on nothing. Making one allocates nothing.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenState? _state;
    private readonly int _id;

    internal Tween(TweenState state)
    {
        _state = state;
        _id = state.Id;
    }

    /// <summary>The body while this tween runs; null once it ended.</summary>
    private TweenState? Live => _state is { } s && s.Id == _id && s.Alive ? s : null;

    /// <summary>The body, running or ended, until the pool hands it to a later tween.</summary>
    private TweenState? Own => _state is { } s && s.Id == _id ? s : null;

    /// <summary>The target; once ended, the one it had (until its body serves another tween: then null).</summary>
    public object? Target => Own?.Target;
    public float Duration => Own?.Duration ?? 0f;
    /// <summary>False once completed or killed.</summary>
    public bool IsActive => Live != null;
    /// <summary>False while paused, and once ended.</summary>
    public bool IsPlaying => Live is { Paused: false };
    /// <summary>Loops played to their end so far (after the tween ends: how many it played).</summary>
    public int CompletedLoops => Own?.CompletedLoops ?? 0;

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
        Live?.SetEase(ease, overshoot, period);
        return this;
    }

    /// <summary>Waits this long (game time) before the first value; ignored once the tween has started.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } s) s.Delay = TweenEngine.SanitizeSeconds(seconds);
        return this;
    }

    /// <summary>-1 (or any negative) loops forever; 0 counts as 1.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is not { } s) return this;
        s.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        s.LoopType = type;
        return this;
    }

    public Tween SetUpdate(TweenUpdate phase)
    {
        if (Live is { } s) s.Phase = phase;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        if (Live is { } s) s.Target = target;
        return this;
    }

    /// <summary>The end value becomes start + the given end; ignored once the tween has started.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { Started: false } s) s.Relative = relative;
        return this;
    }

    /// <summary>Plays from the given end back to the value read at the start; ignored once started.</summary>
    public Tween From()
    {
        if (Live is { Started: false } s) s.IsFrom = true;
        return this;
    }

    /// <summary>Runs at the first time advance after the delay, before the first value is applied.</summary>
    public Tween OnStart(Action action) => Set(TweenSlot.Start, action);

    /// <summary>Runs after each applied value.</summary>
    public Tween OnUpdate(Action action) => Set(TweenSlot.Update, action);

    /// <summary>Runs once, in the frame the end value is applied, right after it.</summary>
    public Tween OnComplete(Action action) => Set(TweenSlot.Complete, action);

    /// <summary>Runs once when the tween ends for any reason (after OnComplete when it completes).</summary>
    public Tween OnKill(Action action) => Set(TweenSlot.Kill, action);

    /// <summary>
    /// As <see cref="OnStart(Action)"/>, calling <paramref name="action"/> with <paramref name="argument"/>:
    /// with a static lambda nothing is allocated (a value-type argument rides in a pooled box).
    /// </summary>
    public Tween OnStart<T>(T argument, Action<T> action) => Set(TweenSlot.Start, argument, action);

    /// <summary>As <see cref="OnUpdate(Action)"/>, with an argument (see <see cref="OnStart{T}"/>).</summary>
    public Tween OnUpdate<T>(T argument, Action<T> action) => Set(TweenSlot.Update, argument, action);

    /// <summary>As <see cref="OnComplete(Action)"/>, with an argument (see <see cref="OnStart{T}"/>).</summary>
    public Tween OnComplete<T>(T argument, Action<T> action) => Set(TweenSlot.Complete, argument, action);

    /// <summary>As <see cref="OnKill(Action)"/>, with an argument (see <see cref="OnStart{T}"/>).</summary>
    public Tween OnKill<T>(T argument, Action<T> action) => Set(TweenSlot.Kill, argument, action);

    /// <summary>Jumps to the end value now and ends the tween.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (Live is { } s) s.Engine.CompleteOne(s, withCallbacks);
    }

    /// <summary>Ends the tween where it is, or completes it first when <paramref name="complete"/>.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is not { } s) return;
        if (complete) s.Engine.CompleteOne(s, true);
        else s.Engine.KillOne(s);
    }

    public void Pause()
    {
        if (Live is { } s) s.Paused = true;
    }

    public void Play()
    {
        if (Live is { } s) s.Paused = false;
    }

    public bool Equals(Tween other) => ReferenceEquals(_state, other._state) && _id == other._id;
    public override bool Equals(object? obj) => obj is Tween other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_state, _id);
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    private enum TweenSlot { Start, Update, Complete, Kill }

    private static ref TweenCallback Slot(TweenState s, TweenSlot slot)
    {
        switch (slot)
        {
            case TweenSlot.Start: return ref s.OnStart;
            case TweenSlot.Update: return ref s.OnUpdate;
            case TweenSlot.Complete: return ref s.OnComplete;
            default: return ref s.OnKill;
        }
    }

    private Tween Set(TweenSlot which, Action action)
    {
        if (Live is not { } s) return this;
        ref var slot = ref Slot(s, which);
        slot.Release(s.Engine);
        slot = TweenCallback.Of(action);
        return this;
    }

    private Tween Set<T>(TweenSlot which, T argument, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Live is not { } s) return this;
        ref var slot = ref Slot(s, which);
        slot.Release(s.Engine);
        slot = TweenCallback.Of(s.Engine, argument, action);
        return this;
    }
}
