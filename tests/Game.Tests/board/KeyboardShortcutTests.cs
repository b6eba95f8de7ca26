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
        DialogExtension.EnableDialog(DialogEnum.DialogId.Shop);
        f.Game.Runtime.Keyboard.QueueKeyDown(Key.Escape);
        f.Game.Step();
        Assert.False(dialog.is_enabled);
        Assert.False(Dialog.IsEnabled);
    }
}
