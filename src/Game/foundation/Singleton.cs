using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// Base of the components the game keeps one live instance of, reachable through <see cref="Instance"/>.
/// A second one created while an instance is set destroys its own node at creation.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>Persistent instances survive scene loads (scene data; the game's code never sets it).</summary>
    public bool _IsPersistent;

    public static T? Instance { get; internal set; }

    static Singleton() => StaticResets.Register(typeof(Singleton<T>), () => Instance = null);

    /// <summary>The live instance, or the first live one found in the loaded scenes (even before its own Awake ran).</summary>
    public static T? InstanceAwake()
    {
        if (Instance is { IsAlive: true }) return Instance;
        Instance = GameRuntime.Current?.FindObjectOfType<T>();
        return Instance;
    }

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            // A plain reference test: the existing instance stays, the newcomer goes.
            Node.Destroy(Node);
            return;
        }
        Instance ??= (T)this;
        if (_IsPersistent && Instance.Node.Parent == null && Instance.Node.Scene != Runtime.Scenes.PersistentScene)
            Instance.Node.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        // Only the instance itself empties the reference: a discarded duplicate dying must not
        // leave the live instance unreachable through Instance.
        if (!_IsPersistent && ReferenceEquals(Instance, this)) Instance = null;
    }
}
