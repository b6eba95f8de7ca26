namespace MergeLegion.Engine;

/// <summary>
/// A caller's handle on one routine: a small value naming a pooled body and the turn of that
/// body it was made for, so an old handle neither reports nor stops a later routine that reuses
/// the body. Yield it from another routine to wait for its end. <c>default</c> names nothing.
/// </summary>
public readonly struct RoutineHandle : IEquatable<RoutineHandle>
{
    private readonly RoutineBody? _body;
    private readonly int _id;

    internal RoutineHandle(RoutineBody body)
    {
        _body = body;
        _id = body.Id;
    }

    /// <summary>The body while this routine has not ended.</summary>
    internal RoutineBody? Live => _body is { } b && b.Id == _id && !b.Stopped ? b : null;

    public bool IsRunning => Live is { } b && b.Stack.Count > 0;

    public bool Equals(RoutineHandle other) => ReferenceEquals(_body, other._body) && _id == other._id;
    public override bool Equals(object? obj) => obj is RoutineHandle other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(_body, _id);
    public static bool operator ==(RoutineHandle a, RoutineHandle b) => a.Equals(b);
    public static bool operator !=(RoutineHandle a, RoutineHandle b) => !a.Equals(b);
}

/// <summary>The pooled state of a running routine: its stack of nested iterators and what it waits for.</summary>
internal sealed class RoutineBody
{
    public readonly Stack<IEnumerator<object?>> Stack = new();
    /// <summary>Changes each time the body is handed out.</summary>
    public int Id;
    public Component? Owner;
    public object? Waiting;       // the current yield instruction
    public long YieldFrame;       // frame in which it last yielded
    public double YieldTime;
    public double YieldUnscaledTime;
    public long ResumeFrame;
    public bool Stopped;

    public void Reset(Component? owner)
    {
        Id++;
        Owner = owner;
        Waiting = null;
        YieldFrame = ResumeFrame = 0;
        YieldTime = YieldUnscaledTime = 0;
        Stopped = false;
    }

    /// <summary>Lets go of the iterators, the owner and the wait as the body goes back to the pool.</summary>
    public void Release()
    {
        Stack.Clear();
        Owner = null;
        Waiting = null;
    }
}
