using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>A drawn UI element. Raycast targets catch the pointer (and so hide what is under them).</summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;
    public bool RaycastTarget = true;

    public UIRect Rect => Node.Rect ?? UIRect.On(Node);
}
