/*
 * Buys barracks levels through the real dialog and checks the row texts, the save, the board
 * capacity and the hero level together. A test opens the dialog over a prepared save, takes a
 * corps' row with Row and its price table with Ladder, then clicks Buy or calls the row directly.
 * The save counts bought levels from 0 while the screen shows one more, so a stored 49 reads Lv.50
 * and its next price is at index 49. Capacity is 5 plus the gear's value. The hero stands one
 * above the lowest stored level of the four barracks.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Barracks;

namespace MergeLegion.Game.Tests.Progression;

public sealed class BarracksDialogTests
{
    /// <summary>
    /// Waits for the opening animation to end, so that later clicks meet the dialog at full size
    /// and at rest.
    /// </summary>
    internal static UIBarracks Open(DialogFixture f)
    {
        f.Game.Click("Barracks");
        f.Settle();
        var dialog = f.Dialog<UIBarracks>();
        Assert.True(dialog.is_enabled);
        return dialog;
    }

    /// <summary>
    /// Finds a row whether or not its tab is showing. A gear outside the first three falls through
    /// to the priest row, so pass barracks gears only.
    /// </summary>
    internal static BarracksProperty Row(UIBarracks d, GearEnum.GearId gear) => (gear switch
    {
        GearEnum.GearId.IncreaseSlotMageArmy => d.transform_tab_mage_barracks,
        GearEnum.GearId.IncreaseSlotHunterArmy => d.transform_tab_hunter_barracks,
        GearEnum.GearId.IncreaseSlotPaladinArmy => d.transform_tab_paladin_barracks,
        _ => d.transform_tab_priest_barracks,
    }).GetComponent<BarracksProperty>()!;

    /// <summary>
    /// Needs a booted fixture, since the data hangs on AppManager. Single throws if a gear has no
    /// ladder or more than one.
    /// </summary>
    internal static BarracksLevelUp Ladder(GearEnum.GearId gear) => AppManager.Instance!.barracks_levelup_data.Single(r => r.barracks_id == (int)gear);

    /// <summary>
    /// The order matters: index i goes with tab id i + 1 and with the i-th space counter in the
    /// purchase test.
    /// </summary>
    private static readonly GearEnum.GearId[] Barracks =
    {
        GearEnum.GearId.IncreaseSlotMageArmy, GearEnum.GearId.IncreaseSlotHunterArmy,
        GearEnum.GearId.IncreaseSlotPaladinArmy, GearEnum.GearId.IncreaseSlotPriestArmy,
    };

    [Fact]
    public void A_new_save_shows_level_one_base_capacity_and_first_price_with_the_mage_tab_open()
    {
        using var f = new DialogFixture();
        var dialog = Open(f);
        Assert.Equal(TabCorpsInventoryId.MageArmy, dialog.currentCorpsId);
        Assert.True(dialog.transform_tab_mage_barracks.ActiveSelf);
        Assert.False(dialog.transform_tab_hunter_barracks.ActiveSelf);
        // Rows behind closed tabs are checked too, so they must be filled when the dialog opens
        // and not when their tab is chosen.
        foreach (var gear in Barracks)
        {
            var row = Row(dialog, gear);
            Assert.Equal("Lv.<color=#FFFDAE>1</color>", row.txt_lvl.Value);
            Assert.Equal("最大容量: <color=#FFF800>5</color>", row.txt_description.Value);
            Assert.Equal(NumberUtils.GetNumberDisplayMode(Ladder(gear).barracks_detail[0].price), row.txt_price.Value);
            Assert.True(row.buy_btn.Node.ActiveSelf);
            // The line counts levels as the rows and the strip show them: every barracks at Lv.2 makes the hero Lv.2.
            Assert.EndsWith("四座兵营都到 <color=#FFF800>Lv.2</color>，英雄升至 <color=#FFF800>Lv.2</color>", row.txt_beyond!.Value);
        }
        f.Game.Click("BarracksTab3");
        Assert.True(dialog.transform_tab_paladin_barracks.ActiveSelf);
        Assert.False(dialog.transform_tab_mage_barracks.ActiveSelf);
        f.Key(Engine.Input.Key.Escape);
        f.Settle();
        // The paladin tab was open at closing; opening again must go back to the mage tab.
        Open(f);
        Assert.Equal(TabCorpsInventoryId.MageArmy, dialog.currentCorpsId);
    }

    [Fact]
    public void Each_first_purchase_widens_its_board_and_the_fourth_raises_the_hero_by_one()
    {
        using var f = DialogFixture.WithSave(s => s.Coin = 1_000_000);
        var dialog = Open(f);
        var tabs = f.Game.Find<InventoryUIPanel>();
        var counts = new[] { tabs.text_inventory_magearmy_space, tabs.text_inventory_hunterarmy_space, tabs.text_inventory_paladinarmy_space, tabs.text_inventory_priestarmy_space };
        for (var i = 0; i < 4; i++)
        {
            var gear = Barracks[i];
            var first = Ladder(gear).barracks_detail[0];
            // Coins and hero health are read before the purchase, as both are compared with their
            // values after it.
            var coins = f.Save.Coin;
            var hp = Hero.HP.BaseValue;
            dialog.SwitchTab((TabCorpsInventoryId)(i + 1));
            f.Game.Click("Buy");
            var row = Row(dialog, gear);
            // One purchase stores level 1 and the value of ladder row 0; the screen then reads
            // Lv.2 and offers row 1's price.
            Assert.Equal((1, first.value), (f.Save.GetLevelGear((int)gear), f.Save.GetValueGear((int)gear)));
            Assert.Equal(coins - first.price, f.Save.Coin);
            Assert.Equal("Lv.<color=#FFFDAE>2</color>", row.txt_lvl.Value);
            Assert.Equal($"最大容量: <color=#FFF800>{5 + first.value}</color>", row.txt_description.Value);
            Assert.Equal(NumberUtils.GetNumberDisplayMode(Ladder(gear).barracks_detail[1].price), row.txt_price.Value);
            Assert.EndsWith("/" + (5 + (int)first.value), counts[i].Value);
            // After three purchases the last barracks is still at 0 and holds the hero at 1; the
            // fourth lifts the lowest to 1 and the hero to 2.
            Assert.Equal(i < 3 ? 1 : 2, f.Save.hero_level);
            // The hero is set up again for the new level: it grows stronger at once.
            if (i == 3) Assert.True(Hero.HP.BaseValue > hp);
        }
        // The test asks for no save, so the purchase itself must have written the new hero level
        // to the file.
        Assert.Contains("\"hero_level\":2", f.Storage.Files[SaveGame.SaveFileName]);
    }

    [Fact]
    public void Past_the_ladder_levels_go_on_at_a_rising_price_keep_the_capacity_and_still_raise_the_hero()
    {
        // Mage is one purchase behind the other three, so a single buy takes the lowest level from
        // 49 to 50 and the hero from 50 to 51.
        using var f = DialogFixture.WithSave(s =>
        {
            s.Coin = int.MaxValue;
            s.hero_level = 50;
            s.SetGear(2, 49, 19f);
            foreach (var gear in new[] { 3, 4, 5 }) s.SetGear(gear, 50, 20f);
        });
        var ladder = Ladder(GearEnum.GearId.IncreaseSlotMageArmy);
        // With 50 rows, index 49 is the last one: the first purchase uses it up and the next goes
        // past the ladder.
        Assert.Equal(50, ladder.barracks_detail.Count);
        var row = Row(Open(f), GearEnum.GearId.IncreaseSlotMageArmy);
        f.Game.Click("Buy");
        Assert.Equal(51, f.Save.hero_level);
        // Level 51 is for sale at the continuing curve's price, and the line says what it brings.
        Assert.Equal("Lv.<color=#FFFDAE>51</color>", row.txt_lvl.Value);
        // Price takes the level as shown, not as stored: 50 bought levels read Lv.51 and are
        // priced as 51.
        Assert.Equal(BarracksBeyond.Price(ladder, 51), row.price);
        Assert.True(row.price > ladder.barracks_detail[^1].price);
        Assert.True(row.buy_btn.Node.ActiveSelf);
        Assert.False(row.transform_max!.ActiveSelf);
        // Every row shows Lv.51 now: the hero's next level comes when all four show Lv.52.
        Assert.Contains("都到 <color=#FFF800>Lv.52</color>，英雄升至 <color=#FFF800>Lv.52", row.txt_beyond!.Value);
        var coins = f.Save.Coin;
        var price = row.price;
        f.Game.Click("Buy");
        // The level goes from 50 to 51 but the value stays at 20, so capacity remains 5 + 20 = 25.
        Assert.Equal((51, 20f, coins - price), (f.Save.GetLevelGear(2), f.Save.GetValueGear(2), f.Save.Coin));
        Assert.Equal("最大容量: <color=#FFF800>25</color>", row.txt_description.Value);
        Assert.Equal(BarracksBeyond.Price(ladder, 52), row.price);
        // Mage is already at 51; once the other three follow from 50, the lowest is 51 and the
        // hero reaches 52.
        foreach (var tab in new[] { TabCorpsInventoryId.HunterArmy, TabCorpsInventoryId.PaladinArmy, TabCorpsInventoryId.PriestArmy })
        {
            f.Dialog<UIBarracks>().SwitchTab(tab);
            f.Game.Click("Buy");
        }
        Assert.Equal(52, f.Save.hero_level);
    }

    /// <summary>
    /// The argument is the stored level and the screen shows one more, so int.MaxValue - 1 displays
    /// int.MaxValue, the highest level an int can show without overflowing.
    /// </summary>
    [Theory]
    [InlineData(61)]           // 20.7M
    [InlineData(250)]          // a price in the billions, written in full
    [InlineData(int.MaxValue - 1)]
    public void Far_along_the_level_and_the_price_stay_on_one_line_inside_their_boxes(int bought)
    {
        using var f = DialogFixture.WithSave(s =>
        {
            s.hero_level = 60;
            foreach (var gear in Barracks) s.SetGear((int)gear, bought, 20f);
        });
        var row = Row(Open(f), GearEnum.GearId.IncreaseSlotMageArmy);
        f.Game.Step(2);
        var measurer = f.Game.Runtime.TextMeasurer;
        // At the very last level the buy button, and the price on it, are gone.
        Assert.Equal(bought < int.MaxValue - 1, row.txt_price.Node.ActiveInHierarchy);
        // A hidden price has nothing to fit, so only the texts on screen are measured.
        foreach (var text in new[] { row.txt_lvl, row.txt_price }.Where(t => t.Node.ActiveInHierarchy))
        {
            var box = text.Node.Rect!.LayoutRect().size.X;
            // Tags are stripped first because the colour markup takes no room on screen and would
            // make the text measure too wide.
            Assert.True(measurer.MeasureWidth(Engine.UI.Typesetting.RichTextParser.StripTags(text.Value), text.FontSize) <= box,
                $"level {bought}: \"{text.Value}\" does not fit on one line");
        }
    }

    /// <summary>
    /// 30 is the last level with its own card here: 31 and int.MaxValue must fall back to the name
    /// of army 30 and still have a picture.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(int.MaxValue)]
    public void The_corps_card_shows_a_picture_and_a_name_for_any_best_level(int best)
    {
        using var f = DialogFixture.WithSave(s => s.mage_corps_level = best);
        var row = Row(Open(f), GearEnum.GearId.IncreaseSlotMageArmy);
        Assert.NotNull(row.img_icon_race.Sprite);
        Assert.Equal(AppManager.Instance!.GetDataMageArmy(30)!.armyName, row.txt_race_name.Value);
    }

    [Fact]
    public void A_ladder_that_does_not_go_on_hides_the_buy_button_and_a_save_past_its_end_shows_the_last_row()
    {
        // Kept outside the first block because the hunter half reuses it, which relies on both
        // ladders having the same number of rows.
        var count = 0;
        using (var f = DialogFixture.WithSave(s => { s.Coin = int.MaxValue; s.SetGear(2, 49, 40f); }))
        {
            var ladder = Ladder(GearEnum.GearId.IncreaseSlotMageArmy);
            // A power of 0 ends the ladder at its last row. It is set before the dialog opens, so
            // the row is filled from the changed data.
            ladder.beyond_price_power = 0;
            count = ladder.barracks_detail.Count;
            var row = Row(Open(f), GearEnum.GearId.IncreaseSlotMageArmy);
            Assert.True(row.buy_btn.Node.ActiveSelf);
            f.Game.Click("Buy");
            Assert.Equal(count, f.Save.GetLevelGear(2));
            Assert.False(row.buy_btn.Node.ActiveSelf);
            Assert.True(row.transform_max!.ActiveSelf);
            Assert.Equal($"Lv.<color=#FFFDAE>{count + 1}</color>", row.txt_lvl.Value);
            Assert.Equal("", row.txt_beyond!.Value);
            var coins = f.Save.Coin;
            // Calls the handler past the hidden button: the purchase itself must refuse, not just
            // the screen.
            row.InteractBuy();
            Assert.Equal((coins, count), (f.Save.Coin, f.Save.GetLevelGear(2)));
        }
        // 999 bought levels lie far past the end, so the row shows count + 1, the same level as a
        // ladder bought out normally.
        using (var f = DialogFixture.WithSave(s => s.SetGear(3, 999, 45f)))
        {
            var ladder = Ladder(GearEnum.GearId.IncreaseSlotHunterArmy);
            ladder.beyond_price_power = 0;
            var row = Row(Open(f), GearEnum.GearId.IncreaseSlotHunterArmy);
            Assert.Equal($"Lv.<color=#FFFDAE>{count + 1}</color>", row.txt_lvl.Value);
            Assert.False(row.buy_btn.Node.ActiveSelf);
            Assert.Equal(NumberUtils.GetNumberDisplayMode(ladder.barracks_detail[^1].price), row.txt_price.Value);
        }
    }

    [Fact]
    public void Too_few_coins_buy_nothing_and_many_presses_in_a_frame_buy_one_level()
    {
        using var f = DialogFixture.WithSave(s => s.Coin = 10);
        var row = Row(Open(f), GearEnum.GearId.IncreaseSlotMageArmy);
        // Grey is only a look here: the button still takes the click and answers with the no-coins
        // message.
        Assert.True(DialogFixture.Greyed(row.buy_btn));
        f.Game.Click("Buy");
        Assert.Equal(AppLanguages.Text_No_Coin, f.Message);
        Assert.Equal((10, 0), (f.Save.Coin, f.Save.GetLevelGear(2)));

        f.Save.Coin = 1_000_000;
        // The grey look follows the coins on the next frame, not at the moment they change.
        f.Game.Step();
        Assert.False(DialogFixture.Greyed(row.buy_btn));
        // No frame runs between the three calls, so the row must block repeats by itself until the
        // next one.
        row.InteractBuy();
        row.InteractBuy();
        row.InteractBuy();
        Assert.Equal(1, f.Save.GetLevelGear(2));
        Assert.Equal(1_000_000 - Ladder(GearEnum.GearId.IncreaseSlotMageArmy).barracks_detail[0].price, f.Save.Coin);
    }

    [Fact]
    public void The_gear_that_is_not_a_barracks_never_counts_for_the_hero_level()
    {
        using var f = DialogFixture.WithSave(s =>
        {
            s.Coin = 1_000_000;
            // Gear 1 stays at 0 throughout. If it counted, the lowest level would remain 0 and the
            // hero could not reach 2 at the end.
            s.SetGear(1, 0, 0f);
            s.SetGear(2, 1, 1f);
            s.SetGear(3, 1, 1f);
            s.SetGear(4, 1, 1f);
        });
        var dialog = Open(f);
        dialog.SwitchTab(TabCorpsInventoryId.HunterArmy);
        f.Game.Click("Buy");
        // The priest barracks is still at 0, so a second hunter level does not move the hero.
        Assert.Equal(1, f.Save.hero_level);
        dialog.SwitchTab(TabCorpsInventoryId.PriestArmy);
        f.Game.Click("Buy");
        Assert.Equal(2, f.Save.hero_level);
    }
}
