using System.Globalization;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A one-line text field: focused by a click, fed by typed and pasted text; Enter, Esc or a click
/// elsewhere ends editing. Pasted line breaks and other control characters are dropped; the
/// limit never splits a character made of two UTF-16 units, and Backspace removes whole
/// characters (an emoji with its modifiers at once).
/// </summary>
public sealed class InputField : Component
{
    public string Value = "";
    public string Placeholder = "";
    /// <summary>Most UTF-16 units the field holds; the rest of a long paste is dropped.</summary>
    public int CharacterLimit = 32;
    public bool IsFocused { get; internal set; }
    public Text? TextView;
    public Text? PlaceholderView;

    protected override void Update()
    {
        if (!IsFocused) return;
        var kb = Runtime.Keyboard;
        var typed = kb.TextThisFrame;
        var start = 0;
        for (var i = 0; i < typed.Length && IsFocused; i++)
        {
            if (typed[i] == '\b') { Append(typed[start..i]); RemoveLast(); start = i + 1; }
            else if (typed[i] is '\r' or '\n') { Append(typed[start..i]); start = typed.Length; IsFocused = false; }
        }
        if (!IsFocused) return;
        Append(typed[start..]);
        Append(kb.PastedThisFrame);
        if (kb.GetKeyDown(Input.Key.Backspace) && !typed.Contains('\b')) RemoveLast();
        if (kb.GetKeyDown(Input.Key.Enter) || kb.GetKeyDown(Input.Key.Escape)) IsFocused = false;
    }

    /// <summary>Adds text as typing would: control characters out, cut at the limit between whole characters.</summary>
    public void Append(string text)
    {
        if (text.Length == 0) return;
        var value = new System.Text.StringBuilder(Value);
        for (var i = 0; i < text.Length;)
        {
            var ch = text[i];
            var pair = char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            var width = pair ? 2 : 1;
            if (!char.IsControl(ch) && (pair || !char.IsSurrogate(ch)))
            {
                if (value.Length + width > CharacterLimit) break;
                value.Append(text, i, width);
            }
            i += width;
        }
        Value = value.ToString();
    }

    /// <summary>Removes the last whole character (text element) of the value.</summary>
    public void RemoveLast()
    {
        if (Value.Length == 0) return;
        var elements = StringInfo.GetTextElementEnumerator(Value);
        var last = 0;
        while (elements.MoveNext()) last = elements.ElementIndex;
        Value = Value[..last];
    }

    protected override void LateUpdate()
    {
        if (TextView != null) TextView.Value = Shown() + (IsFocused && (Runtime.Clock.UnscaledTime % 1.0) < 0.5 ? "|" : "");
        if (PlaceholderView != null) PlaceholderView.Node.SetActive(Value.Length == 0 && !IsFocused);
    }

    private string? _fittedValue, _shown;
    private float _fittedRoom;

    /// <summary>
    /// The end of the value that fits the view with the caret after it, as a field scrolls to its
    /// caret: a long value must not run out of the box. Measured with the caret always there, so
    /// the text does not shift as it blinks.
    /// </summary>
    private string Shown()
    {
        if (TextView?.Node.Rect is not { } rect) return Value;
        var room = rect.LayoutRect().size.X;
        if (Value == _fittedValue && room == _fittedRoom && _shown != null) return _shown;
        _fittedValue = Value;
        _fittedRoom = room;
        var shown = Value;
        var measurer = Runtime.TextMeasurer;
        while (shown.Length > 0 && measurer.MeasureWidth(shown + "|", TextView.FontSize, TextView.Bold) > room)
            shown = shown[StringInfo.GetNextTextElementLength(shown)..];
        return _shown = shown;
    }

    protected override void OnDisable() => IsFocused = false;
}
