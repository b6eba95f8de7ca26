namespace MergeLegion.Engine.Tweening;

/// <summary>The ease curves: pure functions from time progress to value progress.</summary>
internal static class Easing
{
    public const float BackOvershoot = 1.70158f;
    private const float DefaultElasticPeriod = 0.3f;

    /// <summary>The overshoot a plain <c>SetEase(ease)</c> uses: Back's bulge, one flash, elastic amplitude 1.</summary>
    public static float DefaultOvershoot(Ease ease) => ease is Ease.InBack or Ease.OutBack or Ease.InOutBack ? BackOvershoot : 1f;

    public static float Evaluate(Ease ease, float t, float overshoot, float period)
    {
        if (float.IsNaN(t)) t = 0f;
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return InOutQuad(t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = 1f - t; return 1f - u * u * u; }
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InBack: return InBack(t, overshoot);
            case Ease.OutBack: return 1f - InBack(1f - t, overshoot);
            case Ease.InOutBack: return InOutBack(t, overshoot);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.OutElastic: return OutElastic(t, overshoot, period);
            case Ease.Flash: return Flash(t, overshoot, period);
            case Ease.InFlash: return Flash(t * t, overshoot, period);
            case Ease.OutFlash: return Flash(1f - (1f - t) * (1f - t), overshoot, period);
            case Ease.InOutFlash: return Flash(InOutQuad(t), overshoot, period);
            default: return t;
        }
    }

    private static float InOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - (-2f * t + 2f) * (-2f * t + 2f) / 2f;

    private static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    private static float InOutBack(float t, float s)
    {
        var c = s * 1.525f;
        if (t < 0.5f)
        {
            var u = 2f * t;
            return u * u * ((c + 1f) * u - c) / 2f;
        }
        var v = 2f * t - 2f;
        return (v * v * ((c + 1f) * v + c) + 2f) / 2f;
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // period is the length of one wobble as a fraction of the tween (0 picks 0.3); an amplitude
    // above 1 makes the first swing overshoot further.
    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var p = period > 0f ? period : DefaultElasticPeriod;
        var a = amplitude;
        float phase;
        if (a < 1f) { a = 1f; phase = p / 4f; }
        else phase = p / (2f * MathF.PI) * MathF.Asin(1f / a);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - phase) * (2f * MathF.PI) / p) + 1f;
    }

    // Flash: the time is cut into n = ceil(flashes) equal parts, each a straight run between two
    // extremes E(j) (j = 0..n): E(0) = 0 is the start, odd j lie on the end side (1), even j on
    // the start side (0), so an odd n ends on the end value and an even n on the start. The
    // In/Out/InOut variants bend the whole time first (quad) so flashes speed up or slow down.
    // Fading by period p: extreme j moves by a = |p|·(j − 1)/n toward the side p points at:
    // toward the end (p > 0) start-side extremes rise to a, toward the start (p < 0) end-side
    // extremes sink to 1 − a. The first flash is always full, and the curve stays continuous.
    private static float Flash(float t, float flashes, float period)
    {
        var n = float.IsNaN(flashes) ? 1 : (int)Math.Clamp(MathF.Ceiling(flashes), 1f, 100_000f);
        var p = float.IsNaN(period) ? 0f : Math.Clamp(period, -1f, 1f);
        var scaled = t * n;
        var k = Math.Min((int)scaled, n - 1);
        var from = FlashExtreme(k, n, p);
        return from + (FlashExtreme(k + 1, n, p) - from) * (scaled - k);
    }

    private static float FlashExtreme(int j, int n, float p)
    {
        if (j == 0) return 0f;
        var fade = MathF.Abs(p) * (j - 1) / n;
        var endSide = (j & 1) == 1;
        if (endSide) return p < 0f ? 1f - fade : 1f;
        return p > 0f ? fade : 0f;
    }
}
