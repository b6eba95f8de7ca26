/*
 * Checks the clock by which a pooled object hands itself back: activation starts it, switching off
 * drops it, and the next activation starts it afresh. The tests step to one frame short of the
 * stay, see that the object is still out, then step once more and look for it in the idle list. No
 * entry may expand, so the copies made at the start are the only ones in play.
 */
using static MergeLegion.Game.Tests.Foundation.PoolScene;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>At 60 fps a 1.5 s stay is 90 frames: the object must be out after 89 and back after 90.</summary>
public sealed class PoolTimedReturnTests
{
    private const int StayFrames = 90;

    [Theory]
    [InlineData(PoolSide.Fx, 0)]
    [InlineData(PoolSide.Global, 0)]
    [InlineData(PoolSide.Fx, 60)]      // switched off and on again after 1 s: the clock restarts
    [InlineData(PoolSide.Global, 60)]
    [InlineData(PoolSide.Fx, 89)]
    public void AnObjectReturnsItselfExactlyItsDurationAfterItsLastActivation(PoolSide side, int reactivateAfter)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 1, expand: false, duration: 1.5f) });
        // Taken inactive, so the clock starts with the SetActive below and not with Get.
        var fx = pool.Kind.Get(Key, false)!;
        fx.SetActive(true);
        if (reactivateAfter > 0)
        {
            // Switched off and on after 60 frames, the object is due at frame 150 and no longer at
            // 90; an old return left running would fail the checks below.
            pool.Step(reactivateAfter);
            fx.SetActive(false);
            fx.SetActive(true);
        }

        pool.Step(StayFrames - 1);
        Assert.True(fx.ActiveSelf);
        Assert.Empty(pool.Kind.Idle(Key)!);

        pool.Step();
        Assert.False(fx.ActiveSelf);
        Assert.Equal(new[] { fx }, pool.Kind.Idle(Key));
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void TakingItActiveStartsTheClockToo(PoolSide side)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 1, expand: false, duration: 1.5f) });
        var fx = pool.Kind.Get(Key, true)!;

        pool.Step(StayFrames - 1);
        Assert.True(fx.ActiveSelf);
        pool.Step();
        Assert.Equal(new[] { fx }, pool.Kind.Idle(Key));
    }

    [Theory]
    [InlineData(PoolSide.Fx, 0f)]
    [InlineData(PoolSide.Global, 0f)]
    [InlineData(PoolSide.Fx, 0.005f)]   // below a hundredth of a second counts as never
    public void AnObjectWithoutADurationNeverReturnsByItself(PoolSide side, float duration)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 1, expand: false, duration: duration) });
        var fx = pool.Kind.Get(Key, true)!;

        // Ten seconds, far beyond the stay used in the other tests.
        pool.Step(600);

        Assert.True(fx.ActiveSelf);
        Assert.Empty(pool.Kind.Idle(Key)!);
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void SwitchingItOffCancelsThePendingReturn(PoolSide side)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 1, expand: false, duration: 1.5f) });
        var fx = pool.Kind.Get(Key, true)!;
        pool.Step(30);

        fx.SetActive(false);   // the caller keeps it, switched off
        // Twice the stay, so a return still pending after the first 30 frames would have fired.
        pool.Step(StayFrames * 2);

        Assert.Empty(pool.Kind.Idle(Key)!);
        fx.SetActive(true);
        // The new stay is the full 90 frames, not the 60 that were left when it was switched off.
        pool.Step(StayFrames - 1);
        Assert.True(fx.ActiveSelf);
        pool.Step();
        Assert.Equal(new[] { fx }, pool.Kind.Idle(Key));
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void HandingItBackEarlyCancelsThePendingReturn(PoolSide side)
    {
        // With two copies, fx goes back behind the one still idle, which fixes the order of the
        // next two takes.
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 2, expand: false, duration: 1.5f) });
        var fx = pool.Kind.Get(Key, true)!;
        pool.Step(30);
        pool.Kind.Set(Key, fx);
        var other = pool.Kind.Get(Key, true)!;   // the other copy, the oldest idle one
        var again = pool.Kind.Get(Key, true)!;   // fx, out again 0.5 s after its first activation

        Assert.NotSame(fx, other);
        Assert.Same(fx, again);
        // The first clock of fx would have run out 60 frames from here, so an empty list after 89
        // shows it was cancelled.
        pool.Step(StayFrames - 1);
        Assert.Empty(pool.Kind.Idle(Key)!);
        pool.Step();
        // Both were activated in the same frame, so they return in the same step, in the order
        // they were taken.
        Assert.Equal(new[] { other, fx }, pool.Kind.Idle(Key));
    }
}
