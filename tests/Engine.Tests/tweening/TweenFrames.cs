using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

/// <summary>
/// Drives a tween engine the way the runtime's frame does: clock advance, the frame's update
/// code, the normal tween pass, the late-update code, the late tween pass.
/// </summary>
internal sealed class TweenFrames
{
    public const double Dt = 1.0 / 60.0;

    public TweenFrames(bool withClock = true, int capacity = 200, double dt = Dt)
    {
        Step = dt;
        Engine = withClock ? new TweenEngine(Clock, capacity) : new TweenEngine(capacity);
    }

    public FrameClock Clock { get; } = new();
    public TweenEngine Engine { get; }
    public double Step { get; }
    /// <summary>The frame being run (or the last one run, between frames).</summary>
    public long Frame { get; private set; }

    public void Run(Action? update = null, Action? lateUpdate = null)
    {
        Clock.Advance(Step);
        Frame++;
        update?.Invoke();
        Engine.Update(Step, TweenUpdate.Normal);
        lateUpdate?.Invoke();
        Engine.Update(Step, TweenUpdate.Late);
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) Run();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after one; returns that frame, or -1.</summary>
    public long RunUntil(Func<bool> done, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Run();
            if (done()) return Frame;
        }
        return -1;
    }
}

/// <summary>A value to tween plus a log of what happened to it, frame by frame.</summary>
internal sealed class Probe
{
    public float Value;
    public readonly List<string> Log = new();
    public float Get() => Value;
    public void Set(float v) => Value = v;
}
