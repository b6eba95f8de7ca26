using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

[Collection("GameStatics")]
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
            Contains.Inventory_mageArmy_quantity = 4;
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
}
