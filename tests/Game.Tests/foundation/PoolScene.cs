/*
 * Sets up a FoundationScene holding one pool manager and its registers, and gives tests short ways
 * to make entries, reach copies and step frames. Disposing it disposes the scene.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>A scene with one pool manager and the given registers (one entry list each), in that order.</summary>
internal sealed class PoolScene : IDisposable
{
    public const int Key = 8;

    public PoolScene(PoolSide side, params PoolEntry[][] registers) : this(side, registersFirst: false, registers) { }

    public PoolScene(PoolSide side, bool registersFirst, params PoolEntry[][] registers)
    {
        // Has to be set before the scene is created, because the build callback calls it.
        Kind = PoolKind.For(side);
        Scene = new FoundationScene(_ =>
        {
            if (!registersFirst) Kind.AddManager(new Node("Pool"));
            for (var i = 0; i < registers.Length; i++) Registers.Add(Kind.AddRegister(new Node($"Register{i}"), registers[i]));
            if (registersFirst) Kind.AddManager(new Node("Pool"));
        });
    }

    public PoolKind Kind { get; }
    public FoundationScene Scene { get; }
    public List<PoolRegister> Registers { get; } = new();

    /// <summary>
    /// The key goes into both the entry and the template's component, so a copy that returns itself
    /// lands in the list it came from.
    /// </summary>
    public static PoolEntry Entry(PoolSide side, int quantity, bool expand, float duration = 0f, int key = Key) =>
        new(key, PoolKind.For(side).Template($"Copy{key}", key, duration), quantity, expand);

    /// <summary>
    /// Finds the copy among the register's children, so the index runs on across its entries.
    /// </summary>
    public Node Copy(int index, int register = 0) => Registers[register].Node.Children[index];

    public void Step(int frames = 1) => Scene.Step(frames);

    public void Dispose() => Scene.Dispose();
}
