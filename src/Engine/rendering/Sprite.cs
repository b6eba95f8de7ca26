using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>A named picture: a rectangle of an atlas texture, with pivot and 9-slice borders, 100 px per world unit.</summary>
public sealed class Sprite
{
    public const float PixelsPerUnit = 100f;

    public Sprite(string name, string texture, int x, int y, int width, int height, Vector2 pivot, (int l, int t, int r, int b) border)
    {
        Name = name; Texture = texture; X = x; Y = y; Width = width; Height = height; Pivot = pivot; Border = border;
    }

    public string Name { get; }
    /// <summary>The atlas image file (relative to the sprites folder) the host loads as a texture.</summary>
    public string Texture { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Pivot as a fraction of the size, y measured from the top.</summary>
    public Vector2 Pivot { get; }
    public (int l, int t, int r, int b) Border { get; }
    public bool IsSliced => Border != (0, 0, 0, 0);
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => $"Sprite({Name})";
}
