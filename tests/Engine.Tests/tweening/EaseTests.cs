using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class EaseTests
{
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, TweenEngine.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, TweenEngine.Evaluate(ease, 1f), 5);
        Assert.Equal(0f, TweenEngine.Evaluate(ease, -3f), 5);
        Assert.Equal(1f, TweenEngine.Evaluate(ease, 7f), 5);
        Assert.Equal(0f, TweenEngine.Evaluate(ease, float.NaN), 5);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.InOutBack, 0.25f, -0.0996818f)]
    [InlineData(Ease.InOutBack, 0.75f, 1.0996818f)]
    [InlineData(Ease.OutBounce, 0.3f, 0.680625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.Flash, 0.5f, 0.5f)]
    public void Eases_match_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, TweenEngine.Evaluate(ease, t), 5);

    [Fact]
    public void Back_overshoot_can_be_set()
    {
        // with no bulge OutBack is a plain cubic
        Assert.Equal(TweenEngine.Evaluate(Ease.OutCubic, 0.3f), Easing.Evaluate(Ease.OutBack, 0.3f, 0f, 0f), 5);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.5f, 4f, 0f) > TweenEngine.Evaluate(Ease.OutBack, 0.5f));
    }

    // flashes, period, t, expected 0..1 value
    [Theory]
    [InlineData(4f, 0f, 0.125f, 0.5f)]
    [InlineData(4f, 0f, 0.25f, 1f)]     // end of the first flash: on the end value
    [InlineData(4f, 0f, 0.5f, 0f)]      // end of the second: back on the start
    [InlineData(4f, 0f, 1f, 0f)]        // an even count ends on the start
    [InlineData(3f, 0f, 1f, 1f)]        // an odd count on the end
    [InlineData(2.2f, 0f, 1f, 1f)]      // rounded up to 3
    [InlineData(0f, 0f, 1f, 1f)]        // at least one flash
    [InlineData(3f, 1f, 0.5f, 2f / 3f)]     // fading toward the end: the second dip only reaches 1/3
    [InlineData(3f, 1f, 1f, 1f)]
    [InlineData(3f, -1f, 5f / 6f, 1f / 6f)] // fading toward the start: the second peak shrinks to 1/3
    [InlineData(3f, -1f, 1f, 1f / 3f)]
    [InlineData(3f, 0.5f, 0.5f, 7f / 12f)]
    [InlineData(4f, 1f, 1f, 0.75f)]         // even count fading toward the end: the last dip
    public void Flash_counts_its_flashes_and_fades_by_its_period(float flashes, float period, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.Flash, t, flashes, period), 4);

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    [InlineData(0.4f)]
    public void Faded_flashes_never_jump(float period)
    {
        const int n = 5;
        const float step = 1e-3f;
        var previous = Easing.Evaluate(Ease.Flash, 0f, n, period);
        for (var t = step; t <= 1f; t += step)
        {
            var value = Easing.Evaluate(Ease.Flash, t, n, period);
            Assert.True(MathF.Abs(value - previous) <= n * step * 1.05f, $"jump at t={t}: {previous} -> {value}");
            previous = value;
        }
    }

    [Theory]
    [InlineData(Ease.InFlash, 0.5f, 0.25f)]    // time bent by InQuad
    [InlineData(Ease.OutFlash, 0.5f, 0.75f)]
    [InlineData(Ease.InOutFlash, 0.25f, 0.125f)]
    public void Eased_flashes_bend_the_time_before_flashing(Ease ease, float t, float bentTime)
    {
        Assert.Equal(Easing.Evaluate(Ease.Flash, bentTime, 5f, 0f), Easing.Evaluate(ease, t, 5f, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f, 5f, 0f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, 1f, 4f, 0f), 5);
    }

    [Fact]
    public void A_flashing_tween_uses_the_count_given_to_SetEase()
    {
        // alpha 1 → 0 over 0.4 s with four flashes: dark at 0.1 s, lit at 0.2 s, lit at the end
        var frames = new TweenFrames();
        var alpha = new Probe { Value = 1f };
        var tween = frames.Engine.To(alpha.Get, alpha.Set, 0f, 0.4f).SetEase(Ease.Flash, 4f, 0f);
        frames.Run(6);
        Assert.Equal(0f, alpha.Value, 4);
        frames.Run(6);
        Assert.Equal(1f, alpha.Value, 4);
        frames.Run(12);
        Assert.False(tween.IsActive);
        Assert.Equal(1f, alpha.Value, 4);

        var plain = new Probe { Value = 1f };
        frames.Engine.To(plain.Get, plain.Set, 0f, 0.1f).SetEase(Ease.Flash);
        frames.Run(6);
        Assert.Equal(0f, plain.Value, 4);
    }
}
