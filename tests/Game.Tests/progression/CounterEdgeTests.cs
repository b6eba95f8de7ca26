/*
 * Drives counters to the ends of int and long and checks that they stop there instead of wrapping.
 * The table pairs a step that sets a counter near its edge and raises it with a function that
 * reads the result, and one theory runs them all on a fresh game. The other two tests cover the
 * barracks ladder, whose price ends it long before the level count does, and a stage won at the
 * highest stage number.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Progression.Barracks;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>
/// Every counter the long game raises, one step at its type's edge: it stays at the top (or
/// below it) and never wraps. Each case is the game's own way of raising that counter.
/// </summary>
public sealed class CounterEdgeTests
{
    private const int Top = int.MaxValue;

    /// <summary>
    /// The reads return long so that int and long counters share one column. Adding 5,000 to
    /// 2,147,483,647 in plain int arithmetic would give a negative number; here the coins stay at
    /// the top. Spending more than there is stops at 0. The reserve is paid twice, since a purse
    /// with room can take up the first payment. Where two counters are read, Math.Min reaches the
    /// top only if both did. The blessing case has no step: it reads the dearest last level, at
    /// index MaxLevel - 1.
    /// </summary>
    public static TheoryData<string, Action<UserData, PlayStats>, Func<UserData, PlayStats, long>, long> Edges => new()
    {
        { "coins won at the top", (u, _) => { u.Coin = Top; u.AddCoin(5000); }, (u, _) => u.Coin, Top },
        { "coins spent below nothing", (u, _) => { u.Coin = 10; u.AddCoin(-Top); }, (u, _) => u.Coin, 0 },
        { "a welcome back past the purse", (u, _) => { u.Coin = Top - 1; CoinReserve.PayWhole(u, long.MaxValue); }, (u, _) => u.Coin, Top },
        { "the reserve at its top", (u, _) => { u.coin_pending = long.MaxValue - 1; CoinReserve.PayWhole(u, Top); CoinReserve.PayWhole(u, Top); }, (u, _) => u.coin_pending, long.MaxValue },
        { "crystals paid at the top", (u, _) => { u.gems = Top - 3; u.level_process = 1_000_000; Rebirth.Apply(u); }, (u, _) => u.gems, Top },
        { "crystals spent below nothing", (u, _) => { u.gems = 3; u.AddGems(-Top); }, (u, _) => u.gems, 0 },
        { "rebirths at the top", (u, _) => { u.resets = Top; Rebirth.Apply(u); }, (u, _) => u.resets, Top },
        { "the payout of the highest stage", (u, _) => u.level_process = Top, (u, _) => Rebirth.Payout(u.GetRunBestStage()), Top },
        { "a blessing's last price", (_, _) => { }, (_, _) => Blessings.Rows.Max(r => (long)r.Price(r.MaxLevel - 1)), 2_000_000 },
        { "kills counted at the top", (_, s) => { s.kills = long.MaxValue; s.coins_fights = long.MaxValue - 1; StatsBook.Kill(Top); }, (_, s) => Math.Min(s.kills, s.coins_fights), long.MaxValue },
        { "merges counted at the top", (_, s) => { s.merges = long.MaxValue; StatsBook.Merge(); }, (_, s) => s.merges, long.MaxValue },
        { "coins earned in all, at the top", (_, s) => { s.coins_shop = s.coins_codes = s.coins_away = s.coins_fights = long.MaxValue; }, (_, s) => s.CoinsTotal, long.MaxValue },
        { "the best stage of the run at the top", (u, _) => { u.level_process = Top; StatsBook.Stage(Top); }, (u, s) => Math.Min(u.run_best_stage, s.best_stage), Top },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_counter_at_its_edge_stays_there(string what, Action<UserData, PlayStats> step, Func<UserData, PlayStats, long> read, long expected)
    {
        using var game = GameHarness.WithSave("{}");
        // The first step comes before UserData.Instance is read, and the case then changes that
        // live object, not the save text.
        game.Step();
        var user = UserData.Instance!;
        step(user, StatsBook.Count);
        Assert.True(expected == read(user, StatsBook.Count), $"{what}: {read(user, StatsBook.Count)}, expected {expected}");
    }

    [Theory]
    [InlineData(253, true)]        // level 254, the last the curve prices below the top price
    [InlineData(254, false)]       // level 255 would cost more: the ladder ends
    [InlineData(Top - 1, false)]   // an old save far past it keeps its levels and buys no more
    public void The_barracks_ladder_ends_before_its_price_passes_the_top(int bought, bool forSale)
    {
        using var f = DialogFixture.WithSave(s =>
        {
            // A full purse covers a price up to BarracksBeyond.MaxPrice, so when nothing is for
            // sale the cause is the end of the ladder and not a lack of coins.
            s.Coin = Top;
            s.hero_level = bought;
            foreach (var gear in new[] { 2, 3, 4, 5 }) s.SetGear(gear, bought, 20f);
        });
        var row = BarracksDialogTests.Row(BarracksDialogTests.Open(f), Data.GearEnum.GearId.IncreaseSlotMageArmy);
        Assert.Equal(forSale, row.buy_btn.Node.ActiveSelf);
        // The buy button and the maximum mark exclude each other: one of the two shows.
        Assert.Equal(!forSale, row.transform_max!.ActiveSelf);
        // The lower bound shows that the price is near the top, and a wrapped, negative price
        // would fail it.
        if (forSale) Assert.InRange(row.price, 1_000_000_000, BarracksBeyond.MaxPrice);
        Assert.Equal((bought, bought), (f.Save.GetLevelGear(2), f.Save.hero_level));
        // Health grows out of these levels, so an overflow in it would show as zero or less.
        Assert.True(Hero.MaxHp > 0);
    }

    [Fact]
    public void A_stage_won_at_the_top_stays_there()
    {
        // The number is int.MaxValue written out for the JSON; one stage more in plain int
        // arithmetic would turn it negative.
        using var game = GameHarness.WithSave("{\"level_process\":2147483647}");
        game.Step();
        game.Find<GameManager>().UpdateNextLevelProcess();
        Assert.Equal(Top, UserData.Instance!.level_process);
        Assert.Equal(Top, UserData.Instance.GetRunBestStage());
    }
}
