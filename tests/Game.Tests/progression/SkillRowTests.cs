/*
 * Checks the skills on a barracks row: how a grade is drawn, when a skill opens, what a re-roll
 * costs and how odd saved values are shown. Most tests seed a save through DialogFixture, open the
 * dialog, take the mage row's crit skill with MageSkill, then compare the view with the save.
 * Button looks are read after a frame has been stepped, while handlers such as RefreshDataEvent
 * can be called directly within one frame. The grade draw and the unlock thresholds are tested
 * without any dialog.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Progression.Skills;
using static MergeLegion.Game.Tests.Progression.BarracksDialogTests;

namespace MergeLegion.Game.Tests.Progression;

public sealed class SkillRowTests
{
    /// <summary>
    /// Serves both as the ability id in the save and as the index into the row's skillViews and
    /// skillRows.
    /// </summary>
    private const int CritRate = (int)AbilityEnum.AbilityId.IncreaseCritRate;

    /// <summary>
    /// The cases sit on the edges of the running sums. The first sum is 56, so 55 still gives index
    /// 0 and 56 gives 1; 149 reaches the last index, 7. No sum exceeds 150, and the pick then falls
    /// back to 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(55, 0)]
    [InlineData(56, 1)]
    [InlineData(149, 7)]
    [InlineData(150, 0)]
    public void A_draw_picks_the_grade_whose_running_sum_first_exceeds_it(int r, int index) =>
        Assert.Equal(index, SkillGrades.Pick(SkillGrades.Weights, r));

    [Fact]
    public void The_published_odds_are_the_chances_the_draw_really_gives()
    {
        // Each chance is a weight over 150, rounded to one decimal: 56 / 150 gives 37.3%, and the
        // last grade's 1 / 150 gives 0.7%.
        Assert.Equal(new[] { "37.3%", "20%", "15.3%", "12.7%", "10.7%", "2%", "1.3%", "0.7%" }, SkillGrades.Odds());
        Assert.Equal(SkillGrades.Total, SkillGrades.Weights.Sum());
    }

    /// <summary>
    /// The fixture must already hold the wanted save, because this opens the dialog on it. The row
    /// is handed out too, for tests that read its other state.
    /// </summary>
    private static SkillProperty MageSkill(DialogFixture f, out BarracksProperty row)
    {
        row = Row(Open(f), GearEnum.GearId.IncreaseSlotMageArmy);
        return row.skillViews[CritRate];
    }

    [Fact]
    public void A_skill_opens_for_free_at_exactly_its_level_even_when_the_level_is_bought_while_the_dialog_is_open()
    {
        // Stored levels are one below the shown ones: 23 counts as 24, one short of the 25 this
        // skill needs, so a single purchase opens it.
        using var f = DialogFixture.WithSave(s => { s.Coin = 1_000_000; s.SetGear(2, 23, 23f); });
        var skill = MageSkill(f, out var row);
        Assert.Equal(AppLanguages.Text_Mage_Des, row.txt_des.Value);
        Assert.Equal("水晶球", skill.txt_name.Value);
        Assert.True(skill.unlock_btn.Node.ActiveSelf);
        Assert.False(skill.refresh_btn.Node.ActiveSelf);
        f.Game.Step();
        Assert.True(DialogFixture.Greyed(skill.unlock_btn));

        // Calling the handler directly shows that the level is checked on the press itself, not
        // only by the greyed look.
        skill.UnLockSkillEvent();
        Assert.Equal("<color=#FFF800>25</color>级 可以解锁该圣物", f.Message);
        Assert.Equal(0, f.Save.GetSkillLock(CritRate));

        f.Game.Click("Buy");
        Assert.Equal(24, f.Save.GetLevelGear(2));
        // Taken after the level was paid for, so the later comparison covers the unlock alone.
        var coins = f.Save.Coin;
        // Read before the next step: the purchase itself updates the open row, without reopening
        // the dialog.
        Assert.Equal(1, row.skillRows[CritRate].level_unlock);
        f.Game.Step();
        Assert.False(DialogFixture.Greyed(skill.unlock_btn));
        f.ClickNode("Unlock", skill.Node);
        Assert.Equal(coins, f.Save.Coin);
        Assert.Equal(1, f.Save.GetSkillLock(CritRate));
        var grade = f.Save.GetLevelSkill(CritRate);
        // The grade is drawn at random, so any of the eight is accepted. Saved grades count from
        // 1, hence the grade - 1 into the table below.
        Assert.InRange(grade, 1, 8);
        var detail = AppManager.Instance!.GetDataSkill(AbilityEnum.AbilityId.IncreaseCritRate)!.skill_detail[grade - 1];
        Assert.StartsWith("水晶球 ", skill.txt_name.Value);
        Assert.Contains(detail.orer_name, skill.txt_name.Value);
        Assert.Equal(Helper.GetTextDescriptionAbility(CritRate, detail.value, detail.prob), skill.txt_description.Value);
        Assert.True(skill.refresh_btn.Node.ActiveSelf);
        Assert.False(skill.unlock_btn.Node.ActiveSelf);
        // The mage troops hit critically more often at once.
        Assert.Contains($"\"id\":{CritRate},\"level\":{grade}", f.Storage.Files[SaveGame.SaveFileName]);
        var mages = GameManager.Instance!.mageBarrack!;
        // Subtracting the base value leaves just what the skill added, whatever the troop starts
        // with.
        Assert.Equal(detail.value, mages.CRITICAL_CHANGE.Value - mages.CRITICAL_CHANGE.BaseValue, 4);
    }

    [Fact]
    public void A_re_roll_charges_once_per_press_and_too_few_coins_roll_nothing()
    {
        // Declared outside both blocks: the first run reads the price from the view, and the
        // second seeds its coins as ten times that.
        var price = 0;
        using (var f = DialogFixture.WithSave(s => { s.SetGear(2, 30, 30f); s.SetSkill(CritRate, 8, 0.5f, 0f, 1); s.Coin = 5; }))
        {
            var skill = MageSkill(f, out _);
            price = skill.skill.price;
            Assert.Contains("(神器)", skill.txt_name.Value);
            // Too poor for a re-roll: the button looks it, as the barracks' does.
            f.Game.Step();
            Assert.True(DialogFixture.Greyed(skill.refresh_btn));
            // Kept to prove that a refused press leaves the save file's text unchanged, not just
            // the grade and coins in memory.
            var saved = f.Storage.Files[SaveGame.SaveFileName];
            f.ClickNode("Reroll", skill.Node);
            Assert.Equal(AppLanguages.Text_No_Coin, f.Message);
            Assert.Equal((8, 5), (f.Save.GetLevelSkill(CritRate), f.Save.Coin));
            Assert.Equal(saved, f.Storage.Files[SaveGame.SaveFileName]);
        }
        using (var f = DialogFixture.WithSave(s => { s.SetGear(2, 30, 30f); s.SetSkill(CritRate, 8, 0.5f, 0f, 1); s.Coin = 10 * price; }))
        {
            var skill = MageSkill(f, out _);
            f.Game.Step();
            Assert.False(DialogFixture.Greyed(skill.refresh_btn));
            // Two presses in one frame and a third a frame later cost one price together, 10 to 9.
            // Once the half second has passed, the next press is charged again, 9 to 8.
            skill.RefreshDataEvent();
            skill.RefreshDataEvent();
            f.Game.Step();
            skill.RefreshDataEvent(); // while the pop still runs
            Assert.Equal(9 * price, f.Save.Coin);
            f.Game.RunFor(0.5);
            // The pop must end at rest, with normal scale and an untinted icon, or repeated
            // re-rolls would leave the row distorted.
            Assert.Equal(1f, skill.txt_name.Node.LocalScale.X, 3);
            Assert.Equal(Engine.Rendering.Color.White, skill.img_icon_skill.Color);
            skill.RefreshDataEvent();
            Assert.Equal(8 * price, f.Save.Coin);
        }
    }

    [Fact]
    public void A_re_roll_never_locks_an_unlocked_skill_again()
    {
        // Unlocked in an earlier run; the barracks level no longer opens it (a tampered or older save).
        using var f = DialogFixture.WithSave(s => { s.SetSkill(CritRate, 3, 0.1f, 0f, 1); s.Coin = 1_000_000; });
        var skill = MageSkill(f, out _);
        // Confirms the setup: the level alone would keep the skill shut, so only the saved lock
        // value of 1 holds it open.
        Assert.Equal(0, skill.skill.level_unlock);
        f.ClickNode("Reroll", skill.Node);
        Assert.Equal(1, f.Save.GetSkillLock(CritRate));
        Assert.True(skill.refresh_btn.Node.ActiveSelf);
    }

    /// <summary>
    /// Columns are the saved lock, the saved grade and whether the locked view is expected. A lock
    /// of 0 or a grade of 0 shows it; other grades outside 1 to 8 count as unlocked.
    /// </summary>
    public static TheoryData<int, int, bool> SavedSkills() => new()
    {
        { 1, 0, true },   // unlocked but never rolled
        { 0, 4, true },   // rolled but locked
        { 1, 12, false }, // a grade past the table: the first row, not the best
        { 1, 9, false },  // one past the table's end
        { 1, -3, false }, // below the table
    };

    [Theory]
    [MemberData(nameof(SavedSkills))]
    public void Odd_saved_skills_show_the_locked_view_or_the_first_grade(int savedLock, int grade, bool locked)
    {
        using var f = DialogFixture.WithSave(s => s.SetSkill(CritRate, grade, 0.3f, 0f, savedLock));
        var skill = MageSkill(f, out _);
        Assert.Equal(locked, skill.unlock_btn.Node.ActiveSelf);
        if (locked)
        {
            Assert.Equal("水晶球", skill.txt_name.Value);
            return;
        }
        // The expected text comes from the table's first row, not from the 0.3 stored in the save.
        var first = AppManager.Instance!.GetDataSkill(AbilityEnum.AbilityId.IncreaseCritRate)!.skill_detail[0];
        Assert.Equal("水晶球 " + AppLanguages.Text_ProductOrder_Broken, skill.txt_name.Value);
        Assert.Equal(Helper.GetTextDescriptionAbility(CritRate, first.value, first.prob), skill.txt_description.Value);
    }
}

public sealed class SkillUnlockTests
{
    /// <summary>Each skill's opening level and whose level it follows (as the saves of the game expect).</summary>
    [Theory]
    [InlineData(1, 25, 2)]
    [InlineData(2, 50, 2)]
    [InlineData(3, 50, 3)]
    [InlineData(4, 25, 3)]
    [InlineData(5, 50, 4)]
    [InlineData(6, 25, 4)]
    [InlineData(7, 25, 5)]
    [InlineData(8, 50, 5)]
    public void A_barracks_skill_opens_at_its_threshold_of_its_own_barracks_shown_level(int ability, int threshold, int gear)
    {
        Assert.Equal(threshold, SkillUnlocks.Threshold(ability));
        // The instance is static and shared, so it is put back in the finally block even when an
        // assertion fails.
        var saved = UserData.Instance;
        try
        {
            // The hero level is a decoy: reading it, or another barracks' level, would not give
            // 42.
            UserData.Instance = new UserData { hero_level = 99 };
            UserData.Instance.SetGear(gear, 41, 0f);
            // The stored 41 counts as 42, the level the player sees, and thresholds are in that
            // same scale.
            Assert.Equal(42, SkillUnlocks.OwnerLevel(ability));
        }
        finally { UserData.Instance = saved; }
    }
}
