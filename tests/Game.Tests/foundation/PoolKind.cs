using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>Drives one pool manager through its own static front, so every case runs against both.</summary>
internal abstract class PoolKind
{
    public static PoolKind For(PoolSide side) => side == PoolSide.Fx ? new FxPoolKind() : new GlobalPoolKind();

    public abstract Component AddManager(Node node);
    public abstract PoolRegister AddRegister(Node node, params PoolEntry[] entries);
    /// <summary>A template whose copies carry the kind's pool component with id <paramref name="key"/>.</summary>
    public abstract Prefab Template(string name, int key, float duration = 0f);

    public abstract Node? Get(int key, bool enable);
    public abstract void Set(int key, Node node);
    public abstract void RemoveKey(int key, bool destroy);
    public abstract void Register(PoolRegister register);
    public abstract void Unregister(PoolRegister register);

    /// <summary>The manager's idle list of the key (empty when it has none), or null without a manager.</summary>
    public abstract IReadOnlyList<Node>? Idle(int key);
    public abstract bool HasKey(int key);
    public abstract IReadOnlyList<PoolRegister> Registers { get; }
    public abstract int RegisterCount { get; }
}
