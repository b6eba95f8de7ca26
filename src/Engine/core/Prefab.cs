namespace MergeLegion.Engine;

/// <summary>A template: a builder that makes a fresh object tree. Instantiate runs it as one construction unit.</summary>
public sealed class Prefab
{
    private readonly Action<Node> _build;

    public Prefab(string name, Action<Node> build) { Name = name; _build = build; }

    public string Name { get; }

    /// <summary>Makes a copy under <paramref name="parent"/>; its components wake when the copy is complete.</summary>
    public Node Instantiate(Node? parent)
    {
        var runtime = parent?.Runtime ?? GameRuntime.Current ?? throw new InvalidOperationException("no runtime");
        using (runtime.Construct())
        {
            var node = parent != null ? new Node(Name, parent) : new Node(Name);
            _build(node);
            return node;
        }
    }
}
