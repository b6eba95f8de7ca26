using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Battle;

/// <summary>An impact flash: each time it is shown it swells from 60 % to 120 % of its size, fades out and goes back to its pool.</summary>
public sealed class ImpactFlash : Component
{
    public SpriteRenderer render = null!;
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

    private void Pose(float t)
    {
        var s = size * (0.6f + 0.6f * t);
        Node.LocalScale = new Vector3(s, s, 1f);
        render.Color = render.Color.WithAlpha(1f - t * t);
    }
}
