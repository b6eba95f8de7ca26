/*
 * Compares the bytes allocated by different ways of starting a tween, timer or routine and of
 * posting an action. Run first prepares nodes, renderers and reusable routines on a bare runtime,
 * so that their creation stays out of the figures, and later opens the game scene for the action
 * posts. Each case goes through Measure, which starts a batch and then drains it. Bytes allocated
 * while the runtime steps a batch to its end therefore count towards the figure per start.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;
using MergeLegion.Game;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Bench;

/// <summary>
/// What starting an effect's motion costs once warm: bytes allocated per tween, timer or routine
/// start (each run to its end) and per action post, the old closure and boxing forms beside the
/// forms the game's hot paths use.
/// </summary>
public static class StartBench
{
    private const int Batch = 100, Batches = 200;

    /// <summary>
    /// Gives the callbacks something to write to without capturing locals: it is passed along as an
    /// argument or bound as the listener's target.
    /// </summary>
    private sealed class Sink
    {
        public int Done;
        public long Sum;
        public void OnObject(object? p) { if (p is int i) Sum += i; }
        public void OnParam(ActionParam p) { if (p.TryGetInt(out var i)) Sum += i; }
    }

    /// <summary>
    /// Carries both the receiver and the amount, so the timer's callback can be a static lambda
    /// that captures nothing.
    /// </summary>
    private readonly record struct Hit(Sink Sink, int Damage);

    /// <summary>A routine the caller keeps and re-arms: one frame, then done.</summary>
    private sealed class Pulse(Sink sink) : IEnumerator<object?>
    {
        private bool _begun;
        /// <summary>
        /// Needed before each start: after a finished run _begun is still true, and the next
        /// MoveNext would count and end at once instead of yielding first.
        /// </summary>
        public Pulse Arm() { _begun = false; return this; }
        public object? Current => null;
        public bool MoveNext()
        {
            // The first call sets the flag and returns true, which yields once; the second counts
            // and ends the routine.
            if (!_begun) return _begun = true;
            sink.Done++;
            return false;
        }
        public void Reset() => _begun = false;
        public void Dispose() { }
    }

    private sealed class Host : Component { }

    public static void Run(TextWriter output)
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Bench", _ => { });
        runtime.Scenes.LoadSceneNow("Bench");
        var nodes = new Node[Batch];
        var renderers = new SpriteRenderer[Batch];
        for (var i = 0; i < Batch; i++)
        {
            nodes[i] = new Node("fx" + i);
            renderers[i] = nodes[i].AddComponent<SpriteRenderer>();
        }
        var host = new Node("host").AddComponent<Host>();
        var sink = new Sink();
        var pulses = new Pulse[Batch];
        for (var i = 0; i < Batch; i++) pulses[i] = new Pulse(sink);
        var to = new Vector3(3, 4, 0);

        // Steps until no tween and no routine is left, so whatever is measured with it must end by
        // itself; an endless loop would hang here.
        void Drain()
        {
            while (runtime.Tweens.ActiveCount > 0 || runtime.Routines.Count > 0) runtime.Step(1.0 / 60.0);
        }

        Measure(output, "MoveTo as a closure tween with a closure completion", i =>
        {
            var n = nodes[i];
            // The getter, setter and completion capture n or sink, so each start pays for closure
            // objects and delegates as well as the tween.
            runtime.Tweens.To(() => n.Position, v => n.Position = v, to, 0.1f).SetTarget(n).OnComplete(() => sink.Done++);
        }, Drain);
        Measure(output, "MoveTo with an argument completion", i =>
            nodes[i].MoveTo(to, 0.1f).SetEase(Ease.Linear).OnComplete(sink, static s => s.Done++), Drain);
        Measure(output, "troop impact: ScaleTo + ShakeRotation(0.2 s, 50 swings/s) looped 5 times", i =>
        {
            nodes[i].ScaleTo(0.4f, 0.01f);
            // Five loops of 0.2 s last about a second, so each batch is drained over roughly 60
            // steps. Only the shake reports completion, but Drain waits for the scaling too.
            nodes[i].ShakeRotation(0.2f, new Vector3(30, 30, 50), 50, 90).SetLoops(5).OnComplete(sink, static s => s.Done++);
        }, Drain);
        // The completion sets the value back to 0, so the next round again has a full rise to 1 to
        // animate.
        Measure(output, "boss flash: MaterialFloatTo with a completion", i =>
            renderers[i].MaterialFloatTo("_FlashAmount", 1f, 0.1f).OnComplete(renderers[i], static r => r.Material.SetFloat("_FlashAmount", 0f)), Drain);
        // The index serves as damage, so one round adds 0 + 1 + … + 99 = 4950 to the sum.
        Measure(output, "timer with a struct argument", i =>
            runtime.Tweens.Delay(0.05f, new Hit(sink, i), static h => h.Sink.Sum += h.Damage), Drain);
        Measure(output, "routine from an iterator method with a new WaitForSeconds", _ =>
            host.StartRoutine(WaitThenCount(sink)), Drain);
        // A batch has all its routines running together, so each index needs its own Pulse; a
        // shared one would have its flag changed by several runs.
        Measure(output, "routine from a kept routine object", i => host.StartRoutine(pulses[i].Arm()), Drain);

        using var app = GameApp.Create(new RuntimeOptions { Seed = 2 }, Game.Scenes.GameSceneBuilder.SceneName);
        app.Runtime.Step(1.0 / 60.0);
        var objects = new Sink();
        var typed = new Sink();
        // Two ids keep the listeners apart, so a post meant for one sink does not also run the
        // other's handler.
        const ActionEnums.ActionID boxedId = ActionEnums.ActionID.RefreshDiamond, typedId = ActionEnums.ActionID.RefreshAds;
        ActionExtension.RegisterActionEvent(boxedId, objects.OnObject);
        ActionExtension.RegisterActionEvent(typedId, typed.OnParam);
        // The drain is empty in the posting cases, so no frame of the game is stepped and only the
        // post itself is measured.
        Measure(output, "action post of an int to an object listener", i => ActionExtension.PostActionEvent(boxedId, i), () => { });
        Measure(output, "action post of an int to an ActionParam listener", i => ActionExtension.PostActionEvent(typedId, i), () => { });
        Measure(output, "action post of a corps kind to an ActionParam listener", _ =>
            ActionExtension.PostActionEvent(typedId, TabCorpsInventoryId.PaladinArmy), () => { });
    }

    private static IEnumerator<object?> WaitThenCount(Sink sink)
    {
        // Each call creates a new iterator and a new wait, the cost that the kept Pulse objects
        // avoid.
        yield return new WaitForSeconds(0.05f);
        sink.Done++;
    }

    /// <summary>Batches of starts, each batch run to its end; the first batches warm pools and JIT.</summary>
    private static void Measure(TextWriter output, string name, Action<int> start, Action drain)
    {
        // Starts the whole batch before draining, so up to 100 effects are alive at once and any
        // reuse has to cover that many.
        void Round()
        {
            for (var i = 0; i < Batch; i++) start(i);
            drain();
        }
        for (var w = 0; w < 5; w++) Round();
        GC.Collect();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var b = 0; b < Batches; b++) Round();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Divides by 100 × 200 = 20,000 starts, so a total of 640,000 bytes prints as 32.0.
        output.WriteLine($"starts: {name}: {bytes / (double)(Batch * Batches):F1} bytes per start");
    }
}
