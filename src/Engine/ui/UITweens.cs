using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.UI;

/// <summary>Tweens on UI graphics; the graphic is the target, so Complete/Kill(graphic) reach them. Each start is allocation-free.</summary>
public static class UITweens
{
    public static Tween ColorTo(this Graphic g, Color end, float duration) =>
        g.Runtime.Tweens.To(g, static x => x.Color, static (x, c) => x.Color = c, end, duration);

    public static Tween FadeTo(this Graphic g, float alpha, float duration) =>
        g.Runtime.Tweens.To(g, static x => x.Color.A, static (x, a) => x.Color = x.Color.WithAlpha(a), alpha, duration);

    public static Tween FillTo(this Image image, float amount, float duration) =>
        image.Runtime.Tweens.To(image, static x => x.FillAmount, static (x, v) => x.FillAmount = v, amount, duration);
}
