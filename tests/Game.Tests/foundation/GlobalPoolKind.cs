/*
 * Lets the shared pool cases drive PoolGlobal by turning plain int keys and PoolEntry rows into
 * its GlobalId and PoolData types. Taking, returning, removing and registering go through
 * PoolGlobalExtension, while the inspection members read PoolGlobal.Instance directly.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Foundation;
using GlobalId = MergeLegion.Game.Foundation.PoolEnums.PoolGlobalId;

namespace MergeLegion.Game.Tests.Foundation;

internal sealed class GlobalPoolKind : PoolKind
{
    public override Component AddManager(Node node) => node.AddComponent<PoolGlobal>();

    /// <summary>
    /// Rows keep their order in poolData, which the cases with two entries for one key depend on.
    /// </summary>
    public override PoolRegister AddRegister(Node node, params PoolEntry[] entries) =>
        node.AddComponent<PoolGlobalRegister>(r => r.poolData = entries
            .Select(e => new PoolData<GlobalId>((GlobalId)e.Key, e.Template, e.Quantity, e.Expand)).ToArray());

    public override Prefab Template(string name, int key, float duration = 0f) =>
        new(name, n => n.AddComponent<PoolGlobalComponent>(c => { c.id = (GlobalId)key; c.duration = duration; }));

    public override Node? Get(int key, bool enable) => PoolGlobalExtension.GetPool((GlobalId)key, enable);
    public override void Set(int key, Node node) => PoolGlobalExtension.SetPool((GlobalId)key, node);
    public override void RemoveKey(int key, bool destroy) => PoolGlobalExtension.RemovePoolKeyExtension((GlobalId)key, destroy);
    public override void Register(PoolRegister register) => PoolGlobalExtension.RegisterPoolExtension(register);
    public override void Unregister(PoolRegister register) => PoolGlobalExtension.RemoverPoolExtension(register);

    /// <summary>
    /// Returns a snapshot, so a list a test keeps does not change with later pool calls.
    /// </summary>
    public override IReadOnlyList<Node>? Idle(int key) =>
        PoolGlobal.Instance is { } m ? (m.poolSaver.TryGetValue(key, out var list) ? list.ToArray() : Array.Empty<Node>()) : null;

    /// <summary>
    /// Unlike Idle, this and the two members below throw when Instance is null.
    /// </summary>
    public override bool HasKey(int key) => PoolGlobal.Instance!.poolSaver.ContainsKey(key);
    public override IReadOnlyList<PoolRegister> Registers => PoolGlobal.Instance!.poolRegister;
    public override int RegisterCount => PoolGlobal.Instance!.m_Length;
}
