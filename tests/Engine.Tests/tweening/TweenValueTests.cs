/*
 * Checks the values tweens write for numbers, vectors and colours, and how the relative, from,
 * incremental and blendable modes settle their start and change. The tests make tweens between
 * frames on the engine inside one TweenFrames, step it with Run, and look at the variables that
 * the getters and setters work on. A 0.2 s tween takes 12 frames, so Run(6) lands half way. Where
 * several tweens share a variable, they advance in the order they were made, and the expected
 * numbers depend on that.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class TweenValueTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each begins with its own
    /// engine and frame count. The timer test relies on this when it expects frame 30.
    /// </summary>
    private readonly TweenFrames _frames = new();
    private TweenEngine Engine => _frames.Engine;

    [Fact]
    public void Vector_and_colour_tweens_move_every_component()
    {
        var v2 = new Vector2(1, 2);
        var v3 = new Vector3(1, 2, 3);
        var color = new Color(0, 0, 0, 0);
        Engine.To(() => v2, v => v2 = v, new Vector2(3, -2), 0.2f).SetEase(Ease.Linear);
        Engine.To(() => v3, v => v3 = v, new Vector3(-1, 4, 7), 0.2f).SetEase(Ease.Linear);
        Engine.To(() => color, c => color = c, new Color(1, 0.5f, 0.25f, 1), 0.2f).SetEase(Ease.Linear);
        _frames.Run(6);
        AssertClose(new Vector2(2, 0), v2);
        AssertClose(new Vector3(0, 3, 5), v3);
        AssertClose(new Color(0.5f, 0.25f, 0.125f, 0.5f), color);
        _frames.Run(6);
        // The end is compared exactly, without the tolerance used half way: a finished tween must
        // land on its target with no rounding left over.
        Assert.Equal(new Vector2(3, -2), v2);
        Assert.Equal(new Vector3(-1, 4, 7), v3);
        Assert.Equal(new Color(1, 0.5f, 0.25f, 1), color);
    }

    [Theory]
    [InlineData(false, false, 2f, 5f, 8f)]  // plain: from 2 to 8
    [InlineData(true, false, 2f, 6f, 10f)]  // relative: from 2 to 2 + 8
    [InlineData(false, true, 2f, 5f, 2f)]   // from: from 8 back to 2
    [InlineData(true, true, 2f, 6f, 2f)]    // relative from: from 10 back to 2
    public void Relative_and_From_settle_the_end_from_the_value_read_at_the_start(bool relative, bool from, float start, float middle, float end)
    {
        var probe = new Probe { Value = start };
        var tween = Engine.To(probe.Get, probe.Set, 8f, 0.2f).SetEase(Ease.Linear).SetRelative(relative);
        if (from) tween.From();
        _frames.Run(1);
        // Half way, a tween and its reverse have the same value, so only an early frame shows the
        // direction. After 1 of 12 frames, From gives 8 - 6/12 = 7.5, and relative From gives 10 -
        // 8/12, about 9.33.
        if (from) Assert.Equal(relative ? 10f - 8f / 12f : 8f - 6f / 12f, probe.Value, 4);
        _frames.Run(5);
        Assert.Equal(middle, probe.Value, 4);
        _frames.Run(6);
        Assert.Equal(end, probe.Value, 4);
    }

    [Fact]
    public void Relative_and_incremental_loops_stack_from_the_start()
    {
        var probe = new Probe { Value = 1f };
        Engine.To(probe.Get, probe.Set, 2f, 0.1f).SetRelative().SetLoops(3, LoopType.Incremental);
        // Three loops of 6 frames each add 2 to the start: 1 + 3 × 2 = 7. The default ease does
        // not matter, as only the end is read.
        _frames.Run(18);
        Assert.Equal(7f, probe.Value, 4);
    }

    [Fact]
    public void Blendable_colour_tweens_add_their_changes_where_plain_ones_overwrite()
    {
        // Relative, so each change is fixed up front whatever the others did first.
        var blended = new Color(0, 0, 0, 1);
        var plain = new Color(0, 0, 0, 1);
        Engine.ToBlendable(() => blended, c => blended = c, new Color(1, 0, 0, 0), 0.2f).SetRelative().SetEase(Ease.Linear);
        Engine.ToBlendable(() => blended, c => blended = c, new Color(0, 0, 1, -0.5f), 0.4f).SetRelative().SetEase(Ease.Linear);
        Engine.To(() => plain, c => plain = c, new Color(1, 0, 0, 0), 0.2f).SetRelative().SetEase(Ease.Linear);
        Engine.To(() => plain, c => plain = c, new Color(0, 0, 1, -0.5f), 0.4f).SetRelative().SetEase(Ease.Linear);

        // Six frames are half of the first tween but a quarter of the second: red 0.5, blue 0.25,
        // alpha 1 - 0.5 × 0.25 = 0.875.
        _frames.Run(6);
        AssertClose(new Color(0.5f, 0, 0.25f, 0.875f), blended);
        _frames.Run(18);
        AssertClose(new Color(1, 0, 1, 0.5f), blended);
        // The later plain tween reads its start after the earlier one's first step, with red at
        // 1/12, and writes that red back each frame. So red ends near 0.083, not at 1.
        Assert.True(plain.R < 0.1f, $"the later plain tween keeps overwriting the red: {plain}");
    }

    [Fact]
    public void An_absolute_blendable_tween_aims_from_the_colour_it_finds_at_its_start()
    {
        var color = new Color(0, 0, 0, 1);
        Engine.ToBlendable(() => color, c => color = c, new Color(1, 0, 0, 1), 0.2f).SetEase(Ease.Linear);
        _frames.Run(6);
        // It first runs in frame 7, after the first one moved red to 7/12: its own change is
        // (-7/12, 1, 0, 0), added on top of the first one's.
        Engine.ToBlendable(() => color, c => color = c, new Color(0, 1, 0, 1), 0.2f).SetEase(Ease.Linear);
        _frames.Run(18);
        // Red ends at 5/12, not 0: the first tween still adds its last 5/12 after the second has
        // fixed its own change of -7/12.
        AssertClose(new Color(5f / 12f, 1, 0, 1), color);
    }

    [Fact]
    public void A_blendable_tween_keeps_a_change_made_by_someone_else_meanwhile()
    {
        var color = new Color(0, 0, 0, 1);
        Engine.ToBlendable(() => color, c => color = c, new Color(1, 0, 0, 1), 0.2f).SetEase(Ease.Linear);
        _frames.Run(6);
        // The tween adds only its own steps to the colour it finds. Red goes 0.5 + 0.1 + 0.5 =
        // 1.1, which also shows that nothing clamps it to 1, and green stays at 0.7.
        color = color with { G = 0.7f, R = color.R + 0.1f };
        _frames.Run(6);
        AssertClose(new Color(1.1f, 0.7f, 0, 1), color);
    }

    [Fact]
    public void Completing_a_blendable_tween_adds_the_rest_of_its_change()
    {
        var node = new object();
        var color = new Color(0, 0, 0, 1);
        Engine.ToBlendable(() => color, c => color = c, new Color(1, 0, 0, 0), 0.2f).SetRelative().SetEase(Ease.Linear).SetTarget(node);
        Engine.ToBlendable(() => color, c => color = c, new Color(0, 1, 0, 0), 0.2f).SetRelative().SetEase(Ease.Linear).SetTarget(node);
        _frames.Run(3);
        // Each tween has applied a quarter of its change by now. No frame runs after this call, so
        // Complete itself must add the remaining 0.75 of both; it returns how many tweens it
        // completed.
        Assert.Equal(2, Engine.Complete(node));
        AssertClose(new Color(1, 1, 0, 1), color);
    }

    [Fact]
    public void A_timer_runs_its_action_once_when_the_time_is_up()
    {
        var runs = new List<long>();
        var timer = Engine.Delay(0.5f, () => runs.Add(_frames.Frame));
        Assert.Equal(0.5f, timer.Duration);
        // Running 10 frames past the due time would let a second run show up in the list.
        _frames.Run(40);
        Assert.Equal(new[] { 30L }, runs);
    }

    /// <summary>
    /// The comparisons ask for "less than", so a NaN component fails the assertion instead of
    /// slipping through.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static void AssertClose(Color expected, Color actual) =>
        Assert.True(Math.Abs(expected.R - actual.R) < 1e-4f && Math.Abs(expected.G - actual.G) < 1e-4f
            && Math.Abs(expected.B - actual.B) < 1e-4f && Math.Abs(expected.A - actual.A) < 1e-4f, $"expected {expected}, got {actual}");
}
