/*
 * Exercises the event bus through ActionExtension, the static front of the ActionEventDispatcher.
 * Each test builds its own FoundationScene, registers BusListener objects that append their names
 * to a shared log, posts, and reads from the log who ran and in what order. Some tests also look
 * into _PoolEvent, the dispatcher's table from an id's int value to its chain of listeners. A
 * dispatcher has to exist before the first registration, because calls made without one are
 * dropped and not kept for later.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using static MergeLegion.Game.Foundation.ActionEnums;

namespace MergeLegion.Game.Tests.Foundation;

public sealed class ActionEventBusTests
{
    private const ActionID Id = ActionID.RefreshGear;

    /// <summary>
    /// The dispatcher is added while the scene is built, and the FoundationScene constructor then
    /// steps once, so the bus is ready when the test gets the scene.
    /// </summary>
    private static FoundationScene SceneWithBus() =>
        new(_ => FoundationScene.Add<ActionEventDispatcher>("Bus"));

    /// <summary>
    /// Read again at each use, because a test may destroy the dispatcher and add another; the
    /// null-forgiving mark holds only while one exists.
    /// </summary>
    private static ActionEventDispatcher Bus => ActionEventDispatcher.Instance!;

    /// <summary>
    /// A script of registrations (+X) and removals (-X) on one id, then one post. A and B are
    /// different objects with the same method, so "-B" after "+A" must not touch A's entry.
    /// </summary>
    [Theory]
    [InlineData("+A +B", "A B")]
    [InlineData("+B +A", "B A")]
    [InlineData("+A +A", "A A")]          // a duplicate runs twice
    [InlineData("+A +A -A", "A")]
    [InlineData("+A +B +A -A", "A B")]    // the last equal occurrence goes, not the first
    [InlineData("+A +B -A", "B")]
    [InlineData("+A -B", "A")]            // equal method, other object: not equal
    [InlineData("+A -A", "")]
    [InlineData("-A +A", "A")]
    public void RegistrationsAndRemovalsShapeTheChain(string script, string expected)
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var listeners = new Dictionary<string, BusListener> { ["A"] = new("A", log), ["B"] = new("B", log) };
        foreach (var step in script.Split(' '))
        {
            // The first character is the sign and the rest is the dictionary key: "+A" registers
            // listener A, "-B" removes listener B.
            var listener = listeners[step[1..]];
            // Register and Remove each pass a new delegate. Removal still finds its entry because
            // delegates are equal when both target object and method are the same.
            if (step[0] == '+') listener.Register(Id); else listener.Remove(Id);
        }

        ActionExtension.PostActionEvent(Id, 9);

        // Joining an empty log gives an empty string, which is what the "+A -A" row expects.
        Assert.Equal(expected, string.Join(' ', log));
    }

    public static TheoryData<object?> Payloads => new() { null, 42, TabCorpsInventoryId.HunterArmy };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void EveryListenerGetsThePostedPayloadUnchanged(object? payload)
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);
        var b = new BusListener("B", log);
        a.Register(Id);
        b.Register(Id);

        ActionExtension.PostActionEvent(Id, payload);

        Assert.Equal(new[] { "A", "B" }, log);
        // A one-element array also proves that the listener ran just once for the post.
        Assert.Equal(new[] { payload }, a.Payloads);
        Assert.Equal(new[] { payload }, b.Payloads);
    }

    [Fact]
    public void PostsReachOnlyTheListenersOfTheirOwnId()
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        // Both listeners write to one log, so a post delivered under the wrong id would show as an
        // extra name.
        new BusListener("coin", log).Register(ActionID.RefreshCoin);
        new BusListener("gear", log).Register(ActionID.RefreshGear);

        ActionExtension.PostActionEvent(ActionID.RefreshCoin);
        ActionExtension.PostActionEvent(ActionID.RefreshShop); // nobody listens

        Assert.Equal(new[] { "coin" }, log);
    }

    [Fact]
    public void AnEmptiedChainStaysUnderItsIdUntilTheNextPostDropsIt()
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);
        a.Register(Id);
        a.Remove(Id);

        // Removing the last listener leaves the key in place with an empty chain, not a null one.
        Assert.True(Bus._PoolEvent.TryGetValue((int)Id, out var chain));
        Assert.Empty(chain);

        ActionExtension.PostActionEvent(Id, 1);
        // The post found the empty chain, deleted the key and called nobody.
        Assert.False(Bus._PoolEvent.ContainsKey((int)Id));
        Assert.Empty(log);

        // The id works again afterwards.
        a.Register(Id);
        ActionExtension.PostActionEvent(Id, 2);
        Assert.Equal(new[] { "A" }, log);
    }

    [Fact]
    public void RemovingFromAnIdNeverRegisteredCreatesNoEntryAndTouchesNoOtherId()
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);
        a.Register(ActionID.RefreshCoin);

        a.Remove(ActionID.RefreshShop);

        // Comparing the whole key set shows both that RefreshShop got no entry and that
        // RefreshCoin kept its own.
        Assert.Equal(new[] { (int)ActionID.RefreshCoin }, Bus._PoolEvent.Keys);
        ActionExtension.PostActionEvent(ActionID.RefreshCoin);
        Assert.Equal(new[] { "A" }, log);
    }

    /// <summary>With one listener and with two: the running post keeps the chain it started with.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AListenerRegisteringDuringAPostJoinsFromTheNextPost(bool secondListener)
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);
        var late = new BusListener("C", log);
        a.Register(Id);
        if (secondListener) new BusListener("B", log).Register(Id);
        // The hook runs inside A's own call, after A has logged, and is cleared before it is
        // invoked. The second post therefore does not register C again, and C appears once.
        a.OnNextCall = () => late.Register(Id);

        ActionExtension.PostActionEvent(Id);
        Assert.Equal(secondListener ? "A B" : "A", string.Join(' ', log));

        log.Clear();
        ActionExtension.PostActionEvent(Id);
        Assert.Equal(secondListener ? "A B C" : "A C", string.Join(' ', log));
    }

    [Fact]
    public void AListenerRemovingAnotherDuringAPostStillLetsThatOneRunThisTime()
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);
        var b = new BusListener("B", log);
        a.Register(Id);
        b.Register(Id);
        // A runs before B and removes it in mid-post. The first post still logs A and B, the
        // second only A, which gives the three names expected below.
        a.OnNextCall = () => b.Remove(Id);

        ActionExtension.PostActionEvent(Id);
        ActionExtension.PostActionEvent(Id);

        Assert.Equal(new[] { "A", "B", "A" }, log);
    }

    [Fact]
    public void AListenerRemovingItselfDuringItsOnlyPostLeavesAnEmptyChainThatTheNextPostDrops()
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);
        a.Register(Id);
        a.OnNextCall = () => a.Remove(Id);

        ActionExtension.PostActionEvent(Id);
        // The first post ran A, which left an empty chain behind; this one finds it empty and
        // deletes the key.
        ActionExtension.PostActionEvent(Id);

        Assert.Equal(new[] { "A" }, log);
        Assert.False(Bus._PoolEvent.ContainsKey((int)Id));
    }

    [Fact]
    public void TheFrontReturnsTheDispatcherSoCallsChain()
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);

        Assert.Same(Bus, ActionExtension.RegisterActionEvent(Id, a.OnAction));
        Assert.Same(Bus, ActionExtension.PostActionEvent(Id, 1));
        Assert.Same(Bus, ActionExtension.RemoveActionEvent(Id, a.OnAction));
        Assert.Same(Bus, ActionExtension.PostActionEvent(ActionID.RefreshShop)); // an id without entry
        // The removal above emptied the chain, so these two registrations and one post add two A's
        // to the one logged by the first post, three in all.
        Bus.RegisterEvent(Id, a.OnAction).RegisterEvent(Id, a.OnAction).PostEvent(Id, 2);
        Assert.Equal(new[] { "A", "A", "A" }, log);
    }

    [Fact]
    public void WithoutADispatcherEveryCallIsDroppedAndReturnsNothing()
    {
        using var scene = SceneWithBus();
        var log = new List<string>();
        var a = new BusListener("A", log);
        a.Register(Id);
        Node.Destroy(Bus.Node);
        // Destroy alone is not relied on: the step lets the dispatcher leave before the calls
        // below expect to find none.
        scene.Step();

        Assert.Null(ActionExtension.PostActionEvent(Id, 1));
        Assert.Null(ActionExtension.RegisterActionEvent(ActionID.RefreshCoin, a.OnAction));
        Assert.Null(ActionExtension.RemoveActionEvent(Id, a.OnAction));
        Assert.Empty(log);

        // A dispatcher that comes later knows nothing of what was said while there was none.
        FoundationScene.Add<ActionEventDispatcher>("NewBus");
        // A was registered under this id with the destroyed dispatcher, and that registration must
        // not carry over to the new one.
        ActionExtension.PostActionEvent(Id, 2);
        ActionExtension.PostActionEvent(ActionID.RefreshCoin, 3);
        Assert.Empty(log);
    }

    [Fact]
    public void APostMadeBeforeTheDispatcherWokeStillReachesIt()
    {
        using var scene = new FoundationScene();
        var log = new List<string>();
        var a = new BusListener("A", log);
        // Inside this scope Awake is held back, so the front has to find the dispatcher before its
        // Awake has had a chance to run.
        using (scene.Runtime.Construct())
        {
            FoundationScene.Add<ActionEventDispatcher>("Bus");
            a.Register(Id);   // the dispatcher's own Awake has not run yet
            ActionExtension.PostActionEvent(Id, 5);
        }
        scene.Step();

        // One entry means the early post was delivered once: neither lost nor repeated when the
        // dispatcher woke.
        Assert.Equal(new[] { "A" }, log);
        Assert.True(Bus.IsAlive);
    }
}
