/*
 * Checks automatic merging when it works on every tab and not just the open one, and the settings
 * switch that chooses this. The merge tests boot a BoardFixture with the loop on, write the choice
 * straight into the preferences and run the game until the lists have changed. The last test makes
 * the choice through the dialog and looks for it in a second game on the same storage.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Board;

public sealed class AutoMergeAllTabsTests
{
    private const string Save = "{\"mageArmy\":[1,1],\"hunterArmy\":[2,2],\"priestArmy\":[1,1,1]}";
    private static readonly GameSceneBuilder.Options Loop = new() { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 2 };

    /// <summary>
    /// Sorted, so that the comparison doesn't depend on which unit of a pair survives or where it
    /// stands in the list.
    /// </summary>
    private static int[] Levels(BoardFixture f, TabCorpsInventoryId kind) => f.Board.ListOf(kind)!.Select(u => u.level).OrderBy(l => l).ToArray();

    /// <summary>
    /// With the choice off, only the open mage tab merges. With it on, each tab merges one pair:
    /// hunters 2,2 become 3, and priests 1,1,1 become 1,2 with one unit left over.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 2 }, new[] { 2, 2 }, new[] { 1, 1, 1 })]
    [InlineData(true, new[] { 2 }, new[] { 3 }, new[] { 1, 2 })]
    public void With_every_tab_chosen_each_tab_merges_a_pair_a_period(bool allTabs, int[] mages, int[] hunters, int[] priests)
    {
        using var f = new BoardFixture(Save, Loop);
        f.Game.Runtime.Prefs.SetInt(ComfortPrefs.AutoMergeAllTabsKey, allTabs ? 1 : 0);
        Assert.True(f.Game.RunUntil(() => f.Mages.Count == 1 && f.Board.is_ready, 4));
        f.Game.RunFor(0.5);
        Assert.Equal(string.Join(" | ", new[] { mages, hunters, priests }.Select(l => string.Join(",", l))),
            string.Join(" | ", new[] { TabCorpsInventoryId.MageArmy, TabCorpsInventoryId.HunterArmy, TabCorpsInventoryId.PriestArmy }.Select(k => string.Join(",", Levels(f, k)))));
        f.AssertConsistent();
        // The best unit, which the strip shows and which fights, follows each merge.
        Assert.Equal(hunters.Max(), f.Save.hunter_corps_level);
    }

    [Fact]
    public void Hidden_tabs_go_on_merging_until_no_pair_is_left_and_the_open_tab_is_still_shown_merging()
    {
        using var f = new BoardFixture("{\"hunterArmy\":[1,1,1,1,1,1,1,1]}", Loop);
        f.Game.Runtime.Prefs.SetInt(ComfortPrefs.AutoMergeAllTabsKey, 1);
        // Eight units of level 1 need 4 + 2 + 1 = 7 merges to become one of level 4, so the limit
        // of 30 leaves room for seven periods of 2.
        Assert.True(f.Game.RunUntil(() => Levels(f, TabCorpsInventoryId.HunterArmy).SequenceEqual(new[] { 4 }), 30));
        f.AssertConsistent();
        // Nothing to merge anywhere: the loop rests, the open tab is free for the finger.
        f.Game.RunFor(3);
        Assert.True(f.Board.is_ready);
    }

    [Fact]
    public void The_choice_is_made_in_the_settings_and_kept()
    {
        var storage = new Engine.IO.MemoryStorage();
        using (var f = new Progression.DialogFixture(storage))
        {
            f.Game.Click("Settings");
            f.Settle();
            var dialog = f.Dialog<Game.Progression.Settings.SettingDialog>();
            Assert.Equal(AppLanguages.Text_Setting_AutoMerge_Open, dialog.autoAllState!.Value);
            f.Game.Click("AutoAllSwitch");
            Assert.Equal(AppLanguages.Text_Setting_AutoMerge_All, dialog.autoAllState.Value);
            // The button names the mode a click would change to, so it reads the opposite of the
            // state beside it.
            Assert.Equal(AppLanguages.Text_Setting_AutoMerge_ToOpen, dialog.autoAllBtnText!.Value);
        }
        using (var again = new Progression.DialogFixture(storage))
            Assert.Equal(1, again.Game.Runtime.Prefs.GetInt(ComfortPrefs.AutoMergeAllTabsKey));
    }
}
