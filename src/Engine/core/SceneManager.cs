namespace MergeLegion.Engine;

/// <summary>
/// Scenes by name. A scene is built by a registered builder; <see cref="LoadScene"/> swaps
/// scenes at the end of the frame. Nodes marked DontDestroyOnLoad live in a persistent scene.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private string? _pending;

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        ActiveScene = new Scene("(empty)");
        PersistentScene = new Scene("DontDestroyOnLoad");
    }

    public Scene ActiveScene { get; private set; }
    public Scene PersistentScene { get; }
    public string? PendingScene => _pending;

    /// <summary>Raised after a scene was built and its components woke up.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>The old scene is gone (its destroys done) and the named one is about to be built: the moment to change what it will be built from.</summary>
    public event Action<string>? SceneUnloaded;

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;
    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Loads a scene at the end of the current frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        _pending = name;
    }

    /// <summary>Loads a scene at once (start-up, tests).</summary>
    public void LoadSceneNow(string name)
    {
        _pending = null;
        if (!_builders.TryGetValue(name, out var builder)) throw new ArgumentException($"no scene named '{name}'", nameof(name));
        Unload(ActiveScene);
        SceneUnloaded?.Invoke(name);
        var scene = new Scene(name);
        ActiveScene = scene;
        using (_runtime.Lifecycle.BeginConstruction()) builder(scene);
        SceneLoaded?.Invoke(scene);
    }

    internal void ProcessPending()
    {
        if (_pending is { } name) LoadSceneNow(name);
    }

    private void Unload(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) Node.Destroy(root);
        _runtime.Lifecycle.FlushDestroys();
        scene.IsLoaded = false;
    }

    internal IEnumerable<Scene> LoadedScenes()
    {
        yield return ActiveScene;
        yield return PersistentScene;
    }
}
