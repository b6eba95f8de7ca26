/*
 * Adapts the effects pool to PoolKind, so that code written against int keys can drive it. Each
 * member casts the key to FxId and passes the call to PoolFxExtension, or reads the state of
 * PoolFx.Instance directly.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Foundation;
using FxId = MergeLegion.Game.Foundation.PoolEnums.PoolFxId;

namespace MergeLegion.Game.Tests.Foundation;

internal sealed class FxPoolKind : PoolKind
{
    public override Component AddManager(Node node) => node.AddComponent<PoolFx>();

    /// <summary>
    /// Makes one PoolData for each entry, in the order given; without entries poolData is an empty
    /// array.
    /// </summary>
    public override PoolRegister AddRegister(Node node, params PoolEntry[] entries) =>
        node.AddComponent<PoolFxRegister>(r => r.poolData = entries
            .Select(e => new PoolData<FxId>((FxId)e.Key, e.Template, e.Quantity, e.Expand)).ToArray());

    /// <summary>
    /// The key and duration are set on the component whenever the prefab's build callback runs.
    /// </summary>
    public override Prefab Template(string name, int key, float duration = 0f) =>
        new(name, n => n.AddComponent<PoolFxComponent>(c => { c.id = (FxId)key; c.duration = duration; }));

    public override Node? Get(int key, bool enable) => PoolFxExtension.GetPool((FxId)key, enable);
    public override void Set(int key, Node node) => PoolFxExtension.SetPool((FxId)key, node);
    public override void RemoveKey(int key, bool destroy) => PoolFxExtension.RemovePoolkeyExtension((FxId)key, destroy);
    public override void Register(PoolRegister register) => PoolFxExtension.RegisterPoolExtension(register);
    public override void Unregister(PoolRegister register) => PoolFxExtension.RemoverPoolExtension(register);

    /// <summary>
    /// Null means there is no manager, an empty array that the key is unknown or has nothing idle.
    /// The list is copied, so a result taken earlier does not change as the pool does.
    /// </summary>
    public override IReadOnlyList<Node>? Idle(int key) =>
        PoolFx.Instance is { } m ? (m.poolSaver.TryGetValue(key, out var list) ? list.ToArray() : Array.Empty<Node>()) : null;

    /// <summary>
    /// Unlike Idle, this and the members below need an existing manager.
    /// </summary>
    public override bool HasKey(int key) => PoolFx.Instance!.poolSaver.ContainsKey(key);
    public override IReadOnlyList<PoolRegister> Registers => PoolFx.Instance!.poolRegister;
    public override int RegisterCount => PoolFx.Instance!.m_Length;
}
