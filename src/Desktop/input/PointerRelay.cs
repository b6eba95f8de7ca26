using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace MergeLegion.Desktop.Input;

/// <summary>
/// The left mouse button as the game's primary pointer, mapped through the letterbox. A press
/// on a bar is ignored; a release always goes through, so a drag that leaves the screen ends.
/// </summary>
public sealed class PointerRelay
{
    private bool _held;
    private Vector2 _last = new(float.NaN);

    /// <param name="mouseToBuffer">window points to back-buffer pixels (above 1 on high-DPI screens)</param>
    public void Poll(PointerInput pointer, Letterbox letterbox, Vector2 mouseToBuffer)
    {
        var mouse = Mouse.GetState();
        var window = new Vector2(mouse.X, mouse.Y) * mouseToBuffer;
        var position = Clamp(letterbox.WindowToPointer(window));
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (down || Environment.GetEnvironmentVariable("DBG_MOUSE") != null) Console.WriteLine($"DBG {mouse.X},{mouse.Y} {down} {position}");

        // SDL only reports buttons pressed over this window, so no focus check is needed (and a
        // window that never got focus, as under a bare X server, still takes clicks).
        if (!_held && down && letterbox.IsOnScreen(window))
        {
            pointer.QueuePress(position);
            _held = true;
        }
        else if (_held && !down)
        {
            pointer.QueueRelease(position);
            _held = false;
        }
        else if (position != _last)
        {
            pointer.QueueMove(position);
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

    private static Vector2 Clamp(Vector2 p) =>
        new(Math.Clamp(p.X, 0f, Letterbox.ReferenceWidth), Math.Clamp(p.Y, 0f, Letterbox.ReferenceHeight));
}
