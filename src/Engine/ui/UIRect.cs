using System.Numerics;

namespace MergeLegion.Engine.UI;

/// <summary>
/// A rectangle laid out in its parent's rectangle, in canvas pixels (1080×1920, origin
/// bottom-left), like a phone engine's rect transform: anchors, pivot, anchored position and
/// size delta. The node's LocalScale scales it around its pivot, for itself and its children.
/// </summary>
public sealed class UIRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);

    /// <summary>Nodes get their rect at once so layout works before Awake.</summary>
    public static UIRect On(Node node) => node.Rect ?? node.AddComponent<UIRect>(r => r.Node.Rect = r);

    protected override void Awake() => Node.Rect ??= this;

    /// <summary>Stretches over the whole parent, inset by the given margins.</summary>
    public UIRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new(0.5f, 0.5f);
        SizeDelta = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        return this;
    }

    /// <summary>Anchored at one point of the parent (0..1 each way) with a fixed size.</summary>
    public UIRect At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    private UIRect? ParentRect => Node.Parent?.Rect;

    /// <summary>The layout rectangle before any scale: (x, y) bottom-left corner, (w, h) size.</summary>
    public (Vector2 min, Vector2 size) LayoutRect()
    {
        Vector2 pMin, pSize;
        if (ParentRect is { } parent) (pMin, pSize) = parent.LayoutRect();
        else { pMin = Vector2.Zero; pSize = new Vector2(Rendering.Camera.ReferenceWidth, Rendering.Camera.ReferenceHeight); }
        var aMin = pMin + AnchorMin * pSize;
        var aMax = pMin + AnchorMax * pSize;
        var size = aMax - aMin + SizeDelta;
        var pivotPoint = aMin + (aMax - aMin) * Pivot + AnchoredPosition;
        return (pivotPoint - size * Pivot, size);
    }

    public Vector2 LayoutPivot()
    {
        var (min, size) = LayoutRect();
        return min + size * Pivot;
    }

    /// <summary>Maps a point of this rect's layout space through its own and its ancestors' scales.</summary>
    public Vector2 ToCanvas(Vector2 p)
    {
        for (var r = this; r != null; r = r.ParentRect)
        {
            var s = r.Node.LocalScale;
            if (s.X != 1f || s.Y != 1f)
            {
                var pivot = r.LayoutPivot();
                p = pivot + (p - pivot) * new Vector2(s.X, s.Y);
            }
        }
        return p;
    }

    /// <summary>The drawn rectangle in canvas pixels, scales applied: (min, max).</summary>
    public (Vector2 min, Vector2 max) CanvasRect()
    {
        var (min, size) = LayoutRect();
        var a = ToCanvas(min);
        var b = ToCanvas(min + size);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Overall scale applied to this rect (product of the chain's scales).</summary>
    public Vector2 CanvasScale()
    {
        var k = Vector2.One;
        for (var r = this; r != null; r = r.ParentRect) k *= new Vector2(r.Node.LocalScale.X, r.Node.LocalScale.Y);
        return k;
    }

    public bool Contains(Vector2 canvasPoint)
    {
        var (min, max) = CanvasRect();
        return canvasPoint.X >= min.X && canvasPoint.X <= max.X && canvasPoint.Y >= min.Y && canvasPoint.Y <= max.Y;
    }

    /// <summary>World point under the pivot (canvas centre = world origin, 100 px per unit).</summary>
    public Vector3 WorldPivot()
    {
        var p = ToCanvas(LayoutPivot());
        return new Vector3((p.X - Rendering.Camera.ReferenceWidth / 2f) / Rendering.Sprite.PixelsPerUnit,
                           (p.Y - Rendering.Camera.ReferenceHeight / 2f) / Rendering.Sprite.PixelsPerUnit, 0f);
    }
}
