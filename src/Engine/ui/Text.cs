using MergeLegion.Engine.Rendering;
namespace MergeLegion.Engine.UI;

/// <summary>UI text with the game's rich-text tags. Wraps by character to the rect's width when Wrap is set.</summary>
public sealed class Text : Graphic
{
    public string Value = "";
    public float FontSize = 40f;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Wrap = true;
    public bool Bold;
    /// <summary>Outline thickness in reference pixels (0: none).</summary>
    public float Outline;
    public Rendering.Color OutlineColor = new(0.12f, 0.07f, 0.04f, 0.85f);

    public Text() { RaycastTarget = false; }
}
