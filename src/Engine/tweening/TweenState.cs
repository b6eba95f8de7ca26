using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// The pooled body of a tween: its settings, its clock and its value maths. The engine reuses
/// these objects; callers only ever see the <see cref="Tween"/> handle, which lets go of its
/// state when the tween ends, so a stale handle can never reach a recycled one.
/// </summary>
internal sealed class TweenState
{
    internal const double Tolerance = 1e-6;

    public Tween? Handle;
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
    public Delegate? Getter;
    public Delegate? Setter;
    public Vector4 EndInput;
    public Vector4 StartValue;
    public Vector4 Change;
    /// <summary>For blendable colours: the value this tween had reached at its last apply.</summary>
    public Vector4 BlendLast;

    public Action? OnStart;
    public Action? OnUpdate;
    public Action? OnComplete;
    public Action? OnKill;

    public void Reset()
    {
        Handle = null;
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
        Getter = Setter = null;
        EndInput = StartValue = Change = BlendLast = default;
        OnStart = OnUpdate = OnComplete = OnKill = null;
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

    private Vector4 Read() => Kind switch
    {
        TweenValueKind.Float => new Vector4(((Func<float>)Getter!)(), 0f, 0f, 0f),
        TweenValueKind.Vector2 => new Vector4(((Func<Vector2>)Getter!)(), 0f, 0f),
        TweenValueKind.Vector3 => new Vector4(((Func<Vector3>)Getter!)(), 0f),
        TweenValueKind.Color or TweenValueKind.BlendColor => FromColor(((Func<Color>)Getter!)()),
        _ => default,
    };

    private void Write(Vector4 v)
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

    public static Vector4 FromColor(Color c) => new(c.R, c.G, c.B, c.A);
}
