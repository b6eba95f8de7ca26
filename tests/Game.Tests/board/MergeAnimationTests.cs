/*
 * Runs the board's scale and slide animations on bare nodes and checks them at exact frames. Make
 * supplies a harness and two fresh nodes; a test starts an animation, steps the harness and
 * watches the transform and the completion callback. At 60 frames a second, 12 steps are 0.2 s and
 * 24 are 0.4 s.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Game.Board;

namespace MergeLegion.Game.Tests.Board;

public class MergeAnimationTests
{
    private static (GameHarness game, Node a, Node b) Make()
    {
        var game = new GameHarness(scene: new Scenes.GameSceneBuilder.Options { AutoMergeLoop = false });
        var a = new Node("a");
        var b = new Node("b");
        return (game, a, b);
    }

    [Fact]
    public void The_pop_jumps_to_1_3_and_returns_in_a_fifth_of_a_second()
    {
        var (game, a, _) = Make();
        // A using declaration cannot deconstruct a tuple, so this second name is what disposes the
        // harness at the end of the test.
        using var _g = game;
        var done = 0;
        MergeAnimations.FxPutNode(a, () => done++);
        Assert.Equal(new Vector3(1.3f), a.LocalScale);
        game.Step(11);
        Assert.Equal(0, done);
        game.Step();
        Assert.Equal(1, done);
        Assert.Equal(Vector3.One, a.LocalScale);
    }

    [Fact]
    public void A_second_pop_reads_the_scale_mid_pop_and_finishes_the_first_with_its_completion()
    {
        var (game, a, _) = Make();
        using var _g = game;
        var first = 0;
        MergeAnimations.FxPutNode(a, () => first++);
        game.Step(3);
        var mid = a.LocalScale;
        Assert.NotEqual(Vector3.One, mid);
        MergeAnimations.FxPutNode(a, null);
        // Starting the second pop completes the first at once, with no frame in between, so its
        // callback has already run.
        Assert.Equal(1, first);
        Assert.Equal(mid * 1.3f, a.LocalScale, new Vector3Comparer());
        game.Step(12);
        // The node settles at the scale read in mid-pop, not at 1, because the second pop took
        // that as its base.
        Assert.Equal(mid, a.LocalScale, new Vector3Comparer());
    }

    [Fact]
    public void The_merge_springs_apart_by_one_unit_and_back_in_0_4_seconds()
    {
        var (game, a, b) = Make();
        using var _g = game;
        // Stays at -1 if the callback never runs, so the last check fails in that case too.
        var doneAt = -1L;
        MergeAnimations.FxMergeTwo(new Vector3(2, -3, 0), a, b, () => doneAt = game.Frame);
        var start = game.Frame;
        game.Step(12);
        // Halfway, the nodes stand one unit either side of the merge point's X of 2; by frame 24
        // both are back on it.
        Assert.Equal(1f, a.LocalPosition.X, 4);
        Assert.Equal(3f, b.LocalPosition.X, 4);
        game.Step(12);
        Assert.Equal(2f, a.LocalPosition.X, 4);
        Assert.Equal(2f, b.LocalPosition.X, 4);
        Assert.Equal(start + 24, doneAt);
    }

    [Fact]
    public void The_slide_moves_to_a_world_point_and_completes_once()
    {
        var (game, a, _) = Make();
        using var _g = game;
        var done = 0;
        MergeAnimations.FxMoveNode(new Vector3(1, 2, 0), a, () => done++);
        game.Step(12);
        Assert.Equal(new Vector3(1, 2, 0), a.Position, new Vector3Comparer());
        // These further frames would expose a second call of the completion.
        game.Step(12);
        Assert.Equal(1, done);
    }
}
