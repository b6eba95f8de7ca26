namespace MergeLegion.Engine;

/// <summary>A running routine. Yield it from another routine to wait for its end.</summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator<object?>> Stack = new();
    internal Component? Owner;
    internal object? Waiting;       // the current yield instruction
    internal long YieldFrame;       // frame in which it last yielded
    internal double YieldTime;
    internal double YieldUnscaledTime;
    internal long ResumeFrame;
    internal bool Stopped;

    public bool IsRunning => !Stopped && Stack.Count > 0;
}
