namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// Headless stand-in for a font: ASCII characters are size × 0.5 wide, every other character
/// size × 1 (a surrogate pair counts once, control characters nothing). A line is size × 1.5
/// tall with the baseline at size × 1.2, close to Noto Sans CJK's proportions.
/// </summary>
public sealed class FixedWidthMeasurer : ITextMeasurer
{
    public const float AsciiWidth = 0.5f;
    public const float LineHeightFactor = 1.5f;
    public const float AscentFactor = 1.2f;

    public float MeasureWidth(string text, float size)
    {
        var units = 0f;
        foreach (var c in text)
        {
            if (c < ' ' || char.IsLowSurrogate(c)) continue;
            units += c < 0x80 ? AsciiWidth : 1f;
        }
        return units * size;
    }

    public float LineHeight(float size) => size * LineHeightFactor;

    public float Ascent(float size) => size * AscentFactor;
}
