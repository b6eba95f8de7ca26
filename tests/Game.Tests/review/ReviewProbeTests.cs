/*
 * Measures how the running game behaves over time by stepping a BoardFixture one frame at a time
 * and watching its public state. Tests build their own fixture and write the measured value to the
 * test output before asserting on it, so a failing run still shows the number. The game is reached
 * through statics such as UIGame.Instance, and xUnit runs the tests of one collection one after
 * another.
 */
using System.Numerics;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression;
using MergeLegion.Game.Scenes;
using MergeLegion.Game.Tests.Board;
using Xunit.Abstractions;

namespace MergeLegion.Game.Tests.Review;

[Collection("GameStatics")]
public class ReviewProbeTests(ITestOutputHelper output)
{
    [Fact]
    public void Probe_negative_balance_add_coin()
    {
        using var f = new BoardFixture("{\"Coin\":-50}");
        // Record.Exception hands back the exception, or null when nothing was thrown, so its text
        // is logged before the assertion demands one.
        var ex = Record.Exception(() => ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, 10));
        output.WriteLine($"exception: {ex?.GetType().Name}: {ex?.Message}");
        Assert.NotNull(ex);
    }

    [Theory]
    [InlineData(6f)]
    [InlineData(3f)]
    public void Probe_refill_frames(float seconds)
    {
        using var f = new BoardFixture();
        f.Bottom.max_time_holywater = seconds;
        f.Bottom.time_holywater = 0;
        var frames = 0;
        // The cap of 1000 frames ends the loop if no water ever arrives. At 60 frames a second, 6
        // s must take exactly 360 frames and 3 s exactly 180.
        while (f.Bottom.number_item_water == 0 && frames < 1000) { f.Game.Step(); frames++; }
        output.WriteLine($"{seconds}s -> {frames} frames (expected {seconds * 60})");
        Assert.Equal((int)(seconds * 60), frames);
    }

    [Fact]
    public void Probe_auto_merge_timing()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,1]}",
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 5 });
        // A value of -1 means not seen yet, so each variable keeps the first frame on which its
        // condition held. If the board never locks, locked stays -1 and the first assertion fails.
        long locked = -1, freed = -1, merged = -1;
        for (var i = 0; i < 600 && freed < 0; i++)
        {
            f.Game.Step();
            if (locked < 0 && !f.Board.is_ready) locked = f.Game.Frame;
            if (merged < 0 && f.Mages.Count == 1) merged = f.Game.Frame;
            if (locked >= 0 && freed < 0 && f.Board.is_ready) freed = f.Game.Frame;
        }
        output.WriteLine($"locked at {locked}, merged at {merged}, freed at {freed}");
        Assert.Equal(258, locked);
        Assert.Equal(36, freed - locked);
    }

    [Fact]
    public void Probe_transition_image_alpha()
    {
        using var f = new BoardFixture();
        var ui = UIGame.Instance!;
        var maxAlpha = 0f;
        var called = 0;
        ui.DoTransition(() => called++);
        // Runs until the callback fires, for at most 420 frames (7 s). The peak alpha is kept
        // because the last frame's value alone would not show that the image had been visible.
        for (var i = 0; i < 60 * 7 && called == 0; i++)
        {
            f.Game.Step();
            maxAlpha = Math.Max(maxAlpha, ui.image_transition.Color.A);
        }
        output.WriteLine($"max alpha during the transition: {maxAlpha}");
        Assert.True(maxAlpha > 0.1f);
    }
}
