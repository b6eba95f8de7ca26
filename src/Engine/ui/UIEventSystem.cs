using System.Numerics;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Routes the pointer to the UI: a press finds the topmost raycast target under it (canvases by
/// order, later siblings above earlier ones); a release over the same button clicks it.
/// Runs at the start of the Update pass.
/// </summary>
public sealed class UIEventSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Canvas> _canvases = new();
    private Button? _pressed;
    private InputField? _focused;

    internal UIEventSystem(GameRuntime runtime) { _runtime = runtime; }

    /// <summary>Whether this frame's press landed on a UI raycast target.</summary>
    public bool PressWasOverUI { get; private set; }
    /// <summary>Whether a text field is being typed into (keyboard shortcuts stay quiet then).</summary>
    public bool IsTyping => _focused is { IsFocused: true, IsActiveAndEnabled: true };

    /// <summary>The raycast target under this frame's press, if any.</summary>
    public Graphic? PressTarget { get; private set; }

    internal void Process()
    {
        var pointer = _runtime.Pointer;
        PressWasOverUI = false;
        PressTarget = null;
        if (pointer.WentDown)
        {
            var hit = HitTest(pointer.DownPosition);
            PressTarget = hit;
            PressWasOverUI = hit != null;
            _pressed = hit == null ? null : FindUp<Button>(hit.Node);
            if (_pressed is { Interactable: true }) _pressed.IsPressed = true; else _pressed = null;
            var field = hit == null ? null : FindUp<InputField>(hit.Node);
            if (_focused != null && _focused != field) _focused.IsFocused = false;
            _focused = field;
            if (field != null) field.IsFocused = true;
        }
        if (pointer.WentUp && _pressed != null)
        {
            var button = _pressed;
            _pressed = null;
            button.IsPressed = false;
            var hit = HitTest(pointer.UpPosition);
            if (hit != null && FindUp<Button>(hit.Node) == button) button.Click();
        }
    }

    /// <summary>The topmost raycast target at a canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        _canvases.Clear();
        _runtime.FindObjectsOfType(_canvases);
        _canvases.Sort((a, b) => b.SortingOrder.CompareTo(a.SortingOrder));
        foreach (var canvas in _canvases)
        {
            var hit = HitNode(canvas.Node, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private static Graphic? HitNode(Node node, Vector2 point)
    {
        if (!node.ActiveInHierarchy) return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitNode(node.Children[i], point);
            if (hit != null) return hit;
        }
        foreach (var c in node.Components)
            if (c is Graphic { RaycastTarget: true } g && g.IsActiveAndEnabled && g.Color.A > 0.001f && g.Rect.Contains(point)) return g;
        return null;
    }

    private static T? FindUp<T>(Node node) where T : Component
    {
        for (Node? n = node; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null && c.IsActiveAndEnabled) return c;
        }
        return null;
    }
}
