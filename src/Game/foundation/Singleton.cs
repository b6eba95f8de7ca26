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

    /// <summary>The live instance of the current run.</summary>
    public static T? Instance { get => GameRun.Current.Find<T>(); internal set => GameRun.Current.Keep(value); }

    /// <summary>The live instance, or the first live one found in the loaded scenes (even before its own Awake ran).</summary>
    public static T? InstanceAwake()
    {
        var run = GameRun.Current;
        if (run.Find<T>() is { IsAlive: true } live) return live;
        var found = run.Runtime?.FindObjectOfType<T>();
        run.Keep(found);
        return found;
    }

    protected override void Awake()
    {
        var run = GameRun.Of(Runtime);
        if (run.Find<T>() is { } existing && !ReferenceEquals(existing, this))
        {
            // A plain reference test: the existing instance stays, the newcomer goes.
            Node.Destroy(Node);
            return;
        }
        run.Keep((T)this);
        if (_IsPersistent && Node.Parent == null && Node.Scene != Runtime.Scenes.PersistentScene)
            Node.DontDestroyOnLoad();
    }

    protected override void OnDestroy()
    {
        // Only the instance itself empties the reference: a discarded duplicate dying must not
        // leave the live instance unreachable through Instance.
        var run = GameRun.Of(Runtime);
        if (!_IsPersistent && ReferenceEquals(run.Find<T>(), this)) run.Keep<T>(null);
    }
}
