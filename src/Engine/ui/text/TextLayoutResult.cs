namespace MergeLegion.Engine.UI.Typesetting;

/// <summary>A laid-out text: lines top to bottom, all runs in reading order, and the bounding size.</summary>
public sealed class TextLayoutResult
{
    public static readonly TextLayoutResult Empty = new(Array.Empty<TextLine>(), Array.Empty<PositionedRun>(), 0, 0);

    public TextLayoutResult(IReadOnlyList<TextLine> lines, IReadOnlyList<PositionedRun> runs, float width, float height)
    {
        Lines = lines;
        Runs = runs;
        Width = width;
        Height = height;
    }

    public IReadOnlyList<TextLine> Lines { get; }
    public IReadOnlyList<PositionedRun> Runs { get; }
    /// <summary>Width of the widest line.</summary>
    public float Width { get; }
    /// <summary>Sum of the line heights.</summary>
    public float Height { get; }

    /// <summary>The plain text of one line, for tests and logs.</summary>
    public string LineText(int line)
    {
        var l = Lines[line];
        return l.RunCount == 1 ? Runs[l.FirstRun].Text
            : string.Concat(Enumerable.Range(l.FirstRun, l.RunCount).Select(i => Runs[i].Text));
    }
}
