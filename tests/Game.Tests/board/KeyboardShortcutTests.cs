/*
 * Sends key presses through the runtime's keyboard queue and checks which of them reach the board,
 * the tabs or an open dialog. Queued input takes effect on the next Game.Step, so each check
 * follows a step. The last test gives a text field the focus and expects the same keys to go there
 * instead.
 */
using MergeLegion.Game.Foundation;
using MergeLegion.Engine.Input;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Board;

public class KeyboardShortcutTests
{
    [Fact]
    public void Space_spawns_number_keys_switch_tabs_and_A_flips_auto_merge()
    {
        using var f = new BoardFixture();
        f.Bottom.number_item_water = 2;
        var keys = f.Game.Runtime.Keyboard;
        keys.QueueKeyDown(Key.Space);
        f.Game.Step();
        Assert.Single(f.Mages);
        keys.QueueKeyDown(Key.D3);
        f.Game.Step();
        Assert.Equal(TabCorpsInventoryId.PaladinArmy, f.Board.tab_corpsinventory_id);
        Assert.True(f.Tabs.paladinarmy_pointer.ActiveSelf);
        // The flag is compared with its earlier value, so the test does not depend on its default.
        var before = f.Board.IsAutoMaticTest;
        keys.QueueKeyDown(Key.A);
        f.Game.Step();
        Assert.NotEqual(before, f.Board.IsAutoMaticTest);
    }

    [Fact]
    public void Escape_closes_the_open_dialog()
    {
        using var f = new BoardFixture();
        var dialog = TestDialog.Add(f.Game);
        DialogExtension.EnableDialog(DialogEnum.DialogId.Army);
        f.Game.Runtime.Keyboard.QueueKeyDown(Key.Escape);
        f.Game.Step();
        Assert.False(dialog.is_enabled);
        Assert.False(Dialog.IsEnabled);
    }

    [Fact]
    public void Letters_and_space_are_left_to_a_focused_text_field()
    {
        using var f = new BoardFixture();
        // Stocked as in the first test, where Space did spawn a mage, so an empty board below
        // means the key was withheld and not that water was lacking.
        f.Bottom.number_item_water = 2;
        var canvas = f.Game.Find<Engine.UI.Canvas>().Node;
        var node = new Engine.Node("Field", canvas);
        Engine.UI.UIRect.On(node).At(new System.Numerics.Vector2(0.5f, 0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 80));
        node.AddComponent<Engine.UI.Image>();
        var field = node.AddComponent<Engine.UI.InputField>();
        // The field is anchored at the canvas centre with no offset, and (540, 960) is the middle
        // of a 1080 by 1920 screen.
        f.Game.Runtime.Pointer.QueuePress(new System.Numerics.Vector2(540, 960));
        f.Game.Runtime.Pointer.QueueRelease(new System.Numerics.Vector2(540, 960));
        f.Game.Step();
        Assert.True(field.IsFocused);
        var before = f.Board.IsAutoMaticTest;
        f.Game.Runtime.Keyboard.QueueKeyDown(Key.A);
        f.Game.Runtime.Keyboard.QueueKeyDown(Key.Space);
        // Key presses and typed text are queued separately. The field must receive the text while
        // the shortcuts ignore the keys.
        f.Game.Runtime.Keyboard.QueueText("a ");
        f.Game.Step();
        Assert.Equal(before, f.Board.IsAutoMaticTest);
        Assert.Empty(f.Mages);
        Assert.Equal("a ", field.Value);
    }
}
