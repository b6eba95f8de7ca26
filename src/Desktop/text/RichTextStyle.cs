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
    /// <summary>The outline of a dark run whose outline is dark too: the game's cream.</summary>
    public static readonly EngineColor LightOutlineColor = new(1f, 0.965f, 0.863f, 0.85f);
    /// <summary>Below this relative luminance a colour counts as dark.</summary>
    public const float DarkLuminance = 0.15f;

    /// <summary>
    /// The outline a run is drawn with: the style's, unless both it and the run are dark (a grey
    /// or deep purple grade word on a dark card), where a dark edge would only hide the word.
    /// </summary>
    public static EngineColor OutlineFor(EngineColor run, EngineColor outline) =>
        Luminance(run) < DarkLuminance && Luminance(outline) < DarkLuminance ? LightOutlineColor.WithAlpha(outline.A) : outline;

    /// <summary>Relative luminance of an sRGB colour (0 black, 1 white).</summary>
    public static float Luminance(EngineColor c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
}
