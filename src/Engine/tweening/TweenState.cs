using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// The pooled body of a tween: its settings, its clock and its value maths. The engine reuses
/// these objects; callers only ever hold a <see cref="Tween"/> handle that carries the body's
/// <see cref="Id"/> of the moment it was made, so a stale handle can never reach a recycled body.
/// </summary>
internal sealed class TweenState
{
    internal const double Tolerance = 1e-6;

    public readonly TweenEngine Engine;
    /// <summary>Changes each time the body is handed out.</summary>
    public int Id;
    public bool Alive;
    public bool Paused;
    public bool Started;
    public long CreatedFrame;
    public TweenUpdate Phase;
    public object? Target;

    public float Duration;
    public float Delay;
    public int Loops = 1;
    public LoopType LoopType;
    public Ease Ease = Ease.OutQuad;
    public float Overshoot = 1f;
    public float Period;
    public bool Relative;
    public bool IsFrom;

    /// <summary>Seconds since the first time advance, the delay included.</summary>
    public double Elapsed;
    public int CompletedLoops;

    public TweenValueKind Kind;
    public TweenAccess Access;
    public Delegate? Getter;
    public Delegate? Setter;
    /// <summary>What a subject accessor, a material float or a shake works on.</summary>
    public object? Subject;
    public Delegate? GetThunk;
    public Delegate? SetThunk;
    /// <summary>The material property of a material float.</summary>
    public string? Key;
    public Vector4 EndInput;
    public Vector4 StartValue;
    public Vector4 Change;
    /// <summary>For blendable colours: the value this tween had reached at its last apply.</summary>
    public Vector4 BlendLast;

    /// <summary>A shake's swing offsets, in a buffer rented from the engine.</summary>
    public Vector3[]? ShakePoints;
    public int ShakeSegments;
    public Vector3 ShakeOrigin;
    public bool ShakeOriginRead;
    public float ShakeProgress;

    public TweenCallback OnStart;
    public TweenCallback OnUpdate;
    public TweenCallback OnComplete;
    public TweenCallback OnKill;

    public TweenState(TweenEngine engine) { Engine = engine; }

    /// <summary>Settings back to the defaults for a new tween.</summary>
    public void Reset()
    {
        Release();
        Id++;
        Alive = Paused = Started = Relative = IsFrom = false;
        CreatedFrame = 0;
        Phase = TweenUpdate.Normal;
        Target = null;
        Duration = Delay = Period = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        Overshoot = 1f;
        Elapsed = 0;
        CompletedLoops = 0;
        Kind = TweenValueKind.None;
        Access = TweenAccess.Closure;
        EndInput = StartValue = Change = BlendLast = default;
        ShakeSegments = 0;
        ShakeOrigin = default;
        ShakeOriginRead = false;
        ShakeProgress = 0f;
    }

    /// <summary>
    /// Lets go of what the tween referenced (accessors, callbacks, boxed arguments) as it goes
    /// back to the pool. Target, duration and loops stay, so an ended handle can still report them.
    /// </summary>
    public void Release()
    {
        Getter = Setter = GetThunk = SetThunk = null;
        Subject = null;
        Key = null;
        if (ShakePoints != null) Engine.ReturnShakeBuffer(ShakePoints);
        ShakePoints = null;
        OnStart.Release(Engine);
        OnUpdate.Release(Engine);
        OnComplete.Release(Engine);
        OnKill.Release(Engine);
    }

    public void SetEase(Ease ease, float overshoot, float period)
    {
        Ease = ease;
        Overshoot = overshoot;
        Period = period;
    }

    /// <summary>Reads the start value; Relative and From are settled here, once.</summary>
    public void Startup()
    {
        Started = true;
        if (Kind == TweenValueKind.None) return;
        var current = Read();
        var end = Relative ? current + EndInput : EndInput;
        StartValue = IsFrom ? end : current;
        Change = (IsFrom ? current : end) - StartValue;
        BlendLast = current;
    }

    /// <summary>Where <paramref name="position"/> seconds into the body fall: which loop, how far into it, and whether it is over.</summary>
    public void Locate(double position, out int loop, out double local, out bool finished)
    {
        if (Duration <= 0f)
        {
            finished = true;
            loop = Loops > 0 ? Loops - 1 : 0;
            local = 0;
            return;
        }
        double duration = Duration;
        if (Loops > 0 && position + Tolerance >= duration * Loops)
        {
            finished = true;
            loop = Loops - 1;
            local = duration;
            return;
        }
        finished = false;
        var index = Math.Floor((position + Tolerance) / duration);
        loop = index >= int.MaxValue ? int.MaxValue - 1 : Math.Max(0, (int)index);
        if (Loops > 0) loop = Math.Min(loop, Loops - 1);
        local = Math.Clamp(position - loop * duration, 0, duration);
    }

    /// <summary>The value <paramref name="local"/> seconds into loop <paramref name="loop"/>.</summary>
    public Vector4 ValueAt(int loop, double local)
    {
        var fraction = Duration > 0f ? (float)(local / Duration) : 1f;
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        var eased = Easing.Evaluate(Ease, fraction, Overshoot, Period);
        var value = StartValue + Change * eased;
        if (LoopType == LoopType.Incremental) value += Change * loop;
        return value;
    }

    /// <summary>The end of the last loop, or of the current one when the loops never end.</summary>
    public Vector4 FinalValue()
    {
        var loop = Loops > 0 ? Loops - 1 : CompletedLoops;
        return ValueAt(loop, Duration);
    }

    public void Apply(Vector4 value)
    {
        if (Kind == TweenValueKind.BlendColor)
        {
            var current = Read();
            var delta = value - BlendLast;
            BlendLast = value;
            value = current + delta;
        }
        Write(value);
    }

    private Vector4 Read() => Access switch
    {
        TweenAccess.Closure => ReadClosure(),
        TweenAccess.Subject => ReadSubject(),
        TweenAccess.MaterialFloat => new Vector4(((Renderer)Subject!).Material.GetFloat(Key!), 0f, 0f, 0f),
        TweenAccess.Shake => new Vector4(ShakeProgress, 0f, 0f, 0f),
        _ => default,
    };

    private void Write(Vector4 v)
    {
        switch (Access)
        {
            case TweenAccess.Closure: WriteClosure(v); break;
            case TweenAccess.Subject: WriteSubject(v); break;
            case TweenAccess.MaterialFloat: ((Renderer)Subject!).Material.SetFloat(Key!, v.X); break;
            case TweenAccess.Shake: WriteShake(v.X); break;
        }
    }

    private Vector4 ReadClosure() => Kind switch
    {
        TweenValueKind.Float => new Vector4(((Func<float>)Getter!)(), 0f, 0f, 0f),
        TweenValueKind.Vector2 => new Vector4(((Func<Vector2>)Getter!)(), 0f, 0f),
        TweenValueKind.Vector3 => new Vector4(((Func<Vector3>)Getter!)(), 0f),
        TweenValueKind.Color or TweenValueKind.BlendColor => FromColor(((Func<Color>)Getter!)()),
        _ => default,
    };

    private void WriteClosure(Vector4 v)
    {
        switch (Kind)
        {
            case TweenValueKind.Float: ((Action<float>)Setter!)(v.X); break;
            case TweenValueKind.Vector2: ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y)); break;
            case TweenValueKind.Vector3: ((Action<Vector3>)Setter!)(new Vector3(v.X, v.Y, v.Z)); break;
            case TweenValueKind.Color:
            case TweenValueKind.BlendColor: ((Action<Color>)Setter!)(new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    private Vector4 ReadSubject() => Kind switch
    {
        TweenValueKind.Float => new Vector4(((Func<Delegate, object, float>)GetThunk!)(Getter!, Subject!), 0f, 0f, 0f),
        TweenValueKind.Vector2 => new Vector4(((Func<Delegate, object, Vector2>)GetThunk!)(Getter!, Subject!), 0f, 0f),
        TweenValueKind.Vector3 => new Vector4(((Func<Delegate, object, Vector3>)GetThunk!)(Getter!, Subject!), 0f),
        TweenValueKind.Color or TweenValueKind.BlendColor => FromColor(((Func<Delegate, object, Color>)GetThunk!)(Getter!, Subject!)),
        _ => default,
    };

    private void WriteSubject(Vector4 v)
    {
        switch (Kind)
        {
            case TweenValueKind.Float: ((Action<Delegate, object, float>)SetThunk!)(Setter!, Subject!, v.X); break;
            case TweenValueKind.Vector2: ((Action<Delegate, object, Vector2>)SetThunk!)(Setter!, Subject!, new Vector2(v.X, v.Y)); break;
            case TweenValueKind.Vector3: ((Action<Delegate, object, Vector3>)SetThunk!)(Setter!, Subject!, new Vector3(v.X, v.Y, v.Z)); break;
            case TweenValueKind.Color:
            case TweenValueKind.BlendColor: ((Action<Delegate, object, Color>)SetThunk!)(Setter!, Subject!, new Color(v.X, v.Y, v.Z, v.W)); break;
        }
    }

    // The rest rotation is read at the first write, so a delayed shake starts from where the node is then.
    private void WriteShake(float progress)
    {
        var node = (Node)Subject!;
        if (!ShakeOriginRead)
        {
            ShakeOrigin = node.LocalEulerAngles;
            ShakeOriginRead = true;
        }
        ShakeProgress = progress;
        var scaled = Math.Clamp(progress, 0f, 1f) * ShakeSegments;
        var k = Math.Min((int)scaled, ShakeSegments - 1);
        node.LocalEulerAngles = ShakeOrigin + Vector3.Lerp(ShakePoints![k], ShakePoints[k + 1], scaled - k);
    }

    public static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);
}
