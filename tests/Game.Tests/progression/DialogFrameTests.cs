using MergeLegion.Engine.Input;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>What every dialog frame does: animated opening and closing, and the ways to close it.</summary>
public sealed class DialogFrameTests
{
    public static TheoryData<string> Closers() => new() { "close button", "dim background", "Esc", "HUD button again" };

    [Theory]
    [MemberData(nameof(Closers))]
    public void The_settings_dialog_closes_by_each_way_and_hides_after_its_animation(string how)
    {
        using var f = new DialogFixture();
        f.Game.Click("Settings");
        var dialog = f.Dialog<SettingDialog>();
        Assert.True(dialog.transform_ui.ActiveSelf);
        Assert.True(dialog.panel.LocalScale.X < 1f, "the panel pops in from smaller");
        f.Settle();
        Assert.Equal(1f, dialog.panel.LocalScale.X, 3);
        Assert.Equal(AnimatedDialog.DimAlpha, dialog.dim!.Color.A, 3);

        switch (how)
        {
            case "close button": f.ClickNode("Close", dialog.transform_ui); break;
            case "dim background": f.Game.Runtime.Pointer.QueuePress(new(20, 20)); f.Game.Step(); f.Game.Runtime.Pointer.QueueRelease(new(20, 20)); f.Game.Step(); break;
            case "Esc": f.Key(Key.Escape); break;
            case "HUD button again": f.Game.Click("Settings"); break;
        }
        Assert.False(dialog.is_enabled);
        Assert.False(DialogExtension.IsDialogEnabled(DialogEnum.DialogId.Setting));
        f.Settle();
        Assert.False(dialog.transform_ui.ActiveSelf);
    }

    [Fact]
    public void A_control_pressed_while_the_dialog_shrinks_away_does_nothing()
    {
        using var f = new DialogFixture();
        f.Game.Click("Settings");
        f.Settle();
        var dialog = f.Dialog<SettingDialog>();
        var music = Contains.IsMusicOn;
        f.Key(Key.Escape);
        Assert.True(dialog.transform_ui.ActiveSelf);
        dialog.InteractMuteMusic();
        Assert.Equal(music, Contains.IsMusicOn);
    }
}
