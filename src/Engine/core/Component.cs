namespace MergeLegion.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>. Call order:
/// <list type="number">
/// <item>Awake, then OnEnable — when the component is added to an active node, or when its node
/// first becomes active. Inside a construction scope (scene build, prefab instantiate) both wait
/// until the scope ends, so builders can set fields first.</item>
/// <item>Start — once, in the Start pass of the first frame in which the component is active and enabled.</item>
/// <item>Update each frame, then routines and tweens, then LateUpdate.</item>
/// <item>OnDisable when the component or its node stops being active; OnEnable when it is again.</item>
/// <item>OnDestroy at the end of the frame in which Destroy was called (after OnDisable).</item>
/// <item>OnApplicationPause(true/false) at focus loss/gain, OnApplicationQuit before the runtime ends.</item>
/// </list>
/// Routines started by a component stop when its node goes inactive or is destroyed.
/// </summary>
// The lifecycle asks each component type which calls it overrides; a trimmed build keeps the
// methods it looks for.
[System.Diagnostics.CodeAnalysis.DynamicallyAccessedMembers(
    System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.PublicMethods | System.Diagnostics.CodeAnalysis.DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Component
{
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;
    public GameRuntime Runtime => Node.Runtime;
    internal long Order;           // creation order: the deterministic order of every pass
    internal bool Awoken;
    internal bool EnabledCalled;   // OnEnable ran and OnDisable has not since
    internal bool Started;
    internal bool StartQueued;
    internal bool Destroyed;
    internal bool DestroyQueued;

    /// <summary>True once destroyed (the end-of-frame pass ran); such a component is "missing".</summary>
    public bool IsDestroyed => Destroyed;
    /// <summary>Alive and not queued for destruction.</summary>
    public bool IsAlive => !Destroyed && !DestroyQueued;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Node?.Runtime.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Node.ActiveInHierarchy;

    public string Name => Node.Name;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public RoutineHandle StartRoutine(IEnumerator<object?> routine) => Runtime.Routines.Start(this, routine);
    public void StopRoutine(RoutineHandle? handle) { if (handle is { } h) Runtime.Routines.Stop(h); }
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }


    // The runtime calls the hooks through these (the hooks stay protected for subclasses in other assemblies).
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationQuit() => OnApplicationQuit();
    internal void CallOnApplicationPause(bool paused) => OnApplicationPause(paused);

    public override string ToString() => $"{GetType().Name}({Node?.Name})";
}
