namespace MergeLegion.Engine.UI;

/// <summary>The root of a UI tree, drawn over the world at the reference resolution. Higher orders draw on top.</summary>
public sealed class Canvas : Component
{
    public int SortingOrder;

    protected override void Awake() => UIRect.On(Node).Stretch();
}
