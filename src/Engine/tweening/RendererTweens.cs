using MergeLegion.Engine.Audio;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// Tweens on what is drawn and heard: colours and fades of renderers and UI graphics, material
/// floats, audio volume. The component is the target, so Complete/Kill(component) reach them.
/// </summary>
public static class RendererTweens
{
    public static Tween ColorTo(this Renderer r, Color end, float duration) =>
        r.Runtime.Tweens.To(() => r.Color, c => r.Color = c, end, duration).SetTarget(r);

    public static Tween FadeTo(this Renderer r, float alpha, float duration) =>
        r.Runtime.Tweens.To(() => r.Color.A, a => r.Color = r.Color.WithAlpha(a), alpha, duration).SetTarget(r);

    /// <summary>Several blendable colour tweens on one renderer add their changes instead of fighting.</summary>
    public static Tween BlendableColorTo(this Renderer r, Color end, float duration) =>
        r.Runtime.Tweens.ToBlendable(() => r.Color, c => r.Color = c, end, duration).SetTarget(r);

    public static Tween ColorTo(this Graphic g, Color end, float duration) =>
        g.Runtime.Tweens.To(() => g.Color, c => g.Color = c, end, duration).SetTarget(g);

    public static Tween FadeTo(this Graphic g, float alpha, float duration) =>
        g.Runtime.Tweens.To(() => g.Color.A, a => g.Color = g.Color.WithAlpha(a), alpha, duration).SetTarget(g);

    /// <summary>A float of the renderer's own material ("_FlashAmount", "_FillAmount").</summary>
    public static Tween MaterialFloatTo(this Renderer r, string property, float end, float duration) =>
        r.Runtime.Tweens.To(() => r.Material.GetFloat(property), v => r.Material.SetFloat(property, v), end, duration).SetTarget(r);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Runtime.Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);

    public static Tween VolumeTo(this AudioSource source, float volume, float duration) =>
        source.Runtime.Tweens.To(() => source.Volume, v => source.Volume = v, volume, duration).SetTarget(source);
}
