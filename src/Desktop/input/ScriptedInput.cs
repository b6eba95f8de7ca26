using System.Globalization;
using System.Numerics;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Input;

namespace MergeLegion.Desktop.Input;

/// <summary>
/// Keys and clicks given on the command line for a set frame (<c>--at 300:key:a</c>,
/// <c>--at 320:click:145,905</c>, the click in window pixels), so scripted runs such as the window
/// bench see the same picture every time, whatever the timing of the display.
/// </summary>
public sealed class ScriptedInput
{
    public readonly record struct Action(int Frame, Key? Key, Vector2 Click);

    private readonly List<Action> _actions;
    private int _next;

    public ScriptedInput(IEnumerable<Action> actions) => _actions = actions.OrderBy(a => a.Frame).ToList();

    public bool IsEmpty => _actions.Count == 0;

    /// <summary>"FRAME:key:NAME" or "FRAME:click:X,Y"; null when the text is neither.</summary>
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
            default:
                return null;
        }
    }

    /// <summary>Queues what is due at <paramref name="frame"/> (1-based, the frame about to be stepped).</summary>
    public void Feed(int frame, KeyboardInput keyboard, PointerInput pointer, Letterbox letterbox)
    {
        while (_next < _actions.Count && _actions[_next].Frame <= frame)
        {
            var action = _actions[_next++];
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
