using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// Tweens on what the world draws: colours and fades of renderers, material floats (the UI's
/// and the audio's own tweens live beside them). The component is the target, so Complete/Kill(component) reach them.
/// Each start is allocation-free.
/// </summary>
public static class RendererTweens
{
    public static Tween ColorTo(this Renderer r, Color end, float duration) =>
        r.Runtime.Tweens.To(r, static x => x.Color, static (x, c) => x.Color = c, end, duration);

    public static Tween FadeTo(this Renderer r, float alpha, float duration) =>
        r.Runtime.Tweens.To(r, static x => x.Color.A, static (x, a) => x.Color = x.Color.WithAlpha(a), alpha, duration);

    /// <summary>Several blendable colour tweens on one renderer add their changes instead of fighting.</summary>
    public static Tween BlendableColorTo(this Renderer r, Color end, float duration) =>
        r.Runtime.Tweens.ToBlendable(r, static x => x.Color, static (x, c) => x.Color = c, end, duration);

    /// <summary>A float of the renderer's own material ("_FlashAmount", "_FillAmount").</summary>
    public static Tween MaterialFloatTo(this Renderer r, string property, float end, float duration) =>
        r.Runtime.Tweens.ToMaterialFloat(r, property, end, duration);

}
