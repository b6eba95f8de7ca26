namespace MergeLegion.Game.Foundation;

/// <summary>One instance per state class; switches by class and announces each switch.</summary>
public sealed class StateMachine<T>
{
    public readonly T param;
    private IState<T>? currentState;
    private IState<T>? previousState;
    private readonly Dictionary<Type, IState<T>> states = new();

    public StateMachine(T owner) { param = owner; }

    public event Action? OnStateChanged;

    public void AddState(IState<T> state)
    {
        state.SetMachineAndParam(this, param);
        states[state.GetType()] = state;
    }

    /// <summary>End of the old state, previous recorded, Start of the new one, then the event.</summary>
    public S ChangeState<S>() where S : IState<T>
    {
        if (currentState != null && currentState.GetType() == typeof(S)) return (S)currentState;
        if (!states.TryGetValue(typeof(S), out var next))
            throw new InvalidOperationException($"state {typeof(S).Name} was never added");
        currentState?.End();
        previousState = currentState;
        currentState = next;
        next.Start();
        OnStateChanged?.Invoke();
        return (S)currentState;
    }

    /// <summary>Switches to the given instance without checks and without the event.</summary>
    public void UpdateCurrentState(IState<T> stateUpdate)
    {
        currentState?.End();
        previousState = currentState;
        currentState = stateUpdate;
        stateUpdate.Start();
    }

    public void Update() => currentState?.UpdateState();
    public void LateUpdate() => currentState?.LateUpdate();
    public IState<T>? GetCurrentState() => currentState;
    public IState<T>? GetPreviousState() => previousState;
}
