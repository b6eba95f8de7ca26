using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

/// <summary>A sprite in a rect: stretched, 9-sliced, or filled left to right by FillAmount.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite;
    public ImageType Type = ImageType.Simple;
    public float FillAmount = 1f;
    public bool PreserveAspect;
}
