/*
 * Records both the order of a state machine's calls and what the machine reports from inside them,
 * for tests to read afterwards. OnInit is only counted, while the other hooks also write to the
 * owner's log.
 */
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>A state that logs each call as "Name.Call" into its owner's log.</summary>
internal abstract class LoggingState : IState<StateOwner>
{
    public int InitCalls;
    public int StartCalls;
    public StateMachine<StateOwner>? MachineAtInit;
    public StateOwner? OwnerAtInit;
    public IState<StateOwner>? PreviousAtStart;
    public IState<StateOwner>? CurrentAtEnd;

    /// <summary>
    /// IdleState becomes "Idle", so its start is logged as "Idle.Start".
    /// </summary>
    private string Label => GetType().Name.Replace("State", "");

    public override void OnInit()
    {
        InitCalls++;
        MachineAtInit = machine;
        OwnerAtInit = param;
    }

    public override void Start()
    {
        StartCalls++;
        PreviousAtStart = machine.GetPreviousState();
        param.Log.Add($"{Label}.Start");
    }

    public override void End()
    {
        // Read during End itself, to show which state the machine names as current at that moment.
        CurrentAtEnd = machine.GetCurrentState();
        param.Log.Add($"{Label}.End");
    }

    public override void UpdateState() => param.Log.Add($"{Label}.Update");
    public override void LateUpdate() => param.Log.Add($"{Label}.Late");
}
