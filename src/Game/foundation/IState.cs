namespace MergeLegion.Game.Foundation;

/// <summary>Base of one state of an owner of type T.</summary>
public abstract class IState<T>
{
    public StateMachine<T> machine = null!;
    public T param = default!;

    public void SetMachineAndParam(StateMachine<T> value, T _param)
    {
        machine = value;
        param = _param;
        OnInit();
    }

    public virtual void OnInit() { }
    public virtual void Start() { }
    public virtual void UpdateState() { }
    public virtual void LateUpdate() { }
    public virtual void End() { }
}
