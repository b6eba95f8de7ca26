
namespace MergeLegion.Engine.Rendering;

/// <summary>Text drawn in the world at its node (rich text tags allowed). FontSize is in reference pixels.</summary>
public sealed class WorldText : Renderer
{
    public string Text = "";
    public float FontSize = 36f;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    /// <summary>Outline thickness in reference pixels (0: none), drawn in <see cref="OutlineColor"/>.</summary>
    public float Outline = 3f;
    public Color OutlineColor = new(0.1f, 0.06f, 0.04f, 0.9f);
    public bool Bold = true;
}
