namespace MergeLegion.Engine.Input;

/// <summary>Key presses and typed text, queued by the host and taken in each frame's snapshot.</summary>
public sealed class KeyboardInput
{
    private readonly object _gate = new();
    private readonly List<Key> _queuedDown = new();
    private readonly HashSet<Key> _down = new();
    private readonly System.Text.StringBuilder _queuedText = new();
    private readonly System.Text.StringBuilder _queuedPaste = new();

    public string TextThisFrame { get; private set; } = "";
    /// <summary>Text pasted from the clipboard this frame (Ctrl+V), apart from typed text: it may hold line breaks.</summary>
    public string PastedThisFrame { get; private set; } = "";

    public void QueueKeyDown(Key key) { lock (_gate) _queuedDown.Add(key); }
    public void QueueText(string text) { lock (_gate) _queuedText.Append(text); }
    public void QueuePaste(string text) { lock (_gate) _queuedPaste.Append(text); }

    public bool GetKeyDown(Key key) => _down.Contains(key);

    internal void Snapshot()
    {
        _down.Clear();
        lock (_gate)
        {
            foreach (var k in _queuedDown) _down.Add(k);
            _queuedDown.Clear();
            TextThisFrame = _queuedText.Length == 0 ? "" : _queuedText.ToString();
            _queuedText.Clear();
            PastedThisFrame = _queuedPaste.Length == 0 ? "" : _queuedPaste.ToString();
            _queuedPaste.Clear();
        }
    }
}
