using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// Tweens on what is drawn and heard: colours and fades of renderers and UI graphics, material
/// floats, audio volume. The component is the target, so Complete/Kill(component) reach them.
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

    public static Tween ColorTo(this Graphic g, Color end, float duration) =>
        g.Runtime.Tweens.To(g, static x => x.Color, static (x, c) => x.Color = c, end, duration);

    public static Tween FadeTo(this Graphic g, float alpha, float duration) =>
        g.Runtime.Tweens.To(g, static x => x.Color.A, static (x, a) => x.Color = x.Color.WithAlpha(a), alpha, duration);

    /// <summary>A float of the renderer's own material ("_FlashAmount", "_FillAmount").</summary>
    public static Tween MaterialFloatTo(this Renderer r, string property, float end, float duration) =>
        r.Runtime.Tweens.ToMaterialFloat(r, property, end, duration);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Runtime.Tweens.To(image, static x => x.FillAmount, static (x, v) => x.FillAmount = v, amount, duration);

    public static Tween VolumeTo(this AudioSource source, float volume, float duration) =>
        source.Runtime.Tweens.To(source, static x => x.Volume, static (x, v) => x.Volume = v, volume, duration);
}
