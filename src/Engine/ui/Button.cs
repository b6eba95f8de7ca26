namespace MergeLegion.Engine.UI;

/// <summary>A clickable rect: a press and a release over it (or its children) runs the click listeners in order.</summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable = true;
    /// <summary>True while the pointer that pressed it is still down (the host draws it pressed).</summary>
    public bool IsPressed { get; internal set; }

    public void AddListener(Action action) => _listeners.Add(action);
    public void RemoveListener(Action action) => _listeners.Remove(action);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    /// <summary>Runs the listeners as a click would (the harness and keyboard shortcuts use it).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled) return;
        foreach (var listener in _listeners.ToArray()) listener();
    }
}
