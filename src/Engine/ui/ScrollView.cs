namespace MergeLegion.Engine.UI;

/// <summary>
/// A vertical list in a viewport (this node's rect): lays the content node's active children out
/// top to bottom, full width, keeping each child's height; a drag that starts inside the
/// viewport scrolls it. Rows not wholly inside the viewport are hidden (the renderer has no clip),
/// and shown again once they are in view; rows hidden by their owners stay out of the layout.
/// Lays out after the frame's updates.
/// </summary>
public sealed class ScrollView : Component
{
    public Node Content = null!;
    /// <summary>Gap between rows, in canvas pixels.</summary>
    public float Spacing = 16f;
    /// <summary>How far one notch of the mouse wheel scrolls, in canvas pixels.</summary>
    public float WheelStep = 120f;
    /// <summary>
    /// A bar along the viewport's right edge (its pivot at the top) that shows there is more and
    /// where the view is: as tall as the share of the list in view, hidden when all of it fits.
    /// </summary>
    public UIRect? Thumb;
    /// <summary>The thumb's least height, in canvas pixels, so a long list's bar stays easy to see.</summary>
    public float MinThumbHeight = 48f;

    private readonly HashSet<Node> _culled = new();
    private bool _dragging;
    private float _lastY;

    /// <summary>How far the list is scrolled down from its top, in canvas pixels.</summary>
    public float Offset { get; private set; }
    public float ContentHeight { get; private set; }
    public float ViewportHeight => Node.Rect!.LayoutRect().size.Y;
    public float MaxOffset => MathF.Max(0f, ContentHeight - ViewportHeight);

    /// <summary>Back to the top, laid out at once.</summary>
    public void ResetToTop()
    {
        Offset = 0f;
        Layout();
    }

    public void ScrollBy(float pixels)
    {
        Offset = Math.Clamp(Offset + pixels, 0f, MaxOffset);
        Layout();
    }

    /// <summary>Whether a row of the content is shown in the viewport now.</summary>
    public bool IsInView(Node row) => row.ActiveSelf && !_culled.Contains(row);

    protected override void Update()
    {
        var pointer = Runtime.Pointer;
        if (pointer.WentDown)
        {
            // A new press decides afresh, even when the last drag's release came in the same frame.
            _dragging = Node.Rect!.Contains(pointer.DownPosition) && IsOwnHit(pointer.DownPosition);
            _lastY = pointer.DownPosition.Y;
        }
        if (_dragging && pointer.IsHeld)
        {
            // Content follows the finger: dragging up shows what lies below.
            ScrollBy(pointer.Position.Y - _lastY);
            _lastY = pointer.Position.Y;
        }
        else _dragging = false;
        // The wheel scrolls the list under the pointer; turning it away shows what lies above.
        if (pointer.Wheel != 0 && !_dragging && Node.Rect!.Contains(pointer.Position) && IsOwnHit(pointer.Position))
            ScrollBy(-pointer.Wheel * WheelStep);
    }

    protected override void LateUpdate() => Layout();

    protected override void OnDisable() => _dragging = false;

    private bool IsOwnHit(System.Numerics.Vector2 point)
    {
        var hit = Runtime.UI.HitTest(point);
        for (var n = hit?.Node; n != null; n = n.Parent)
            if (n == Node) return true;
        return hit == null;
    }

    /// <summary>Places the rows from the top at the current offset and hides those not wholly in view.</summary>
    public void Layout()
    {
        if (Content == null || Node.Rect == null) return;
        var viewport = ViewportHeight;
        var top = 0f;
        var first = true;
        var rows = Content.Children;
        for (var i = 0; i < rows.Count; i++)   // indexed: foreach over the list's interface allocates every frame
        {
            var row = rows[i];
            if (!row.ActiveSelf && !_culled.Contains(row)) continue;
            if (!first) top += Spacing;
            first = false;
            var rect = UIRect.On(row);
            var height = rect.SizeDelta.Y;
            rect.AnchorMin = new(0f, 1f);
            rect.AnchorMax = new(1f, 1f);
            rect.Pivot = new(0.5f, 1f);
            rect.SizeDelta = new(0f, height);
            var y = top - Offset;
            rect.AnchoredPosition = new(0f, -y);
            var inView = y >= -0.5f && y + height <= viewport + 0.5f;
            if (inView && _culled.Remove(row)) row.SetActive(true);
            // A culled row its owner shows again is hidden again while it is out of view.
            else if (!inView && row.ActiveSelf) { _culled.Add(row); row.SetActive(false); }
            top += height;
        }
        ContentHeight = top;
        Offset = Math.Clamp(Offset, 0f, MaxOffset);
        PlaceThumb(viewport);
    }

    private void PlaceThumb(float viewport)
    {
        if (Thumb == null) return;
        var more = MaxOffset > 0.5f && viewport > 0f;
        if (Thumb.Node.ActiveSelf != more) Thumb.Node.SetActive(more);
        if (!more) return;
        var height = Math.Clamp(viewport * viewport / ContentHeight, Math.Min(MinThumbHeight, viewport), viewport);
        var size = Thumb.SizeDelta;
        Thumb.SizeDelta = new(size.X, height);
        Thumb.AnchoredPosition = new(Thumb.AnchoredPosition.X, -(viewport - height) * (Offset / MaxOffset));
    }
}
