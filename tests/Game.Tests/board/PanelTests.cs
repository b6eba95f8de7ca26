/*
 * Checks the panels around the board: tab counts, the middle strip, messages, the revive
 * transition, dialog buttons and the holy water timer. Tests load a save through BoardFixture,
 * change state by a direct call, a posted event or a click, then read the visible text, sprite or
 * active flag. The second class pushes the same panels to their limits with extreme save values,
 * exact refill frames and canvas order.
 */
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;

namespace MergeLegion.Game.Tests.Board;

public class PanelTests
{
    [Fact]
    public void Slot_gear_values_raise_capacity_truncated_and_gear_1_leaves_the_counts_alone()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,1,1,1,1,1,1],\"player_gear_data\":[{\"id\":2,\"level\":3,\"value\":2.9}]}");
        var baseCapacity = GameConfig.Instance.max_mageArmy_in_inventory;
        // The gear value 2.9 is truncated, not rounded, so it adds 2 places. Below, 5.5 adds 5.
        Assert.Equal($"7/{baseCapacity + 2}", f.Tabs.text_inventory_magearmy_space.Value);
        f.Save.SetGear(2, 4, 5.5f);
        // Gear 2 has already changed in the save, but a refresh for gear 1 must leave the count
        // text as it was. Only the event for gear 2 brings in the new value.
        f.Tabs.RefreshGear(1);
        Assert.Equal($"7/{baseCapacity + 2}", f.Tabs.text_inventory_magearmy_space.Value);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshGear, 2);
        Assert.Equal($"7/{baseCapacity + 5}", f.Tabs.text_inventory_magearmy_space.Value);
    }

    [Fact]
    public void The_middle_strip_keeps_the_highest_level_and_shows_barracks_and_hero_levels()
    {
        // Hunter gear of level 3 appears as "Lv.4" in the barracks list, one above the saved
        // level, and a kind without gear shows "Lv.1".
        using var f = new BoardFixture("{\"hunter_corps_level\":6,\"hero_level\":12,\"player_gear_data\":[{\"id\":3,\"level\":3,\"value\":1}]}");
        var middle = f.Game.Find<MiddleUIPanel>();
        var six = middle.hunterArmy_icons.GetIcon(6);
        // Setting a lower level must not pull the stored highest down: 4 after 6 leaves 6, while 8
        // raises it. Level 0 hides the icon and clears the kind's info.
        middle.SetCorps(TabCorpsInventoryId.HunterArmy, 4);
        Assert.Equal(6, f.Save.hunter_corps_level);
        Assert.Same(six, middle.image_icon_hunterArmy.Sprite);
        middle.SetCorps(TabCorpsInventoryId.HunterArmy, 8);
        Assert.Equal(8, f.Save.hunter_corps_level);
        middle.SetCorps(TabCorpsInventoryId.PriestArmy, 0);
        Assert.False(middle.image_icon_priestArmy.Enabled);
        Assert.Null(middle.corps_info[(int)TabCorpsInventoryId.PriestArmy]);
        Assert.Equal("Lv. 12", middle.heroLv.Value);
        // Table order: the well, then the four kinds' barracks.
        Assert.Equal(new[] { "Lv.1", "Lv.1", "Lv.4", "Lv.1", "Lv.1" }, middle.barracksLv.Select(t => t.Value));
    }

    [Fact]
    public void A_save_whose_highest_levels_lag_its_units_shows_and_fights_with_the_best_unit_on_the_board()
    {
        // Hand-made or from an older build: units listed, their kinds' highest levels left at the default.
        using var f = new BoardFixture("{\"mageArmy\":[3,1,2],\"paladinArmy\":[2],\"hunterArmy\":[999]}");
        var middle = f.Game.Find<MiddleUIPanel>();
        // The best of 3, 1 and 2 becomes the highest level. Priests have no units and stay at 1,
        // and the hunter's 999 is cut to the top of its table.
        Assert.Equal(3, f.Save.mage_corps_level);
        Assert.Equal(2, f.Save.paladin_corps_level);
        Assert.Equal(1, f.Save.priest_corps_level);
        Assert.Equal(CorpsKinds.MaxLevel(TabCorpsInventoryId.HunterArmy), f.Save.hunter_corps_level);
        Assert.Same(middle.mageArmy_icons.GetIcon(3), middle.image_icon_mageArmy.Sprite);
        Assert.Equal("3", middle.corpsLv[(int)TabCorpsInventoryId.MageArmy]?.Value);
        // The battle must use the repaired level as well: the mage damage equals that of level 3.
        Assert.Equal(Game.Battle.GameManager.GetDamage(3, 100), Game.Battle.GameManager.GetCorpsDamage(TabCorpsInventoryId.MageArmy));
    }

    [Fact]
    public void A_message_pops_in_stays_about_a_second_and_shrinks_away()
    {
        using var f = new BoardFixture();
        var message = f.Game.Find<UIMessage>();
        MessageExtension.DisplayMessage("金币不足!");
        Assert.True(message.transform_ui_message.ActiveSelf);
        // The panel starts at scale 0 and is full size after 6 frames. It holds for the next 60,
        // and 6 more hide it.
        Assert.Equal(0f, message.panel_message.LocalScale.X);
        f.Game.Step(6);
        Assert.Equal(1f, message.panel_message.LocalScale.X, 3);
        f.Game.RunFor(1.0);
        Assert.True(message.transform_ui_message.ActiveSelf);
        f.Game.Step(6);
        Assert.False(message.transform_ui_message.ActiveSelf);

        MessageExtension.DisplayMessage("一");
        f.Game.Step(3);
        // Sent while the first message is still growing, so the text must change and the growth
        // must restart from 0.
        MessageExtension.DisplayMessage("二");
        Assert.Equal("二", message.text_message.Value);
        Assert.Equal(0f, message.panel_message.LocalScale.X);
        CorpsInventory.MessageFullInventory(TabCorpsInventoryId.None);
        Assert.Equal("", message.text_message.Value);
    }

    [Fact]
    public void The_revive_transition_counts_5_down_to_0_then_calls_back()
    {
        using var f = new BoardFixture();
        var ui = UIGame.Instance!;
        var shown = new List<string>();
        var called = 0;
        ui.DoTransition(() => called++);
        // At most 420 frames, or 7 s, so a transition that never calls back fails the check below
        // instead of looping forever.
        for (var i = 0; i < 60 * 7 && called == 0; i++)
        {
            f.Game.Step();
            if (ui.revieText.Node.ActiveSelf) shown.Add(ui.revieText.Value);
        }
        Assert.Equal(1, called);
        // Removes the fixed wording and colour tags, leaving the bare number. Distinct folds the
        // many frames that show the same number into one entry.
        var numbers = shown.Distinct().Select(s => s.Replace("扶我起来，我还能再肝... <size=70><color=#F80821>", "").Replace("</color></size>", "")).ToList();
        Assert.Equal(new[] { "5", "4", "3", "2", "1", "0" }, numbers);
        Assert.False(ui.revieText.Node.ActiveSelf);
    }

    [Fact]
    public void The_hud_registers_itself_for_the_battle_and_leaves_with_its_scene()
    {
        // The fixture is disposed at the end of this block, so the last check sees the state after
        // the scene is gone.
        using (var f = new BoardFixture())
        {
            var hud = BattleHud.Current;
            Assert.Same(UIGame.Instance, hud);
            f.Save.level_process = 7;
            hud!.ShowStage();
            Assert.Equal("关卡  7", f.Top.text_level.Value);
            Assert.Equal(f.Top.GetGoldIconPosition(), hud.GetGoldIconPosition());
        }
        Assert.Null(BattleHud.Current);
    }

    [Fact]
    public void The_map_button_shows_its_message_and_dialog_buttons_toggle_their_dialogs()
    {
        using var f = new BoardFixture();
        f.Game.Click("Map");
        Assert.Equal(AppLanguages.Text_map_message, f.Message);
        var shop = f.Game.Find<MergeLegion.Game.Progression.Shop.ShopDialog>();
        f.Game.Click("Shop");
        Assert.True(shop.is_enabled);
        Assert.True(Dialog.IsEnabled);
        // The same call that opens the shop closes it when it is already open.
        f.Bottom.InteractShopDialog();
        Assert.False(shop.is_enabled);
        Assert.False(Dialog.IsEnabled);
    }

    [Theory]
    [InlineData("ShopLabel")]
    [InlineData("AutoCaption")]
    public void A_click_on_the_word_under_a_button_is_a_click_on_the_button(string word)
    {
        using var f = new BoardFixture();
        var shop = f.Game.Find<MergeLegion.Game.Progression.Shop.ShopDialog>();
        var autoMerge = f.Board.IsAutoMaticTest;
        var texts = new List<MergeLegion.Engine.UI.Text>();
        f.Game.Runtime.FindObjectsOfType(texts);
        // Single throws if the word is missing or appears twice, so the click cannot land on the
        // wrong text.
        var (min, max) = texts.Single(t => t.Node.Name == word).Node.Rect!.CanvasRect();
        f.Game.Runtime.Pointer.QueuePress((min + max) / 2f);
        f.Game.Step();
        f.Game.Runtime.Pointer.QueueRelease((min + max) / 2f);
        f.Game.Step();
        // Both outcomes are checked for each row: the shop's word must open the shop and leave
        // auto merge alone, and the other way round.
        Assert.Equal(word == "ShopLabel", shop.is_enabled);
        Assert.Equal(word == "AutoCaption", f.Board.IsAutoMaticTest != autoMerge);
    }
}

public class HudEdgeCaseTests
{
    [Theory]
    [InlineData(6f, 360)]
    [InlineData(3f, 180)]
    [InlineData(4.5f, 270)]
    public void Holy_water_refills_on_the_exact_frame_of_its_period(float period, int frames)
    {
        using var f = new BoardFixture();
        f.Bottom.max_time_holywater = period;
        f.Bottom.time_holywater = 0;
        // At 60 frames a second, 4.5 s is 270 frames. A summed float time that ended a hair short
        // of the period would refill one frame late and fail here.
        f.Game.Step(frames - 1);
        Assert.Equal(0, f.Bottom.number_item_water);
        f.Game.Step();
        Assert.Equal(1, f.Bottom.number_item_water);
    }

    [Fact]
    public void A_negative_balance_from_a_tampered_save_shows_zero_instead_of_failing()
    {
        // A gain of 10 on -50 still leaves the balance below zero, and the text must stop at 0.
        using var f = new BoardFixture("{\"Coin\":-50}");
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, 10);
        f.Game.Step(12);
        Assert.Equal("0", f.Top.text_value_coins.Value);
    }

    /// <summary>
    /// 2147483647 is int.MaxValue, the widest positive number these fields can show. It is a const
    /// because InlineData accepts only constants.
    /// </summary>
    private const string HugeSave = "{\"level_process\":2147483647,\"Coin\":2147483647,\"hero_level\":2147483647,\"mageArmy\":[30],"
        + "\"mage_corps_level\":2147483647,\"player_gear_data\":[{\"id\":1,\"level\":2147483647,\"value\":1},{\"id\":2,\"level\":2147483647,\"value\":1}]}";

    [Theory]
    [InlineData(HugeSave, true)]
    [InlineData("{\"level_process\":12,\"Coin\":900,\"hero_level\":3}", false)]
    public void Hud_numbers_fit_their_plates_whatever_the_save_says(string save, bool shrunk)
    {
        using var f = new BoardFixture(save);
        f.Game.Step();
        var middle = f.Game.Find<MiddleUIPanel>();
        var texts = new[] { f.Top.text_level, f.Top.text_value_coins, middle.heroLv, middle.corpsLv[1]!, middle.barracksLv[0], middle.barracksLv[1] };
        foreach (var text in texts)
        {
            var room = text.Node.Rect!.LayoutRect().size.X;
            Assert.True(f.Game.Runtime.TextMeasurer.MeasureWidth(text.Value, text.FontSize) <= room, $"\"{text.Value}\" is wider than its {room} px plate");
        }
        // Checked both ways: the huge save must shrink the font below its normal 52, and the
        // ordinary one must not. Without the second row, a text that was always small would pass.
        Assert.Equal(shrunk, f.Top.text_level.FontSize < 52);
        Assert.Equal(shrunk, middle.heroLv.FontSize < 34);
    }

    [Fact]
    public void A_huge_gear_value_saturates_the_capacity_instead_of_wrapping()
    {
        using var f = new BoardFixture("{\"player_gear_data\":[{\"id\":3,\"level\":1,\"value\":1e10}]}");
        // 1e10 is past the int range, so adding it must stop at int.MaxValue and not wrap to a
        // negative capacity.
        Assert.Equal(int.MaxValue, CorpsKinds.Capacity(TabCorpsInventoryId.HunterArmy));
        Assert.EndsWith("/" + int.MaxValue, f.Tabs.text_inventory_hunterarmy_space.Value);
        f.Game.Step();
        var count = f.Tabs.text_inventory_hunterarmy_space;
        Assert.True(f.Game.Runtime.TextMeasurer.MeasureWidth(count.Value, count.FontSize) <= count.Node.Rect!.LayoutRect().size.X);
    }

    [Fact]
    public void The_revive_transition_darkens_the_screen_and_clears_it_by_the_end()
    {
        using var f = new BoardFixture();
        var ui = UIGame.Instance!;
        var darkest = 0f;
        var done = false;
        ui.DoTransition(() => done = true);
        for (var i = 0; i < 60 * 7 && !done; i++)
        {
            f.Game.Step();
            // Keeps the highest opacity seen in any frame, since the dim comes and goes during the
            // run. It must reach at least half and be back at 0 when the callback fires.
            darkest = Math.Max(darkest, ui.image_transition.Color.A);
        }
        Assert.True(done);
        Assert.True(darkest >= 0.5f);
        Assert.Equal(0f, ui.image_transition.Color.A, 3);
    }

    [Fact]
    public void The_revive_dim_lies_under_every_dialog_and_message()
    {
        using var f = new BoardFixture();
        var canvases = new List<Engine.UI.Canvas>();
        // Inactive canvases are asked for as well, so that closed ones are compared too.
        f.Game.Runtime.FindObjectsOfType(canvases, includeInactive: true);
        var revive = canvases.Single(c => c.Node.Name == "TransitionCanvas").SortingOrder;
        var above = canvases.Where(c => c.Node.Name is "DialogCanvas" or "WelcomeCanvas" or "MapCanvas" or "MessageCanvas").ToList();
        // Assert.All passes on an empty list, so the count makes sure a renamed canvas cannot drop
        // out of the check unnoticed.
        Assert.Equal(4, above.Count);
        Assert.All(above, c => Assert.True(c.SortingOrder > revive, $"{c.Node.Name} is drawn under the revive dim"));
        Assert.True(revive >= 0, "the dim must still cover the board");
    }
}
