/*
 * Follows a singleton's static reference through creation, duplicates, destruction and scene
 * loads, mostly with ProbeSingleton. Instance gives just the stored reference, while InstanceAwake
 * also looks for a living component and lets go of a dead one, so several tests compare the two.
 * The persistent flag decides whether an instance outlives a scene load and whether its
 * destruction empties the reference.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

public sealed class SingletonTests
{
    private const string Other = "Other";

    [Fact]
    public void ASecondInstanceDestroysItsWholeNodeAtCreationAndTheFirstStays()
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ProbeSingleton>("First"));
        var first = ProbeSingleton.Instance!;

        var node = new Node("Second");
        // Shares the node with the second singleton, to show that the whole node goes and not only
        // the extra component.
        var marker = node.AddComponent<MarkerComponent>();
        var second = node.AddComponent<ProbeSingleton>();
        Assert.False(second.IsAlive);            // gone at creation, not at some later frame
        Assert.Same(first, ProbeSingleton.Instance);
        scene.Step();

        Assert.True(node.IsDestroyed);
        Assert.True(marker.IsDestroyed);
        Assert.True(first.IsAlive);
        // The newcomer's own destruction must not empty the reference of the one that stays.
        Assert.Same(first, ProbeSingleton.Instance);
        Assert.Same(first, ProbeSingleton.InstanceAwake());
    }

    [Fact]
    public void InstanceAwakeFindsAComponentWhoseAwakeHasNotRunYet()
    {
        using var scene = new FoundationScene();
        ProbeSingleton probe;
        // Awake is held back while this scope is open, which gives the gap in which Instance is
        // still null.
        using (scene.Runtime.Construct())
        {
            probe = FoundationScene.Add<ProbeSingleton>("Probe");
            Assert.Null(ProbeSingleton.Instance);
            // No Awake has stored the reference yet, so the component has to be found by looking
            // for it.
            Assert.Same(probe, ProbeSingleton.InstanceAwake());
            Assert.Equal(0, probe.AwakeCalls);
        }
        scene.Step();

        // Its own Awake then finds itself in Instance and keeps living.
        Assert.Equal(1, probe.AwakeCalls);
        Assert.True(probe.IsAlive);
        Assert.Same(probe, ProbeSingleton.Instance);
    }

    [Fact]
    public void InstanceAwakeAnswersNothingWhenNoInstanceLivesAndForgetsADestroyedOne()
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ProbeSingleton>("Probe"));
        Assert.NotNull(ProbeSingleton.InstanceAwake());

        Node.Destroy(ProbeSingleton.Instance!.Node);
        scene.Step();

        Assert.Null(ProbeSingleton.Instance);
        Assert.Null(ProbeSingleton.InstanceAwake());
        // A later instance takes the place freely once the destroyed one has been let go.
        var next = FoundationScene.Add<ProbeSingleton>("Next");
        Assert.Same(next, ProbeSingleton.InstanceAwake());
    }

    [Fact]
    public void APersistentInstanceThatWasDestroyedKeepsItsReferenceButInstanceAwakeLooksAgain()
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ProbeSingleton>("Probe", p => p._IsPersistent = true));
        var first = ProbeSingleton.Instance!;
        Node.Destroy(first.Node);
        scene.Step();

        Assert.Same(first, ProbeSingleton.Instance);   // a persistent one never empties the reference
        Assert.Null(ProbeSingleton.InstanceAwake());    // but a dead one is not handed out
        // The InstanceAwake call above cleared the dead reference, so the order of these three
        // checks matters.
        Assert.Null(ProbeSingleton.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAPersistentInstanceSurvivesASceneLoadAndStaysTheInstance(bool persistent)
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ProbeSingleton>("Probe", p => p._IsPersistent = persistent));
        var first = ProbeSingleton.Instance!;
        // The next scene is empty, so no new probe can take over the reference and hide the
        // outcome.
        scene.Runtime.Scenes.Register(Other, _ => { });

        scene.Runtime.Scenes.LoadSceneNow(Other);
        scene.Step();

        Assert.Equal(persistent, first.IsAlive);
        if (persistent)
        {
            // Surviving means having moved out of the loaded scene into the persistent one.
            Assert.Same(scene.Runtime.Scenes.PersistentScene, first.Node.Scene);
            Assert.Same(first, ProbeSingleton.Instance);
            Assert.Same(first, ProbeSingleton.InstanceAwake());
        }
        else
        {
            Assert.Null(ProbeSingleton.Instance);
        }
    }

    [Fact]
    public void APersistentInstanceMeetsTheNextScenesCopyAndDiscardsIt()
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ProbeSingleton>("Probe", p => p._IsPersistent = true));
        var first = ProbeSingleton.Instance!;
        // Filled in by the scene's build callback, which runs during the load below.
        ProbeSingleton? copy = null;
        scene.Runtime.Scenes.Register(Other, _ => copy = FoundationScene.Add<ProbeSingleton>("Copy", p => p._IsPersistent = true));

        scene.Runtime.Scenes.LoadSceneNow(Other);
        scene.Step();

        // Both are persistent, so it is being first that decides, not the flag.
        Assert.True(copy!.Node.IsDestroyed);
        Assert.True(first.IsAlive);
        Assert.Same(first, ProbeSingleton.Instance);
    }

    [Fact]
    public void APersistentDispatcherKeepsItsListenersAcrossASceneLoad()
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ActionEventDispatcher>("Bus", d => d._IsPersistent = true));
        var log = new List<string>();
        // Registered once, before the load, so the single "A" at the end can only come from a
        // listener list that crossed over with the dispatcher.
        new BusListener("A", log).Register(ActionEnums.ActionID.RefreshCoin);
        scene.Runtime.Scenes.Register(Other, _ => { });

        scene.Runtime.Scenes.LoadSceneNow(Other);
        scene.Step();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshCoin);

        Assert.Equal(new[] { "A" }, log);
    }
}
