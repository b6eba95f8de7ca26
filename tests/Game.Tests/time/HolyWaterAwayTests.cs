using MergeLegion.Engine.IO;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Time;

/// <summary>The holy-water store across time away: kept at quit and pause, refilled as its timer would have.</summary>
public class HolyWaterAwayTests
{
    private static readonly DateTime Noon = new(2026, 12, 23, 12, 0, 0);

    [Theory]
    [InlineData(3, 2f, 10, 6f, 0.0, 3, 2f)]         // straight back: as it was
    [InlineData(3, 2f, 10, 6f, 20.0, 6, 4f)]        // 22 s of progress: three refills and 4 s towards the next
    [InlineData(3, 2f, 10, 6f, 36000.0, 10, 0f)]    // ten hours: full, and the timer stops
    [InlineData(3, 2f, 10, 6f, -500.0, 3, 2f)]      // the clock went back: nothing
    [InlineData(-5, float.NaN, 10, 6f, 7.0, 1, 1f)] // broken stored values start from empty
    [InlineData(9999, 3f, 10, 6f, 0.0, 10, 0f)]     // more than the store holds
    [InlineData(2, 50f, 10, 6f, 1.0, 3, 1f)]        // progress past a (since shortened) refill time counts as one refill
    [InlineData(0, 0f, 10, 0f, 5.0, 10, 0f)]        // no refill time: always full
    public void The_store_refills_across_time_away_up_to_its_capacity(int count, float progress, int capacity, float refill, double away, int expectCount, float expectProgress)
    {
        var (n, p) = OfflineRefill.After(count, progress, capacity, refill, away);
        Assert.Equal(expectCount, n);
        Assert.Equal(expectProgress, p, 3);
    }

    [Fact]
    public void What_was_in_store_at_quit_is_there_at_the_next_start_with_the_refills_of_the_time_away()
    {
        var storage = new MemoryStorage();
        using (var first = new TimeGame(FakeDeviceClock.AtChinaTime(Noon), storage))
        {
            first.Game.Step();
            var bottom = first.Game.Find<BottomUIPanel>();
            bottom.number_item_water = 4;
            bottom.time_holywater = 1f;
            first.Game.Runtime.Quit();
        }
        using var again = new TimeGame(FakeDeviceClock.AtChinaTime(Noon.AddSeconds(12)), storage);
        again.Game.Step();
        var store = again.Game.Find<BottomUIPanel>();
        Assert.Equal(6, store.number_item_water);
        Assert.Equal("6/10", store.text_number_water_item.Value);
        Assert.InRange(store.time_holywater, 1f, 1.1f);
    }

    [Fact]
    public void A_pause_keeps_refilling_while_the_game_stands_still()
    {
        using var t = new TimeGame(FakeDeviceClock.AtChinaTime(Noon));
        t.Game.Step();
        var store = t.Game.Find<BottomUIPanel>();
        store.number_item_water = 8;
        store.time_holywater = 0f;
        t.Game.Runtime.Pause(true);
        t.Clock.Advance(600);
        t.Game.Runtime.Pause(false);
        Assert.Equal(10, store.number_item_water);
        Assert.False(store.is_ready);
    }
}
