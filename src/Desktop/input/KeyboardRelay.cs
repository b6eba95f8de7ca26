using System.Text;
using MergeLegion.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using KeyboardInput = MergeLegion.Engine.Input.KeyboardInput;

namespace MergeLegion.Desktop.Input;

/// <summary>
/// Feeds the game's keyboard from the window's key and text events, and from the polled state
/// for anything the events missed. Events catch a press and release inside one frame; the held
/// set keeps auto-repeat from counting as new presses.
/// </summary>
public sealed class KeyboardRelay
{
    private readonly HashSet<Keys> _heldByEvents = new();
    private readonly List<Keys> _released = new();
    private Keys[] _pressed = new Keys[8];
    private readonly List<Keys> _eventPresses = new();
    private readonly List<Keys> _pressedThisFrame = new();
    private readonly StringBuilder _typed = new();
    private KeyboardState _previous;
    private SdlClipboard? _clipboard;

    /// <summary>Keys pressed since the last flush, whatever their source (the host reads F11/F12 here).</summary>
    public IReadOnlyList<Keys> PressedThisFrame => _pressedThisFrame;

    public void Attach(Microsoft.Xna.Framework.GameWindow window)
    {
        window.KeyDown += (_, e) => { if (_heldByEvents.Add(e.Key)) _eventPresses.Add(e.Key); };
        window.KeyUp += (_, e) => _heldByEvents.Remove(e.Key);
        // Backspace arrives here as '\b' and Enter as '\r': the text field wants both.
        window.TextInput += (_, e) => _typed.Append(e.Character);
    }

    /// <summary>Key-ups can be lost while another window has focus.</summary>
    public void Reset()
    {
        _heldByEvents.Clear();
        _previous = default;
    }

    /// <summary>Hands the presses and text since the last call to the game; call once per step, before it.</summary>
    public void Flush(KeyboardInput? keyboard, bool poll)
    {
        _pressedThisFrame.Clear();
        _pressedThisFrame.AddRange(_eventPresses);
        _eventPresses.Clear();
        if (poll)
        {
            // Into kept buffers: this runs every frame, and a fresh array or predicate each time is garbage.
            var state = Keyboard.GetState();
            var count = state.GetPressedKeyCount();
            if (_pressed.Length < count) _pressed = new Keys[Math.Max(count, 2 * _pressed.Length)];
            state.GetPressedKeys(_pressed);
            for (var i = 0; i < count; i++)
            {
                var key = _pressed[i];
                if (_previous.IsKeyUp(key) && !_heldByEvents.Contains(key) && !_pressedThisFrame.Contains(key))
                    _pressedThisFrame.Add(key);
            }
            _released.Clear();
            foreach (var key in _heldByEvents)
                if (state.IsKeyUp(key)) _released.Add(key);
            for (var i = 0; i < _released.Count; i++) _heldByEvents.Remove(_released[i]);
            _previous = state;
        }
        if (_pressedThisFrame.Contains(Keys.V) && IsControlHeld())
        {
            // Pasted text skips the input method: it arrives whole, as it was copied.
            _clipboard ??= new SdlClipboard();
            var pasted = _clipboard.GetText();
            if (!string.IsNullOrEmpty(pasted)) keyboard?.QueuePaste(pasted);
        }
        foreach (var key in _pressedThisFrame)
        {
            var gameKey = KeyMapping.ToGameKey(key);
            if (gameKey != Key.None) keyboard?.QueueKeyDown(gameKey);
        }
        if (_typed.Length > 0)
        {
            keyboard?.QueueText(_typed.ToString());
            _typed.Clear();
        }
    }

    private static bool IsControlHeld()
    {
        var state = Keyboard.GetState();
        return state.IsKeyDown(Keys.LeftControl) || state.IsKeyDown(Keys.RightControl);
    }
}
