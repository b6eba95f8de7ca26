namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// Font metrics for layout, in reference pixels. Size is the font's em size (a hanzi is about
/// one size wide), as the game's designer values use it.
/// </summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of a single-style piece of text (no newlines).</summary>
    float MeasureWidth(string text, float size);

    /// <summary>The same in the bold or the regular face, for a measurer that has both (bold digits are wider).</summary>
    float MeasureWidth(string text, float size, bool bold) => MeasureWidth(text, size);

    /// <summary>Distance from one line's top to the next at this size.</summary>
    float LineHeight(float size);

    /// <summary>Distance from a line's top to its baseline at this size; runs of different sizes share the line's baseline.</summary>
    float Ascent(float size);
}
