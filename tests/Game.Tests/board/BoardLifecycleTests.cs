/*
 * Follows the board through a session: rebuilding it from a save, spending and refilling holy
 * water, merging automatically, switching tabs, and quitting or being killed. Tests within one
 * session use BoardFixture, whose loop is off unless a test passes its own scene options. Tests
 * that restart the game hold a MemoryStorage themselves and hand it, or a copy of its files, to
 * one GameHarness after another, so only what was written there carries over.
 * CorpsInventory.Instance is static and must be read while the game in question is running. The
 * second class covers a save with far more units than the board rebuilds.
 */
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Board;

public class BoardLifecycleTests
{
    [Fact]
    public void A_saved_board_is_rebuilt_with_every_unit_and_the_counts_shown()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,1,3],\"priestArmy\":[0,2]}");
        Assert.Equal(new[] { 1, 1, 3 }, f.Mages.Select(u => u.level));
        Assert.Equal(3, Contains.Inventory_mageArmy_quantity);
        Assert.Single(f.Board.priestArmys);
        Assert.Equal(new[] { 0, 2 }, f.Save.priestArmy); // a level of 0 is skipped and kept
        Assert.StartsWith("3/", f.Tabs.text_inventory_magearmy_space.Value);
        Assert.StartsWith("1/", f.Tabs.text_inventory_priestarmy_space.Value);
        foreach (var u in f.Mages)
        {
            Assert.InRange(u.position.X, f.Board.position_region_top_left.X, f.Board.position_region_bottom_right.X);
            // Y grows upwards here, so the bottom right corner gives the lower bound and the top
            // left the upper.
            Assert.InRange(u.position.Y, f.Board.position_region_bottom_right.Y, f.Board.position_region_top_left.Y);
        }
        Assert.Equal(TabCorpsInventoryId.MageArmy, f.Board.tab_corpsinventory_id);
    }

    [Fact]
    public void Holy_water_spawns_until_the_tab_is_full_then_shows_the_full_text_and_spends_nothing()
    {
        using var f = new BoardFixture();
        var capacity = CorpsKinds.Capacity(TabCorpsInventoryId.MageArmy);
        // Two more than the tab holds, so that water is still left when the tab is full and the
        // refused click can be seen to spend none.
        f.Bottom.number_item_water = capacity + 2;
        for (var i = 0; i < capacity; i++) f.Game.Click("HolyWater");
        Assert.Equal(capacity, f.Mages.Count);
        Assert.Equal(2, f.Bottom.number_item_water);
        Assert.All(f.Save.mageArmy, l => Assert.Equal(GameConfig.Instance.default_item_corps_level, l));

        f.Game.Click("HolyWater");
        Assert.Equal(capacity, f.Mages.Count);
        Assert.Equal(2, f.Bottom.number_item_water);
        Assert.Equal(AppLanguages.Text_Not_Space_MageArmy, f.Message);
        // The refused click still plays the button sound.
        Assert.Contains("touch_button", f.Game.SoundsPlayed);
        f.AssertConsistent();
    }

    [Fact]
    public void Holy_water_refills_one_item_per_period_and_stops_when_full()
    {
        using var f = new BoardFixture();
        var period = GameConfig.Instance.max_time_holywater;
        var capacity = GameConfig.Instance.max_item_holywater;
        Assert.Equal($"0/{capacity}", f.Bottom.text_number_water_item.Value);
        // The extra 0.02 carries the clock just past the first refill.
        f.Game.RunFor(period + 0.02);
        Assert.Equal($"1/{capacity}", f.Bottom.text_number_water_item.Value);
        // By now capacity + 1 periods have passed, enough for one item too many, so the count
        // shows that refilling stops at the capacity.
        f.Game.RunFor(period * capacity);
        Assert.Equal(capacity, f.Bottom.number_item_water);
        // The panel's is_ready is false while the flask is full and true again as soon as one item
        // is spent.
        Assert.False(f.Bottom.is_ready);
        f.Game.Click("HolyWater");
        Assert.Equal(capacity - 1, f.Bottom.number_item_water);
        Assert.True(f.Bottom.is_ready);
        Assert.Single(f.Mages);
    }

    [Theory]
    [InlineData("start")]    // bought water kept full from the last session
    [InlineData("refill")]   // filled by its timer in play
    [InlineData("exchange")] // filled for coins
    public void A_full_flask_shows_a_full_gauge_however_it_was_filled(string how)
    {
        var storage = new Engine.IO.MemoryStorage();
        var capacity = GameConfig.Instance.max_item_holywater;
        storage.Files["data.dat"] = "{\"Coin\":100000000,\"level_process\":500,\"milestone_paid\":500,\"player_gear_data\":["
            + string.Join(",", Enumerable.Range(2, 4).Select(id => "{\"id\":" + id + ",\"level\":50,\"value\":20,\"sec_value\":0,\"skill_lock\":0}")) + "]}";
        // The bought count must be in the preferences before the harness boots, since the start is
        // what reads it.
        if (how == "start") storage.Files["prefs.json"] = "{\"ints\":{\"" + BottomUIPanel.BoughtKey + "\":" + capacity + "},\"floats\":{},\"strings\":{}}";
        using var game = new GameHarness(storage, scene: new GameSceneBuilder.Options { AutoMergeLoop = false });
        game.Step();
        var bottom = game.Find<BottomUIPanel>();
        if (how == "refill") game.RunFor(GameConfig.Instance.max_time_holywater * capacity + 0.1);
        if (how == "exchange")
        {
            // Leaves the refill timer part of the way through a period, so the gauge must jump to
            // full with the exchange and not stay at the timer's share.
            game.RunFor(GameConfig.Instance.max_time_holywater * 0.4);
            game.Click("WaterExchange");
        }
        game.Step();
        Assert.Equal(capacity, bottom.number_item_water);
        Assert.Equal(1f, bottom.image_water_process.FillAmount, 3);
    }

    [Fact]
    public void Empty_holy_water_says_so()
    {
        // A new game starts with no water, so the first click is already refused.
        using var f = new BoardFixture();
        f.Game.Click("HolyWater");
        Assert.Equal(AppLanguages.Text_not_have_water, f.Message);
        Assert.Empty(f.Mages);
    }

    [Fact]
    public void Automatic_merging_takes_the_first_equal_pair_in_list_order()
    {
        using var f = new BoardFixture("{\"mageArmy\":[2,3,2,3]}",
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 2 });
        // A copy, because f.Mages is the live list and loses a unit with each merge.
        var units = f.Mages.ToArray();
        Assert.True(f.Game.RunUntil(() => f.Mages.Count == 3, 4));
        // The first equal pair is the two units of level 2, at 0 and 2. The earlier one goes and
        // the later one rises to 3, which leaves 3,3,3; the next merge then gives 3 and 4.
        Assert.Equal(new[] { units[1], units[2], units[3] }, f.Mages);
        Assert.Equal(3, units[2].level);
        Assert.True(f.Game.RunUntil(() => f.Mages.Count == 2 && f.Board.is_ready, 5));
        Assert.Equal(new[] { 3, 4 }, f.Mages.Select(u => u.level).OrderBy(l => l));
        f.AssertConsistent();
    }

    [Fact]
    public void Automatic_merging_passes_over_pairs_at_the_maximum_level()
    {
        var max = CorpsKinds.MaxLevel(TabCorpsInventoryId.MageArmy);
        using var f = new BoardFixture($"{{\"mageArmy\":[{max},{max},5,5,1,1]}}",
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 2 });
        // The pair at the maximum comes first in the list. A search that stopped there would never
        // reach 5,5 and 1,1, and the count would stay at six until the limit ran out.
        Assert.True(f.Game.RunUntil(() => f.Mages.Count == 4 && f.Board.is_ready, 20));
        Assert.Equal(new[] { 2, 6, max, max }, f.Mages.Select(u => u.level).OrderBy(l => l));
        f.AssertConsistent();
    }

    [Fact]
    public void With_the_switch_off_nothing_merges_and_the_tick_counter_rests()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,1]}",
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = false, AutoMergePeriod = 2 });
        // Five is more than two periods of 2, so a loop that ignored the switch would have merged
        // by now.
        f.Game.RunFor(5);
        Assert.Equal(2, f.Mages.Count);
        Assert.Equal(0, f.Board._TimeRecall);
        f.Game.Click("AutoMerge");
        Assert.Equal(TopUIPanel.AutoMergeOn, f.Top.text_auto_meage.Value);
        // The limit is a single period, counted from a counter that stood at 0 until the click.
        Assert.True(f.Game.RunUntil(() => f.Mages.Count == 1, 2));
        f.Game.Click("AutoMerge");
        Assert.Equal(TopUIPanel.AutoMergeOff, f.Top.text_auto_meage.Value);
    }

    [Fact]
    public void The_switch_is_found_as_it_was_left_at_the_next_start()
    {
        var storage = new Engine.IO.MemoryStorage();
        var scene = new GameSceneBuilder.Options { AutoMergeLoop = false };
        using (var first = new GameHarness(storage, scene: scene))
        {
            first.Step();
            first.Click("AutoMerge");
            Assert.True(CorpsInventory.Instance!.IsAutoMaticTest);
        }
        using (var second = new GameHarness(storage, scene: scene))
        {
            second.Step();
            Assert.True(CorpsInventory.Instance!.IsAutoMaticTest);
            Assert.Equal(TopUIPanel.AutoMergeOn, second.Find<TopUIPanel>().text_auto_meage.Value);
            // Switching it off in the second run lets the third prove that off is kept as well as
            // on.
            second.Click("AutoMerge");
        }
        using var third = new GameHarness(storage, scene: scene);
        third.Step();
        Assert.False(CorpsInventory.Instance!.IsAutoMaticTest);
    }

    [Fact]
    public void Tabs_switch_the_board_and_the_background()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1],\"hunterArmy\":[1,2]}");
        f.Game.Click("Tab2");
        Assert.Equal(TabCorpsInventoryId.HunterArmy, f.Board.tab_corpsinventory_id);
        Assert.False(f.Board.transform_tab_mage.ActiveSelf);
        Assert.True(f.Board.transform_tab_hunter.ActiveSelf);
        // Same, not Equal: the background must be the very sprite held at index 2 for the second
        // tab.
        Assert.Same(f.Tabs.corpsBgSprite[2], f.Tabs.CorpsBg.Sprite);
        Assert.True(f.Tabs.hunter_pointer.ActiveSelf);
        Assert.False(f.Tabs.mage_pointer.ActiveSelf);
    }

    [Fact]
    public void Levels_beyond_the_maximum_in_a_tampered_save_are_kept_shown_and_never_merged()
    {
        using var f = new BoardFixture("{\"mageArmy\":[99,99],\"mage_corps_level\":99}");
        Assert.Equal(2, f.Mages.Count);
        Assert.All(f.Mages, u => Assert.Equal("99", u.textLevel.Text));
        Assert.All(f.Mages, u => Assert.NotNull(u.icon.Sprite));
        var (held, target) = (f.Mages[0], f.Mages[1]);
        // Both units are put at known places, so that the drag starts on one and ends exactly on
        // the other.
        BoardFixture.Place(held, -2, -3);
        BoardFixture.Place(target, 2, -3);
        f.Game.Drag(BoardFixture.At(held), BoardFixture.At(target));
        f.Game.RunFor(1);
        // Dropping a unit on its equal would normally merge them. Here both must stay, at 99,
        // neither raised to 100 nor cut down to the maximum.
        Assert.Equal(new[] { 99, 99 }, f.Save.mageArmy);
        Assert.Equal(99, f.Save.mage_corps_level);
    }

    [Fact]
    public void Quit_and_restart_finds_the_same_units()
    {
        var storage = new Engine.IO.MemoryStorage();
        using (var first = new GameHarness(storage, scene: new GameSceneBuilder.Options { AutoMergeLoop = false }))
        {
            first.Step();
            var bottom = first.Find<BottomUIPanel>();
            // Set by hand to save waiting for refills; two of the three are spent, so two units
            // must come back.
            bottom.number_item_water = 3;
            first.Click("HolyWater");
            first.Click("HolyWater");
            first.Runtime.Quit();
        }
        using var second = new GameHarness(storage, scene: new GameSceneBuilder.Options { AutoMergeLoop = false });
        second.Step();
        Assert.Equal(2, CorpsInventory.Instance!.mageArmys.Count);
    }

    [Theory]
    [InlineData("autosave")]
    [InlineData("spend")]
    public void A_kill_after_a_save_point_finds_the_spent_holy_water_spent(string savePoint)
    {
        var storage = new Engine.IO.MemoryStorage();
        var left = new Dictionary<string, string>();
        int store;
        using (var first = new GameHarness(storage, scene: new GameSceneBuilder.Options { AutoMergeLoop = false }))
        {
            first.Step();
            var bottom = first.Find<BottomUIPanel>();
            // Bought water, the store a restart keeps.
            (bottom.number_item_water, bottom.bought_water) = (4, 4);
            // This writes 4 into the files on purpose. If the save point below failed to write the
            // count again, the restart would find 4 and the three spent items would be back.
            first.Runtime.Pause(true);   // the store as a pause keeps it: 4
            first.Runtime.Pause(false);
            first.Click("HolyWater");
            first.Click("HolyWater");
            first.Click("HolyWater");
            if (savePoint == "autosave") first.RunFor(Autosave.Period);
            else AppManager.MinusCurrency(Currency.CurrencyId.Coins, 0, () => { });
            // Killed: the files as they are now, no quit.
            foreach (var (name, text) in storage.Files) left[name] = text;
            // What filled since is free water, which no restart keeps.
            store = bottom.bought_water;
            Assert.Equal(1, store);
            Assert.Equal(3, CorpsInventory.Instance!.mageArmys.Count);
        }
        var files = new Engine.IO.MemoryStorage();
        foreach (var (name, text) in left) files.Files[name] = text;
        using var second = new GameHarness(files, scene: new GameSceneBuilder.Options { AutoMergeLoop = false });
        second.Step();
        Assert.Equal(3, CorpsInventory.Instance!.mageArmys.Count);
        // Three units and one item make up the four bought: none lost, none given twice.
        Assert.Equal(store, second.Find<BottomUIPanel>().number_item_water);
    }
}

public class BoardTamperedSaveTests
{
    [Fact]
    public void A_save_with_thousands_of_units_rebuilds_a_bounded_board_and_keeps_the_save()
    {
        var levels = string.Join(",", Enumerable.Repeat(1, 20000));
        using var f = new BoardFixture($"{{\"hunterArmy\":[{levels}]}}");
        // The counter follows the units on the board, not the length of the saved list, so both
        // stop at the limit.
        Assert.Equal(CorpsInventory.MaxRebuiltPerKind, f.Board.hunterArmys.Count);
        Assert.Equal(CorpsInventory.MaxRebuiltPerKind, Contains.Inventory_hunterArmy_quantity);
        // The units that were not rebuilt must survive in the save record; writing the list from
        // the board alone would lose them.
        Assert.Equal(20000, f.Save.hunterArmy.Count);
        Assert.Contains(f.Game.Log.Lines, l => l.Contains("stay saved"));
    }
}
