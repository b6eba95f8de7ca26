/*
 * Checks that static game values live in the current run and that sound switches and corps counts
 * come from stored state. Each test opens a DataRun, which builds a runtime over in-memory
 * storage, and then reads statics such as Contains and GameConfig.Instance without passing the run
 * along. Opening a new run must therefore give clean values, and a run on another thread must have
 * its own. Disposing the run ends the test's hold on those values.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class ContainsTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]  // on only when exactly 1
    [InlineData(-1, false)]
    public void SoundSwitchesReadTheStoredInts(int? stored, bool expected)
    {
        var storage = new MemoryStorage();
        // The preferences file is put in storage before the run is built. A null case writes no
        // file, so it tests the default: both switches on.
        if (stored is { } value) storage.Files[Prefs.FileName] = $"{{\"ints\":{{\"IsSoundOn\":{value},\"IsMusicOn\":{value}}}}}";
        using var run = new DataRun(storage);
        Assert.Equal(expected, Contains.IsSoundOn);
        Assert.Equal(expected, Contains.IsMusicOn);
    }

    [Fact]
    public void SwitchingStoresOneOrZero()
    {
        using var run = new DataRun();
        Contains.IsMusicOn = false;
        // The fallback is the opposite of the expected value, so a switch that stored nothing
        // would read 1 here and fail.
        Assert.Equal(0, run.Runtime.Prefs.GetInt("IsMusicOn", 1));
        Assert.True(Contains.IsSoundOn);
        Contains.IsMusicOn = true;
        Assert.Equal(1, run.Runtime.Prefs.GetInt("IsMusicOn", 0));
    }

    [Fact]
    public void ANewRunStartsFromCleanValues()
    {
        using (new DataRun())
        {
            // Four units make the mage count 4 in this run, and the next run must read 0.
            CorpsKinds.Of(TabCorpsInventoryId.MageArmy)!.State.Attach(Units(1, 1, 2, 3));
            Contains.Inventory_priestArmy_quantity_added = 3;
            Contains.time_water_reduced = 1.5f;
            Contains.value_boost_dmg = 2f;
            GameConfig.Instance.max_item_holywater = 1;
            UserData.Instance = new UserData();
        }
        using var next = new DataRun();
        Assert.Equal((0, 0, 0f, 1f), (Contains.Inventory_mageArmy_quantity, Contains.Inventory_priestArmy_quantity_added, Contains.time_water_reduced, Contains.value_boost_dmg));
        Assert.Equal(10, GameConfig.Instance.max_item_holywater);
        Assert.Null(UserData.Instance);
    }

    [Fact]
    public void TwoRunsSideBySideDoNotSeeEachOther()
    {
        using var first = new DataRun();
        GameConfig.Instance.max_item_holywater = 3;
        Contains.value_boost_dmg = 4f;
        (int, float) other = default;
        Threads.OnAnotherThread(() =>
        {
            using var second = new DataRun();
            // Read inside the delegate, because the second run is disposed when it ends.
            other = (GameConfig.Instance.max_item_holywater, Contains.value_boost_dmg);
        });
        Assert.Equal((10, 1f), other);
        Assert.Equal((3, 4f), (GameConfig.Instance.max_item_holywater, Contains.value_boost_dmg));
    }

    [Fact]
    public void KindCountsAreTheBoardsUnitsAndTheSaveListIsMadeFromThemOnceChanged()
    {
        using var run = new DataRun();
        var state = CorpsKinds.Of(TabCorpsInventoryId.HunterArmy)!.State;
        var units = Units(4, 2);
        var saved = new List<int> { 0, 4, 2 };
        state.Attach(units);
        // The unplaced 0 does not count as a unit on the board, but it is written ahead of the
        // units' levels: 0, then 4, 2.
        state.Unplaced.Add(0);
        Assert.Equal(2, Contains.Inventory_hunterArmy_quantity);

        state.WriteLevelsInto(saved);
        Assert.Equal(new[] { 0, 4, 2 }, saved); // unchanged since read: kept as the file had it

        units.RemoveAt(0);
        units.Add(new Unit(7));
        // The write below rebuilds the list only after this call. The units are now 2 and 7,
        // giving 0, 2, 7.
        state.MarkChanged();
        state.WriteLevelsInto(saved);
        Assert.Equal(new[] { 0, 2, 7 }, saved);
        Assert.Equal(2, Contains.Inventory_hunterArmy_quantity);

        state.Detach();
        Assert.Equal(0, Contains.Inventory_hunterArmy_quantity);
        state.WriteLevelsInto(saved);
        Assert.Equal(new[] { 0, 2, 7 }, saved); // no board: the save's list is the truth
    }

    private sealed record Unit(int Level) : IBoardUnit;

    private static List<IBoardUnit> Units(params int[] levels) => levels.Select(l => (IBoardUnit)new Unit(l)).ToList();
}
