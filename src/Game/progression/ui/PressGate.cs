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

    /// <summary>True for the first press of a frame outside a busy time; it then holds the gate for <paramref name="busySeconds"/> of game time.</summary>
    public bool TryPass(float busySeconds = 0f)
    {
        var clock = GameRuntime.Current?.Clock;
        if (clock == null) return true;
        if (clock.FrameCount == _frame || clock.Time < _busyUntil) return false;
        _frame = clock.FrameCount;
        _busyUntil = clock.Time + busySeconds;
        return true;
    }
}
