using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>A stretch of text with one style; null colour or size means the text's default.</summary>
public readonly record struct TextRun(string Text, Color? Color, float? Size);
