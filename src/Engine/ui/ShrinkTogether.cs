using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Keeps a set of one-line texts that read as a row (tab names, say) at one size: when any of
/// them is wider than its rectangle at the designed size, all are drawn smaller by the factor
/// the tightest one needs.
/// </summary>
public sealed class ShrinkTogether : TextFitter
{
    public Text[] Texts = Array.Empty<Text>();
    /// <summary>Room kept free on each side of every text, in reference pixels.</summary>
    public float Margin = 6f;

    protected override Text[] Fitted => Texts;

    protected override void Layout(ITextMeasurer measurer, float[] designSizes)
    {
        var scale = 1f;
        for (var i = 0; i < Texts.Length; i++)
        {
            if (Texts[i].Node.Rect is not { } rect) continue;
            var room = MathF.Max(rect.LayoutRect().size.X - 2 * Margin, 1f);
            var width = Width(measurer, Texts[i], designSizes[i]);
            if (width > room) scale = MathF.Min(scale, room / width);
        }
        for (var i = 0; i < Texts.Length; i++) Texts[i].FontSize = designSizes[i] * scale;
    }
}
