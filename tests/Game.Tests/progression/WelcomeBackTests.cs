using MergeLegion.Engine.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;
using MergeLegion.Game.Progression.Welcome;
using MergeLegion.Game.Tests.Time;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>The welcome back: what time away earns, and that it is paid exactly once.</summary>
public class WelcomeBackTests
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    [Fact]
    public void Earnings_follow_the_time_away_up_to_eight_hours_the_stage_and_the_players_pace()
    {
        // 3600 seconds at 20 a kill are 180 kills, 180 x 545 = 98 100 coins, and half of that is
        // paid: 49 050.
        long Pay(double hours, int stage = 10, float pace = 20f) => OfflineEarnings.Coins(TimeSpan.FromHours(hours), stage, 0f, pace);
        // The README's example: an hour at stage 10 (545 coins a kill) at 20 s a kill.
        Assert.Equal(49_050, Pay(1));
        // Eight hours is the cap, so 9 and 26 hours pay no more than 8.
        Assert.Equal(Pay(8), Pay(9));
        Assert.Equal(Pay(8), Pay(26));
        // Below the cap the pay grows in step with the time; the range of one coin either way
        // leaves room for rounding to whole coins.
        Assert.InRange(Pay(8) - 2 * Pay(4), -1, 1);
        Assert.InRange(Pay(1, pace: 40f) * 2 - Pay(1), -1, 1);   // half the pace, half the coins
        Assert.True(Pay(1, stage: 20) > Pay(1, stage: 10));
        Assert.Equal(0, Pay(0));
        Assert.Equal(0, Pay(-3));                                 // a clock that went back
        Assert.True(OfflineEarnings.Coins(TimeSpan.FromHours(1), 10, 0.5f, 20f) > Pay(1));  // the hero's coin bonus counts
    }

    /// <summary>
    /// A finite pace above zero is pulled into the range of 3 to 600 seconds: 0.001 becomes 3 and
    /// 1e30 becomes 600. NaN, infinity, zero and negative values give 60 instead.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 60f)]
    [InlineData(-5f, 60f)]
    [InlineData(0f, 60f)]
    [InlineData(0.001f, 3f)]
    [InlineData(1e30f, 600f)]
    [InlineData(float.PositiveInfinity, 60f)]
    public void A_stored_pace_that_is_broken_or_absurd_falls_back_or_is_pulled_into_range(float stored, float used) =>
        Assert.Equal(used, OfflineEarnings.Pace(stored));

    [Fact]
    public void Far_along_the_time_away_earns_more_than_the_purse_holds_and_none_of_it_is_cut()
    {
        // Stage 3000 at 3 s a kill: 4 648 500 a kill, 9 600 kills in eight hours, half of it paid.
        Assert.Equal(22_312_800_000, OfflineEarnings.Coins(TimeSpan.FromHours(8), 3000, 0f, 3f));
        // The highest stage with a huge bonus must not wrap round to a small or negative sum.
        Assert.True(OfflineEarnings.Coins(TimeSpan.FromHours(8), int.MaxValue, 1e9f, 3f) > int.MaxValue);
    }

    /// <summary>
    /// When the constructor returns, the player is back and the dialog stands open if anything was
    /// earned. Disposing it ends the game, so values needed later are copied out first.
    /// </summary>
    private sealed class Return : IDisposable
    {
        public readonly TimeGame Time;
        public WelcomeBackDialog Dialog => Time.Game.Find<WelcomeBackDialog>();
        public UserData Save => UserData.Instance!;
        /// <summary>The balance the pause saved before the time away.</summary>
        public readonly int SavedCoins;
        /// <summary>
        /// The order matters. The pace is in the preferences before the first frame, and before
        /// changes the save ahead of the pause, so that the pause writes the change. The clock
        /// moves while the game is paused, which makes awaySeconds count as time away.
        /// </summary>
        public Return(double awaySeconds, float pace = 20f, Action<UserData>? before = null)
        {
            Time = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
            Time.Prefs.SetFloat(KillRateMeter.PaceKey, pace);
            Time.Game.Step();
            before?.Invoke(UserData.Instance!);
            Time.Game.Runtime.Pause(true);
            // Read from the file and not from memory, because the file is what a later start would
            // find.
            SavedCoins = CoinIn(Time.Game.Storage.Files["data.dat"]);
            Time.Clock.Advance(awaySeconds);
            Time.Game.Runtime.Pause(false);
            Time.Game.Step();
        }
        public void Dispose() => Time.Dispose();
    }

    [Fact]
    public void Opening_pays_and_saves_at_once_and_collecting_only_shows_it()
    {
        using var r = new Return(2 * 3600);
        Assert.True(r.Dialog.is_enabled);
        var owed = r.Dialog.ShownCoins;
        Assert.Equal(OfflineEarnings.Coins(TimeSpan.FromHours(2), r.Save.level_process, 0f, 20f), owed);
        Assert.Equal(owed.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), r.Dialog.text_coins.Value);
        Assert.Equal("02小时00分00秒", r.Dialog.text_away.Value);
        var paid = r.Save.Coin;
        // Purse and file agree before Collect is pressed, so a kill with the dialog open loses
        // nothing. Once the payment is through, no note is left under NoteKey in the preferences.
        Assert.Contains($"\"Coin\":{paid}", r.Time.Game.Storage.Files["data.dat"]);
        Assert.False(r.Time.Prefs.HasKey(AwayPayment.NoteKey));
        for (var i = 0; i < 5; i++) r.Dialog.InteractCollect(); // pressed again and again in one frame
        r.Time.Game.Step();
        r.Dialog.InteractCollect();
        // The general way of closing a dialog, tried after collecting, must not pay again either.
        DialogExtension.CloseOpenDialog();
        Assert.Equal(paid, r.Save.Coin);
        Assert.False(DialogExtension.IsAnyDialogOpen());
    }

    [Theory]
    [InlineData("Esc")]
    [InlineData("Enter")]
    [InlineData("dim")]
    public void Every_way_of_closing_the_dialog_adds_nothing_more(string how)
    {
        using var r = new Return(600);
        r.Time.Game.RunFor(0.3); // the opening pop
        Assert.True(r.Dialog.ShownCoins > 0);
        // The return has already paid, so this balance includes the earnings and whatever a close
        // adds would come on top.
        var before = r.Save.Coin;
        var kills = r.Save.level_process;
        switch (how)
        {
            case "Esc": r.Time.Game.Runtime.Keyboard.QueueKeyDown(Key.Escape); r.Time.Game.Step(); break;
            case "Enter": r.Time.Game.Runtime.Keyboard.QueueKeyDown(Key.Enter); r.Time.Game.Step(); break;
            case "dim": ClickAt(r.Time.Game, new System.Numerics.Vector2(540, 1860)); break; // above the panel
        }
        Assert.False(r.Dialog.is_enabled);
        // The battle goes on meanwhile: take off what kills paid in these frames.
        var battle = Enumerable.Range(kills, r.Save.level_process - kills + 1).Sum(AppManager.GetKillCoins);
        Assert.InRange(r.Save.Coin - before, 0, battle * 2);
        Assert.Equal(0, r.Dialog.ShownCoins);
    }

    /// <summary>
    /// Press and release go into separate frames, so each step handles one of them.
    /// </summary>
    private static void ClickAt(GameHarness game, System.Numerics.Vector2 point)
    {
        game.Runtime.Pointer.QueuePress(point);
        game.Step();
        game.Runtime.Pointer.QueueRelease(point);
        game.Step();
    }

    /// <summary>
    /// Gives -1 for text that does not parse as a save, a balance that no test here expects.
    /// </summary>
    private static int CoinIn(string saveText) => Json.TryParse<UserData>(saveText, out var save, out _) ? save.Coin : -1;

    /// <summary>Far along with a purse near the top: hours away earn more than it can take.</summary>
    private static void Rich(UserData save)
    {
        save.level_process = 6000;
        save.milestone_paid = 6000;
        // Above the reserve's top-up line of 1 600 000 000 and still within an int, so a payment
        // on top of it goes to the reserve.
        save.Coin = 2_000_000_000;
    }

    /// <summary>A new start on the files as they were left, at the moment they were left: the coins held, in the purse and the reserve.</summary>
    private static long CoinsAtNextStart(Dictionary<string, string> files, DateTime utc, out bool welcomed) =>
        CoinsAtNextStart(files, utc, out welcomed, out _);

    /// <param name="paidAway">The statistics' count of coins paid for time away, as the next start holds it.</param>
    private static long CoinsAtNextStart(Dictionary<string, string> files, DateTime utc, out bool welcomed, out long paidAway)
    {
        var storage = new MemoryStorage();
        foreach (var (name, text) in files) storage.Files[name] = text;
        using var next = new TimeGame(new FakeDeviceClock(utc), storage);
        next.Game.Step();
        welcomed = next.Game.Find<WelcomeBackDialog>().is_enabled;
        paidAway = StatsBook.Count.coins_away;
        return next.Save.Coin + next.Save.coin_pending;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // most of the payment goes to the reserve
    public void A_kill_after_any_write_of_the_payment_pays_it_exactly_once_at_the_next_start(bool rich)
    {
        Dictionary<string, string> before;
        var recorded = new List<IReadOnlyList<KeyValuePair<string, string>>>();
        List<IReadOnlyList<KeyValuePair<string, string>>> writes;
        long awayBefore;
        long owed;
        DateTime resumedAt;
        using (var r = new Return(0, before: rich ? Rich : null))
        {
            r.Time.Game.Runtime.Pause(true);
            before = new Dictionary<string, string>(r.Time.Game.Storage.Files);
            r.Time.Clock.Advance(2 * 3600);
            resumedAt = r.Time.Clock.UtcNow;
            awayBefore = StatsBook.Count.coins_away;
            r.Time.Game.Storage.Written += recorded.Add;
            r.Time.Game.Runtime.Pause(false);
            owed = r.Dialog.ShownCoins;
            writes = recorded.ToList(); // what the quit writes later is not part of it
        }
        Assert.True(owed > 0);
        if (rich) Assert.True(owed > int.MaxValue);
        var saved = CoinIn(before["data.dat"]);
        for (var cut = 0; cut <= writes.Count; cut++)
        {
            var files = new Dictionary<string, string>(before);
            foreach (var (name, text) in writes.Take(cut).SelectMany(w => w)) files[name] = text;
            // Once: a start that pays again counts the time away from its own frame, a second's earnings at most apart.
            var held = CoinsAtNextStart(files, resumedAt, out _, out var paidAway);
            Assert.True(Math.Abs(held - saved - owed) <= owed / 7200, $"killed after {cut} of {writes.Count} writes: {saved} + {owed} vs {held}");
            // The statistics count the payment with its coins: once, whichever start paid it.
            Assert.True(Math.Abs(paidAway - awayBefore - owed) <= owed / 7200, $"killed after {cut} of {writes.Count} writes: {awayBefore} + {owed} paid away counted as {paidAway}");
        }
    }

    [Fact]
    public void A_read_only_preferences_file_does_not_pay_the_same_time_away_at_every_start()
    {
        Dictionary<string, string> left;
        long saved, owed;
        DateTime endedAt;
        using (var r = new Return(0))
        {
            r.Time.Game.Runtime.Pause(true);
            saved = r.Save.Coin;
            // Blocked after the pause has written the moment of leaving, so the preferences stay
            // at that moment while the save can still change. The start a minute later has to
            // learn from the save that the two hours are paid.
            r.Time.Game.Storage.UnwritableFiles.Add(Prefs.FileName);
            r.Time.Clock.Advance(2 * 3600);
            r.Time.Game.Runtime.Pause(false);
            owed = r.Dialog.ShownCoins;
            r.Time.Game.Runtime.Quit();
            left = new Dictionary<string, string>(r.Time.Game.Storage.Files);
            endedAt = r.Time.Clock.UtcNow;
        }
        Assert.True(owed > 0);
        // The moment of leaving in prefs.json is still the one from before the two hours.
        var coins = CoinsAtNextStart(left, endedAt.AddMinutes(1), out var welcomed);
        Assert.False(welcomed);
        Assert.Equal(saved + owed, coins);
        // Time away after that payment is still paid.
        CoinsAtNextStart(left, endedAt.AddHours(1), out welcomed);
        Assert.True(welcomed);
    }

    [Fact]
    public void A_clock_set_back_after_a_payment_then_set_right_pays_the_jump_as_time_away()
    {
        Dictionary<string, string> left;
        DateTime endedAt;
        using (var r = new Return(2 * 3600))
        {
            r.Dialog.InteractCollect();
            // The payment came at 14:00 and the clock now goes back to 09:00. The run then lasts
            // past MarkEverySeconds, so a mark can be made at the earlier time.
            r.Time.Clock.Advance(-5 * 3600);
            r.Time.Game.RunFor(OfflineTimeManager.MarkEverySeconds + 1);
            r.Time.Game.Runtime.Quit();
            left = new Dictionary<string, string>(r.Time.Game.Storage.Files);
            endedAt = r.Time.Clock.UtcNow;
        }
        // The clock is right again at about 14:00. The five hours since 09:00 must count as time
        // away, even though a payment was already made at that hour.
        CoinsAtNextStart(left, endedAt.AddHours(5), out var welcomed);
        Assert.True(welcomed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_that_ends_before_its_first_frame_leaves_the_time_away_and_the_holy_water_as_they_were(bool quit)
    {
        var storage = new MemoryStorage();
        DateTime now;
        using (var first = new TimeGame(FakeDeviceClock.AtChinaTime(Noon)))
        {
            first.Game.Step();
            var store = first.Game.Find<Hud.BottomUIPanel>();
            (store.number_item_water, store.bought_water) = (3, 3);
            first.Game.Runtime.Quit();
            foreach (var (name, text) in first.Game.Storage.Files) storage.Files[name] = text;
        }
        var clock = FakeDeviceClock.AtChinaTime(Noon.AddHours(3));
        using (var early = new TimeGame(clock, storage))
        {
            if (quit) early.Game.Runtime.Quit();
            else early.Game.Runtime.Pause(true);
            now = clock.UtcNow;
        }
        CoinsAtNextStart(storage.Files, now, out var welcomed);
        Assert.True(welcomed);
        Assert.Equal(3, new Prefs(storage, new MemoryLog()).GetInt(Hud.BottomUIPanel.BoughtKey)); // nor the holy water
    }

    /// <summary>
    /// The events are split at the comma and played in turn. "kill" matches no case and so does
    /// nothing: the files are simply copied as they stand.
    /// </summary>
    [Theory]
    [InlineData("kill")]
    [InlineData("Esc, kill")]
    [InlineData("collect, play, kill")]
    [InlineData("pause, kill")]
    [InlineData("quit")]
    [InlineData("quit, kill")]
    public void Whatever_ends_the_run_with_the_welcome_back_open_the_next_start_holds_the_coins_once(string events)
    {
        Dictionary<string, string> left;
        long saved, owed;
        DateTime endedAt;
        using (var r = new Return(3 * 3600))
        {
            owed = r.Dialog.ShownCoins;
            // The balance from before the payment, so saved + owed is the least that the next
            // start has to hold.
            saved = r.SavedCoins;
            foreach (var step in events.Split(", "))
            {
                switch (step)
                {
                    case "Esc": r.Time.Game.Runtime.Keyboard.QueueKeyDown(Key.Escape); r.Time.Game.Step(); break;
                    case "collect": r.Dialog.InteractCollect(); break;
                    case "play": r.Time.Game.RunFor(1); break;
                    case "pause": r.Time.Game.Runtime.Pause(true); break;
                    case "quit": r.Time.Game.Runtime.Quit(); break;
                }
            }
            // A kill: the files stay as they are now, nothing more runs.
            left = new Dictionary<string, string>(r.Time.Game.Storage.Files);
            endedAt = r.Time.Clock.UtcNow;
        }
        var coins = CoinsAtNextStart(left, endedAt, out var welcomed);
        Assert.False(welcomed);
        Assert.InRange(coins - saved - owed, 0, owed / 10); // once; a second of play earns far less than three hours away
    }

    /// <summary>The statistics' time away counts what was paid: the hours past the cap earn nothing and are not counted.</summary>
    [Theory]
    [InlineData(2 * 3600, 2 * 3600, "2 小时 00 分")]
    [InlineData(10 * 3600, 8 * 3600, "8 小时 00 分")]
    public void The_time_away_counted_is_the_time_paid(double away, double paid, string shown)
    {
        using var r = new Return(away);
        Assert.True(r.Dialog.ShownCoins > 0);
        Assert.Equal(paid, StatsBook.Count.seconds_away_paid, 3);
        Assert.Equal(shown, StatsPage.Values(StatsBook.Count)[1]);
    }

    [Fact]
    public void What_the_purse_cannot_take_is_kept_said_on_the_panel_and_paid_in_as_coins_are_spent()
    {
        using var r = new Return(3 * 3600, before: Rich);
        var owed = r.Dialog.ShownCoins;
        Assert.True(owed > int.MaxValue);
        Assert.Equal(2_000_000_000, r.Save.Coin);               // above the top-up line already: all of it kept
        Assert.Equal(owed, r.Save.coin_pending);
        Assert.Equal(owed, r.Dialog.KeptCoins);
        Assert.Contains("待领金币", r.Dialog.text_reserve!.Value);
        Assert.Contains($"\"coin_pending\":{owed}", r.Time.Game.Storage.Files["data.dat"]);
        Assert.Equal(owed, StatsBook.Count.coins_away);       // the statistics count all of it, not what 32 bits hold
        r.Dialog.InteractCollect();
        r.Time.Game.RunFor(1);
        // Taken just before the spending, so the fall of the reserve measures the top-up alone.
        var kept = r.Save.coin_pending;
        // From 100 the purse needs the line less 100. A kill that pays first in that frame reduces
        // what the reserve gives, so both ranges below are one kill wide.
        r.Save.Coin = 100;                                       // a purchase
        r.Time.Game.Step();
        // The reserve fills the purse back to the line; a kill in that frame may pay on top.
        const int kill = 50_000_000;
        Assert.InRange(r.Save.Coin, CoinReserve.TopUpLine, CoinReserve.TopUpLine + kill);
        Assert.InRange(kept - r.Save.coin_pending, CoinReserve.TopUpLine - 100 - kill, CoinReserve.TopUpLine - 100);
    }

    /// <summary>
    /// With the line at 1 600 000 000, an empty purse takes that much of 5 000 000 000 and 3 400
    /// 000 000 are kept. A purse above the line takes nothing and loses nothing, a sum that fits
    /// goes in whole, and a negative balance is made up first: -20 + 30 = 10.
    /// </summary>
    [Theory]
    [InlineData(0, 5_000_000_000L, CoinReserve.TopUpLine, 3_400_000_000L)]
    [InlineData(1_000_000_000, 100L, 1_000_000_100, 0L)]
    [InlineData(2_147_483_647, 7L, 2_147_483_647, 7L)]
    [InlineData(-20, 30L, 10, 0L)]
    public void A_deposit_fills_the_purse_to_the_line_and_keeps_the_rest(int purse, long coins, int after, long kept)
    {
        var user = new UserData { Coin = purse };
        Assert.Equal(kept, CoinReserve.Deposit(user, coins));
        Assert.Equal((after, kept), (user.Coin, user.coin_pending));
    }

    /// <summary>
    /// No pace is put into the preferences here, unlike in Return, so the value read back has to
    /// come from the stages won in this run.
    /// </summary>
    [Fact]
    public void The_pace_comes_from_the_players_own_fights()
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
        t.Game.Step();
        var save = UserData.Instance!;
        var start = save.level_process;
        Assert.True(t.Game.RunUntil(() => save.level_process >= start + 3, 120));
        var pace = t.Prefs.GetFloat(KillRateMeter.PaceKey);
        var played = t.Game.Runtime.Clock.Time;
        // The seconds for one kill cannot exceed the whole time played, which gives the upper end.
        Assert.InRange(pace, OfflineEarnings.FastestSecondsPerKill, (float)played);
    }
}
