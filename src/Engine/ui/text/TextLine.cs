namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>
/// A line of a layout: its runs are <c>Runs[FirstRun .. FirstRun + RunCount)</c> of the result.
/// Width leaves out the spaces a soft break swallowed; the caller aligns with it.
/// </summary>
public readonly record struct TextLine(int FirstRun, int RunCount, float Top, float Height, float Baseline, float Width);
