/*
 * Translates single key codes through one switch, with no state of its own; KeyboardRelay drops
 * the keys that come out as None.
 */
using MergeLegion.Engine.Input;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace MergeLegion.Desktop.Input;

/// <summary>MonoGame's keys to the keys the game listens to.</summary>
public static class KeyMapping
{
    /// <summary>
    /// Ranges map by offset, so both enums must keep letters and digits consecutive. NumPad7 gives
    /// D0 + 7, the same key as the top-row 7.
    /// </summary>
    public static Key ToGameKey(Keys key) => key switch
    {
        >= Keys.A and <= Keys.Z => Key.A + (key - Keys.A),
        >= Keys.D0 and <= Keys.D9 => Key.D0 + (key - Keys.D0),
        >= Keys.NumPad0 and <= Keys.NumPad9 => Key.D0 + (key - Keys.NumPad0),
        Keys.Space => Key.Space,
        Keys.Enter => Key.Enter,
        Keys.Escape => Key.Escape,
        Keys.Back => Key.Backspace,
        Keys.Delete => Key.Delete,
        Keys.Left => Key.Left,
        Keys.Right => Key.Right,
        Keys.Home => Key.Home,
        Keys.End => Key.End,
        Keys.Tab => Key.Tab,
        Keys.F11 => Key.F11,
        Keys.F12 => Key.F12,
        _ => Key.None,
    };
}
