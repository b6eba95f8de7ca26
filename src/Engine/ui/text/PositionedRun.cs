using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// One drawable piece of a laid-out text: plain text (no tags) in one colour and size.
/// X and Y are the top-left of the run's line box at its own size, relative to the layout's
/// top-left, placed so that every run on a line sits on the line's baseline.
/// </summary>
public readonly record struct PositionedRun(string Text, float X, float Y, int Line, float Width, Color Color, float Size);
