/*
 * Drives the hero dialog through real button clicks and compares what it shows with the battle's
 * own figures and the save. Tests build a DialogFixture around a prepared save, open the dialog
 * with Open, then read its texts or press buttons inside a skill row. Battle values such as
 * BattleHero.SPD are static, so they are read after the fixture has loaded its save.
 */
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.HeroInfo;
using BattleHero = MergeLegion.Game.Battle.Hero;

namespace MergeLegion.Game.Tests.Progression;

public sealed class HeroDialogTests
{
    /// <summary>
    /// Cast to int because skillViews and GetSkillLock are keyed by the plain ability number.
    /// </summary>
    private const int Ring = (int)AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp, Medal = (int)AbilityEnum.AbilityId.IncreaseDodgeAndCritRate;

    /// <summary>
    /// Needs the main screen in front, because it clicks the Hero button there; a dialog left open
    /// must be closed and settled first.
    /// </summary>
    private static HeroInformation Open(DialogFixture f)
    {
        f.Game.Click("Hero");
        f.Settle();
        var dialog = f.Dialog<HeroInformation>();
        Assert.True(dialog.is_enabled);
        return dialog;
    }

    [Fact]
    public void The_dialog_shows_the_battles_numbers_and_offers_no_free_level()
    {
        using var f = DialogFixture.WithSave(s => s.hero_level = 7);
        var dialog = Open(f);
        Assert.Equal("LV. 7", dialog.heroLv.Value);
        Assert.Equal(NumberUtils.GetNumberDisplayMode(BattleHero.HP.Value), dialog.txt_hp.Value);
        Assert.Equal(NumberUtils.GetNumberDisplayMode(BattleHero.DAMAGE.Value), dialog.txt_dmg.Value);
        Assert.Equal((BattleHero.CRIT_RATE.Value * 100).ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + "%", dialog.txt_crit.Value);
        // Shown or hidden, no button of the dialog raises the level.
        var names = ButtonsUnder(dialog.transform_ui).Select(b => b.Node.Name).Distinct().OrderBy(n => n, StringComparer.Ordinal);
        // Distinct folds the buttons repeated in the skill rows into one name. A button added to
        // the dialog fails here until it is listed, which keeps a free level-up from slipping in.
        Assert.Equal(new[] { "Close", "Dim", "Reroll", "Unlock" }, names);
    }

    /// <summary>
    /// Walks the node and its descendants depth first without asking whether they are active, so
    /// hidden buttons are found too.
    /// </summary>
    private static IEnumerable<Button> ButtonsUnder(Engine.Node node)
    {
        if (node.GetComponent<Button>() is { } button) yield return button;
        foreach (var child in node.Children)
            foreach (var b in ButtonsUnder(child)) yield return b;
    }

    [Fact]
    public void The_hero_skills_are_found_by_id_and_open_at_exactly_their_hero_level()
    {
        using var f = DialogFixture.WithSave(s => { s.hero_level = 25; s.Coin = 1_000_000; });
        // The table in another order: rows must still be the ring and the medal.
        AppManager.Instance!.skill_data.Reverse();
        var dialog = Open(f);
        Assert.Equal(new[] { Ring, Medal }, dialog.skillViews.Keys.OrderBy(k => k));
        var ring = dialog.skillViews[Ring];
        var medal = dialog.skillViews[Medal];
        Assert.Equal("魔法指环", ring.txt_name.Value);

        f.ClickNode("Unlock", medal.Node);
        // Level 25 is enough for the ring but not for the medal, whose refusal names level 50 and
        // leaves its lock at 0.
        Assert.Equal("<color=#FFF800>50</color>级 可以解锁该圣物", f.Message);
        var speed = BattleHero.SPD.Value;
        f.ClickNode("Unlock", ring.Node);
        // The purse is unchanged: unlocking at the required level costs nothing.
        Assert.Equal(1_000_000, f.Save.Coin);
        Assert.Equal(1, f.Save.GetSkillLock(Ring));
        Assert.Equal(0, f.Save.GetSkillLock(Medal));
        // The hero attacks faster at once.
        Assert.True(BattleHero.SPD.Value > speed);
    }

    [Fact]
    public void A_hero_level_reached_in_play_opens_the_skill_on_the_next_opening()
    {
        using var f = DialogFixture.WithSave(s =>
        {
            s.hero_level = 24;
            s.Coin = 10_000_000;
            // Gears 2 to 4 get 24 and gear 5 gets 23, so a single purchase below is enough to
            // bring hero_level from 24 to 25.
            for (var gear = 2; gear <= 5; gear++) s.SetGear(gear, gear == 5 ? 23 : 24, 0f);
        });
        var dialog = Open(f);
        var ring = dialog.skillViews[Ring];
        Assert.Equal(0, ring.skill.level_unlock);
        f.Key(Engine.Input.Key.Escape);
        f.Settle();

        var barracks = BarracksDialogTests.Open(f);
        barracks.SwitchTab(TabCorpsInventoryId.PriestArmy);
        f.Game.Click("Buy");
        Assert.Equal(25, f.Save.hero_level);
        f.Key(Engine.Input.Key.Escape);
        f.Settle();

        Open(f);
        // The dialog and ring row caught at the first opening are read again, so reopening must
        // refresh these same objects.
        Assert.Equal("LV. 25", dialog.heroLv.Value);
        Assert.Equal(1, ring.skill.level_unlock);
        f.ClickNode("Unlock", ring.Node);
        Assert.Equal(1, f.Save.GetSkillLock(Ring));
    }
}
