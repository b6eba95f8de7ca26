/*
 * Pins down the order in which a state machine calls its states and raises its change event. The
 * states write their calls to the owner's log and the event handler adds "changed" to the same
 * log, so one string shows the whole sequence. xUnit creates the class anew for each test, so each
 * starts with a fresh machine, three added states and an empty log. Tests often clear the log
 * after reaching their starting state, so that only the step under test is compared.
 */
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

public sealed class StateMachineTests
{
    private readonly StateOwner owner = new();
    private readonly StateMachine<StateOwner> machine;
    private readonly IdleState idle = new();
    private readonly AttackState attack = new();
    private readonly AlertIdleState alert = new();

    public StateMachineTests()
    {
        machine = new StateMachine<StateOwner>(owner);
        machine.AddState(idle);
        machine.AddState(attack);
        machine.AddState(alert);
        machine.OnStateChanged += () => owner.Log.Add("changed");
    }

    private string Log => string.Join(' ', owner.Log);

    [Fact]
    public void AddingAStateInitsItOnceWithMachineAndOwnerAndDoesNotMakeItCurrent()
    {
        // Nothing is called here, because the constructor's AddState calls are what is being
        // checked.
        Assert.Equal(1, idle.InitCalls);
        Assert.Same(machine, idle.MachineAtInit);
        Assert.Same(owner, idle.OwnerAtInit);
        Assert.Null(machine.GetCurrentState());
        Assert.Empty(owner.Log);
    }

    [Fact]
    public void TheFirstChangeOnlyStartsTheNewStateAndLeavesNoPrevious()
    {
        // With no state current there is nothing to end, so the log opens with Start and no End
        // comes before it.
        var result = machine.ChangeState<IdleState>();

        Assert.Same(idle, result);
        Assert.Equal("Idle.Start changed", Log);
        Assert.Same(idle, machine.GetCurrentState());
        Assert.Null(machine.GetPreviousState());
    }

    [Fact]
    public void ChangingToTheCurrentClassReturnsItAndCallsNothing()
    {
        machine.ChangeState<IdleState>();
        machine.ChangeState<AttackState>();
        owner.Log.Clear();

        var result = machine.ChangeState<AttackState>();

        Assert.Same(attack, result);
        Assert.Empty(owner.Log);
        // A change to the same class must not move the current state into the previous slot; idle
        // stays there.
        Assert.Same(idle, machine.GetPreviousState());
    }

    /// <summary>
    /// Checks both the log order and what the machine reported from inside the calls: the states
    /// note the current or previous state at the moment they run.
    /// </summary>
    [Fact]
    public void GoingThereAndBackEndsBeforeStartingAndAnnouncesAfterStart()
    {
        machine.ChangeState<IdleState>();
        owner.Log.Clear();

        machine.ChangeState<AttackState>();
        machine.ChangeState<IdleState>();

        Assert.Equal("Idle.End Attack.Start changed Attack.End Idle.Start changed", Log);
        Assert.Same(attack, machine.GetPreviousState());
        Assert.Same(idle, machine.GetCurrentState());
        // End runs while the old state is still current; the previous one is recorded before Start.
        Assert.Same(idle, idle.CurrentAtEnd);
        Assert.Same(idle, attack.PreviousAtStart);
        Assert.Same(attack, idle.PreviousAtStart);
    }

    [Fact]
    public void TheSwitchLooksAtTheExactClassNotAtItsBase()
    {
        machine.ChangeState<AlertIdleState>();
        owner.Log.Clear();

        // A type test with "is" would accept a current state derived from IdleState as already
        // right and skip the switch. The comparison must be on the exact class.
        var result = machine.ChangeState<IdleState>();

        Assert.Same(idle, result);
        Assert.Equal("AlertIdle.End Idle.Start changed", Log);
    }

    /// <summary>
    /// Unlike ChangeState, this call does not skip a state that is already current. Attack is ended
    /// and started again, and becomes its own previous state.
    /// </summary>
    [Fact]
    public void UpdateCurrentStateWithTheCurrentInstanceStillEndsAndStartsItWithoutTheEvent()
    {
        machine.ChangeState<AttackState>();
        owner.Log.Clear();

        machine.UpdateCurrentState(attack);

        Assert.Equal("Attack.End Attack.Start", Log);
        Assert.Same(attack, machine.GetPreviousState());
        Assert.Same(attack, machine.GetCurrentState());
    }

    [Fact]
    public void UpdateCurrentStateTakesAnInstanceThatWasNeverAdded()
    {
        machine.ChangeState<IdleState>();
        var stranger = new AttackState();
        // AddState normally hands a state its machine and owner. This instance skips AddState, so
        // that must be done by hand before the state can write to the owner's log.
        stranger.SetMachineAndParam(machine, owner);
        owner.Log.Clear();

        machine.UpdateCurrentState(stranger);

        Assert.Same(stranger, machine.GetCurrentState());
        Assert.Same(idle, machine.GetPreviousState());
        Assert.Equal("Idle.End Attack.Start", Log);
        // Its class is current now, so asking for that class keeps it; the map still holds the added one.
        Assert.Same(stranger, machine.ChangeState<AttackState>());
        // Leaving the class and coming back forces a lookup in the map, which returns the added
        // attack and not the stranger.
        machine.ChangeState<IdleState>();
        Assert.Same(attack, machine.ChangeState<AttackState>());
    }

    [Fact]
    public void ChangeHandlersRunInTheOrderAddedAndARemovedOneNoLonger()
    {
        void Second() => owner.Log.Add("second");
        machine.OnStateChanged += Second;

        // The constructor's handler was added first, so "changed" comes before "second". After the
        // removal only "changed" remains.
        machine.ChangeState<IdleState>();
        machine.OnStateChanged -= Second;
        machine.ChangeState<AttackState>();

        Assert.Equal("Idle.Start changed second Idle.End Attack.Start changed", Log);
    }

    [Fact]
    public void UpdatesReachOnlyTheCurrentState()
    {
        machine.ChangeState<AttackState>();
        owner.Log.Clear();

        machine.Update();
        machine.LateUpdate();

        Assert.Equal("Attack.Update Attack.Late", Log);
    }

    /// <summary>
    /// The machine keeps one state per class, so the later AddState takes the slot. The first
    /// attack is never started.
    /// </summary>
    [Fact]
    public void AStateOfTheSameClassAddedLaterReplacesTheFirst()
    {
        var replacement = new AttackState();
        machine.AddState(replacement);

        Assert.Same(replacement, machine.ChangeState<AttackState>());
        Assert.Equal(1, replacement.InitCalls);
        Assert.Equal(1, replacement.StartCalls);
        Assert.Equal(0, attack.StartCalls);
    }

    [Fact]
    public void ASwitchToAClassNeverAddedFailsWithoutEndingTheCurrentState()
    {
        // The shared machine already knows AttackState, so a new one is needed. It has no change
        // handler, which leaves the states as the only writers to the log.
        var bare = new StateMachine<StateOwner>(owner);
        bare.AddState(idle);
        bare.ChangeState<IdleState>();
        owner.Log.Clear();

        Assert.Throws<InvalidOperationException>(() => bare.ChangeState<AttackState>());

        Assert.Same(idle, bare.GetCurrentState());
        // The lookup has to fail before End is called; otherwise the log would show Idle.End and
        // the machine would be left with an ended state.
        Assert.Empty(owner.Log);
    }
}
