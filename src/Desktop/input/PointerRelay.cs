using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace MergeLegion.Desktop.Input;

/// <summary>
/// The left mouse button as the game's primary pointer, mapped through the letterbox. Presses
/// and releases come from SDL's events when they can be watched (so a click shorter than a
/// frame counts), else from the polled state. A press on a bar is ignored; a release always
/// goes through, so a drag that leaves the screen ends.
/// </summary>
public sealed class PointerRelay
{
    private readonly List<(bool down, int x, int y)> _buttonEvents = new();
    private bool _held;
    private Vector2 _last = new(float.NaN);
    private int? _wheel;

    /// <param name="mouseToBuffer">window points to back-buffer pixels (above 1 on high-DPI screens)</param>
    /// <param name="watch">SDL's button events, or null to poll</param>
    public void Poll(PointerInput pointer, Letterbox letterbox, Vector2 mouseToBuffer, SdlMouseButtonWatch? watch)
    {
        var mouse = Mouse.GetState();
        var window = new Vector2(mouse.X, mouse.Y) * mouseToBuffer;
        var position = ToPointer(letterbox, window);
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (position != _last) pointer.QueueMove(position);
        _last = position;
        // SDL sums the wheel; 120 a notch. The first poll only takes the starting value.
        if (_wheel is { } before && mouse.ScrollWheelValue != before) pointer.QueueWheel((mouse.ScrollWheelValue - before) / 120f);
        _wheel = mouse.ScrollWheelValue;

        if (watch != null)
        {
            _buttonEvents.Clear();
            watch.Drain(_buttonEvents);
            foreach (var (pressed, x, y) in _buttonEvents)
                Button(pointer, letterbox, pressed, new Vector2(x, y) * mouseToBuffer);
            // The events are drained up to now, so a button up now with no release seen was released unseen.
            if (_held && !down) Button(pointer, letterbox, false, window);
        }
        else
        {
            // SDL only reports buttons pressed over this window, so there is no focus check: a
            // window that never got focus (a bare X server) still takes clicks.
            if (down != _held) Button(pointer, letterbox, down, window);
        }
    }

    private void Button(PointerInput pointer, Letterbox letterbox, bool down, Vector2 window)
    {
        var position = ToPointer(letterbox, window);
        if (down && !_held && letterbox.IsOnScreen(window))
        {
            pointer.QueuePress(position);
            _held = true;
        }
        else if (!down && _held)
        {
            pointer.QueueRelease(position);
            _held = false;
        }
        _last = position;
    }

    /// <summary>Ends a press when the window loses focus, so the game never sees a button stuck down.</summary>
    public void Cancel(PointerInput pointer)
    {
        if (!_held) return;
        pointer.QueueRelease(_last);
        _held = false;
    }

    private static Vector2 ToPointer(Letterbox letterbox, Vector2 window)
    {
        var p = letterbox.WindowToPointer(window);
        return new Vector2(Math.Clamp(p.X, 0f, Letterbox.ReferenceWidth), Math.Clamp(p.Y, 0f, Letterbox.ReferenceHeight));
    }
}
