/*
 * Creates the nodes, images, texts and buttons from which the scene builders assemble their
 * layouts. At and Fill describe a rectangle, Panel makes a child node and copies that rectangle
 * onto it, and Image and Text add their component to such a node. Button goes through Image, so
 * its face follows the same sprite rules.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Scenes;

/// <summary>Small builders for UI nodes, so the scene builders read like a layout.</summary>
public static class UiFactory
{
    /// <summary>Standard warm outline colour of the game's texts.</summary>
    public static readonly Color Ink = new(0.16f, 0.09f, 0.05f, 0.9f);
    public static readonly Color Cream = Color.Hex("#FFF6DC");
    public static readonly Color Gold = Color.Hex("#FFD44A");

    public static Node Panel(Node parent, string name, UIRect rect)
    {
        var node = new Node(name, parent);
        // The rect passed in is only a template: its values are copied to the node's own rect, so
        // changing it afterwards does not move the node.
        Copy(UIRect.On(node), rect);
        return node;
    }

    /// <summary>A rect anchored at a point of the parent (0..1), positioned from it, with a size.</summary>
    public static UIRect At(float anchorX, float anchorY, float x, float y, float w, float h, float pivotX = 0.5f, float pivotY = 0.5f) =>
        new() { AnchorMin = new(anchorX, anchorY), AnchorMax = new(anchorX, anchorY), AnchoredPosition = new(x, y), SizeDelta = new(w, h), Pivot = new(pivotX, pivotY) };

    /// <summary>
    /// Margins run left, bottom, right, top; Fill(20, 8, 20, 12) keeps 8 pixels free below and 12
    /// above.
    /// </summary>
    public static UIRect Fill(float left = 0, float bottom = 0, float right = 0, float top = 0) => new UIRect().Stretch(left, bottom, right, top);

    public static Image Image(Node parent, string name, UIRect rect, Sprite? sprite, Color? color = null, ImageType type = ImageType.Simple, bool raycast = false)
    {
        var node = Panel(parent, name, rect);
        return node.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            // A colour cannot be a constant default for a parameter, so null stands for white here
            // and for Cream in Text.
            i.Color = color ?? Color.White;
            // A sliced sprite asked for as Simple is drawn Sliced, so its borders survive
            // stretching; an explicitly chosen other type is kept.
            i.Type = sprite is { IsSliced: true } && type == ImageType.Simple ? ImageType.Sliced : type;
            i.RaycastTarget = raycast;
            // Proportions are kept only for an unsliced sprite requested as Simple. With no sprite
            // this is false and the colour fills the rect. Callers that want such a sprite
            // stretched must clear the flag afterwards.
            i.PreserveAspect = type == ImageType.Simple && sprite is { IsSliced: false };
        });
    }

    public static Text Text(Node parent, string name, UIRect rect, string value, float size, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter, float outline = 3f, bool bold = true)
    {
        var node = Panel(parent, name, rect);
        return node.AddComponent<Text>(t =>
        {
            t.Value = value;
            t.FontSize = size;
            t.Color = color ?? Cream;
            t.Alignment = align;
            t.Outline = outline;
            t.OutlineColor = Ink;
            t.Bold = bold;
        });
    }

    /// <summary>A button whose face is an image (the raycast target); the click runs <paramref name="onClick"/>.</summary>
    public static Button Button(Node parent, string name, UIRect rect, Sprite? face, Action onClick, Color? color = null)
    {
        // Image leaves raycasts off by default; without this argument the face would not receive
        // the pointer.
        var image = Image(parent, name, rect, face, color, raycast: true);
        return image.Node.AddComponent<Button>(b => b.AddListener(onClick));
    }

    private static void Copy(UIRect to, UIRect from)
    {
        // A rect property added to At or Fill must be copied here too, or Panel drops it.
        to.AnchorMin = from.AnchorMin; to.AnchorMax = from.AnchorMax; to.Pivot = from.Pivot;
        to.AnchoredPosition = from.AnchoredPosition; to.SizeDelta = from.SizeDelta;
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
