namespace MergeLegion.Engine.UI;

/// <summary>A one-line text field: focused by a click, fed by typed text; Enter or a click elsewhere ends editing.</summary>
public sealed class InputField : Component
{
    public string Value = "";
    public string Placeholder = "";
    public int CharacterLimit = 32;
    public bool IsFocused { get; internal set; }
    public Text? TextView;
    public Text? PlaceholderView;

    protected override void Update()
    {
        if (!IsFocused) return;
        var kb = Runtime.Keyboard;
        var typed = kb.TextThisFrame;
        foreach (var ch in typed)
        {
            if (ch == '\b') { if (Value.Length > 0) Value = Value[..^1]; continue; }
            if (ch == '\r' || ch == '\n') { IsFocused = false; break; }
            if (char.IsControl(ch)) continue;
            if (Value.Length < CharacterLimit) Value += ch;
        }
        if (kb.GetKeyDown(Input.Key.Backspace) && Value.Length > 0 && !typed.Contains('\b')) Value = Value[..^1];
        if (kb.GetKeyDown(Input.Key.Enter) || kb.GetKeyDown(Input.Key.Escape)) IsFocused = false;
    }

    protected override void LateUpdate()
    {
        if (TextView != null) TextView.Value = Value + (IsFocused && (Runtime.Clock.UnscaledTime % 1.0) < 0.5 ? "|" : "");
        if (PlaceholderView != null) PlaceholderView.Node.SetActive(Value.Length == 0 && !IsFocused);
    }

    protected override void OnDisable() => IsFocused = false;
}
