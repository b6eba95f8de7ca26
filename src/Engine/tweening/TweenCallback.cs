namespace MergeLegion.Engine.Tweening;

/// <summary>
/// One callback slot of a tween: a plain action, or an action with its argument kept beside it
/// so that a static lambda plus the object it works on costs no allocation. Value-type
/// arguments ride in a pooled box of the engine's.
/// </summary>
internal struct TweenCallback
{
    private Delegate? _action;
    private object? _argument;
    private Action<Delegate, object?>? _invoke;

    public readonly bool IsSet => _action != null;

    public static TweenCallback Of(Action? action) => new() { _action = action };

    public static TweenCallback Of<T>(TweenEngine engine, T argument, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (typeof(T).IsValueType)
            return new TweenCallback { _action = action, _argument = engine.RentBox(argument), _invoke = ArgumentBox<T>.InvokeBoxed };
        return new TweenCallback { _action = action, _argument = argument, _invoke = ArgumentBox<T>.InvokeDirect };
    }

    public readonly void Invoke()
    {
        if (_action == null) return;
        if (_invoke == null) ((Action)_action)();
        else _invoke(_action, _argument);
    }

    /// <summary>Gives a rented box back and forgets the action.</summary>
    public void Release(TweenEngine engine)
    {
        if (_argument is IArgumentBox box) engine.ReturnBox(box);
        this = default;
    }
}

internal interface IArgumentBox
{
    Type ValueType { get; }
    void Clear();
}

/// <summary>Holds a value-type argument of a tween callback; the engine pools these per type.</summary>
internal sealed class ArgumentBox<T> : IArgumentBox
{
    public T Value = default!;

    public Type ValueType => typeof(T);

    public void Clear() => Value = default!;

    // Static lambdas: made once per type, so handing them to a callback allocates nothing.
    public static readonly Action<Delegate, object?> InvokeDirect = static (action, argument) => ((Action<T>)action)((T)argument!);
    public static readonly Action<Delegate, object?> InvokeBoxed = static (action, box) => ((Action<T>)action)(((ArgumentBox<T>)box!).Value);
}
