namespace MergeLegion.Engine;

/// <summary>A loaded scene: its root nodes in order.</summary>
public sealed class Scene
{
    internal Scene(string name) { Name = name; }

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;
    internal readonly List<Node> Roots = new();
    public IReadOnlyList<Node> RootNodes => Roots;

    public override string ToString() => $"Scene({Name})";
}
