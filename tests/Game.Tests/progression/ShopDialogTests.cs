/*
 * Checks the shop's two coin offers: a high reward paid for watching an advert, and a free one
 * that opens after ten adverts in a day. Both share a one-minute cool-down. ShopDialogTests swaps
 * the dialog's showVideo for a fake that holds each completion until the test answers, which
 * allows duplicate, late and refused answers; ShopAdvertTests runs the game's own advert with its
 * claim and close buttons. The device clock is faked where the day or the cool-down matters, and
 * it can be shared between fixtures to carry time over a restart.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Shop;
using MergeLegion.Game.Tests.Time;

namespace MergeLegion.Game.Tests.Progression;

public sealed class ShopDialogTests
{
    /// <summary>An advert front whose answers the test gives: it keeps every request's completion.</summary>
    private sealed class FakeAdverts
    {
        /// <summary>
        /// Kept in the order of asking. Watch takes an index into this list, and a negative one
        /// counts from the end, so the default -1 answers the latest request.
        /// </summary>
        public readonly List<Action<bool>> Requests = new();
        /// <summary>
        /// Only records the completion and returns, so the advert counts as still playing until the
        /// test calls it.
        /// </summary>
        public void Show(Action<bool> completion) => Requests.Add(completion);
        /// <summary>A watched advert as the kit reports it: reward earned, then closed.</summary>
        public void Watch(int request = -1) { var c = Requests[request < 0 ? Requests.Count + request : request]; c(true); c(false); }
    }

    /// <summary>
    /// Midday keeps the short runs well away from a change of date, which matters because the
    /// advert allowance is counted per day.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 10, 12, 0, 0);

    private static (ShopDialog shop, FakeAdverts ads) Open(DialogFixture f)
    {
        var ads = new FakeAdverts();
        var shop = f.Dialog<ShopDialog>();
        // The fake is put in before the shop opens, so no press in the test can reach the real
        // advert front.
        shop.showVideo = ads.Show;
        f.Game.Click("Shop");
        f.Settle();
        Assert.True(shop.is_enabled);
        return (shop, ads);
    }

    private static string[] Shown(ShopDialog s) =>
        new[] { s.baseCoinRewardNumText.Value, s.highCoinRewardNumText.Value, s.remainNumText.Value, s.conNumText.Value };

    /// <summary>
    /// The flag, both hidden offer buttons and both visible waiting buttons have to agree. A false
    /// result therefore says only that at least one of the five does not hold.
    /// </summary>
    private static bool InCoolDown(ShopDialog s) =>
        s.isGetReward && !s.hightRewardBtn.Node.ActiveSelf && !s.baseRewardBtn.Node.ActiveSelf && s.hightRewardCoolBtn.Node.ActiveSelf && s.baseRewardCoolBtn.Node.ActiveSelf;

    [Fact]
    public void A_new_save_shows_the_first_amounts_and_the_free_offer_waits_for_ten_adverts()
    {
        using var f = new DialogFixture(clock: FakeDeviceClock.AtChinaTime(Noon));
        var (shop, ads) = Open(f);
        // Fifty adverts are left on a new save and the free offer needs ten watched, so it opens
        // when the remaining number falls to 40.
        Assert.Equal(new[] { "x 5000", "x 50000", "今日剩余发数：50", "已宠幸次数：0" }, Shown(shop));
        f.Game.Click("BaseReward");
        Assert.Equal("完成10次高级奖励后方可免费领取", f.Message);
        Assert.Equal(0, f.Save.Coin);
        Assert.Empty(ads.Requests);
        Assert.False(InCoolDown(shop));
    }

    [Fact]
    public void A_watched_advert_pays_once_raises_both_amounts_saves_and_starts_the_shared_cool_down()
    {
        using var f = new DialogFixture(clock: FakeDeviceClock.AtChinaTime(Noon));
        var (shop, ads) = Open(f);
        // The sum paid is the one on show at the press, 50000; only afterwards do the offers rise
        // to 6000 and 60000 and the counts move from 50 to 49 and from 0 to 1.
        f.Game.Click("HighReward");
        Assert.Single(ads.Requests);
        ads.Watch();
        ads.Requests[0](true); // a duplicate reward event of the kit

        Assert.Equal(50000, f.Save.Coin);
        Assert.Equal(new[] { "x 6000", "x 60000", "今日剩余发数：49", "已宠幸次数：1" }, Shown(shop));
        Assert.Contains("\"Coin\":50000", f.Storage.Files[SaveGame.SaveFileName]);
        // The offer buttons give way to the waiting ones in the dialog's frame update, so a step
        // is needed before looking at them.
        f.Game.Step();
        Assert.True(InCoolDown(shop));
        Assert.Equal("00 : 59", shop.highCoolTimeText.Value);
        // Enter presses what stands in the advert button's place: the player is told to wait.
        f.Key(Engine.Input.Key.Enter);
        Assert.Equal(AppLanguages.Text_CoolTime, f.Message);
        Assert.Single(ads.Requests);
        f.Game.Click("HighCool");
        Assert.Equal(AppLanguages.Text_CoolTime, f.Message);

        // The coins fly to the counter, which ends on the balance.
        f.Game.RunFor(2);
        Assert.Equal(0, f.Game.Find<CoinFlight>().InFlight);
        Assert.Equal(NumberUtils.GetNumberDisplayMode(f.Save.Coin), f.Game.Find<TopUIPanel>().text_value_coins.Value);

        // With the two seconds above this makes about 58 of the 60 seconds, so the wait still
        // holds; three more seconds carry it past the end.
        f.Game.RunFor(56);
        Assert.True(InCoolDown(shop));
        f.Game.RunFor(3);
        Assert.False(InCoolDown(shop));
        f.Game.Click("HighReward");
        // The balance is read again so that only the second advert is measured, which pays the
        // raised 60000.
        var before = f.Save.Coin;
        ads.Watch();
        Assert.Equal(before + 60000, f.Save.Coin);
    }

    /// <summary>
    /// Sits on both sides of the limit: 40 left means ten watched and pays, 41 means nine and does
    /// not. With none left the free offer still pays.
    /// </summary>
    public static TheoryData<int, bool> BaseAllowances() => new() { { 40, true }, { 41, false }, { 0, true } };

    [Theory]
    [MemberData(nameof(BaseAllowances))]
    public void The_free_offer_pays_once_ten_adverts_are_watched_today(int remaining, bool pays)
    {
        using var f = DialogFixture.WithSave(s => { s.adRewardRemainNum = remaining; s.baseCoinRewardNum = 9000; }, clock: FakeDeviceClock.AtChinaTime(Noon));
        var (shop, _) = Open(f);
        Assert.Equal(!pays, DialogFixture.Greyed(shop.baseRewardBtn));
        f.Game.Click("BaseReward");
        Assert.Equal(pays ? 9000 : 0, f.Save.Coin);
        // Taking the free offer starts the shared cool-down as well, but it neither raises its own
        // amount nor uses up an advert, as the last two checks show.
        Assert.Equal(pays, shop.isGetReward);
        if (!pays) Assert.Equal(AppLanguages.Text_BaseReward_Locked, f.Message);
        Assert.Equal("x 9000", shop.baseCoinRewardNumText.Value);
        Assert.Equal(remaining, f.Save.adRewardRemainNum);
    }

    /// <summary>The shop's coins split as the fight's do (equal shares, one coin more for the rest), and they ring as they land, not once a payment.</summary>
    [Theory]
    [InlineData(5000, 333, 15, 5)]
    [InlineData(6000, 400, 15, 0)]
    public void Paid_coins_fly_as_equal_shares_and_a_rest_and_ring_as_they_land(int reward, int per, int equal, int rest)
    {
        // In the first row 15 coins of 333 make 4995 and a sixteenth brings the missing 5; in the
        // second, 15 coins of 400 make 6000 exactly and no rest coin flies.
        using var f = DialogFixture.WithSave(s => { s.adRewardRemainNum = 40; s.baseCoinRewardNum = reward; }, clock: FakeDeviceClock.AtChinaTime(Noon));
        Open(f);
        var posts = new List<int>();
        var landed = new List<double>();
        // Notes the amount and the clock time of each coin as it is posted to the counter; a
        // payload that is not an int is ignored.
        Action<object?> onCoin = p => { if (p is int n) { posts.Add(n); landed.Add(f.Game.Runtime.Clock.Time); } };
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.AddCoinUI, onCoin);
        var ringsBefore = f.Game.SoundsPlayed.Count(c => c == "coin");
        f.Game.Click("BaseReward");
        f.Game.RunFor(2);
        // The handler was registered through a static class, so it is taken off again to keep it
        // from outliving this test.
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.AddCoinUI, onCoin);

        var expected = Enumerable.Repeat(per, equal).Concat(rest > 0 ? new[] { rest } : Array.Empty<int>());
        Assert.Equal(expected, posts);
        // The coins land a stagger apart, the last one after all the others.
        var spread = (posts.Count - 1) * CoinFlight.StaggerSeconds;
        // Landings are noticed only on frames, so one frame of tolerance is allowed either way.
        // Sixteen coins have fifteen gaps between the first and the last.
        Assert.InRange(landed[^1] - landed[0], spread - GameHarness.Dt, spread + GameHarness.Dt);
        Assert.True(landed.Zip(landed.Skip(1)).All(p => p.Second > p.First), "coins landed together");
        // The voice limit lets several of them ring, never more than landed.
        var rings = f.Game.SoundsPlayed.Count(c => c == "coin") - ringsBefore;
        Assert.InRange(rings, 2, posts.Count);
    }

    [Fact]
    public void With_no_adverts_left_today_none_is_requested_and_a_closed_advert_pays_nothing()
    {
        using (var f = DialogFixture.WithSave(s => s.adRewardRemainNum = 0, clock: FakeDeviceClock.AtChinaTime(Noon)))
        {
            var (shop, ads) = Open(f);
            Assert.True(DialogFixture.Greyed(shop.hightRewardBtn));
            f.Game.Click("HighReward");
            Assert.Equal(AppLanguages.Text_AdReward_UsedUp, f.Message);
            Assert.Empty(ads.Requests);
        }
        using (var f = new DialogFixture(clock: FakeDeviceClock.AtChinaTime(Noon)))
        {
            var (shop, ads) = Open(f);
            Assert.False(DialogFixture.Greyed(shop.hightRewardBtn));
            f.Game.Click("HighReward");
            ads.Requests[0](false);
            // Once a request has been answered with false it is finished; a reward arriving for it
            // afterwards must neither pay nor use up an advert or start the cool-down.
            ads.Requests[0](true); // a late reward of the closed advert
            Assert.Equal(0, f.Save.Coin);
            Assert.Equal(50, f.Save.adRewardRemainNum);
            Assert.False(shop.isGetReward);
            // The next request is answered by its own completion only.
            f.Game.Click("HighReward");
            Assert.Equal(2, ads.Requests.Count);
            // The first completion is called while the second request is open, and still pays
            // nothing, so an answer is tied to its own request and not to whatever advert is
            // pending.
            ads.Requests[0](true);
            Assert.Equal(0, f.Save.Coin);
            ads.Watch(1);
            Assert.Equal(50000, f.Save.Coin);
        }
    }

    [Fact]
    public void Many_presses_in_one_frame_or_while_an_advert_plays_request_one_advert()
    {
        // With 40 left the free offer is open too, so what stops it at the end can only be the
        // cool-down begun by the advert.
        using var f = DialogFixture.WithSave(s => s.adRewardRemainNum = 40, clock: FakeDeviceClock.AtChinaTime(Noon));
        var (shop, ads) = Open(f);
        shop.HightRewardCoinEvent();
        shop.HightRewardCoinEvent();
        f.Game.Step();
        shop.HightRewardCoinEvent();
        Assert.Single(ads.Requests);
        ads.Watch();
        // No frame has passed since the advert paid, so the buttons may not have changed yet. The
        // handler itself has to refuse, leaving the balance at the advert's 50000.
        shop.BaseRewardCoinEvent();
        shop.BaseRewardCoinEvent();
        Assert.Equal(50000, f.Save.Coin);
    }

    [Fact]
    public void The_cool_down_survives_a_restart_on_the_trusted_clock()
    {
        var storage = new MemoryStorage();
        // Both games use this one clock, so the 20 seconds added between them count as time spent
        // with the game closed, and 40 of the 60 remain.
        var clock = FakeDeviceClock.AtChinaTime(Noon);
        using (var first = new DialogFixture(storage, clock: clock))
        {
            var (_, ads) = Open(first);
            first.Game.Click("HighReward");
            ads.Watch();
        }
        clock.Advance(20);
        using var second = new DialogFixture(storage, clock: clock);
        Assert.Equal(50000, second.Save.Coin);
        var (shop, _) = Open(second);
        Assert.True(InCoolDown(shop));
        Assert.Equal("00 : 40", shop.highCoolTimeText.Value);
        second.Game.RunFor(41);
        Assert.False(InCoolDown(shop));
    }
}

/// <summary>The shop with the game's own advert front and its house advert, as a player meets them.</summary>
public sealed class ShopAdvertTests
{
    private static ShopDialog OpenWithRealFront(DialogFixture f)
    {
        f.Game.RunFor(1.5); // the first advert loads
        f.Game.Click("Shop");
        f.Settle();
        return f.Dialog<ShopDialog>();
    }

    [Fact]
    public void An_advert_watched_to_the_end_and_claimed_pays_the_high_reward_once()
    {
        using var f = new DialogFixture();
        var shop = OpenWithRealFront(f);
        f.Game.Click("HighReward");
        Assert.NotNull(f.FindNode("AdvertClaim"));
        // The claim is pressed only after the advert has run for these seconds; the purse is read
        // just before it, so the difference is what the claim paid.
        f.Game.RunFor(6.5);
        var beforeClaim = f.Save.Coin;
        f.Game.Click("AdvertClaim");
        f.Game.Step(3);
        Assert.Equal(beforeClaim + 50000, f.Save.Coin);
        Assert.Equal((49, 1), (f.Save.adRewardRemainNum, f.Save.adConNum));
        Assert.True(shop.isGetReward);
    }

    [Fact]
    public void An_advert_closed_early_pays_nothing_and_leaves_the_offers_open()
    {
        using var f = new DialogFixture();
        var shop = OpenWithRealFront(f);
        f.Game.Click("HighReward");
        f.Game.RunFor(2);
        var coins = f.Save.Coin;
        // Leaving after two seconds counts as not watched: the advert goes away, the balance and
        // both counters stay, and the high offer can be pressed again at once.
        f.Game.Click("AdvertClose");
        f.Game.Step(3);
        Assert.Null(f.FindNode("AdvertClaim"));
        Assert.Equal((coins, 50, 0), (f.Save.Coin, f.Save.adRewardRemainNum, f.Save.adConNum));
        Assert.False(shop.isGetReward);
        Assert.True(shop.hightRewardBtn.Node.ActiveInHierarchy);
    }
}
