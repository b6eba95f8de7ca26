using MergeLegion.Engine;

namespace MergeLegion.Game.Progression.UI;

/// <summary>
/// Lets one press through per frame, and none while the press's own animation runs, so a
/// button clicked many times in a frame (or a key held with a click) pays or charges once.
/// </summary>
public sealed class PressGate
{
    private long _frame = -1;
    private double _busyUntil = double.NegativeInfinity;

    /// <summary>True for the first press of a frame outside a busy time.</summary>
    public bool TryPass()
    {
        var clock = GameRuntime.Current?.Clock;
        if (clock == null) return true;
        if (clock.FrameCount == _frame || clock.Time < _busyUntil) return false;
        _frame = clock.FrameCount;
        return true;
    }

    /// <summary>As <see cref="TryPass()"/>; a press that passes then holds the gate for <paramref name="busySeconds"/>.</summary>
    public bool TryPass(float busySeconds)
    {
        if (!TryPass()) return false;
        Hold(busySeconds);
        return true;
    }

    /// <summary>Keeps the gate shut for <paramref name="seconds"/> of game time: the press's animation runs.</summary>
    public void Hold(float seconds)
    {
        var clock = GameRuntime.Current?.Clock;
        if (clock != null) _busyUntil = Math.Max(_busyUntil, clock.Time + seconds);
    }
}
