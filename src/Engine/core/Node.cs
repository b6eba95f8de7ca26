/*
 * Builds the scene tree: nodes hold a local transform, child nodes and components, and world
 * values are worked out on demand by walking the parent links, with nothing cached. A node sits
 * either in its parent's child list or in its scene's root list, so each move takes it out of one
 * and puts it into the other. Switching activity, waking components and destroying are passed to
 * the runtime's Lifecycle, which calls back through the internal members to change flags and
 * lists. Destroy only queues, so a node stays linked until the queue is flushed.
 */
using System.Numerics;

namespace MergeLegion.Engine;

/// <summary>
/// A scene object with its transform. Positions are world units of the 2D scene (z is carried
/// but not drawn); rotation is Euler degrees, of which only z turns what is drawn.
/// A node made without a parent lands in the runtime's active scene.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private Node? _parent;
    /// <summary>
    /// The node's own switch. ActiveInHierarchy also needs every ancestor switched on, so a node
    /// can be active itself and still be hidden by its parent.
    /// </summary>
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEuler;

    public Node(string name = "Node", Node? parent = null)
        : this(parent?.Runtime ?? GameRuntime.Current ?? throw new InvalidOperationException("no runtime"), name, parent) { }

    internal Node(GameRuntime runtime, string name, Node? parent, Scene? scene = null)
    {
        Runtime = runtime;
        Name = name;
        InstanceId = runtime.NextInstanceId();
        if (parent != null)
        {
            Scene = parent.Scene;
            _parent = parent;
            parent._children.Add(this);
            // The parent's flag can be copied as it stands because a new node's own switch starts
            // on.
            ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        else
        {
            Scene = scene ?? runtime.Scenes.ActiveScene;
            Scene.Roots.Add(this);
            ActiveInHierarchy = true;
        }
    }

    public GameRuntime Runtime { get; }
    public Scene Scene { get; private set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Unique among all nodes of the runtime, stable for the node's life.</summary>
    public int InstanceId { get; }
    public Node? Parent => _parent;
    /// <summary>
    /// This is the live list, not a copy: carrying on with a foreach after adding or removing a
    /// child throws.
    /// </summary>
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }
    /// <summary>Alive and not queued for destruction.</summary>
    public bool IsAlive => !IsDestroyed && !DestroyQueued;
    /// <summary>Set by UI components: the node is laid out by its rect instead of its position.</summary>
    public UI.UIRect? Rect { get; internal set; }

    // ---- transform -------------------------------------------------------------------------

    public Vector3 LocalPosition { get => _localPosition; set => _localPosition = value; }
    public Vector3 LocalScale { get => _localScale; set => _localScale = value; }
    public Vector3 LocalEulerAngles { get => _localEuler; set => _localEuler = value; }

    /// <summary>World position; for a UI node, the world point under its pivot.</summary>
    public Vector3 Position
    {
        get => Rect != null ? Rect.WorldPivot() : _parent == null ? _localPosition : _parent.TransformPoint(_localPosition);
        set => _localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public float WorldRotationZ => (_parent?.WorldRotationZ ?? 0f) + _localEuler.Z;

    /// <summary>
    /// Scales multiply per axis up the chain; rotation plays no part in it.
    /// </summary>
    public Vector3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    /// <summary>
    /// Scales, then turns, then shifts, and hands the result to the parent. With scale 2, z 90 and
    /// position (5,0,0), local (1,0,0) becomes (2,0,0), then (0,2,0), then (5,2,0).
    /// </summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        var p = local * _localScale;
        if (_localEuler.Z != 0f) p = RotateZ(p, _localEuler.Z);
        p += _localPosition;
        return _parent == null ? p : _parent.TransformPoint(p);
    }

    /// <summary>
    /// Undoes TransformPoint in reverse order, so the outermost ancestor is undone first. An axis
    /// scaled to 0 has no inverse and gives 0, which avoids infinity or NaN.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = _parent == null ? world : _parent.InverseTransformPoint(world);
        p -= _localPosition;
        if (_localEuler.Z != 0f) p = RotateZ(p, -_localEuler.Z);
        return new Vector3(
            _localScale.X == 0 ? 0 : p.X / _localScale.X,
            _localScale.Y == 0 ? 0 : p.Y / _localScale.Y,
            _localScale.Z == 0 ? 0 : p.Z / _localScale.Z);
    }

    private static Vector3 RotateZ(Vector3 p, float degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        var (s, c) = MathF.SinCos(r);
        return new Vector3(p.X * c - p.Y * s, p.X * s + p.Y * c, p.Z);
    }

    // ---- hierarchy -------------------------------------------------------------------------

    /// <summary>Moves the node under another parent (null: a root of its scene).</summary>
    public void SetParent(Node? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // The walk starts at the new parent itself, so it refuses both the node and its
        // descendants. A cycle would make the recursive transform walks endless.
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("a node cannot be its own ancestor");
        // Read before the links change, since Position depends on the old parent.
        var world = Position;
        var wasActive = ActiveInHierarchy;
        if (_parent != null) _parent._children.Remove(this); else Scene.Roots.Remove(this);
        _parent = parent;
        if (parent != null) { parent._children.Add(this); MoveToScene(parent.Scene); }
        else Scene.Roots.Add(this);
        // The setter now converts through the new parent. Only the position is kept: local
        // rotation and scale stay as they are, so their world values can change. A node with a
        // Rect is skipped, as its position is read from the rect.
        if (worldPositionStays && Rect == null) Position = world;
        var nowActive = _activeSelf && (parent?.ActiveInHierarchy ?? true);
        // Comes last because OnEnable and OnDisable can run inside this call and should see the
        // finished tree.
        if (nowActive != wasActive) Runtime.Lifecycle.HierarchyActiveChanged(this, nowActive);
    }

    private void MoveToScene(Scene scene)
    {
        if (Scene == scene) return;
        Scene = scene;
        foreach (var c in _children) c.MoveToScene(scene);
    }

    /// <summary>
    /// A linear search; a destroyed node is in neither list and gives -1.
    /// </summary>
    public int SiblingIndex => _parent != null ? _parent._children.IndexOf(this) : Scene.Roots.IndexOf(this);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetSiblingIndex(int index)
    {
        var list = _parent != null ? _parent._children : Scene.Roots;
        list.Remove(this);
        // The index is clamped after the removal, against the shortened list. With four siblings,
        // int.MaxValue becomes 3, which appends.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>
    /// Looks at direct children only and returns the first match in sibling order.
    /// </summary>
    public Node? FindChild(string name)
    {
        foreach (var c in _children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>Marks the node (and so its subtree) to survive scene loads.</summary>
    public void DontDestroyOnLoad()
    {
        if (_parent != null) throw new InvalidOperationException("only a root node can be kept across scene loads");
        // Must come before MoveToScene, which changes Scene and with it the root list that the
        // next line adds to.
        Scene.Roots.Remove(this);
        MoveToScene(Runtime.Scenes.PersistentScene);
        Scene.Roots.Add(this);
    }

    // ---- activity --------------------------------------------------------------------------

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        // Under a hidden parent only the own switch changes. Lifecycle reads it when the parent is
        // shown again.
        var now = active && (_parent?.ActiveInHierarchy ?? true);
        if (now != ActiveInHierarchy) Runtime.Lifecycle.HierarchyActiveChanged(this, now);
    }

    internal void SetActiveInHierarchyFlag(bool value) => ActiveInHierarchy = value;

    // ---- components ------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent<T>(null);

    /// <summary>Adds a component; <paramref name="init"/> sets its fields before its Awake runs.</summary>
    public T AddComponent<T>(Action<T>? init) where T : Component, new()
    {
        // Node is set after T's constructor has run, so that constructor cannot use it.
        var c = new T { Node = this };
        _components.Add(c);
        Runtime.Lifecycle.Register(c);
        init?.Invoke(c);
        // Comes after init because it may run Awake and OnEnable at once. They wait if a
        // construction scope is open or the node is inactive.
        Runtime.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        // A component queued for destruction is still found until the flush marks it destroyed.
        foreach (var c in _components) if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components) if (c is T t && !c.Destroyed) into.Add(t);
    }

    /// <summary>
    /// Searches depth first, the node itself before its children. Unless includeInactive is set, an
    /// inactive node ends the search of its whole branch.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(into);
        foreach (var child in _children) child.GetComponentsInChildren(into, includeInactive);
    }

    internal void RemoveComponentEntry(Component c) => _components.Remove(c);
    internal void RemoveChildEntry(Node child) => _children.Remove(child);
    /// <summary>
    /// Called once the parent has dropped its entry; a destroyed node then has no Parent but keeps
    /// its Scene.
    /// </summary>
    internal void ClearParentLink() => _parent = null;

    /// <summary>Destroys the node and its subtree at the end of the frame.</summary>
    public static void Destroy(Node? node) { if (node != null) node.Runtime.Lifecycle.QueueDestroy(node); }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component) { if (component != null) component.Runtime.Lifecycle.QueueDestroy(component); }

    public override string ToString() => $"Node({Name}#{InstanceId})";
}
