using System.Numerics;

namespace MergeLegion.Engine.Input;

/// <summary>
/// The primary pointer (left mouse button / first touch) in reference screen pixels
/// (1080×1920, origin bottom-left). The host queues events as they happen; each frame takes a
/// snapshot, so a press and a release within one frame are both seen.
/// </summary>
public sealed class PointerInput
{
    private readonly object _gate = new();
    private readonly List<(PointerEventKind kind, Vector2 pos)> _queue = new();
    private readonly List<(PointerEventKind kind, Vector2 pos)> _frame = new();
    private bool _heldRaw;

    public Vector2 Position { get; private set; }
    public bool IsHeld { get; private set; }
    public bool WentDown { get; private set; }
    public bool WentUp { get; private set; }
    /// <summary>Where the press of this frame happened (Position may already be elsewhere).</summary>
    public Vector2 DownPosition { get; private set; }
    public Vector2 UpPosition { get; private set; }
    /// <summary>Mouse-wheel notches turned this frame: positive away from the player (scroll up).</summary>
    public float Wheel { get; private set; }
    private float _wheelQueued;

    public void QueueMove(Vector2 screen) { lock (_gate) _queue.Add((PointerEventKind.Move, screen)); }
    public void QueuePress(Vector2 screen) { lock (_gate) _queue.Add((PointerEventKind.Press, screen)); }
    public void QueueRelease(Vector2 screen) { lock (_gate) _queue.Add((PointerEventKind.Release, screen)); }
    public void QueueWheel(float notches) { if (float.IsFinite(notches)) lock (_gate) _wheelQueued += notches; }

    internal void Snapshot()
    {
        _frame.Clear();
        lock (_gate) { _frame.AddRange(_queue); _queue.Clear(); Wheel = _wheelQueued; _wheelQueued = 0; }
        WentDown = WentUp = false;
        foreach (var (kind, pos) in _frame)
        {
            Position = pos;
            switch (kind)
            {
                case PointerEventKind.Press when !_heldRaw:
                    _heldRaw = true; WentDown = true; DownPosition = pos; break;
                case PointerEventKind.Release when _heldRaw:
                    _heldRaw = false; WentUp = true; UpPosition = pos; break;
            }
        }
        IsHeld = _heldRaw;
    }

    private enum PointerEventKind { Move, Press, Release }
}
