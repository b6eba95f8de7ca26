using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Game.Foundation;

/// <summary>Sends its pooled object back by itself <see cref="duration"/> seconds after each activation (below 0.01: never).</summary>
public abstract class PoolComponent : Component
{
    public float duration;
    /// <summary>The pending timed return: a game-time timer, so an activation allocates nothing.</summary>
    public Tween returnHandle;

    protected override void OnEnable()
    {
        if (duration < 0.01f) return;
        returnHandle.Kill();
        returnHandle = Runtime.Tweens.Delay(duration, this, static p => p.ReturnWhenDue());
    }

    protected override void OnDisable()
    {
        returnHandle.Kill();
        returnHandle = default;
    }

    private void ReturnWhenDue()
    {
        returnHandle = default;
        ReturnPools();
    }

    public virtual void ReturnPools() { }
}
