using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A grid of one-line texts (row by row, pivot on the left) that keeps its columns lined up
/// whatever the words: while every text fits its designed column the grid stays as designed;
/// once one is wider, each column takes the width of its widest text, and if the columns then
/// run past the room, every text is drawn smaller by the same factor, so no cell shrinks alone.
/// </summary>
public sealed class FitColumns : TextFitter
{
    public Text[] Cells = Array.Empty<Text>();
    public int Columns = 1;
    /// <summary>Where the first column starts and how wide each column is designed, in reference pixels.</summary>
    public float Left, ColumnWidth;
    /// <summary>The width all columns together may take when they are sized to their texts.</summary>
    public float Room;
    /// <summary>Space kept after a text sized column.</summary>
    public float Gap = 12f;

    protected override Text[] Fitted => Columns < 1 ? Array.Empty<Text>() : Cells;

    protected override void Layout(ITextMeasurer measurer, float[] designSizes)
    {
        var need = new float[Columns];
        for (var i = 0; i < Cells.Length; i++)
            need[i % Columns] = MathF.Max(need[i % Columns], Width(measurer, Cells[i], designSizes[i]) + Gap);
        var designed = need.All(n => n <= ColumnWidth);
        var scale = designed ? 1f : MathF.Min(1f, Room / MathF.Max(need.Sum(), 1f));
        var x = Left;
        for (var col = 0; col < Columns; col++)
        {
            var width = designed ? ColumnWidth : need[col] * scale;
            for (var i = col; i < Cells.Length; i += Columns)
            {
                if (Cells[i].Node.Rect is not { } rect) continue;
                rect.AnchoredPosition = new(x, rect.AnchoredPosition.Y);
                rect.SizeDelta = new(width, rect.SizeDelta.Y);
                Cells[i].FontSize = designSizes[i] * scale;
            }
            x += width;
        }
    }
}
