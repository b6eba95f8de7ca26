namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Paces the window: how long to sleep before the next frame and how many fixed 1/60 s steps it
/// runs, so the game keeps the same pace of play whether 60, 30 or no frames a second are drawn.
/// A focused window draws at 60; unfocused or in power saving at 30 (two steps a frame); hidden it
/// draws nothing and wakes ten times a second to step and look again. Time is counted in whole
/// 1/(60·10⁷) s so steps never drift; a stall of over half a second is dropped, not caught up.
/// </summary>
public sealed class FramePacer
{
    public enum Mode { Focused, Gentle, Hidden }

    public const int StepsPerSecond = 60;
    private const long Step = TimeSpan.TicksPerSecond;   // a step in ticks × 60
    private const int MaxSteps = StepsPerSecond / 2;
    /// <summary>A frame this close to due is due: sleeps wake up to a millisecond off.</summary>
    private const long Slack = Step / 4;

    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private long _last;
    private long _owed;
    private bool _started;

    /// <param name="now">a clock in TimeSpan ticks</param>
    public FramePacer(Func<long> now, Action<TimeSpan> sleep)
    {
        _now = now;
        _sleep = sleep;
    }

    public static int StepsPerFrame(Mode mode) => mode switch { Mode.Focused => 1, Mode.Gentle => 2, _ => 6 };

    /// <summary>Sleeps until the next frame of <paramref name="mode"/> is due, then says how many steps it runs.</summary>
    public int NextFrame(Mode mode)
    {
        var due = StepsPerFrame(mode) * Step;
        if (!_started)
        {
            // The first frame is due at once, and the time spent loading is not play to catch up.
            _started = true;
            _last = _now();
            _owed = due;
        }
        while (true)
        {
            var now = _now();
            _owed += (now - _last) * StepsPerSecond;
            _last = now;
            var wait = due - _owed;
            if (wait <= Slack) break;
            // Rounded up to the millisecond: a little late is carried into the next frame, early would spin.
            var ms = (wait / StepsPerSecond + TimeSpan.TicksPerMillisecond - 1) / TimeSpan.TicksPerMillisecond;
            _sleep(TimeSpan.FromMilliseconds(ms));
        }
        var steps = (int)((_owed + Slack) / Step);
        if (steps > MaxSteps)
        {
            steps = MaxSteps;
            _owed = 0;
            return steps;
        }
        _owed -= steps * Step;
        return steps;
    }
}
