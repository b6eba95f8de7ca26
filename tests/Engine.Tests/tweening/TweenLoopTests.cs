/*
 * Checks the values a looping tween plays, its loop count, and where it lands when completed
 * early. Most cases tween 0 to 10 over 0.2 s, which is 12 frames a loop, with a linear ease so
 * that expected values can be worked out by hand. Restart begins again at 0, Yoyo turns round on
 * each second loop, and Incremental adds 10 per loop.
 */
using MergeLegion.Engine.Tweening;

namespace MergeLegion.Engine.Tests.Tweening;

public class TweenLoopTests
{
    // 0 → 10 linear over 0.2 s (12 frames); the value after each listed frame count
    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 6, 13, 18, 30, 36 }, new[] { 5f, 0.8333333f, 5f, 5f, 10f })]
    [InlineData(LoopType.Yoyo, 2, new[] { 6, 12, 18, 23, 24 }, new[] { 5f, 10f, 5f, 0.8333333f, 0f })]
    [InlineData(LoopType.Yoyo, 3, new[] { 18, 30, 36 }, new[] { 5f, 5f, 10f })]
    [InlineData(LoopType.Incremental, 3, new[] { 6, 12, 18, 30, 36 }, new[] { 5f, 10f, 15f, 25f, 30f })]
    public void Loops_play_their_values(LoopType type, int loops, int[] frames, float[] expected)
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        var tween = frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear).SetLoops(loops, type);
        var done = 0;
        tween.OnComplete(() => done++);
        for (var i = 0; i < frames.Length; i++)
        {
            // The listed frames count from the start, so only the difference is run: 6, then 13 -
            // 6 = 7. Frame 13 is one frame into the second Restart loop, 10 / 12 = 0.8333, while
            // Incremental at frame 18 is 10 + 5 = 15.
            frames60.Run(frames[i] - (int)frames60.Frame);
            Assert.Equal(expected[i], probe.Value, 4);
        }
        // Completion is reported once for the whole tween, not once a loop.
        Assert.Equal(1, done);
        Assert.Equal(loops, tween.CompletedLoops);
    }

    [Fact]
    public void Yoyo_plays_the_ease_backwards_on_the_way_back()
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        frames60.Run(3);
        var forward = probe.Value;
        frames60.Run(18);  // 3 frames before the end of the way back: the same point of the curve
        Assert.Equal(forward, probe.Value, 4);
        // InQuad at 3 / 12 is 0.25² = 0.0625, times 10. Easing the way back afresh from 10 would
        // give 10 - 5.625 = 4.375 at frame 21 instead.
        Assert.Equal(0.625f, forward, 4);
    }

    [Fact]
    public void Infinite_loops_never_complete_and_count_their_loops()
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        var completed = false;
        var tween = frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear).SetLoops(-1).OnComplete(() => completed = true);
        // Six frames into the 101st loop, so 100 are counted and the value is halfway.
        frames60.Run(12 * 100 + 6);
        Assert.True(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(100, tween.CompletedLoops);
        Assert.Equal(5f, probe.Value, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 30, 10f)]
    [InlineData(LoopType.Yoyo, 18, 0f)]       // in the second loop, on the way back: ends on the start
    [InlineData(LoopType.Yoyo, 30, 10f)]
    [InlineData(LoopType.Incremental, 30, 30f)] // in the third loop
    public void Completing_an_infinite_loop_lands_on_the_end_of_its_current_loop(LoopType type, int frames, float expected)
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        var target = new object();
        var done = 0;
        frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear).SetLoops(-1, type).SetTarget(target).OnComplete(() => done++);
        frames60.Run(frames);
        // An endless tween has no last loop, so the current one supplies the end. Frame 30 is in
        // the third loop, which for Incremental runs from 20 to 30.
        Assert.Equal(1, frames60.Engine.Complete(target));
        Assert.Equal(expected, probe.Value, 4);
        Assert.Equal(1, done);
        frames60.Run(5);
        Assert.Equal(expected, probe.Value, 4);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f)]
    [InlineData(LoopType.Yoyo, 10f)]
    [InlineData(LoopType.Incremental, 30f)]
    public void Completing_a_finite_loop_early_lands_on_the_end_of_its_last_loop(LoopType type, float expected)
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        var tween = frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetEase(Ease.Linear).SetLoops(3, type);
        frames60.Run(5);
        // Frame 5 is still in the first loop, yet all three count as done. With three loops Yoyo
        // ends on a way out, at 10; Incremental ends at 3 * 10.
        tween.Complete();
        Assert.Equal(expected, probe.Value, 4);
        Assert.Equal(3, tween.CompletedLoops);
    }

    [Fact]
    public void Zero_loops_counts_as_one()
    {
        var frames60 = new TweenFrames();
        var probe = new Probe();
        frames60.Engine.To(probe.Get, probe.Set, 10f, 0.2f).SetLoops(0);
        // One loop of 12 frames. An endless tween would make RunUntil give up and return -1.
        Assert.Equal(12, frames60.RunUntil(() => frames60.Engine.ActiveCount == 0, 100));
    }
}
