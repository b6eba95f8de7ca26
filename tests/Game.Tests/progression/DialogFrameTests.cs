/*
 * Checks the behaviour that the settings, shop, barracks and hero dialogs share through
 * AnimatedDialog. Tests open a dialog from its HUD button, use Settle to let the animation end,
 * and compare two states: is_enabled, which drops as soon as closing starts, and transform_ui,
 * which stays active until the shrinking is over. Dialog.IsEnabled tells whether a dialog is open
 * at all.
 */
using MergeLegion.Engine.Input;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Settings;
using MergeLegion.Game.Progression.UI;
using MergeLegion.Game.Progression.Shop;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Progression.HeroInfo;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>What every dialog frame does: animated opening and closing, and the ways to close it.</summary>
public sealed class DialogFrameTests
{
    private static readonly string[] HudButtons = { "Settings", "Shop", "Barracks", "Hero" };
    /// <summary>
    /// These texts are also the case labels of the switch in the closing test; a way without a
    /// matching case would close nothing and fail there.
    /// </summary>
    private static readonly string[] Ways = { "close button", "dim background", "Esc", "HUD button again" };

    /// <summary>
    /// Pairs every button with every way: 4 x 4 = 16 cases.
    /// </summary>
    public static TheoryData<string, string> Closers()
    {
        var cases = new TheoryData<string, string>();
        foreach (var button in HudButtons)
            foreach (var way in Ways) cases.Add(button, way);
        return cases;
    }

    /// <summary>
    /// A name not listed here yields the hero dialog, so a new HUD button needs its own arm.
    /// </summary>
    private static AnimatedDialog DialogOf(DialogFixture f, string button) => button switch
    {
        "Settings" => f.Dialog<SettingDialog>(),
        "Shop" => f.Dialog<ShopDialog>(),
        "Barracks" => f.Dialog<UIBarracks>(),
        _ => f.Dialog<HeroInformation>(),
    };

    [Theory]
    [MemberData(nameof(Closers))]
    public void Each_dialog_pops_in_and_closes_by_each_way_hiding_after_its_animation(string button, string how)
    {
        using var f = new DialogFixture();
        f.Game.Click(button);
        var dialog = DialogOf(f, button);
        Assert.True(dialog.transform_ui.ActiveSelf);
        // Must be read before Settle, while the panel is still growing.
        Assert.True(dialog.panel.LocalScale.X < 1f, "the panel pops in from smaller");
        f.Settle();
        Assert.Equal(1f, dialog.panel.LocalScale.X, 3);
        Assert.Equal(AnimatedDialog.DimAlpha, dialog.dim!.Color.A, 3);

        switch (how)
        {
            case "close button": f.ClickNode("Close", dialog.transform_ui); break;
            // The point (20, 20) has to lie on the dim and outside the panel. Press and release
            // get a frame each, so they are seen as one click.
            case "dim background": f.Game.Runtime.Pointer.QueuePress(new(20, 20)); f.Game.Step(); f.Game.Runtime.Pointer.QueueRelease(new(20, 20)); f.Game.Step(); break;
            case "Esc": f.Key(Key.Escape); break;
            // The dim covers the button by now, so this click closes the dialog through the dim.
            case "HUD button again": f.Game.Click(button); break;
        }
        Assert.False(dialog.is_enabled);
        f.Settle();
        Assert.False(dialog.transform_ui.ActiveSelf);
    }

    [Theory]
    [InlineData("Settings")]
    [InlineData("Shop")]
    [InlineData("Barracks")]
    [InlineData("Hero")]
    public void A_double_click_on_a_HUD_button_leaves_its_dialog_open(string button)
    {
        using var f = new DialogFixture();
        // The second click lands on the dim that now covers the button.
        f.Game.Click(button);
        // Four frames is far less than the settling time used above, so the click comes while the
        // dialog is still opening, when the dim must not close it.
        f.Game.Step(4);
        f.Game.Click(button);
        var dialog = DialogOf(f, button);
        Assert.True(dialog.is_enabled);
        Assert.True(Dialog.IsEnabled);
    }

    [Fact]
    public void Opening_one_dialog_closes_the_one_before()
    {
        using var f = new DialogFixture();
        f.Game.Click("Shop");
        f.Settle();
        // The dim covers the HUD: the panel's own call, as a shortcut would make it.
        f.Game.Find<Hud.BottomUIPanel>().InteractBarracksInformation();
        Assert.False(f.Dialog<ShopDialog>().is_enabled);
        Assert.True(f.Dialog<UIBarracks>().is_enabled);
        // Closing the shop must not clear the shared flag that the barracks dialog now relies on.
        Assert.True(Dialog.IsEnabled);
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
        // Shows that the dialog is still visible, so the call below really falls within the
        // closing animation.
        Assert.True(dialog.transform_ui.ActiveSelf);
        dialog.InteractMuteMusic();
        Assert.Equal(music, Contains.IsMusicOn);
    }
}
