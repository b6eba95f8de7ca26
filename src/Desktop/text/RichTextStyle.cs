using Microsoft.Xna.Framework;
using EngineColor = MergeLegion.Engine.Rendering.Color;

namespace MergeLegion.Desktop.Typesetting;

/// <summary>
/// How <see cref="RichTextRenderer"/> dresses a layout. Outline and shadow offset are in
/// reference pixels; AlignX places each line in BoxWidth (0 left, 0.5 centre, 1 right; BoxWidth 0
/// means the layout's own width).
/// </summary>
public readonly record struct RichTextStyle(
    float Outline = 0,
    EngineColor? OutlineColor = null,
    Vector2 ShadowOffset = default,
    EngineColor? ShadowColor = null,
    float AlignX = 0,
    float BoxWidth = 0)
{
    public static readonly EngineColor DefaultOutlineColor = new(0.12f, 0.07f, 0.04f, 0.85f);
    public static readonly EngineColor DefaultShadowColor = new(0f, 0f, 0f, 0.5f);
}
