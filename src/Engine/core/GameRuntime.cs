using System.Collections.Concurrent;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Randomness;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine;

/// <summary>
/// One game (or one test): the clock, scenes, components, routines, tweens, input and the
/// platform services. Frame order of <see cref="Step"/>: main-thread queue and input snapshot;
/// Start pass; UI events and Update pass; routines; normal tweens; LateUpdate pass; late
/// tweens; end of frame (deferred destroys, pending scene load).
/// </summary>
public sealed class GameRuntime : IDisposable
{
    private readonly ConcurrentQueue<Action> _mainThread = new();
    private int _nextInstanceId;
    private bool _quitSent;

    /// <summary>The runtime of this run on this thread (the game thread); the game's statics hang off it.</summary>
    public static GameRuntime? Current { get => _current; private set => _current = value; }

    [ThreadStatic] private static GameRuntime? _current;

    /// <summary>Raised when a runtime is created, before anything runs: the game resets its statics here.</summary>
    public static event Action<GameRuntime>? Created;

    public GameRuntime(RuntimeOptions options)
    {
        Current = this;
        Log = options.Log ?? new MemoryLog();
        Storage = options.Storage ?? new MemoryStorage();
        Assets = options.Assets ?? new FileAssets(FileAssets.Locate());
        Random = options.Random ?? new SeededRandom(options.Seed);
        Audio = options.Audio ?? new SilentAudioBackend();
        Prefs = new Prefs(Storage, Log);
        Problems.AddRange(Prefs.Notices);
        Clock = new FrameClock();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Clock);
        Tweens = new TweenEngine(Clock);
        Sprites = new SpriteLibrary(Assets, Log);
        Clips = new AudioLibrary(Assets, Log);
        UI = new UI.UIEventSystem(this);
        Created?.Invoke(this);
    }

    public FrameClock Clock { get; }
    public SceneManager Scenes { get; }
    public RoutineRunner Routines { get; }
    public TweenEngine Tweens { get; }
    public PointerInput Pointer { get; } = new();
    public KeyboardInput Keyboard { get; } = new();
    public IRandom Random { get; }
    public IStorage Storage { get; }
    public IAssets Assets { get; }
    public Prefs Prefs { get; }
    public IAudioBackend Audio { get; set; }
    public ILog Log { get; }
    public SpriteLibrary Sprites { get; }
    public AudioLibrary Clips { get; }
    public UI.UIEventSystem UI { get; }
    /// <summary>Measures text for layout; the host sets the real font's measurer.</summary>
    public UI.Typesetting.ITextMeasurer TextMeasurer { get; set; } = new UI.Typesetting.FixedWidthMeasurer();
    /// <summary>Problems a player should see (an unwritable save folder, say); the host shows them on screen.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>
    /// The state of the game played on this runtime (its save record, tables, counters): the
    /// runtime only carries it, so it ends with the runtime and two runtimes never share it.
    /// </summary>
    public object? RunState { get; set; }

    /// <summary>The prefs key of power saving (int, 1 on): the window then draws 30 frames a second also when focused.</summary>
    public const string PowerSavingPref = "PowerSaving";

    /// <summary>Power saving, kept in prefs.json; the host reads it every frame, so a change shows at once.</summary>
    public bool PowerSaving
    {
        get => Prefs.GetInt(PowerSavingPref) != 0;
        set => Prefs.SetInt(PowerSavingPref, value ? 1 : 0);
    }

    /// <summary>The first camera that woke up; the host draws the world through it.</summary>
    public Camera? MainCamera { get; set; }
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    internal Lifecycle Lifecycle { get; }

    internal int NextInstanceId() => ++_nextInstanceId;

    /// <summary>Runs an action on the game thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => _mainThread.Enqueue(action);

    /// <summary>Builds objects as one unit: Awake/OnEnable run when the scope ends.</summary>
    public IDisposable Construct() => Lifecycle.BeginConstruction();

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => Lifecycle.FindObjectOfType<T>(includeInactive);
    public void FindObjectsOfType<T>(List<T> into, bool includeInactive = false) where T : class => Lifecycle.FindObjectsOfType(into, includeInactive);

    /// <summary>Advances one frame by <paramref name="deltaTime"/> seconds (unscaled). Does nothing while paused.</summary>
    public void Step(double deltaTime)
    {
        if (IsPaused || _quitSent) return;
        Clock.Advance(deltaTime);
        while (_mainThread.TryDequeue(out var action)) action();
        Pointer.Snapshot();
        Keyboard.Snapshot();
        Lifecycle.StartPass();
        UI.Process();
        Lifecycle.UpdatePass();
        Routines.Tick();
        Tweens.Update(Clock.LastStep, TweenUpdate.Normal);
        Lifecycle.LateUpdatePass();
        Tweens.Update(Clock.LastStep, TweenUpdate.Late);
        Lifecycle.FlushDestroys();
        Scenes.ProcessPending();
    }

    /// <summary>Focus lost (true) or regained (false): pause notices run, the simulation halts while paused.</summary>
    public void Pause(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.Broadcast(c => c.CallOnApplicationPause(paused));
    }

    /// <summary>Quit notices run once; later steps do nothing.</summary>
    public void Quit()
    {
        QuitRequested = true;
        if (_quitSent) return;
        _quitSent = true;
        Lifecycle.Broadcast(c => c.CallOnApplicationQuit());
    }

    /// <summary>Asks the host to close (the game's own quit button, if it had one).</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Set when the game asked to be started anew (see <see cref="RequestRestart"/>).</summary>
    public bool RestartRequested => _beforeRestart != null;
    private Action? _beforeRestart;
    private bool _quitBeforeRestart;

    /// <summary>
    /// Asks the host to end this runtime and start the game again. <paramref name="beforeRestart"/>
    /// runs between two frames, before the runtime goes: the moment to change the stored files,
    /// with nothing of the game running. The quit notices (and the saves they make) run first when
    /// <paramref name="quitFirst"/> is set; an import, which replaces the files, skips them.
    /// </summary>
    public void RequestRestart(Action beforeRestart, bool quitFirst = false)
    {
        _beforeRestart = beforeRestart;
        _quitBeforeRestart = quitFirst;
    }

    /// <summary>The host's part of a restart: runs the game's last action once; false when none was asked.</summary>
    public bool RunBeforeRestart()
    {
        if (_beforeRestart is not { } action) return false;
        _beforeRestart = null;
        if (_quitBeforeRestart) Quit();
        _quitSent = true;
        action();
        return true;
    }

    /// <summary>The system clipboard (the host gives the real one); text only.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public void Dispose()
    {
        Tweens.KillAll();
        Routines.StopAllRoutines();
        if (Current == this) Current = null;
        RunState = null;
        // The log is the host's: a restart goes on writing to it with the next runtime.
    }
}
