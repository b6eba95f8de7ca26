/*
 * Compares tweens that receive their object as an argument with those that capture it in closures,
 * and checks the callbacks that take an argument. The main test plays both forms on two separate
 * engines in step and expects identical values in every frame. Other tests reserve room for one
 * tween only, so that a second tween takes over the first one's body and any leftover setting,
 * callback or argument would show. The last tests cover shakes on a reused body and the refusal of
 * null arguments.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

/// <summary>The closure-free forms: subject accessors and callbacks with an argument.</summary>
public class TweenSubjectTests
{
    /// <summary>
    /// Has one field for each kind of value that can be tweened, so a single type serves all the
    /// cases, and a log for the order of callbacks.
    /// </summary>
    private sealed class Box
    {
        public float F;
        public Vector2 V2;
        public Vector3 V3;
        public Color C = Color.White;
        public readonly List<string> Log = new();
    }

    private readonly record struct Job(int Id, Vector3 Place);

    // Each case starts one tween on a box, either form; the test compares both frame by frame.
    public static TheoryData<string, Ease, LoopType, float> Cases => new()
    {
        { "float", Ease.OutQuad, LoopType.Restart, 0f },
        { "vector2", Ease.InOutBack, LoopType.Yoyo, 0.05f },
        { "vector3", Ease.OutBounce, LoopType.Incremental, 0f },
        { "color", Ease.Flash, LoopType.Restart, 0.1f },
        { "blend", Ease.Linear, LoopType.Yoyo, 0f },
    };

    /// <summary>
    /// Both forms of a kind use the same end and duration, so a difference in play can only come
    /// from the form. "blend" has no arm of its own and falls through to the last two.
    /// </summary>
    private static Tween Start(TweenEngine e, Box b, string kind, bool subject) => (kind, subject) switch
    {
        ("float", false) => e.To(() => b.F, v => b.F = v, 4f, 0.2f),
        ("float", true) => e.To(b, static x => x.F, static (x, v) => x.F = v, 4f, 0.2f),
        ("vector2", false) => e.To(() => b.V2, v => b.V2 = v, new Vector2(3, -1), 0.25f),
        ("vector2", true) => e.To(b, static x => x.V2, static (x, v) => x.V2 = v, new Vector2(3, -1), 0.25f),
        ("vector3", false) => e.To(() => b.V3, v => b.V3 = v, new Vector3(1, 2, 3), 0.3f),
        ("vector3", true) => e.To(b, static x => x.V3, static (x, v) => x.V3 = v, new Vector3(1, 2, 3), 0.3f),
        ("color", false) => e.To(() => b.C, v => b.C = v, Color.Black, 0.2f),
        ("color", true) => e.To(b, static x => x.C, static (x, v) => x.C = v, Color.Black, 0.2f),
        (_, false) => e.ToBlendable(() => b.C, v => b.C = v, Color.Clear, 0.2f),
        (_, true) => e.ToBlendable(b, static x => x.C, static (x, v) => x.C = v, Color.Clear, 0.2f),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_subject_form_plays_the_same_values_and_completes_in_the_same_frame_as_the_closure_form(string kind, Ease ease, LoopType loops, float delay)
    {
        // Separate engines keep the tweens from affecting each other, while equal steps keep their
        // frames comparable.
        var closure = new TweenFrames();
        var subject = new TweenFrames();
        var a = new Box();
        var b = new Box();
        long doneA = -1, doneB = -1;
        Start(closure.Engine, a, kind, subject: false).SetEase(ease).SetLoops(2, loops).SetDelay(delay).OnComplete(() => doneA = closure.Frame);
        var tb = Start(subject.Engine, b, kind, subject: true).SetEase(ease).SetLoops(2, loops).SetDelay(delay);
        tb.OnComplete(b, x => doneB = subject.Frame);
        Assert.Same(b, tb.Target); // the subject is the target

        // The longest case, two loops of 0.3 s, takes 36 frames, so 50 cover both completions.
        for (var frame = 0; frame < 50; frame++)
        {
            closure.Run();
            subject.Run();
            // Compared without a tolerance: both forms must do the same arithmetic.
            Assert.Equal((a.F, a.V2, a.V3, a.C), (b.F, b.V2, b.V3, b.C));
        }
        // Rules out that the two agree only because both are still at -1.
        Assert.True(doneA > 0);
        Assert.Equal(doneA, doneB);
    }

    [Fact]
    public void Callbacks_with_an_argument_run_in_the_same_order_as_plain_ones_and_get_their_argument()
    {
        var frames = new TweenFrames();
        var box = new Box();
        var job = new Job(7, new Vector3(1, 2, 3));
        frames.Engine.To(box, static x => x.F, static (x, v) => x.F = v, 1f, 0.05f)
            .OnStart(box, static x => x.Log.Add("start"))
            .OnUpdate(box, static x => x.Log.Add("update"))
            .OnComplete(job, j => box.Log.Add($"complete {j.Id} {j.Place.Z}"))
            .OnKill(box, static x => x.Log.Add("kill"));
        // 0.05 s is three frames, hence three updates. The fourth frame shows that nothing more is
        // called after the end, and the log shows that OnKill also follows a normal completion.
        frames.Run(4);
        Assert.Equal(new[] { "start", "update", "update", "update", "complete 7 3", "kill" }, box.Log);
    }

    [Fact]
    public void A_killed_or_stale_tween_never_calls_its_argument_callbacks()
    {
        var frames = new TweenFrames(capacity: 1);
        var box = new Box();
        var tween = frames.Engine.To(box, static x => x.F, static (x, v) => x.F = v, 1f, 0.2f)
            .OnComplete(box, static x => x.Log.Add("complete"))
            .OnUpdate(42, static _ => throw new InvalidOperationException("must not update"));
        // Killed before its first frame, so the value is never written and the update callback,
        // which throws, never runs.
        tween.Kill();
        frames.Run(20);
        Assert.Empty(box.Log);
        Assert.Equal(0f, box.F);

        // The old handle cannot hang callbacks on the tween that now owns its body.
        var fresh = frames.Engine.Delay(0.05f, box, static x => x.Log.Add("fresh"));
        tween.OnComplete(box, static x => x.Log.Add("stale")).OnKill(1, static _ => throw new InvalidOperationException());
        // The timer's argument is also its target, so this ends it. Had the stale OnKill attached
        // to the shared body, it would throw here.
        frames.Engine.Kill(box);
        frames.Run(10);
        Assert.False(fresh.IsActive);
        Assert.Empty(box.Log);
    }

    [Fact]
    public void A_reused_body_starts_from_the_defaults_and_its_argument_boxes_carry_the_new_values()
    {
        var frames = new TweenFrames(capacity: 1);
        var box = new Box();
        var seen = new List<int>();
        // Changes many settings away from their defaults and then kills the tween, so the body
        // goes back with as much as possible to clean up.
        frames.Engine.To(box, static x => x.F, static (x, v) => x.F = v, 5f, 0.1f)
            .SetEase(Ease.InBack).SetLoops(3, LoopType.Yoyo).SetDelay(0.5f).SetUpdate(TweenUpdate.Late).SetRelative().From()
            .OnUpdate(1, v => seen.Add(v)).OnComplete(2, v => seen.Add(v)).Kill();
        frames.Run(1);

        // A fresh engine with an equal tween and no extra settings shows what the defaults should
        // play. A leftover delay, ease or From would make the values differ within the six frames.
        var reference = new TweenFrames();
        var expected = new Box();
        reference.Engine.To(() => expected.F, v => expected.F = v, 4f, 0.2f);
        var reused = frames.Engine.To(box, static x => x.F, static (x, v) => x.F = v, 4f, 0.2f)
            .OnComplete(3, v => seen.Add(v)).OnKill(4, v => seen.Add(v));
        for (var i = 0; i < 6; i++)
        {
            frames.Run();
            reference.Run();
            Assert.Equal(expected.F, box.F);
        }
        reused.Complete();
        // Only the new arguments arrive, completion before kill; a 1 or 2 would come from the
        // first tween.
        Assert.Equal(new[] { 3, 4 }, seen);
        // The earlier SetLoops(3) must not carry over.
        Assert.Equal(1, reused.CompletedLoops);
    }

    [Fact]
    public void A_short_shake_on_the_body_of_a_longer_one_still_ends_at_rest()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Seed = 3 });
        // Room for one tween makes the second shake take over the body of the first.
        runtime.Tweens.SetCapacity(1, 0);
        var node = new Node(runtime, "shaken", null) { LocalEulerAngles = new Vector3(0, 0, 15) };
        node.ShakeRotation(1f, new Vector3(0, 0, 40), vibrato: 50);
        // One frame more than the 1 s shake needs, so it has ended and its body is free again.
        for (var i = 0; i < 61; i++) runtime.Step(1.0 / 60.0);
        Assert.Equal(15f, node.LocalEulerAngles.Z, 4);

        var shake = node.ShakeRotation(0.2f, new Vector3(0, 0, 10), vibrato: 20);
        var furthest = 0f;
        // Thirteen frames outlast the 0.2 s shake by one.
        for (var i = 0; i < 13; i++)
        {
            runtime.Step(1.0 / 60.0);
            furthest = MathF.Max(furthest, MathF.Abs(node.LocalEulerAngles.Z - 15f));
        }
        Assert.False(shake.IsActive);
        Assert.Equal(15f, node.LocalEulerAngles.Z, 4);
        // The lower bound proves that the node moved at all, and the upper one that it kept within
        // the new strength of 10 and not the earlier 40.
        Assert.InRange(furthest, 0.5f, 10f);
    }

    [Fact]
    public void Bad_subject_arguments_are_refused()
    {
        var engine = new TweenEngine();
        var box = new Box();
        // The type argument is written out because a null subject gives the compiler nothing to
        // infer it from.
        Assert.Throws<ArgumentNullException>(() => engine.To<Box>(null!, static x => x.F, static (x, v) => x.F = v, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => engine.To(box, null!, static (x, v) => x.F = v, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => engine.To(box, static x => x.F, null!, 1f, 1f));
        Assert.Throws<ArgumentNullException>(() => engine.Delay(1f, box, null!));
        Assert.Throws<ArgumentNullException>(() => engine.Delay(1f, () => { }).OnComplete(1, null!));
    }
}
