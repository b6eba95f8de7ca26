using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    private sealed class Values
    {
        public float F;
        public Vector2 V2;
        public Vector3 V3;
        public Color C = Color.White;
        public int Updates;
    }

    [Fact]
    public void Update_allocates_nothing_while_tweens_run()
    {
        var frames = new TweenFrames();
        var engine = frames.Engine;
        var values = new Values();
        var eases = Enum.GetValues<Ease>();
        var loopTypes = Enum.GetValues<LoopType>();
        for (var i = 0; i < 160; i++)
        {
            var ease = eases[i % eases.Length];
            var loops = loopTypes[i % loopTypes.Length];
            var phase = i % 3 == 0 ? TweenUpdate.Late : TweenUpdate.Normal;
            var tween = (i % 5) switch
            {
                0 => engine.To(() => values.F, v => values.F = v, 1f, 0.3f),
                1 => engine.To(() => values.V2, v => values.V2 = v, Vector2.One, 0.25f),
                2 => engine.To(() => values.V3, v => values.V3 = v, Vector3.One, 0.4f),
                3 => engine.To(() => values.C, v => values.C = v, Color.Black, 0.2f),
                _ => engine.ToBlendable(() => values.C, v => values.C = v, Color.Clear, 0.35f),
            };
            tween.SetEase(ease).SetLoops(-1, loops).SetUpdate(phase).SetDelay(i % 4 * 0.1f).OnUpdate(() => values.Updates++);
            if (i % 17 == 0) tween.Pause();
        }
        engine.Delay(1000f, () => { });
        frames.Run(120); // past every delay, JIT warmed up

        var before = GC.GetAllocatedBytesForCurrentThread();
        frames.Run(3000);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(values.Updates > 150 * 3000);
    }
}
