using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.UI;

/// <summary>
/// The part the components that fit several texts together share: they remember the texts'
/// designed sizes and lay the texts out again only when a value or the measurer changes.
/// </summary>
public abstract class TextFitter : Component
{
    private float[] _designSizes = Array.Empty<float>();
    private string[] _fitted = Array.Empty<string>();
    private ITextMeasurer? _measuredWith;

    /// <summary>The texts fitted, in the order <see cref="Layout"/> gets their designed sizes.</summary>
    protected abstract Text[] Fitted { get; }

    /// <summary>Sizes (and places) the texts for their current values.</summary>
    protected abstract void Layout(ITextMeasurer measurer, float[] designSizes);

    protected override void LateUpdate() => Fit();

    /// <summary>Lays the texts out for their current values now.</summary>
    public void Fit()
    {
        var texts = Fitted;
        if (texts.Length == 0) return;
        if (_designSizes.Length != texts.Length) _designSizes = texts.Select(t => t.FontSize).ToArray();
        var measurer = Runtime.TextMeasurer;
        if (ReferenceEquals(measurer, _measuredWith) && Same(texts)) return;
        _measuredWith = measurer;
        _fitted = texts.Select(t => t.Value).ToArray();
        Layout(measurer, _designSizes);
    }

    /// <summary>The width of a text's words at a size, its tags left out.</summary>
    protected static float Width(ITextMeasurer measurer, Text text, float size) =>
        measurer.MeasureWidth(RichTextParser.StripTags(text.Value), size, text.Bold);

    // Checked every frame, so without allocating.
    private bool Same(Text[] texts)
    {
        if (_fitted.Length != texts.Length) return false;
        for (var i = 0; i < texts.Length; i++)
            if (!string.Equals(_fitted[i], texts[i].Value, StringComparison.Ordinal)) return false;
        return true;
    }
}
