/*
 * Runs node tweens inside a real GameRuntime that is stepped by hand in fixed frames, so end
 * values and completion frames can be checked exactly. xUnit builds a new instance per test, which
 * gives each test its own seeded runtime, disposed afterwards. MakeNode creates nodes in that
 * runtime and Step moves it forward.
 */
using System.Numerics;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class NodeTweensTests : IDisposable
{
    /// <summary>
    /// At 60 frames a second, 0.2 s is twelve frames; the tests that step 13 leave one to spare.
    /// </summary>
    private const double Dt = 1.0 / 60.0;
    private readonly GameRuntime _runtime = new(new RuntimeOptions { Seed = 7 });

    public void Dispose() => _runtime.Dispose();

    private Node MakeNode(string name, Node? parent = null) => new(_runtime, name, parent);

    private void Step(int frames)
    {
        for (var i = 0; i < frames; i++) _runtime.Step(Dt);
    }

    /// <summary>
    /// Starts its tween from inside Update and records the frame on which the completion callback
    /// runs. The -1 can't be mistaken for a frame if the callback never comes.
    /// </summary>
    private sealed class StartsTweenInUpdate : Component
    {
        public int StartOnFrame;
        public long CompletedOnFrame = -1;

        protected override void Update()
        {
            // Comparing for equality starts the tween on a single frame instead of on each later
            // one.
            if (Runtime.Clock.FrameCount != StartOnFrame) return;
            Node.LocalMoveXTo(3f, 0.2f).OnComplete(() => CompletedOnFrame = Runtime.Clock.FrameCount);
        }
    }

    [Fact]
    public void A_tween_started_in_a_component_update_completes_twelve_frames_later_in_the_runtime()
    {
        var node = MakeNode("mover");
        var mover = node.AddComponent<StartsTweenInUpdate>(c => c.StartOnFrame = 5);
        Step(30);
        // Frame 5 plus twelve frames for 0.2 s: the frame that starts the tween doesn't count
        // towards its duration.
        Assert.Equal(17, mover.CompletedOnFrame);
        Assert.Equal(3f, node.LocalPosition.X);
    }

    [Fact]
    public void Transform_tweens_reach_their_ends_and_target_the_node()
    {
        var parent = MakeNode("parent");
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalScale = new Vector3(2);
        var child = MakeNode("child", parent);

        // The world target is local (2, 2, 0) while the parent's scale is 2. A tween that fixed
        // this local point at the start would end at world (16, 6, 0) once the scale reaches 3, so
        // the move has to follow the parent.
        var move = child.MoveTo(new Vector3(14, 4, 0), 0.2f);
        var scale = parent.ScaleTo(3f, 0.1f);
        Assert.Same(child, move.Target);
        Assert.Same(parent, scale.Target);
        Step(13);
        // the world point holds although the parent's scale changed meanwhile
        Assert.True(Vector3.Distance(new Vector3(14, 4, 0), child.Position) < 1e-4f, child.Position.ToString());
        Assert.Equal(new Vector3(3), parent.LocalScale);

        child.LocalMoveTo(new Vector3(1, 2, 3), 0.2f);
        Step(13);
        Assert.Equal(new Vector3(1, 2, 3), child.LocalPosition);
    }

    [Fact]
    public void Completing_a_node_finishes_its_transform_tweens()
    {
        var node = MakeNode("unit");
        node.LocalMoveXTo(5f, 1f);
        node.ScaleTo(new Vector3(2, 2, 1), 1f);
        Step(3);
        // Complete selects by target and returns how many tweens it finished; both jump to their
        // ends after 3 of 60 frames.
        Assert.Equal(2, _runtime.Tweens.Complete(node));
        Assert.Equal(5f, node.LocalPosition.X);
        Assert.Equal(new Vector3(2, 2, 1), node.LocalScale);
    }

    [Fact]
    public void Destroying_a_node_kills_its_tweens()
    {
        var node = MakeNode("gone");
        var tween = node.LocalMoveXTo(5f, 1f);
        Step(3);
        Node.Destroy(node);
        // The kill is checked after one more frame, so it need not take effect inside Destroy
        // itself.
        Step(1);
        Assert.False(tween.IsActive);
        Assert.Equal(0, _runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void ShakeRotation_swings_within_its_strength_and_returns_to_rest()
    {
        var node = MakeNode("boss");
        // A rest angle other than zero shows that the shake is added to the node's rotation and
        // returns to it.
        node.LocalEulerAngles = new Vector3(0, 0, 30);
        var strength = new Vector3(0, 0, 20);
        var shake = node.ShakeRotation(0.5f, strength);
        var maxSwing = 0f;
        var signChanges = 0;
        var lastSign = 0;
        // The shake lasts 30 frames; the limit of 40 ends the loop even if it stays active.
        for (var i = 0; i < 40 && shake.IsActive; i++)
        {
            Step(1);
            var swing = node.LocalEulerAngles.Z - 30f;
            maxSwing = Math.Max(maxSwing, Math.Abs(swing));
            var sign = Math.Sign(swing);
            if (sign != 0 && lastSign != 0 && sign != lastSign) signChanges++;
            // A swing of exactly zero keeps the previous sign, so passing through rest between two
            // sides still counts as one change.
            if (sign != 0) lastSign = sign;
            Assert.Equal(0f, node.LocalEulerAngles.X);
        }
        Assert.Equal(30f, node.LocalEulerAngles.Z, 4);
        // The lower bound rules out a shake that hardly moves; the upper one is the strength
        // itself.
        Assert.InRange(maxSwing, 2f, 20f);
        Assert.True(signChanges >= 2, $"it should swing both ways, changed direction {signChanges} times");
        Assert.Equal(0, _runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void ShakeRotation_repeats_exactly_with_the_same_seed()
    {
        float[] Shake()
        {
            // A new runtime per call starts the random sequence over from the same seed.
            using var runtime = new GameRuntime(new RuntimeOptions { Seed = 99 });
            var node = new Node(runtime, "n", null);
            node.ShakeRotation(0.3f, new Vector3(10, 5, 20), vibrato: 12, randomness: 120);
            var seen = new float[18];
            for (var i = 0; i < seen.Length; i++)
            {
                runtime.Step(Dt);
                // Folds the three angles into one number per frame; the unequal weights make two
                // swapped axes show up as a difference.
                seen[i] = node.LocalEulerAngles.X + 10 * node.LocalEulerAngles.Y + 100 * node.LocalEulerAngles.Z;
            }
            return seen;
        }

        Assert.Equal(Shake(), Shake());
    }
}
