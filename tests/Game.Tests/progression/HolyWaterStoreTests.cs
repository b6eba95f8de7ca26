using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Tests.Time;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>
/// The holy-water store across restarts and pauses: empty at every start and filled only in play,
/// but water bought for coins and not used yet is kept.
/// </summary>
public sealed class HolyWaterStoreTests
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    /// <summary>Stage 500 with every barracks stored at <paramref name="barracks"/> (49, shown as Lv.50, opens the exchange).</summary>
    private static MemoryStorage Storage(int barracks, string? prefs = null)
    {
        var storage = new MemoryStorage();
        storage.Files[SaveGame.SaveFileName] = "{\"Coin\":100000000,\"level_process\":500,\"milestone_paid\":500,\"player_gear_data\":["
            + string.Join(",", Enumerable.Range(2, 4).Select(id => "{\"id\":" + id + ",\"level\":" + barracks + ",\"value\":20,\"sec_value\":0,\"skill_lock\":0}")) + "]}";
        if (prefs != null) storage.Files[Prefs.FileName] = prefs;
        return storage;
    }

    private static float Refill => GameConfig.Instance.max_time_holywater;

    [Fact]
    public void Free_water_is_not_kept_and_nothing_fills_while_away()
    {
        var storage = Storage(10);
        using (var first = new TimeGame(FakeDeviceClock.AtChinaTime(Noon), storage))
        {
            first.Game.RunFor(Refill * 3 + 0.5);
            Assert.Equal(3, first.Game.Find<BottomUIPanel>().number_item_water);
            first.Game.Runtime.Quit();
        }
        using var again = new TimeGame(FakeDeviceClock.AtChinaTime(Noon.AddHours(12)), storage);
        again.Game.Step();
        var store = again.Game.Find<BottomUIPanel>();
        Assert.Equal((0, "0/10"), (store.number_item_water, store.text_number_water_item.Value));
        Assert.True(store.is_ready);
        Assert.InRange(store.time_holywater, 0f, 0.1f);
    }

    [Fact]
    public void Bought_water_not_used_is_kept_across_a_restart_and_the_free_water_goes_first()
    {
        var storage = Storage(50);
        using (var first = new GameHarness(storage))
        {
            first.RunFor(Refill * 2 + 0.5);
            var store = first.Find<BottomUIPanel>();
            Assert.Equal(2, store.number_item_water);
            first.Click("WaterExchange");
            Assert.Equal((10, 8), (store.number_item_water, store.bought_water));
            // Three used: the two free ones, then one bought.
            for (var i = 0; i < 3; i++) first.Click("HolyWater");
            Assert.Equal((7, 7), (store.number_item_water, store.bought_water));
            first.Runtime.Quit();
        }
        using (var again = new GameHarness(storage))
        {
            again.Step();
            var store = again.Find<BottomUIPanel>();
            Assert.Equal((7, 7, "7/10"), (store.number_item_water, store.bought_water, store.text_number_water_item.Value));
            // What fills in play is free again, and is not kept.
            again.RunFor(Refill + 0.5);
            again.Click("HolyWater");
            Assert.Equal((7, 7), (store.number_item_water, store.bought_water));
            again.Click("HolyWater");
            Assert.Equal((6, 6), (store.number_item_water, store.bought_water));
            again.RunFor(Refill + 0.5);
            again.Runtime.Quit();
        }
        using var third = new GameHarness(storage);
        third.Step();
        Assert.Equal(6, third.Find<BottomUIPanel>().number_item_water);
    }

    [Fact]
    public void A_pause_fills_nothing_while_the_game_stands_still()
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon), Storage(10));
        t.Game.RunFor(Refill * 2 + Refill / 2);
        var store = t.Game.Find<BottomUIPanel>();
        var progress = store.time_holywater;
        t.Game.Runtime.Pause(true);
        t.Clock.Advance(600);
        t.Game.Runtime.Pause(false);
        Assert.Equal(2, store.number_item_water);
        Assert.Equal(progress, store.time_holywater);
    }

    /// <summary>
    /// An earlier build kept the whole store. It could hold bought water only once the exchange was
    /// open: then all of it is taken as bought (no purchase lost); before, the flask starts empty.
    /// Either way the old keys are gone after the start.
    /// </summary>
    [Theory]
    [InlineData(50, "{\"ints\":{\"HolyWaterCount\":7},\"floats\":{\"HolyWaterProgress\":2.5}}", 7)]
    [InlineData(48, "{\"ints\":{\"HolyWaterCount\":7},\"floats\":{\"HolyWaterProgress\":2.5}}", 0)]
    [InlineData(50, "{\"ints\":{\"HolyWaterCount\":99}}", 10)]
    [InlineData(50, "{\"ints\":{\"HolyWaterCount\":-4}}", 0)]
    [InlineData(50, "{\"ints\":{\"HolyWaterCount\":3,\"HolyWaterBought\":5}}", 5)]
    [InlineData(50, "{\"floats\":{\"HolyWaterProgress\":4}}", 0)]
    public void An_older_store_counts_as_bought_only_once_the_exchange_is_open(int barracks, string prefs, int kept)
    {
        var storage = Storage(barracks, prefs);
        using var game = new GameHarness(storage);
        game.Step();
        var store = game.Find<BottomUIPanel>();
        Assert.Equal((kept, kept), (store.number_item_water, store.bought_water));
        var after = new Prefs(storage, new MemoryLog());
        Assert.False(after.HasKey(BottomUIPanel.OldCountKey) || after.HasKey(BottomUIPanel.OldProgressKey));
        Assert.Equal(kept, after.GetInt(BottomUIPanel.BoughtKey));
    }
}
