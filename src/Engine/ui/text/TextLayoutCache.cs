using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// Remembers layouts by (text, size, colour, wrap width) for one measurer, so texts drawn every
/// frame are laid out once. When full it starts over: texts that change every frame (a counting
/// number) then cost one layout each, as they would without the cache.
/// </summary>
public sealed class TextLayoutCache
{
    private readonly record struct Key(string Text, float Size, Color Color, float WrapWidth);

    private readonly Dictionary<Key, TextLayoutResult> _layouts = new();
    private readonly int _capacity;

    public TextLayoutCache(ITextMeasurer measurer, int capacity = 512)
    {
        Measurer = measurer;
        _capacity = Math.Max(1, capacity);
    }

    public ITextMeasurer Measurer { get; }
    public int Count => _layouts.Count;

    public TextLayoutResult Get(string? richText, float defaultSize, Color defaultColor, float wrapWidth)
    {
        if (string.IsNullOrEmpty(richText)) return TextLayoutResult.Empty;
        var key = new Key(richText, defaultSize, defaultColor, wrapWidth > 0 ? wrapWidth : 0);
        if (_layouts.TryGetValue(key, out var layout)) return layout;
        if (_layouts.Count >= _capacity) _layouts.Clear();
        layout = TextLayout.Layout(richText, defaultSize, defaultColor, wrapWidth, Measurer);
        _layouts[key] = layout;
        return layout;
    }

    public void Clear() => _layouts.Clear();
}
