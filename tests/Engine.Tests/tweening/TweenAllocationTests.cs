/*
 * Checks that the tween engine runs, and starts tweens, without managed allocations. Each test
 * does its work a few times first, so that pools and compiled code are in place, then runs the
 * same work inside Allocations.LeastOf and expects zero. Counters raised by the callbacks are
 * checked afterwards, because a run in which no tween moved would also allocate nothing.
 */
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
        // Kind (5), phase (3) and delay (4) share no common factor, so their 60 combinations all
        // occur within 160 tweens.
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
        // Due after 60,000 frames, so this timer stays active through the 3,120 frames run here.
        engine.Delay(1000f, () => { });
        frames.Run(120); // past every delay, JIT warmed up

        var allocated = Allocations.LeastOf(3, () => frames.Run(1000));

        Assert.Equal(0, allocated);
        // Ten tweens are paused (i = 0, 17, … 153), which leaves 150 updating once a frame. Three
        // samples of 1000 frames give 450,000 updates, and the warm-up frames push the count above
        // that.
        Assert.True(values.Updates > 150 * 3000);
    }
}

/// <summary>What a start costs once the pools are warm: nothing, for every closure-free form.</summary>
public class TweenStartAllocationTests
{
    private sealed class Effect
    {
        public int Arrived;
        public int Updates;
        public long Damage;
    }

    /// <summary>
    /// Carries the damage and its receiver together, so the timer's static lambda needs no captured
    /// variable.
    /// </summary>
    private readonly record struct Hit(int Damage, Effect Sink);

    [Fact]
    public void Starting_node_renderer_and_timer_tweens_with_argument_callbacks_allocates_nothing()
    {
        using var runtime = new GameRuntime(new RuntimeOptions { Seed = 5 });
        var nodes = new Node[50];
        var renderers = new SpriteRenderer[nodes.Length];
        for (var i = 0; i < nodes.Length; i++)
        {
            nodes[i] = new Node(runtime, "fx" + i, null);
            renderers[i] = nodes[i].AddComponent<SpriteRenderer>();
        }
        var effect = new Effect();

        void Round()
        {
            for (var i = 0; i < nodes.Length; i++)
            {
                var n = nodes[i];
                n.MoveTo(new Vector3(i, 2, 0), 0.1f).SetEase(Ease.Linear)
                    .OnUpdate(effect, static e => e.Updates++)
                    .OnComplete(effect, static e => e.Arrived++);
                n.ScaleTo(0.35f, 0.1f);
                n.ShakeRotation(0.2f, new Vector3(30, 30, 50), vibrato: 50);
                renderers[i].MaterialFloatTo("_FlashAmount", 1f, 0.1f).OnComplete(renderers[i], static r => r.Material.SetFloat("_FlashAmount", 0f));
                renderers[i].FadeTo(0f, 0.1f);
                runtime.Tweens.Delay(0.05f, new Hit(i, effect), static h => h.Sink.Damage += h.Damage);
            }
            // Twenty frames are 0.33 s, longer than the 0.2 s shake, so a round's tweens have
            // ended before the next round starts its own.
            for (var f = 0; f < 20; f++) runtime.Step(1.0 / 60.0);
        }

        Round();
        Round(); // pools and boxes at their working size, JIT done
        var allocated = Allocations.LeastOf(2, () => { for (var r = 0; r < 5; r++) Round(); });

        Assert.Equal(0, allocated);
        // Two warm-up rounds plus two samples of five make 12, each with 50 arrivals: 600.
        Assert.Equal(12 * nodes.Length, effect.Arrived);
        Assert.Equal(0, runtime.Tweens.ActiveCount);
        // A round adds 0 + 1 + … + 49 = 50 * 49 / 2 = 1225 damage.
        Assert.Equal(12L * (nodes.Length * (nodes.Length - 1) / 2), effect.Damage);
    }
}
