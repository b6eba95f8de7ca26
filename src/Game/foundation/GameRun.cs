using System.Runtime.CompilerServices;
using MergeLegion.Engine;

namespace MergeLegion.Game.Foundation;

/// <summary>
/// One run of the game: everything a run changes (the save record, the tables, the counters,
/// the hero's stats, the live one-instance components) is held here, and the runtime carries
/// the run, so nothing outlives it and two runtimes in one process never see each other.
/// Each layer keeps its share in a part of its own type (<see cref="Part{T}"/>), so the run
/// needs to know no later layer; the class-wide names the game's code reads
/// (<c>UserData.Instance</c>, <c>Hero.HP</c>, <c>Singleton&lt;T&gt;.Instance</c>) are fronts onto
/// the current run.
/// </summary>
public sealed class GameRun
{
    private object?[] _slots = new object?[16];

    private GameRun(GameRuntime? runtime) { Runtime = runtime; }

    /// <summary>Set when the dialog manager opens a dialog, cleared when it closes one.</summary>
    public bool DialogOpen;

    /// <summary>The HUD the battle talks to; null while none is live.</summary>
    public IBattleHud? BattleHud;

    /// <summary>The runtime this run belongs to; null for the stand-alone run of code without one.</summary>
    public GameRuntime? Runtime { get; }

    /// <summary>
    /// The run of the runtime on this thread, made on first use. Code run without a runtime
    /// (a lone rule under test) gets a run of its own thread's.
    /// </summary>
    public static GameRun Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => GameRuntime.Current?.RunState as GameRun ?? Slow();
    }

    private static GameRun Slow()
    {
        var runtime = GameRuntime.Current;
        if (runtime == null) return _standAlone ??= new GameRun(null);
        return Of(runtime);
    }

    [ThreadStatic] private static GameRun? _standAlone;

    /// <summary>The run of <paramref name="runtime"/>, made on first use.</summary>
    public static GameRun Of(GameRuntime runtime) => runtime.RunState as GameRun ?? Begin(runtime);

    /// <summary>Starts a new run on <paramref name="runtime"/>, replacing any earlier one.</summary>
    public static GameRun Begin(GameRuntime runtime)
    {
        var run = new GameRun(runtime);
        runtime.RunState = run;
        return run;
    }

    /// <summary>This run's part of type <typeparamref name="T"/>, made on first use.</summary>
    // The fronts make some thirty lookups a frame: the found case inlines into its caller, and a
    // slot is only ever filled through its own type's methods, so what it holds is a T and needs
    // no cast test.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Part<T>() where T : class, new()
    {
        var index = SlotOf<T>.Index;
        var slots = _slots;
        if ((uint)index < (uint)slots.Length && slots[index] is { } part) return Unsafe.As<T>(part);
        return Make<T>(index);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private T Make<T>(int index) where T : class, new()
    {
        var made = new T();
        Set(index, made);
        return made;
    }

    /// <summary>The value kept under <typeparamref name="T"/>'s slot, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Find<T>() where T : class => Unsafe.As<T>(Get(SlotOf<T>.Index));

    /// <summary>Keeps <paramref name="value"/> (or nothing) under <typeparamref name="T"/>'s slot.</summary>
    public void Keep<T>(T? value) where T : class => Set(SlotOf<T>.Index, value);

    private object? Get(int index) => index < _slots.Length ? _slots[index] : null;

    private void Set(int index, object? value)
    {
        if (index >= _slots.Length) Array.Resize(ref _slots, Math.Max(index + 1, _slots.Length * 2));
        _slots[index] = value;
    }

    private static int _slotCount;

    /// <summary>A fixed slot number per type, the same for every run (only the numbering is shared).</summary>
    private static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
