using SkiaSharp;

namespace MergeLegion.ArtGen.Core;

/// <summary>One finished picture waiting to be packed. Border is the 9-slice inset: left, top, right, bottom.</summary>
public sealed record Sprite(string Name, SKBitmap Bitmap, float PivotX = 0.5f, float PivotY = 0.5f, int[]? Border = null)
{
    public int[] Insets => Border ?? [0, 0, 0, 0];
}
