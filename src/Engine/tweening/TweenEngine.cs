using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// Runs the tweens of one runtime. A tween made in frame N gets its first time advance in frame
/// N+1, in its own pass (normal or late); elapsed time is summed in double and compared with a
/// 1e-6 s tolerance, overshoot carries into the next loop, and the completion runs in the frame
/// the end value is applied, right after it. Tweens live in one list in creation order; ended
/// ones stay in it (dead) until no pass or callback is walking the list, then their bodies go
/// back to the pool, so callbacks may create, complete and kill tweens at any time.
/// </summary>
public sealed partial class TweenEngine
{
    private const int MaxCompleteRounds = 32;

    private readonly FrameClock? _clock;
    private readonly List<TweenState> _tweens;
    private readonly Stack<TweenState> _pool;
    // Pooled boxes for value-type callback arguments, one stack per argument type.
    private readonly Dictionary<Type, Stack<IArgumentBox>> _boxes = new();
    // Swing buffers of ended shakes, so the next shake reuses one instead of allocating.
    private readonly Stack<Vector3[]> _shakeBuffers = new();
    private int _sequenceCapacity;
    private int _aliveCount;
    private bool _anyDead;
    private int _walkDepth;
    // Without a clock the engine counts frames itself: the late pass closes a frame.
    private long _ownFrame;
    private bool _normalRanThisFrame;

    public TweenEngine(int tweenCapacity = 200, int sequenceCapacity = 50)
    {
        if (tweenCapacity < 0) throw new ArgumentOutOfRangeException(nameof(tweenCapacity));
        _tweens = new List<TweenState>(tweenCapacity);
        _pool = new Stack<TweenState>(tweenCapacity);
        SetCapacity(tweenCapacity, sequenceCapacity);
    }

    /// <summary>
    /// An engine that takes the frame number from the runtime's clock, so a tween made between
    /// frames (end-of-frame destroys, a scene load, test code between steps) counts as made in
    /// the frame that just ended, like a routine does.
    /// </summary>
    public TweenEngine(FrameClock clock, int tweenCapacity = 200, int sequenceCapacity = 50)
        : this(tweenCapacity, sequenceCapacity)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    /// <summary>Tweens that have neither completed nor been killed (paused and waiting ones included).</summary>
    public int ActiveCount => _aliveCount;

    /// <summary>Room kept for sequences; the game has no sequence type yet, so nothing uses it.</summary>
    public int SequenceCapacity => _sequenceCapacity;

    /// <summary>Reserves room up front; past it the engine still grows. Never shrinks.</summary>
    public void SetCapacity(int tweenCapacity, int sequenceCapacity)
    {
        if (tweenCapacity < 0) throw new ArgumentOutOfRangeException(nameof(tweenCapacity));
        if (sequenceCapacity < 0) throw new ArgumentOutOfRangeException(nameof(sequenceCapacity));
        _sequenceCapacity = Math.Max(_sequenceCapacity, sequenceCapacity);
        if (_tweens.Capacity < tweenCapacity) _tweens.Capacity = tweenCapacity;
        _pool.EnsureCapacity(tweenCapacity);
        for (var have = _pool.Count + _tweens.Count; have < tweenCapacity; have++) _pool.Push(new TweenState(this));
    }

    private long CurrentFrame => _clock?.FrameCount ?? _ownFrame;

    // ---- creating ------------------------------------------------------------------------------
    // Two forms: closures (a getter and a setter that carry their object), and a subject with a
    // typed accessor pair. Given static lambdas the second form allocates nothing; its subject
    // is also the tween's target, so Complete/Kill(subject) reach it.

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Create(TweenValueKind.Float, getter, setter, new Vector4(end, 0f, 0f, 0f), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Create(TweenValueKind.Vector2, getter, setter, new Vector4(end, 0f, 0f), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Create(TweenValueKind.Vector3, getter, setter, new Vector4(end, 0f), duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create(TweenValueKind.Color, getter, setter, TweenState.FromColor(end), duration);

    /// <summary>
    /// A colour tween that adds its own change since its last frame instead of overwriting, so
    /// several of them on one colour (and direct writes in between) add up.
    /// </summary>
    public Tween ToBlendable(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Create(TweenValueKind.BlendColor, getter, setter, TweenState.FromColor(end), duration);

    public Tween To<T>(T subject, Func<T, float> getter, Action<T, float> setter, float end, float duration) where T : class =>
        Create(TweenValueKind.Float, subject, getter, setter, SubjectAccess<T>.GetFloat, SubjectAccess<T>.SetFloat, new Vector4(end, 0f, 0f, 0f), duration);

    public Tween To<T>(T subject, Func<T, Vector2> getter, Action<T, Vector2> setter, Vector2 end, float duration) where T : class =>
        Create(TweenValueKind.Vector2, subject, getter, setter, SubjectAccess<T>.GetVector2, SubjectAccess<T>.SetVector2, new Vector4(end, 0f, 0f), duration);

    public Tween To<T>(T subject, Func<T, Vector3> getter, Action<T, Vector3> setter, Vector3 end, float duration) where T : class =>
        Create(TweenValueKind.Vector3, subject, getter, setter, SubjectAccess<T>.GetVector3, SubjectAccess<T>.SetVector3, new Vector4(end, 0f), duration);

    public Tween To<T>(T subject, Func<T, Color> getter, Action<T, Color> setter, Color end, float duration) where T : class =>
        Create(TweenValueKind.Color, subject, getter, setter, SubjectAccess<T>.GetColor, SubjectAccess<T>.SetColor, TweenState.FromColor(end), duration);

    /// <summary>The blendable colour tween (see the closure form) on a subject.</summary>
    public Tween ToBlendable<T>(T subject, Func<T, Color> getter, Action<T, Color> setter, Color end, float duration) where T : class =>
        Create(TweenValueKind.BlendColor, subject, getter, setter, SubjectAccess<T>.GetColor, SubjectAccess<T>.SetColor, TweenState.FromColor(end), duration);

    /// <summary>A timer: nothing moves, <paramref name="onComplete"/> runs when the time is up.</summary>
    public Tween Delay(float seconds, Action onComplete)
    {
        var state = Acquire(TweenValueKind.None, seconds);
        state.Ease = Ease.Linear;
        state.OnComplete = TweenCallback.Of(onComplete);
        return new Tween(state);
    }

    /// <summary>
    /// A timer that calls <paramref name="onComplete"/> with <paramref name="argument"/>; with a
    /// static lambda it allocates nothing. A reference-type argument is also its target.
    /// </summary>
    public Tween Delay<T>(float seconds, T argument, Action<T> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var state = Acquire(TweenValueKind.None, seconds);
        state.Ease = Ease.Linear;
        if (!typeof(T).IsValueType) state.Target = argument;
        state.OnComplete = TweenCallback.Of(this, argument, onComplete);
        return new Tween(state);
    }

    /// <summary>A float of a renderer's material, read and written by name; the renderer is the target.</summary>
    internal Tween ToMaterialFloat(Renderer renderer, string property, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        ArgumentNullException.ThrowIfNull(property);
        var state = Acquire(TweenValueKind.Float, duration);
        state.Access = TweenAccess.MaterialFloat;
        state.Subject = state.Target = renderer;
        state.Key = property;
        state.EndInput = new Vector4(end, 0f, 0f, 0f);
        return new Tween(state);
    }

    /// <summary>
    /// A rotation shake of <paramref name="node"/>: progress 0 → 1 over the duration, linear,
    /// along <paramref name="segments"/> swings that the caller writes into <paramref name="points"/>,
    /// a cleared buffer rented from the engine until the tween's body goes back to the pool
    /// (index 0 and <paramref name="segments"/> must stay zero). The node is the target.
    /// </summary>
    internal Tween ToShake(Node node, int segments, float duration, out Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(node);
        var state = Acquire(TweenValueKind.Float, duration);
        state.Access = TweenAccess.Shake;
        state.Subject = state.Target = node;
        state.Ease = Ease.Linear;
        state.EndInput = new Vector4(1f, 0f, 0f, 0f);
        points = _shakeBuffers.Count > 0 ? _shakeBuffers.Pop() : [];
        if (points.Length < segments + 1) points = new Vector3[Math.Max(segments + 1, points.Length * 2)];
        Array.Clear(points, 0, segments + 1);
        state.ShakePoints = points;
        state.ShakeSegments = segments;
        return new Tween(state);
    }

    private Tween Create(TweenValueKind kind, Delegate getter, Delegate setter, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var state = Acquire(kind, duration);
        state.Getter = getter;
        state.Setter = setter;
        state.EndInput = end;
        return new Tween(state);
    }

    private Tween Create(TweenValueKind kind, object subject, Delegate getter, Delegate setter, Delegate getThunk, Delegate setThunk, Vector4 end, float duration)
    {
        ArgumentNullException.ThrowIfNull(subject);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var state = Acquire(kind, duration);
        state.Access = TweenAccess.Subject;
        state.Subject = state.Target = subject;
        state.Getter = getter;
        state.Setter = setter;
        state.GetThunk = getThunk;
        state.SetThunk = setThunk;
        state.EndInput = end;
        return new Tween(state);
    }

    private TweenState Acquire(TweenValueKind kind, float duration)
    {
        if (_pool.Count == 0 && _walkDepth == 0) Compact();
        var state = _pool.Count > 0 ? _pool.Pop() : new TweenState(this);
        state.Reset();
        state.Alive = true;
        state.CreatedFrame = CurrentFrame;
        state.Kind = kind;
        state.Duration = SanitizeSeconds(duration);
        state.Overshoot = Easing.DefaultOvershoot(state.Ease);
        _tweens.Add(state);
        _aliveCount++;
        return state;
    }

    internal void ReturnShakeBuffer(Vector3[] buffer) => _shakeBuffers.Push(buffer);

    internal ArgumentBox<T> RentBox<T>(T value)
    {
        var box = _boxes.TryGetValue(typeof(T), out var stack) && stack.Count > 0 ? (ArgumentBox<T>)stack.Pop() : new ArgumentBox<T>();
        box.Value = value;
        return box;
    }

    internal void ReturnBox(IArgumentBox box)
    {
        box.Clear();
        if (!_boxes.TryGetValue(box.ValueType, out var stack)) _boxes[box.ValueType] = stack = new Stack<IArgumentBox>();
        stack.Push(box);
    }

    internal static float SanitizeSeconds(float seconds) => float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;

    // ---- the frame -----------------------------------------------------------------------------

    /// <summary>Advances every playing tween of <paramref name="phase"/> made before this frame.</summary>
    public void Update(double deltaTime, TweenUpdate phase)
    {
        if (double.IsNaN(deltaTime) || deltaTime < 0) deltaTime = 0;
        if (_clock == null && phase == TweenUpdate.Normal)
        {
            if (_normalRanThisFrame) _ownFrame++; // a host that skipped the late pass
            _normalRanThisFrame = true;
        }
        var frame = CurrentFrame;
        BeginWalk();
        try
        {
            // Tweens added during the pass sit past n and are made in this frame anyway.
            var n = _tweens.Count;
            for (var i = 0; i < n; i++)
            {
                var s = _tweens[i];
                if (!s.Alive || s.Paused || s.Phase != phase || s.CreatedFrame >= frame) continue;
                Advance(s, deltaTime);
            }
        }
        finally
        {
            EndWalk();
            if (_clock == null && phase == TweenUpdate.Late)
            {
                _ownFrame++;
                _normalRanThisFrame = false;
            }
        }
    }

    private void Advance(TweenState s, double deltaTime)
    {
        s.Elapsed += deltaTime;
        var position = s.Elapsed - s.Delay;
        if (!s.Started)
        {
            if (position + TweenState.Tolerance < 0) return;
            s.Startup();
            s.OnStart.Invoke();
            if (!s.Alive) return;
        }
        s.Locate(position, out var loop, out var local, out var finished);
        s.CompletedLoops = finished ? Math.Max(1, s.Loops) : loop;
        s.Apply(s.ValueAt(loop, local));
        s.OnUpdate.Invoke();
        // OnUpdate may have completed or killed it: then it has ended already.
        if (!finished || !s.Alive) return;
        Finish(s, withCallbacks: true);
    }
}
