using System.Numerics;
using MergeLegion.Engine;

namespace MergeLegion.Game.Battle;

/// <summary>An impact flash: each time it is shown it pops from 60 % to 120 % of its size, shrinks away and goes back to its pool.</summary>
public sealed class ImpactFlash : Component
{
    /// <summary>Takes the flash back at its end (a timed return would start a routine per flash).</summary>
    public Foundation.PoolFxComponent? pool;
    public float size = 1f;
    public float seconds = 0.25f;
    private EffectTime _time;

    protected override void OnEnable()
    {
        _time.Start(Runtime.Clock.Time, seconds);
        Pose(0f);
    }

    protected override void Update()
    {
        if (!_time.Running) return;
        var t = _time.Progress(Runtime.Clock.Time, out var done);
        Pose(t);
        if (!done) return;
        _time.Stop();
        pool?.ReturnPools();
    }

    // Pops out in the first 40 % of its time, then shrinks away; the colour stays opaque so the
    // burst stays bright over dark backgrounds.
    private void Pose(float t)
    {
        var s = t < 0.4f ? size * (0.6f + 0.6f * EffectTime.OutQuad(t / 0.4f)) : size * 1.2f * (1f - (t - 0.4f) / 0.6f);
        Node.LocalScale = new Vector3(s, s, 1f);
    }
}
