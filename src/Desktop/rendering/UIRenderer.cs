using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using Num = System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Draws every active canvas by sorting order; inside one, nodes depth-first in child order so
/// later siblings land on top. A pressed button draws its subtree a little darker and smaller.
/// </summary>
public sealed class UIRenderer
{
    private const float PressedScale = 0.95f;
    private const float PressedBrightness = 0.85f;

    private readonly ImageDrawer _images;
    private readonly TextDrawer? _text;
    private readonly List<(Canvas canvas, int order)> _canvases = new();
    private readonly Comparison<(Canvas canvas, int order)> _bySortingThenHierarchy = (a, b) =>
    {
        var bySorting = a.canvas.SortingOrder.CompareTo(b.canvas.SortingOrder);
        return bySorting != 0 ? bySorting : a.order.CompareTo(b.order);
    };

    public UIRenderer(ImageDrawer images, TextDrawer? text)
    {
        _images = images;
        _text = text;
    }

    /// <summary>Window point = Scale × canvas-layout point + Offset (the pressed-button shrink composes into it).</summary>
    private readonly record struct Placement(float Scale, Num.Vector2 Offset, float Brightness);

    /// <summary>
    /// Draws the canvases of one layer: <paramref name="behindWorld"/> picks those with a negative
    /// sorting order (backgrounds the world's sprites stand on), otherwise the rest.
    /// </summary>
    public void Draw(QuadBatch batch, GameRuntime runtime, Letterbox letterbox, bool behindWorld)
    {
        _canvases.Clear();
        var order = 0;
        // Indexed loops: foreach over an IReadOnlyList allocates an enumerator, and this runs every frame.
        var roots = runtime.Scenes.ActiveScene.RootNodes;
        for (var i = 0; i < roots.Count; i++) CollectCanvases(roots[i], ref order);
        roots = runtime.Scenes.PersistentScene.RootNodes;
        for (var i = 0; i < roots.Count; i++) CollectCanvases(roots[i], ref order);
        _canvases.Sort(_bySortingThenHierarchy);
        var start = new Placement(1f, Num.Vector2.Zero, 1f);
        foreach (var (canvas, _) in _canvases)
            if ((canvas.SortingOrder < 0) == behindWorld) DrawNode(batch, canvas.Node, canvas, letterbox, start);
    }

    private void CollectCanvases(Node node, ref int order)
    {
        if (!node.ActiveInHierarchy) return;
        if (node.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas) _canvases.Add((canvas, order++));
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) CollectCanvases(children[i], ref order);
    }

    private void DrawNode(QuadBatch batch, Node node, Canvas canvas, Letterbox letterbox, Placement placement)
    {
        if (!node.ActiveInHierarchy || node.Rect == null) return;
        // A nested canvas is drawn in its own turn.
        if (node != canvas.Node && node.GetComponent<Canvas>() is { IsActiveAndEnabled: true }) return;

        var (min, max) = node.Rect.CanvasRect();
        var topLeft = Place(letterbox, placement, new Num.Vector2(min.X, max.Y));
        var bottomRight = Place(letterbox, placement, new Num.Vector2(max.X, min.Y));
        var uiScale = letterbox.Scale * placement.Scale;

        if (node.GetComponent<Button>() is { IsPressed: true, IsActiveAndEnabled: true })
        {
            // Shrink about the button's centre: w' = c + k (w - c), composed into the placement.
            var centre = (topLeft + bottomRight) / 2f;
            placement = new Placement(placement.Scale * PressedScale, placement.Offset * PressedScale + centre * (1f - PressedScale),
                placement.Brightness * PressedBrightness);
            topLeft = centre + (topLeft - centre) * PressedScale;
            bottomRight = centre + (bottomRight - centre) * PressedScale;
            uiScale *= PressedScale;
        }

        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled) continue;
            switch (component)
            {
                case Image image when image.Color.A > 0f:
                    _images.Draw(batch, image, topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y,
                        uiScale * MathF.Abs(node.Rect.CanvasScale().Y), placement.Brightness);
                    break;
                case Text text when _text != null && text.Color.A > 0f:
                    // Laid out at the rect's own size, then drawn scaled, so a scale tween does not re-wrap it.
                    var box = node.Rect.LayoutRect().size;
                    var textScale = uiScale * MathF.Abs(node.Rect.CanvasScale().Y);
                    _text.DrawInBox(batch, text.Value, text.FontSize, text.Color, text.Bold, text.Wrap, text.Alignment,
                        text.Outline, text.OutlineColor, topLeft, box, textScale, placement.Brightness);
                    break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) DrawNode(batch, children[i], canvas, letterbox, placement);
    }

    /// <summary>A canvas point (origin bottom-left) to the window.</summary>
    private static Num.Vector2 Place(Letterbox letterbox, Placement placement, Num.Vector2 canvasPoint)
    {
        var window = letterbox.ToWindow(new Num.Vector2(canvasPoint.X, Letterbox.ReferenceHeight - canvasPoint.Y));
        return window * placement.Scale + placement.Offset;
    }
}
