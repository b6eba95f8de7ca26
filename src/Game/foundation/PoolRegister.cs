using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>Owns templates; fills its pools at creation and makes extra copies when allowed.</summary>
public abstract class PoolRegister : Component
{
    protected override void Awake()
    {
        InstancePool();
        Register();
    }

    protected override void OnDestroy()
    {
        UnRegister();
        RemovePoolKey();
    }

    protected abstract void Register();
    protected abstract void UnRegister();
    public virtual void RemovePoolKey() { }
    public virtual Node? InstancePool(int pool_key) => null;
    public virtual void InstancePool() { }
}
