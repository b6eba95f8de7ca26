/*
 * Checks the Dialog manager through its static front, DialogExtension: opening a dialog closes the
 * one opened before it, and closing clears the class-wide flag Dialog.IsEnabled. Each test builds
 * a DialogScene of ProbeDialogs, drives it by id or by a background click, and reads ui.Shown and
 * the probes' Enables and Disables counters. Three things are followed side by side because they
 * can differ: which dialogs are shown, the flag, and dialog_base, the dialog opened last, which
 * the manager still remembers after it has closed.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Foundation;
using static MergeLegion.Game.Foundation.DialogEnum;

namespace MergeLegion.Game.Tests.Foundation;

public sealed class DialogManagerTests
{
    [Fact]
    public void OpeningTheShopWhileTheHeroDialogIsOpenClosesTheHeroDialogFirst()
    {
        using var ui = new DialogScene();
        DialogExtension.EnableDialog(DialogId.HeroInfor);

        DialogExtension.EnableDialog(DialogId.Shop);

        Assert.Equal(new[] { DialogId.Shop }, ui.Shown);
        Assert.Equal(1, ui[DialogId.HeroInfor].Disables);
        Assert.True(Dialog.IsEnabled);
        Assert.True(DialogExtension.IsDialogEnabled(DialogId.Shop));
        Assert.False(DialogExtension.IsDialogEnabled(DialogId.HeroInfor));
        Assert.Same(ui[DialogId.Shop], ui.Manager.dialog_base);
    }

    [Fact]
    public void TheShopButtonPressedTwiceOpensThenClosesTheShop()
    {
        using var ui = new DialogScene();

        DialogExtension.ToggleDialog(DialogId.Shop);
        Assert.Equal(new[] { DialogId.Shop }, ui.Shown);
        Assert.True(Dialog.IsEnabled);

        // The same call now closes, because the toggle goes by whether this dialog is open at the
        // moment.
        DialogExtension.ToggleDialog(DialogId.Shop);
        Assert.Empty(ui.Shown);
        Assert.False(Dialog.IsEnabled);
        Assert.False(ui.Manager.IsDialogEnabled());
    }

    [Fact]
    public void TogglingAnotherDialogSwitchesToIt()
    {
        using var ui = new DialogScene();
        DialogExtension.ToggleDialog(DialogId.Shop);

        DialogExtension.ToggleDialog(DialogId.Barracks);

        Assert.Equal(new[] { DialogId.Barracks }, ui.Shown);
        // Closing the shop clears the flag, so the switch has to leave it set by the opening that
        // follows the close.
        Assert.True(Dialog.IsEnabled);
    }

    /// <summary>Every way of closing leaves the same state: nothing shown, the flag cleared, the next opening works.</summary>
    [Theory]
    [InlineData("background")]
    [InlineData("hud button")]
    [InlineData("escape")]
    [InlineData("close button")]
    public void EveryWayOfClosingClearsTheFlag(string how)
    {
        using var ui = new DialogScene();
        DialogExtension.EnableDialog(DialogId.Shop);

        // The click goes through the dialog's own background button, the other three through the
        // static front; all must end in the same closing steps.
        switch (how)
        {
            case "background": ui[DialogId.Shop].Background.Click(); break;
            case "hud button": DialogExtension.ToggleDialog(DialogId.Shop); break;
            case "escape": DialogExtension.CloseOpenDialog(); break;
            case "close button": DialogExtension.DisableDialog(DialogId.Shop); break;
        }

        Assert.Empty(ui.Shown);
        Assert.False(Dialog.IsEnabled);
        Assert.False(ui.Manager.IsDialogEnabled());
        Assert.False(DialogExtension.IsAnyDialogOpen());
        // Exactly one disable: a way of closing that ran the steps twice would fail here.
        Assert.Equal(1, ui[DialogId.Shop].Disables);

        DialogExtension.ToggleDialog(DialogId.Shop);   // the HUD button opens it again at once
        Assert.Equal(new[] { DialogId.Shop }, ui.Shown);
        Assert.True(Dialog.IsEnabled);
    }

    [Fact]
    public void ArmyHasNoDialogAndIsNeverOpen()
    {
        using var ui = new DialogScene();
        DialogExtension.EnableDialog(DialogId.Army);
        Assert.False(DialogExtension.IsDialogEnabled(DialogId.Army));

        // With the shop open, the answers for Army and None must come from the id asked for, not
        // from the fact that some dialog is open.
        DialogExtension.EnableDialog(DialogId.Shop);
        Assert.False(DialogExtension.IsDialogEnabled(DialogId.Army));
        Assert.False(DialogExtension.IsDialogEnabled(DialogId.None));
    }

    [Fact]
    public void OpeningAnUnregisteredIdClosesTheOpenDialogAndOpensNothing()
    {
        using var ui = new DialogScene();
        DialogExtension.EnableDialog(DialogId.Setting);

        // The open dialog is closed even though the new id has no dialog, so nothing takes the
        // place of Setting and the flag stays cleared.
        DialogExtension.EnableDialog(DialogId.Army);

        Assert.Empty(ui.Shown);
        Assert.False(Dialog.IsEnabled);
        Assert.Same(ui[DialogId.Setting], ui.Manager.dialog_base);   // the old one stays remembered
        // Remembered, it is closed again by the next opening (closing a closed dialog is harmless).
        DialogExtension.EnableDialog(DialogId.Shop);
        Assert.Equal(new[] { DialogId.Shop }, ui.Shown);
        // The first disable came from opening Army, the second from opening the shop, which closed
        // the remembered Setting once more.
        Assert.Equal(2, ui[DialogId.Setting].Disables);
    }

    [Fact]
    public void OpeningTheOpenDialogAgainClosesAndReopensItWithOneBackgroundListener()
    {
        using var ui = new DialogScene();
        var shop = ui[DialogId.Shop];

        DialogExtension.EnableDialog(DialogId.Shop);
        DialogExtension.EnableDialog(DialogId.Shop);
        DialogExtension.EnableDialog(DialogId.Shop);

        // Three openings, of which the second and third each close the dialog first: three enables
        // and two disables.
        Assert.Equal((3, 2), (shop.Enables, shop.Disables));
        Assert.Equal(new[] { DialogId.Shop }, ui.Shown);
        Assert.True(Dialog.IsEnabled);
        // Each close has to take its listener off the background button. Otherwise three would
        // have piled up and one click would run the closing three times.
        Assert.Equal(1, shop.Background.ListenerCount);
    }

    [Fact]
    public void ClosingAnUnregisteredIdTouchesNoDialogButClearsTheFlag()
    {
        using var ui = new DialogScene();
        DialogExtension.EnableDialog(DialogId.Shop);

        DialogExtension.DisableDialog(DialogId.Army);

        Assert.Equal(new[] { DialogId.Shop }, ui.Shown);
        // The flag is cleared although the shop is still shown, so IsAnyDialogOpen, which stays
        // true, cannot be going by the flag.
        Assert.False(Dialog.IsEnabled);
        Assert.True(DialogExtension.IsAnyDialogOpen());
    }

    [Fact]
    public void AnIdRegistersOnceUntilItLeaves()
    {
        using var ui = new DialogScene();
        // A second dialog carrying a taken id fails at its creation; the first keeps the id.
        Assert.Throws<InvalidOperationException>(() => ProbeDialog.Add(DialogId.Barracks));
        Assert.Same(ui[DialogId.Barracks], ui.Manager.dialogs[(int)DialogId.Barracks]);

        // Army is a free id, so this probe is created normally and can then compete for the shop's
        // id.
        var intruder = ProbeDialog.Add(DialogId.Army);
        Assert.Throws<InvalidOperationException>(() => ui.Manager.RegisterDialog(DialogId.Shop, intruder));
        Assert.Same(ui[DialogId.Shop], ui.Manager.dialogs[(int)DialogId.Shop]);

        ui.Manager.UnRegisterDialog(DialogId.Shop);
        ui.Manager.UnRegisterDialog(DialogId.Shop);   // a second time: nothing to remove
        ui.Manager.RegisterDialog(DialogId.Shop, intruder);
        // The manager opens whatever is registered under the id. The intruder was created as Army,
        // yet it is the one shown here, and the first shop dialog stays closed.
        DialogExtension.EnableDialog(DialogId.Shop);
        Assert.True(intruder.IsShown);
        Assert.False(ui[DialogId.Shop].IsShown);
    }

    [Fact]
    public void ARejectedDuplicateThatIsDestroyedLeavesTheRegisteredDialogInPlace()
    {
        using var ui = new DialogScene();
        Assert.Throws<InvalidOperationException>(() => ProbeDialog.Add(DialogId.Barracks));
        // The exception left Add after the node had been made, so the rejected dialog is still in
        // the scene, as its last root node. The next assertion makes sure it is not the registered
        // one.
        var duplicate = ui.Scene.Runtime.Scenes.ActiveScene.RootNodes.Last();
        Assert.NotSame(ui[DialogId.Barracks].Node, duplicate);

        Node.Destroy(duplicate);
        ui.Scene.Step();

        // The duplicate carries the same id. Its leaving must not remove the entry by id alone, or
        // the first dialog could no longer be opened.
        Assert.Same(ui[DialogId.Barracks], ui.Manager.dialogs[(int)DialogId.Barracks]);
        DialogExtension.EnableDialog(DialogId.Barracks);
        Assert.Equal(new[] { DialogId.Barracks }, ui.Shown);
    }

    [Fact]
    public void DialogsMadeBeforeTheManagerFindItThroughTheirOwnCreation()
    {
        // All four dialogs are created before the manager's node exists, yet each has to end up in
        // its table.
        using var ui = new DialogScene(dialogsFirst: true);

        // Both sides are sorted because the order of a dictionary's keys is not part of the rule.
        Assert.Equal(DialogScene.GameDialogs.Select(id => (int)id).Order(), ui.Manager.dialogs.Keys.Order());
        DialogExtension.EnableDialog(DialogId.Setting);
        Assert.Equal(new[] { DialogId.Setting }, ui.Shown);
    }

    [Fact]
    public void ADestroyedDialogLeavesTheManager()
    {
        using var ui = new DialogScene();
        DialogExtension.EnableDialog(DialogId.HeroInfor);
        // Destroyed while open, so the manager's dialog_base still refers to it when the shop is
        // opened below.
        Node.Destroy(ui[DialogId.HeroInfor].Node);
        ui.Scene.Step();

        Assert.False(ui.Manager.dialogs.ContainsKey((int)DialogId.HeroInfor));
        Assert.False(DialogExtension.IsDialogEnabled(DialogId.HeroInfor));

        // The manager still remembers it as the last one opened: opening another must not trip over it.
        DialogExtension.EnableDialog(DialogId.Shop);
        Assert.Equal(new[] { DialogId.Shop }, ui.Shown);
        // The id is now unregistered, so this closes the shop and opens nothing in its place.
        DialogExtension.EnableDialog(DialogId.HeroInfor);
        Assert.Empty(ui.Shown);
    }

    [Fact]
    public void EscapeClosesWhateverIsOpenAndNothingWhenNothingIs()
    {
        using var ui = new DialogScene();
        DialogExtension.EnableDialog(DialogId.Barracks);

        DialogExtension.CloseOpenDialog();
        Assert.Empty(ui.Shown);
        Assert.False(Dialog.IsEnabled);

        DialogExtension.EnableDialog(DialogId.Shop);
        ui[DialogId.Shop].Background.Click();
        // Counted after the click has closed the shop, so any further disable would come from
        // CloseOpenDialog. Unlike an opening, that call must not close the remembered dialog a
        // second time.
        var disables = ui[DialogId.Shop].Disables;
        DialogExtension.CloseOpenDialog();          // nothing open: nothing to close
        Assert.Equal(disables, ui[DialogId.Shop].Disables);
        Assert.False(Dialog.IsEnabled);
    }

    [Fact]
    public void WithoutAManagerEveryCallIsIgnored()
    {
        // The dialogs are still created, so their own registration has to cope with a missing
        // manager as well.
        using var ui = new DialogScene(withManager: false);

        DialogExtension.EnableDialog(DialogId.Shop);
        DialogExtension.ToggleDialog(DialogId.HeroInfor);
        DialogExtension.DisableDialog(DialogId.Shop);
        DialogExtension.CloseOpenDialog();
        DialogExtension.UnRegisterDialog(DialogId.Shop);

        Assert.Empty(ui.Shown);
        Assert.False(Dialog.IsEnabled);
        Assert.False(DialogExtension.IsDialogEnabled(DialogId.Shop));
        Assert.False(DialogExtension.IsAnyDialogOpen());
        Assert.Null(Dialog.Instance);
    }

    [Fact]
    public void ADialogInitStoresItsInstanceNumber()
    {
        using var ui = new DialogScene();
        var shop = ui[DialogId.Shop];

        // The id returned here is the node's instance number, not the DialogId the dialog is
        // registered under.
        Assert.Equal(shop.Node.InstanceId, shop.GetId());
        Assert.NotEqual(shop.GetId(), ui[DialogId.Setting].GetId());
    }
}
