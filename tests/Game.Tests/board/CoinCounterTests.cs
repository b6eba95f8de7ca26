/*
 * Checks the coin display frame by frame as it runs from the old amount to the new one. Save.Coin
 * holds the true balance and is set first; posting AddCoinUI with the gain then starts the run,
 * and RefreshCoin ends it at once. Shown samples the text after each frame, so the tests compare
 * whole sequences.
 */
using MergeLegion.Game.Board;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Board;

public class CoinCounterTests
{
    private static List<string> Shown(BoardFixture f, int frames)
    {
        var seen = new List<string> { f.Top.text_value_coins.Value };
        // The text from before the first step is included, so the list holds frames + 1 entries.
        // Repeats stay in, and callers drop them with Distinct.
        for (var i = 0; i < frames; i++) { f.Game.Step(); seen.Add(f.Top.text_value_coins.Value); }
        return seen;
    }

    [Fact]
    public void Coins_count_up_in_at_most_ten_equal_steps_then_snap_to_the_target()
    {
        using var f = new BoardFixture("{\"Coin\":100}");
        f.Save.Coin = 125;
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, 25);
        var shown = Shown(f, 12).Distinct().ToList();
        // 25 / 10 truncates to a step of 2. Ten steps reach 120, and the remaining 5 come in one
        // jump.
        Assert.Equal(new[] { "100", "102", "104", "106", "108", "110", "112", "114", "116", "118", "120", "125" }, shown);
    }

    [Fact]
    public void Small_gains_step_by_one_and_the_display_never_runs_past_the_balance()
    {
        using var f = new BoardFixture("{\"Coin\":100}");
        f.Save.Coin = 103;
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, 3);
        // A tenth of 3 would truncate to 0, yet the display moves by 1 a frame.
        Assert.Equal(new[] { "100", "101", "102", "103" }, Shown(f, 6).Distinct());
        // The balance is still 103, so an announced gain of 500 must not move the text. The loss
        // of 1000 below stops at 0.
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, 500);
        Shown(f, 12);
        Assert.Equal("103", f.Top.text_value_coins.Value);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, -1000);
        Shown(f, 12);
        Assert.Equal("0", f.Top.text_value_coins.Value);
    }

    [Fact]
    public void A_refresh_during_a_run_shows_the_balance_at_once_and_ends_the_run()
    {
        using var f = new BoardFixture("{\"Coin\":0}");
        f.Save.Coin = 5000;
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, 5000);
        f.Game.Step(3);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshCoin);
        Assert.Equal("5.0k", f.Top.text_value_coins.Value);
        Assert.False(f.Top.is_coin_animation_running);
        Assert.All(Shown(f, 12), s => Assert.Equal("5.0k", s));
    }

    [Fact]
    public void The_stage_shows_with_two_spaces()
    {
        using var f = new BoardFixture("{\"level_process\":12}");
        Assert.Equal("关卡  12", f.Top.text_level.Value);
    }
}
