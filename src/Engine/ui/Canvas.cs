namespace MergeLegion.Engine.UI;

/// <summary>
/// The root of a UI tree at the reference resolution. Higher orders draw on top; a negative
/// order draws behind the world's sprites (a background they stand on).
/// </summary>
public sealed class Canvas : Component
{
    public int SortingOrder;

    protected override void Awake() => UIRect.On(Node).Stretch();
}
