using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Keeps a one-line text inside its rectangle: a value that would be wider than the rectangle
/// at the designed size is drawn smaller, just enough to fit (a tampered or extreme number,
/// say). The size is worked out again only when the value changes.
/// </summary>
public sealed class ShrinkToFit : Component
{
    /// <summary>Room kept free on each side for the outline, in reference pixels.</summary>
    public float Margin = 6f;

    private Text? _text;
    private float _designSize;
    private string? _fitted;
    private ITextMeasurer? _measuredWith;

    protected override void Awake()
    {
        _text = Node.GetComponent<Text>();
        _designSize = _text?.FontSize ?? 0;
    }

    protected override void LateUpdate() => Fit();

    /// <summary>Sizes the text for its current value now (a change is otherwise seen at the end of the frame).</summary>
    public void Fit()
    {
        if (_text == null || Node.Rect == null) return;
        var measurer = Runtime.TextMeasurer;
        if (_text.Value == _fitted && ReferenceEquals(measurer, _measuredWith)) return;
        _fitted = _text.Value;
        _measuredWith = measurer;
        var room = Node.Rect.LayoutRect().size.X - 2 * Margin;
        var width = measurer.MeasureWidth(RichTextParser.StripTags(_text.Value), _designSize, _text.Bold);
        _text.FontSize = width > room && width > 0 ? _designSize * MathF.Max(room, 1) / width : _designSize;
    }
}
