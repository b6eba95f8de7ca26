/*
 * Checks buying several barracks levels with one press. The quote tests call BulkPurchase.Quote on
 * a small ladder built here and compare levels, total and affordability at the edges of purse,
 * ladder, price and level count. The dialog tests press the real buttons against the game's own
 * ladder and follow the coins, the level, the saves and the chosen size, which must survive into a
 * second fixture on the same storage.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Barracks;

namespace MergeLegion.Game.Tests.Progression;

public sealed class BulkPurchaseTests
{
    private const int Coins = (int)Currency.CurrencyId.Coins;

    /// <summary>Three rows (100, 200, the last price); past them nothing, or a curve from the last price.</summary>
    private static BarracksLevelUp Ladder(bool goesOn, int lastPrice = 300, float power = 1f) => new()
    {
        barracks_id = (int)GearEnum.GearId.IncreaseSlotMageArmy,
        beyond_price_power = goesOn ? power : 0f,
        barracks_detail =
        {
            new() { value = 1, currency_id = Coins, price = 100 },
            new() { value = 2, currency_id = Coins, price = 200 },
            new() { value = 3, currency_id = Coins, price = lastPrice },
        },
    };

    /// <summary>
    /// With power 1 the curve gives last price × level / 3. From 300, level 4 costs 400 and levels
    /// 4 to 13 sum to 8,500. From 300 million, levels 4, 5 and 6 cost 1.5 billion together; level 7
    /// would make 2.2 billion, more than the purse of 2,147,483,647, so Most stops at three. From
    /// level 14, 1.4 and 1.5 billion are sold and 1.6 billion passes the top price, so ten shrink
    /// to two. An unaffordable Ten still quotes its full total, while Most falls back to one level.
    /// </summary>
    public static TheoryData<string, bool, int, int, BulkSize, long, int, long, bool> Edges() => new()
    {
        // case, ladder goes on, last row's price, from level, size, coins → levels, total, affordable
        { "one level, the purse exact", false, 300, 1, BulkSize.One, 100, 1, 100, true },
        { "one level, the purse short by one", false, 300, 1, BulkSize.One, 99, 1, 100, false },
        { "ten stop at the ladder's end", false, 300, 1, BulkSize.Ten, 10_000, 3, 600, true },
        { "ten, the purse short by one", false, 300, 1, BulkSize.Ten, 599, 3, 600, false },
        { "most the coins reach", false, 300, 1, BulkSize.Most, 599, 2, 300, true },
        { "most, the purse exact for all", false, 300, 1, BulkSize.Most, 600, 3, 600, true },
        { "most with too little for one: that one is shown", false, 300, 1, BulkSize.Most, 99, 1, 100, false },
        { "at the ladder's end nothing is left", false, 300, 4, BulkSize.Most, 10_000, 0, 0, false },
        { "ten past the rows go on at the curve", true, 300, 4, BulkSize.Ten, 1_000_000, 10, 300L * (4 + 5 + 6 + 7 + 8 + 9 + 10 + 11 + 12 + 13) / 3, true },
        // From 300 million a level past the rows costs 100 million times the level: ten sum past the 32-bit top.
        { "ten near the 32-bit top sum past it", true, 300_000_000, 4, BulkSize.Ten, int.MaxValue, 10, 8_500_000_000, false },
        { "most near the 32-bit top", true, 300_000_000, 4, BulkSize.Most, int.MaxValue, 3, 1_500_000_000, true },
        { "ten stop where the curve passes the top price", true, 300_000_000, 14, BulkSize.Ten, int.MaxValue, 2, 2_900_000_000, false },
        { "the top price itself", true, 300_000_000, 15, BulkSize.Most, int.MaxValue, 1, BarracksBeyond.MaxPrice, true },
    };

    [Fact]
    public void The_last_level_a_32_bit_count_holds_is_bought_alone()
    {
        using var f = new DialogFixture();
        // A curve so flat it never reaches the top price: the count's own end stops the handful.
        var ladder = Ladder(goesOn: true, power: 0.0001f);
        var quote = BulkPurchase.Quote(ladder, int.MaxValue - 1, BulkSize.Ten, int.MaxValue);
        // One level leads from int.MaxValue - 1 to int.MaxValue, and a second would wrap the
        // count. Starting at int.MaxValue the quote is empty.
        Assert.Equal((1, (long)BarracksBeyond.Price(ladder, int.MaxValue - 1), true), (quote.Levels, quote.Total, quote.Affordable));
        Assert.Equal(0, BulkPurchase.Quote(ladder, int.MaxValue, BulkSize.Most, int.MaxValue).Levels);
    }

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_quote_sums_what_a_press_buys(string @case, bool goesOn, int lastPrice, int from, BulkSize size, long coins, int levels, long total, bool affordable)
    {
        using var f = new DialogFixture();
        var quote = BulkPurchase.Quote(Ladder(goesOn, lastPrice), from, size, coins);
        // The case name stands on both sides so that a failure shows which row broke.
        Assert.Equal((@case, levels, total, affordable), (@case, quote.Levels, quote.Total, quote.Affordable));
    }

    [Fact]
    public void Ten_levels_go_one_by_one_through_the_purchase_path_and_the_handful_is_kept()
    {
        var storage = DialogFixture.StorageWith(s => s.Coin = 1_000_000_000);
        var gear = GearEnum.GearId.IncreaseSlotMageArmy;
        using (var f = new DialogFixture(storage))
        {
            var dialog = BarracksDialogTests.Open(f);
            var row = BarracksDialogTests.Row(dialog, gear);
            var ladder = BarracksDialogTests.Ladder(gear);
            // One press moves the size from one to ten; a second press, in the next test, moves it
            // on to Most.
            f.Game.Click("BuyHowMany");
            f.Game.Step();
            Assert.Equal(BulkSize.Ten, row.Bulk);
            // Nothing is bought yet, so ten levels are the first ten rows. The sum is taken in
            // long so that it cannot overflow.
            var total = ladder.barracks_detail.Take(10).Sum(r => (long)r.price);
            Assert.Equal(NumberUtils.GetNumberDisplayMode(total), row.txt_price.Value);
            var saves = 0;
            // Subscribed after the dialog opened and the size changed, so the count covers the
            // purchase alone.
            RunData.Current.Saved += () => saves++;
            f.Game.Audio.Played.Clear();
            f.Game.Click("Buy");
            Assert.Equal(10, f.Save.GetLevelGear((int)gear));
            // The gear takes the value of the last row bought, index 9 after ten levels. The label
            // further down shows 11 because it is one ahead of the number bought.
            Assert.Equal(ladder.barracks_detail[9].value, f.Save.GetValueGear((int)gear));
            Assert.Equal(1_000_000_000 - total, f.Save.Coin);
            Assert.Contains("\"Coin\":" + (1_000_000_000 - total), f.Storage.Files[SaveGame.SaveFileName]);
            // Each level is paid and saved as a single purchase is; the sound once for the press.
            Assert.True(saves >= 10, $"{saves} saves");
            Assert.Single(f.Game.SoundsPlayed, s => s == "purchase");
            Assert.Equal("Lv.<color=#FFFDAE>11</color>", row.txt_lvl.Value);
        }
        // The first fixture is disposed by now, and the new one has had no press on BuyHowMany:
        // the size can only come from the storage.
        using (var again = new DialogFixture(storage))
        {
            var row = BarracksDialogTests.Row(BarracksDialogTests.Open(again), gear);
            Assert.Equal(BulkSize.Ten, row.Bulk);
        }
    }

    [Fact]
    public void A_purse_short_of_the_handful_buys_nothing_and_says_so()
    {
        var gear = GearEnum.GearId.IncreaseSlotMageArmy;
        using var f = new DialogFixture();
        var ladder = BarracksDialogTests.Ladder(gear);
        var ten = ladder.barracks_detail.Take(10).Sum(r => r.price);
        // One coin short of ten levels, which still covers the first nine rows.
        f.Save.Coin = ten - 1;
        var row = BarracksDialogTests.Row(BarracksDialogTests.Open(f), gear);
        f.Game.Click("BuyHowMany");
        f.Game.Step();
        // The greyed button still takes the click: the press below answers with the no-coins
        // message.
        Assert.True(DialogFixture.Greyed(row.buy_btn));
        f.Game.Click("Buy");
        Assert.Equal(AppLanguages.Text_No_Coin, f.Message);
        // Ten is all or nothing: no coin is spent and no level is given, although nine were within
        // reach.
        Assert.Equal((ten - 1, 0), (f.Save.Coin, f.Save.GetLevelGear((int)gear)));
        // "Most" buys what the same purse reaches.
        f.Game.Click("BuyHowMany");
        f.Game.Step();
        Assert.Equal(string.Format(AppLanguages.Text_Bulk_Most, 9), row.txt_bulk!.Value);
        f.Game.Click("Buy");
        Assert.Equal(9, f.Save.GetLevelGear((int)gear));
        // The purse held the ten rows less one coin. With nine rows paid, what is left is the
        // tenth price less one, which is why Most stopped at nine.
        Assert.Equal(ladder.barracks_detail[9].price - 1, f.Save.Coin);
    }
}
