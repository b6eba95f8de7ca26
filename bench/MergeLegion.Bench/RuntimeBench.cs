/*
 * Measures stepping one scene in which sprite nodes turn, some also scaling back and forth and
 * some waking every half second. Run registers and loads that scene, then hands a fixed 1/60 s
 * step to FrameMeter, which warms up before it counts. The tweens loop without end and the waiters
 * never return, so the load does not thin out during the measurement.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Bench;

/// <summary>The bare runtime: thousands of nodes with updates, running (looping) tweens and waiting routines.</summary>
public static class RuntimeBench
{
    private sealed class Spinner : Component
    {
        public float Speed;
        protected override void Update() => Node.LocalEulerAngles += new Vector3(0, 0, Speed * Runtime.Clock.DeltaTime);
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// One instance serves every Waiter, so waiting again creates no new WaitForSeconds inside
        /// the measured frames.
        /// </summary>
        private static readonly WaitForSeconds Half = new(0.5f);
        public int Wakes;
        protected override void Start() => StartRoutine(Loop());
        private IEnumerator<object?> Loop() { while (true) { yield return Half; Wakes++; } }
    }

    public static void Run(TextWriter output)
    {
        const int nodes = 3000, tweened = 200, waiting = 500;
        using var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Bench", _ =>
        {
            for (var i = 0; i < nodes; i++)
            {
                // Fifty nodes to a row: n137 sits at (37, 2), and 3000 nodes fill 60 rows.
                var n = new Node($"n{i}") { LocalPosition = new Vector3(i % 50, i / 50, 0) };
                n.AddComponent<SpriteRenderer>();
                n.AddComponent<Spinner>(s => s.Speed = i % 7);
                if (i < waiting) n.AddComponent<Waiter>();
                if (i < tweened)
                {
                    var node = n;
                    runtime.Tweens.To(() => node.LocalScale, v => node.LocalScale = v, new Vector3(1.5f, 1.5f, 1), 0.7f)
                        .SetLoops(-1, Engine.Tweening.LoopType.Yoyo).SetTarget(node);
                }
            }
        });
        runtime.Scenes.LoadSceneNow("Bench");
        var (fps, bytes) = FrameMeter.Measure(() => runtime.Step(1.0 / 60.0), 300, 3000);
        output.WriteLine($"runtime: {nodes} nodes, {tweened} looping tweens, {waiting} waiting routines: {fps:F0} frames/s, {bytes:F1} bytes allocated per frame");
    }
}
