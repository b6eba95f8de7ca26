using System.Globalization;
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Input;

namespace MergeLegion.Desktop.Input;

/// <summary>
/// Keys and clicks given on the command line for a set frame (<c>--at 300:key:a</c>,
/// <c>--at 320:click:145,905</c>, the click in window pixels; <c>--at 400:size:600x900</c> resizes
/// the window), so scripted runs such as the window bench see the same picture every time,
/// whatever the timing of the display.
/// </summary>
public sealed class ScriptedInput
{
    public readonly record struct Action(int Frame, Key? Key, Vector2 Click, (int Width, int Height)? Size = null);

    private readonly List<Action> _actions;
    private int _next;
    private int _nextSize;

    public ScriptedInput(IEnumerable<Action> actions) => _actions = actions.OrderBy(a => a.Frame).ToList();

    public bool IsEmpty => _actions.Count == 0;

    /// <summary>"FRAME:key:NAME", "FRAME:click:X,Y" or "FRAME:size:WxH"; null when the text is none of them.</summary>
    public static Action? Parse(string text)
    {
        var parts = text.Split(':');
        if (parts.Length != 3 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame <= 0) return null;
        switch (parts[1])
        {
            case "key" when Enum.TryParse<Key>(parts[2], ignoreCase: true, out var key) && !int.TryParse(parts[2], out _):
                return new Action(frame, key, default);
            case "click":
                var xy = parts[2].Split(',');
                if (xy.Length == 2 && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                    return new Action(frame, null, new Vector2(x, y));
                return null;
            case "size":
                var wh = parts[2].Split('x');
                if (wh.Length == 2 && int.TryParse(wh[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
                    && int.TryParse(wh[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
                    return new Action(frame, null, default, (w, h));
                return null;
            default:
                return null;
        }
    }

    /// <summary>The window size due at <paramref name="frame"/> (the last, if several), or null.</summary>
    public (int Width, int Height)? SizeDue(int frame)
    {
        (int, int)? due = null;
        for (; _nextSize < _actions.Count && _actions[_nextSize].Frame <= frame; _nextSize++)
            if (_actions[_nextSize].Size is { } size) due = size;
        return due;
    }

    /// <summary>Queues what is due at <paramref name="frame"/> (1-based, the frame about to be stepped).</summary>
    public void Feed(int frame, KeyboardInput keyboard, PointerInput pointer, Letterbox letterbox)
    {
        while (_next < _actions.Count && _actions[_next].Frame <= frame)
        {
            var action = _actions[_next++];
            if (action.Size != null) continue;
            if (action.Key is { } key) keyboard.QueueKeyDown(key);
            else
            {
                var at = letterbox.WindowToPointer(action.Click);
                pointer.QueueMove(at);
                pointer.QueuePress(at);
                pointer.QueueRelease(at);
            }
        }
    }
}
