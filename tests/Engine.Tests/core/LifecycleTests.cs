/*
 * Pins down the order and timing of node and component life by driving a TestRuntime frame by
 * frame with Step. Several tests attach a Recorder, which adds its tag and the name of each call
 * to t.Calls, so a whole life can be compared as one list; others use Callback to run a lambda
 * inside Update. The runtime has to be made before any node, because nodes are not handed one and
 * GameRuntime.Current is null once a runtime is disposed. Keep each runtime in a using, so that no
 * test leaves its statics to the next.
 */
using MergeLegion.Engine;

namespace MergeLegion.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Component_calls_follow_the_documented_order_across_a_life()
    {
        using var t = new TestRuntime();
        var node = new Node("a");
        // The lambda fills Log and Tag before Awake runs; set after AddComponent returned, they
        // would come too late to record "a.Awake".
        node.AddComponent<Recorder>(r => { r.Log = t.Calls; r.Tag = "a"; });
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, t.Calls);
        t.Step();
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, t.Calls);
        t.Calls.Clear();
        // The frame stepped while the node is inactive adds nothing, and showing it again calls
        // OnEnable at once. Start does not come a second time: it would appear in the last list of
        // this test.
        node.SetActive(false);
        t.Step();
        node.SetActive(true);
        Assert.Equal(new[] { "a.OnDisable", "a.OnEnable" }, t.Calls);
        t.Calls.Clear();
        t.Runtime.Pause(true);
        t.Step(); // paused: nothing runs
        t.Runtime.Pause(false);
        // Destroyed between frames, the node records nothing until the next Step, which still
        // gives it a full Update and LateUpdate before OnDisable and OnDestroy.
        Node.Destroy(node);
        Assert.Equal(new[] { "a.Pause", "a.Resume" }, t.Calls);
        t.Step();
        Assert.Equal(new[] { "a.Pause", "a.Resume", "a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy" }, t.Calls);
        Assert.True(node.IsDestroyed);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame()
    {
        using var t = new TestRuntime();
        var victim = new Node("victim");
        victim.AddComponent<Recorder>(r => { r.Log = t.Calls; r.Tag = "v"; });
        // The killer is made after the victim, so the victim's Update has already run when Destroy
        // is called. The LateUpdate that follows is what proves the delay.
        var killer = new Node("killer");
        killer.AddComponent<Callback>(c => c.OnUpdate = () => Node.Destroy(victim));
        t.Step();
        // The victim still ran its Update and LateUpdate in the frame it was destroyed.
        Assert.Equal(new[] { "v.Awake", "v.OnEnable", "v.Start", "v.Update", "v.LateUpdate", "v.OnDisable", "v.OnDestroy" }, t.Calls);
        // Only the victim carried a Recorder, so null means a destroyed component can no longer be
        // found.
        Assert.Null(t.Runtime.FindObjectOfType<Recorder>());
    }

    [Fact]
    public void Construction_scope_defers_awake_until_fields_are_set_and_inactive_nodes_wake_on_activation()
    {
        using var t = new TestRuntime();
        Recorder? seen = null;
        // AddComponent gets no setup lambda here, so Log and Tag are set after it returns. The
        // open scope holds Awake back until it is disposed, which leaves time for that.
        using (t.Runtime.Construct())
        {
            var node = new Node("scoped");
            seen = node.AddComponent<Recorder>();
            seen.Log = t.Calls; seen.Tag = "s";
            Assert.Empty(t.Calls);
        }
        Assert.Equal(new[] { "s.Awake", "s.OnEnable" }, t.Calls);

        t.Calls.Clear();
        var parent = new Node("parent");
        parent.SetActive(false);
        // The child is never switched off itself; its inactive parent alone holds back even Awake,
        // and a stepped frame does not change that.
        var child = new Node("child", parent);
        child.AddComponent<Recorder>(r => { r.Log = t.Calls; r.Tag = "c"; });
        t.Step();
        Assert.DoesNotContain(t.Calls, c => c.StartsWith("c."));
        parent.SetActive(true);
        t.Step();
        // The filter is needed because the "scoped" node still lives and goes on adding its own
        // "s." calls.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate" }, t.Calls.Where(c => c.StartsWith("c.")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_hidden_before_its_first_frame_starts_once_when_it_is_shown(bool byNode)
    {
        using var t = new TestRuntime();
        var node = new Node("pooled");
        var recorder = node.AddComponent<Recorder>(r => { r.Log = t.Calls; r.Tag = "p"; });
        // Hiding through the node and through the component must give the same calls, so both rows
        // share one set of expectations.
        void Show(bool on) { if (byNode) node.SetActive(on); else recorder.Enabled = on; }
        Show(false);
        t.Step(3);
        Assert.DoesNotContain("p.Start", t.Calls);
        Show(true);
        t.Step();
        Show(false);
        t.Step();
        Show(true);
        t.Step();
        // Of the six frames, three pass hidden, one shown, one hidden and one shown: Start belongs
        // to the first shown frame only, and Update runs in both, hence one and two.
        Assert.Equal(1, t.Calls.Count(c => c == "p.Start"));
        Assert.Equal(new[] { "p.Start", "p.Update", "p.LateUpdate" }, t.Calls.SkipWhile(c => c != "p.Start").Take(3));
        Assert.Equal(2, t.Calls.Count(c => c == "p.Update"));
    }

    [Fact]
    public void Update_order_is_creation_order_and_components_added_during_update_start_next_frame()
    {
        using var t = new TestRuntime();
        var order = new List<string>();
        new Node("first").AddComponent<Callback>(c => c.OnUpdate = () =>
        {
            order.Add("first");
            // The count is 1 only on the very first call; in the second frame it is already 3, so
            // a single late node is made. Being added during frame one, it first updates in frame
            // two, after the two older nodes.
            if (order.Count == 1) new Node("late").AddComponent<Callback>(l => l.OnUpdate = () => order.Add("late"));
        });
        new Node("second").AddComponent<Callback>(c => c.OnUpdate = () => order.Add("second"));
        t.Step(2);
        Assert.Equal(new[] { "first", "second", "first", "second", "late" }, order);
    }

    [Fact]
    public void Quit_notices_run_once_and_stop_the_simulation()
    {
        using var t = new TestRuntime();
        new Node("q").AddComponent<Recorder>(r => { r.Log = t.Calls; r.Tag = "q"; });
        // Asked twice on purpose: the second request must not add another "q.Quit".
        t.Runtime.Quit();
        t.Runtime.Quit();
        t.Step();
        Assert.Equal(1, t.Calls.Count(c => c == "q.Quit"));
        Assert.DoesNotContain("q.Update", t.Calls);
    }

    [Fact]
    public void Scenes_load_at_end_of_frame_and_keep_persistent_objects()
    {
        using var t = new TestRuntime();
        // No other node in this test has a Callback, so finding one at the end proves that the
        // builder ran.
        t.Runtime.Scenes.Register("Next", _ => new Node("fresh").AddComponent<Callback>());
        var kept = new Node("kept");
        kept.DontDestroyOnLoad();
        var dropped = new Node("dropped");
        t.Runtime.Scenes.LoadScene("Next");
        // LoadScene only files a request; the old nodes live until the frame ends.
        Assert.False(dropped.IsDestroyed);
        t.Step();
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.Equal("Next", t.Runtime.Scenes.ActiveScene.Name);
        Assert.NotNull(t.Runtime.FindObjectOfType<Callback>());
    }

    [Fact]
    public void Between_two_scenes_the_old_one_is_gone_before_the_new_one_is_built()
    {
        using var t = new TestRuntime();
        var order = new List<string>();
        var old = new Node("old");
        t.Runtime.Scenes.Register("Next", _ => order.Add("built"));
        // The handler reads IsDestroyed at the moment of the event, and the name it receives is
        // that of the scene to come, as the expected text shows.
        t.Runtime.Scenes.SceneUnloaded += name => order.Add($"{name} next, old destroyed: {old.IsDestroyed}");
        t.Runtime.Scenes.LoadScene("Next");
        t.Step();
        Assert.Equal(new[] { "Next next, old destroyed: True", "built" }, order);
    }

    [Fact]
    public void Instance_ids_are_unique_and_world_positions_follow_parents()
    {
        using var t = new TestRuntime();
        var parent = new Node("p") { LocalPosition = new(1, 2, 0), LocalScale = new(2, 2, 1) };
        var child = new Node("c", parent) { LocalPosition = new(1, 1, 0) };
        Assert.NotEqual(parent.InstanceId, child.InstanceId);
        // The parent's scale applies before its position: (1, 2) + 2 × (1, 1) = (3, 4).
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), child.Position);
        child.Position = new(5, 6, 0);
        // Setting the world position works backwards through the parent: ((5, 6) − (1, 2)) / 2 =
        // (2, 2).
        Assert.Equal(new System.Numerics.Vector3(2, 2, 0), child.LocalPosition);
        var other = new Node("o") { LocalPosition = new(-1, 0, 0) };
        child.SetParent(other, worldPositionStays: true);
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), child.Position);
    }

    [Fact]
    public void A_new_runtime_starts_with_fresh_statics()
    {
        int firstId;
        using (var a = new TestRuntime())
        {
            firstId = new Node("n").InstanceId;
            Assert.Same(a.Runtime, GameRuntime.Current);
        }
        Assert.Null(GameRuntime.Current);
        using var b = new TestRuntime();
        // Equal ids show that the counter starts over with each runtime, so ids are unique within
        // one runtime only.
        Assert.Equal(firstId, new Node("n").InstanceId);
        Assert.Same(b.Runtime, GameRuntime.Current);
    }
}

/// <summary>
/// Runs whatever lambda a test puts in OnUpdate. With none it does nothing, and can serve as a mere
/// marker to search for.
/// </summary>
internal sealed class Callback : Component
{
    public Action? OnUpdate;
    protected override void Update() => OnUpdate?.Invoke();
}
