namespace MergeLegion.Engine.Rendering;

/// <summary>Something drawn in the world. Lower sorting orders draw first; ties keep hierarchy order.</summary>
public abstract class Renderer : Component
{
    public Color Color = Color.White;
    public int SortingOrder;
    public Material Material { get; } = new();
}
