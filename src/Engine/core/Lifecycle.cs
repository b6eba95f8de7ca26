using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace MergeLegion.Engine;

/// <summary>
/// Runs the component calls in their fixed order. Every pass walks components in creation
/// order, so a run is deterministic. Components added during a pass join from the next one.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, (bool update, bool late)> OverrideCache = new();

    private readonly GameRuntime _runtime;
    private readonly List<Component> _all = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private readonly List<Node> _destroyNodes = new();
    private readonly List<Component> _destroyComponents = new();
    // One list per nesting level: an OnEnable or OnDisable may show or hide other nodes while
    // the outer change is still walking its own list.
    private readonly List<List<Component>> _scratch = new();
    private int _scratchDepth;
    private long _order;
    private bool _anyDestroyed;

    public Lifecycle(GameRuntime runtime) { _runtime = runtime; }

    public int ComponentCount => _all.Count;

    public void Register(Component c)
    {
        c.Order = _order++;
        _all.Add(c);
        var type = c.GetType();
        if (!OverrideCache.TryGetValue(type, out var calls))
            OverrideCache.TryAdd(type, calls = (Overrides(type, "Update"), Overrides(type, "LateUpdate")));
        var (update, late) = calls;
        if (update) _updaters.Add(c);
        if (late) _lateUpdaters.Add(c);
    }

    private static bool Overrides([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)] Type t, string method) =>
        t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    // ---- construction scopes -----------------------------------------------------------------

    /// <summary>
    /// Inside a scope, Awake/OnEnable of new components wait until that scope ends, so a builder
    /// can set fields first. Scopes nest: an instantiate inside a scene build wakes its own objects
    /// when it returns, as a phone engine's instantiate does.
    /// </summary>
    public IDisposable BeginConstruction()
    {
        _scopes.Push(new List<Component>());
        return new Scope(this, _scopes.Count);
    }

    private readonly Stack<List<Component>> _scopes = new();

    private sealed class Scope(Lifecycle owner, int depth) : IDisposable
    {
        private bool _done;
        public void Dispose()
        {
            if (_done) return;
            _done = true;
            if (owner._scopes.Count != depth) throw new InvalidOperationException("construction scopes closed out of order");
            owner.WakeAll(owner._scopes.Pop());
        }
    }

    private void WakeAll(List<Component> pending)
    {
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            if (c.IsAlive && c.Node.ActiveInHierarchy) Wake(c);
        }
    }

    private bool InScope => _scopes.Count > 0;

    public void ComponentAdded(Component c)
    {
        if (!c.Node.ActiveInHierarchy) return; // woken when the node first becomes active
        if (InScope) { _scopes.Peek().Add(c); return; }
        Wake(c);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            c.Awoken = true;
            c.CallAwake();
            if (!c.IsAlive) return;
        }
        if (c.Enabled && !c.EnabledCalled && c.Node.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            c.CallOnEnable();
        }
        if (!c.Started && !c.StartQueued) { c.StartQueued = true; _startQueue.Add(c); }
    }

    public void RefreshEnabled(Component c)
    {
        if (c.Destroyed || !c.Node.ActiveInHierarchy) return;
        if (c.Enabled)
        {
            if (!c.Awoken && InScope) { _scopes.Peek().Add(c); return; }
            Wake(c);
        }
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            _runtime.Routines.StopAll(c);
            c.CallOnDisable();
        }
    }

    public void HierarchyActiveChanged(Node node, bool active)
    {
        if (_scratchDepth == _scratch.Count) _scratch.Add(new List<Component>());
        var touched = _scratch[_scratchDepth++];
        try
        {
            SetSubtreeActive(node, active, touched);
            for (var i = 0; i < touched.Count; i++)
            {
                var c = touched[i];
                if (active)
                {
                    if (InScope && !c.Awoken) { _scopes.Peek().Add(c); continue; }
                    if (c.IsAlive) Wake(c);
                }
                // (one shown again by a nested change stays enabled)
                else if (c.EnabledCalled && !c.Node.ActiveInHierarchy)
                {
                    c.EnabledCalled = false;
                    _runtime.Routines.StopAll(c);
                    c.CallOnDisable();
                }
            }
        }
        finally
        {
            touched.Clear();
            _scratchDepth--;
        }
    }

    private static void SetSubtreeActive(Node node, bool active, List<Component> touched)
    {
        var now = active && node.ActiveSelf;
        if (node.ActiveInHierarchy == now) return;
        node.SetActiveInHierarchyFlag(now);
        // By index: a foreach over the read-only lists boxes an enumerator per node, and pooled
        // effects are shown and hidden many times a second.
        var components = node.Components;
        for (var i = 0; i < components.Count; i++) if (!components[i].Destroyed) touched.Add(components[i]);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) SetSubtreeActive(children[i], now, touched);
    }

    // ---- passes ----------------------------------------------------------------------------

    public void StartPass()
    {
        // Start may add components whose Start also belongs to this frame.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            if (c.Started || !c.IsAlive) continue;
            if (!c.IsActiveAndEnabled) continue; // stays queued
            c.Started = true;
            c.CallStart();
        }
        // One not active and enabled leaves the queue too: waking it again queues it anew, and
        // pooled objects kept hidden would otherwise be walked every frame.
        _startQueue.RemoveAll(c =>
        {
            var leave = c.Started || c.Destroyed || (c.IsAlive && !c.IsActiveAndEnabled);
            if (leave) c.StartQueued = false;
            return leave;
        });
    }

    public void UpdatePass()
    {
        var n = _updaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _updaters[i];
            if (c.Started && !c.Destroyed && c.Enabled && c.Node.ActiveInHierarchy) c.CallUpdate();
        }
    }

    public void LateUpdatePass()
    {
        var n = _lateUpdaters.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _lateUpdaters[i];
            if (c.Started && !c.Destroyed && c.Enabled && c.Node.ActiveInHierarchy) c.CallLateUpdate();
        }
    }

    public void Broadcast(Action<Component> call)
    {
        var n = _all.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _all[i];
            if (c.Awoken && c.IsAlive && c.Node.ActiveInHierarchy) call(c);
        }
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var c in _all)
            if (c is T t && c.IsAlive && (includeInactive || c.Node.ActiveInHierarchy) && c.Node.Scene.IsLoaded) return t;
        return null;
    }

    public void FindObjectsOfType<T>(List<T> into, bool includeInactive) where T : class
    {
        foreach (var c in _all)
            if (c is T t && c.IsAlive && (includeInactive || c.Node.ActiveInHierarchy) && c.Node.Scene.IsLoaded) into.Add(t);
    }

    // ---- destruction -----------------------------------------------------------------------

    public void QueueDestroy(Node node)
    {
        if (node.IsDestroyed || node.DestroyQueued) return;
        node.DestroyQueued = true;
        MarkSubtree(node);
        _destroyNodes.Add(node);
    }

    private static void MarkSubtree(Node node)
    {
        foreach (var c in node.Components) c.DestroyQueued = true;
        foreach (var child in node.Children) { child.DestroyQueued = true; MarkSubtree(child); }
    }

    public void QueueDestroy(Component c)
    {
        if (c.Destroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        _destroyComponents.Add(c);
    }

    /// <summary>Runs the destroys queued so far (end of frame, scene unload).</summary>
    public void FlushDestroys()
    {
        // OnDestroy may queue more destroys: loop until none are left.
        while (_destroyNodes.Count > 0 || _destroyComponents.Count > 0)
        {
            if (_destroyComponents.Count > 0)
            {
                var comps = _destroyComponents.ToArray();
                _destroyComponents.Clear();
                foreach (var c in comps) DestroyComponentNow(c, detach: true);
            }
            if (_destroyNodes.Count > 0)
            {
                var nodes = _destroyNodes.ToArray();
                _destroyNodes.Clear();
                foreach (var n in nodes) DestroyNodeNow(n);
            }
        }
        if (_anyDestroyed)
        {
            _anyDestroyed = false;
            _all.RemoveAll(c => c.Destroyed);
            _updaters.RemoveAll(c => c.Destroyed);
            _lateUpdaters.RemoveAll(c => c.Destroyed);
            _startQueue.RemoveAll(c => c.Destroyed);
        }
    }

    private void DestroyNodeNow(Node node)
    {
        if (node.IsDestroyed) return;
        for (var i = node.Children.Count - 1; i >= 0; i--) DestroyNodeNow(node.Children[i]);
        for (var i = node.Components.Count - 1; i >= 0; i--) DestroyComponentNow(node.Components[i], detach: false);
        node.IsDestroyed = true;
        if (node.Parent != null) { node.Parent.RemoveChildEntry(node); node.ClearParentLink(); }
        else node.Scene.Roots.Remove(node);
        _runtime.Tweens.Kill(node);
    }

    private void DestroyComponentNow(Component c, bool detach)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            c.CallOnDisable();
        }
        _runtime.Routines.StopAll(c);
        if (c.Awoken) c.CallOnDestroy();
        c.Destroyed = true;
        _anyDestroyed = true;
        if (detach) c.Node.RemoveComponentEntry(c);
        _runtime.Tweens.Kill(c);
    }
}
