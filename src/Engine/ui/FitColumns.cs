using MergeLegion.Engine.UI.Typesetting;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A grid of one-line texts (row by row, pivot on the left) that keeps its columns lined up
/// whatever the words: while every text fits its designed column the grid stays as designed;
/// once one is wider, each column takes the width of its widest text, and if the columns then
/// run past the room, every text is drawn smaller by the same factor, so no cell shrinks alone.
/// Worked out again only when a value or the measurer changes.
/// </summary>
public sealed class FitColumns : Component
{
    public Text[] Cells = Array.Empty<Text>();
    public int Columns = 1;
    /// <summary>Where the first column starts and how wide each column is designed, in reference pixels.</summary>
    public float Left, ColumnWidth;
    /// <summary>The width all columns together may take when they are sized to their texts.</summary>
    public float Room;
    /// <summary>Space kept after a text sized column.</summary>
    public float Gap = 12f;

    private float[] _designSizes = Array.Empty<float>();
    private string[] _fitted = Array.Empty<string>();
    private ITextMeasurer? _measuredWith;

    protected override void LateUpdate() => Fit();

    /// <summary>Lays the grid out for its current values now.</summary>
    public void Fit()
    {
        if (Cells.Length == 0 || Columns < 1) return;
        if (_designSizes.Length != Cells.Length) _designSizes = Cells.Select(c => c.FontSize).ToArray();
        var measurer = Runtime.TextMeasurer;
        if (ReferenceEquals(measurer, _measuredWith) && Unchanged()) return;
        _measuredWith = measurer;
        _fitted = Cells.Select(c => c.Value).ToArray();

        var need = new float[Columns];
        for (var i = 0; i < Cells.Length; i++)
            need[i % Columns] = MathF.Max(need[i % Columns], measurer.MeasureWidth(RichTextParser.StripTags(Cells[i].Value), _designSizes[i], Cells[i].Bold) + Gap);
        var designed = need.All(n => n <= ColumnWidth);
        var scale = designed ? 1f : MathF.Min(1f, Room / MathF.Max(need.Sum(), 1f));
        var x = Left;
        for (var col = 0; col < Columns; col++)
        {
            var width = designed ? ColumnWidth : need[col] * scale;
            for (var i = col; i < Cells.Length; i += Columns)
            {
                var rect = Cells[i].Node.Rect;
                if (rect == null) continue;
                rect.AnchoredPosition = new(x, rect.AnchoredPosition.Y);
                rect.SizeDelta = new(width, rect.SizeDelta.Y);
                Cells[i].FontSize = _designSizes[i] * scale;
            }
            x += width;
        }
    }

    // Checked every frame, so without allocating.
    private bool Unchanged()
    {
        if (_fitted.Length != Cells.Length) return false;
        for (var i = 0; i < Cells.Length; i++)
            if (!string.Equals(_fitted[i], Cells[i].Value, StringComparison.Ordinal)) return false;
        return true;
    }
}
