using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>Sends its pooled object back by itself <see cref="duration"/> seconds after each activation (below 0.01: never).</summary>
public abstract class PoolComponent : Component
{
    public float duration;
    public RoutineHandle? returnHandle;

    protected override void OnEnable()
    {
        if (duration < 0.01f) return;
        StopRoutine(returnHandle);
        returnHandle = StartRoutine(ReturnAfter(duration));
    }

    protected override void OnDisable()
    {
        StopRoutine(returnHandle);
        returnHandle = null;
    }

    private IEnumerator<object?> ReturnAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        returnHandle = null;
        ReturnPools();
    }

    public virtual void ReturnPools() { }
}
