/*
 * Checks the line that tells a fallen player what would help most. The table tests call
 * DeathHints.Choose on prepared saves and fix the order of preference: a skill, then a barracks
 * level, then a merge, or nothing. CountDeath is tested alone for how often a stage may speak. The
 * last tests let the hero really fall, wait for the ReviveHint line and tap it, to see that each
 * kind of hint leads to its own place.
 */
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Progression.Signposts;

namespace MergeLegion.Game.Tests.Progression;

public sealed class DeathHintTests
{
    /// <summary>
    /// Read from the corps table, so the expected skill follows the data if it changes.
    /// </summary>
    private static readonly AbilityEnum.AbilityId HunterFirst = CorpsKinds.Of(TabCorpsInventoryId.HunterArmy)!.FirstBarracksSkill;

    /// <summary>
    /// Army lists hold unit levels: { 3, 3, 1 } has a pair of level 3, which beats a pair of level
    /// 1 in another army. A pair counts if it is at the best level its corps has made: two level 1
    /// mages give no hint once mage_corps_level is 3. Twenty levels on the mage gear make its next
    /// one dearer, so the hunters' becomes the cheapest and is named instead.
    /// </summary>
    public static TheoryData<string, Action<UserData>, DeathHint> Choices() => new()
    {
        { "nothing to do", _ => { }, DeathHint.None },
        { "coins for a level", s => s.Coin = 1_000_000, new DeathHint(HintKind.Barracks, Corps: TabCorpsInventoryId.MageArmy) },
        { "the cheapest level wins", s => { s.Coin = 1_000_000; s.SetGear((int)GearEnum.GearId.IncreaseSlotMageArmy, 20, 0); }, new DeathHint(HintKind.Barracks, Corps: TabCorpsInventoryId.HunterArmy) },
        { "a hero skill before a level", s => { s.Coin = 1_000_000; s.hero_level = 25; }, new DeathHint(HintKind.Skill, Skill: AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp) },
        { "a barracks skill", s => s.SetGear((int)GearEnum.GearId.IncreaseSlotHunterArmy, 24, 0), new DeathHint(HintKind.Skill, Skill: HunterFirst) },
        { "a pair of the best units", s => { s.mageArmy = new() { 1, 1 }; s.mage_corps_level = 1; }, new DeathHint(HintKind.Merge, Corps: TabCorpsInventoryId.MageArmy, Level: 1) },
        { "the highest pair of all kinds", s => { s.mageArmy = new() { 1, 1 }; s.priestArmy = new() { 3, 3, 1 }; s.priest_corps_level = 3; }, new DeathHint(HintKind.Merge, Corps: TabCorpsInventoryId.PriestArmy, Level: 3) },
        { "a pair below a better unit already made", s => { s.mageArmy = new() { 1, 1 }; s.mage_corps_level = 3; }, DeathHint.None },
        { "a level before a merge", s => { s.Coin = 1_000_000; s.mageArmy = new() { 1, 1 }; }, new DeathHint(HintKind.Barracks, Corps: TabCorpsInventoryId.MageArmy) },
        { "a purse one coin short of every level", s => s.Coin = CheapestFirst() - 1, DeathHint.None },
    };

    /// <summary>
    /// The lowest first-level price among the corps; one coin less buys no level at all. The price
    /// is read from the ladders, so the case holds when the data changes. It opens and closes a
    /// fixture of its own.
    /// </summary>
    private static int CheapestFirst()
    {
        using var f = new DialogFixture();
        return CorpsKinds.Rows.Min(k => BarracksLadder.PriceOf(BarracksLadder.Of(k.BarracksGear)!, 1));
    }

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_hint_names_what_would_help_most(string @case, Action<UserData> save, DeathHint expected)
    {
        using var f = DialogFixture.WithSave(save);
        // The case name stands on both sides so that a failure names its row.
        Assert.Equal((@case, expected), (@case, DeathHints.Choose(f.Save, CorpsInventory.Instance)));
    }

    /// <summary>
    /// A stage speaks twice and then keeps silent. The counts are kept per stage and do not start
    /// over on a return: after two deaths told at 14, going back to 15 stays silent because 15 had
    /// its two, while 16 is new and speaks.
    /// </summary>
    [Fact]
    public void Only_the_first_deaths_at_a_stage_are_told()
    {
        var hints = new DeathHints();
        // A hero swinging between two stages at a wall is told each stage's few times, not at every swing.
        Assert.Equal(new[] { true, true, false, false, true, true, false, false, false, true },
            new[] { 15, 15, 15, 15, 14, 14, 14, 15, 14, 16 }.Select(hints.CountDeath));
    }

    [Fact]
    public void A_death_shows_the_line_and_a_tap_opens_the_barracks_on_that_tab()
    {
        // Stage 300 is there to make the hero fall within the limit given to RunUntil. The mage
        // gear stands at 20 so that the hint names the hunters, and the tab check below can tell a
        // tab chosen by the hint from the mage one.
        using var f = DialogFixture.WithSave(s => { s.Coin = 1_000_000; s.level_process = 300; s.SetGear((int)GearEnum.GearId.IncreaseSlotMageArmy, 20, 0); });
        var hint = f.Game.Find<ReviveHint>();
        Assert.True(f.Game.RunUntil(() => hint.Node.ActiveSelf, 60), "the hero did not fall");
        Assert.Equal(AppLanguages.Text_Hint_Barracks, hint.text.Value);
        f.Game.Click("ReviveHint");
        f.Settle();
        var dialog = f.Dialog<UIBarracks>();
        Assert.True(dialog.is_enabled);
        Assert.Equal(TabCorpsInventoryId.HunterArmy, dialog.currentCorpsId);
        // The tap that follows the hint also puts the line away.
        Assert.False(hint.Node.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_hero_skill_opens_the_hero_and_on_a_pair_shows_its_tab()
    {
        // No coins are set: the hero's level alone opens the skill, and the tap must lead to the
        // hero dialog, not to the barracks.
        using (var f = DialogFixture.WithSave(s => { s.level_process = 300; s.hero_level = 25; }))
        {
            var hint = f.Game.Find<ReviveHint>();
            Assert.True(f.Game.RunUntil(() => hint.Node.ActiveSelf, 60), "the hero did not fall");
            Assert.Equal(HintKind.Skill, hint.Hint.Kind);
            f.Game.Click("ReviveHint");
            f.Settle();
            Assert.True(DialogExtension.IsDialogEnabled(DialogEnum.DialogId.HeroInfor));
        }
        // Two priests of level 2, the best their corps has made, give a merge hint with 2 in its
        // text.
        using (var f = DialogFixture.WithSave(s => { s.level_process = 300; s.priestArmy = new() { 2, 2 }; s.priest_corps_level = 2; }))
        {
            var hint = f.Game.Find<ReviveHint>();
            Assert.True(f.Game.RunUntil(() => hint.Node.ActiveSelf, 60), "the hero did not fall");
            Assert.Equal(string.Format(AppLanguages.Text_Hint_Merge, 2), hint.text.Value);
            f.Game.Click("ReviveHint");
            // A merge happens on the board, so this tap switches the inventory tab and opens no
            // dialog; there is nothing to settle before the checks.
            Assert.Equal(TabCorpsInventoryId.PriestArmy, CorpsInventory.Instance!.tab_corpsinventory_id);
            Assert.False(DialogExtension.IsAnyDialogOpen());
        }
    }
}
