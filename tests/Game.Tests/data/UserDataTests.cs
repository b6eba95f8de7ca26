/*
 * Checks how UserData edits its four corps lists, its gear and skill entries and its coin balance.
 * Each test fills a fresh UserData, so nothing carries over from one test to the next, calls the
 * methods that change it, and compares the lists or the getters with literal values. Missing
 * entries, unknown kinds and sums beyond the int range are covered beside the plain cases.
 */
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class UserDataTests
{
    /// <summary>
    /// Each row is a label, hunterArmy before the call and hunterArmy after it. "remove missing"
    /// asks for 7, which is absent from hunterArmy but present in mageArmy.
    /// </summary>
    public static TheoryData<string, int[], int[]> CorpsOperations => new()
    {
        { "update 3→4", new[] { 3, 3, 5 }, new[] { 4, 3, 5 } },
        { "update missing", new[] { 1, 2 }, new[] { 1, 2 } },
        { "remove 3", new[] { 5, 3, 3 }, new[] { 5, 3 } },
        { "remove missing", new[] { 1, 2 }, new[] { 1, 2 } },
        { "set 7", new[] { 1 }, new[] { 1, 7 } },
    };

    [Theory]
    [MemberData(nameof(CorpsOperations))]
    public void CorpsOperationsTouchTheFirstMatchingEntryOfTheirKindOnly(string operation, int[] before, int[] after)
    {
        // mageArmy holds 3 and 7, values the operations also look for, so a call that reached the
        // wrong list would change it and fail the last assertion.
        var user = new UserData { hunterArmy = before.ToList(), mageArmy = new() { 3, 7 } };
        var kind = TabCorpsInventoryId.HunterArmy;
        // A label must match a case exactly, arrow included; an unmatched one makes no call and
        // leaves the list as it was.
        switch (operation)
        {
            case "update 3→4": user.UpdateCorps(3, 4, kind); break;
            case "update missing": user.UpdateCorps(9, 4, kind); break;
            case "remove 3": user.RemoveCorps(3, kind); break;
            case "remove missing": user.RemoveCorps(7, kind); break;
            case "set 7": user.SetCorps(7, kind); break;
        }
        Assert.Equal(after, user.hunterArmy);
        Assert.Equal(new[] { 3, 7 }, user.mageArmy);
    }

    [Theory]
    [InlineData(TabCorpsInventoryId.None)]
    [InlineData((TabCorpsInventoryId)5)]
    public void KindsOutsideOneToFourAreIgnored(TabCorpsInventoryId kind)
    {
        var user = new UserData { mageArmy = new() { 1 } };
        // An unknown kind gives null, not an empty list, so callers have to check before they
        // enumerate.
        Assert.Null(user.GetCorpsArrayLevel(kind));
        user.SetCorps(1, kind);
        user.UpdateCorps(1, 2, kind);
        user.RemoveCorps(1, kind);
        Assert.Equal(new[] { 1 }, user.mageArmy);
        Assert.Empty(user.hunterArmy.Concat(user.paladinArmy).Concat(user.priestArmy));
    }

    [Fact]
    public void EachKindHasItsOwnList()
    {
        var user = new UserData();
        // Same, not Equal: the getter hands out the live list, so a change made through it changes
        // the user's data.
        Assert.Same(user.mageArmy, user.GetCorpsArrayLevel(TabCorpsInventoryId.MageArmy));
        Assert.Same(user.hunterArmy, user.GetCorpsArrayLevel(TabCorpsInventoryId.HunterArmy));
        Assert.Same(user.paladinArmy, user.GetCorpsArrayLevel(TabCorpsInventoryId.PaladinArmy));
        Assert.Same(user.priestArmy, user.GetCorpsArrayLevel(TabCorpsInventoryId.PriestArmy));
    }

    [Fact]
    public void SetGearAppendsOnceThenUpdatesThatEntry()
    {
        var user = new UserData();
        Assert.Equal(0, user.GetLevelGear(3));
        Assert.Equal(0f, user.GetValueGear(3));
        user.SetGear(3, 1, 2f);
        user.SetGear(3, 2, 3f);
        // Single fails unless there is exactly one entry, so the second SetGear has to overwrite
        // the first instead of appending.
        var entry = Assert.Single(user.player_gear_data);
        Assert.Equal((3, 2, 3f, 0f, 0), (entry.id, entry.level, entry.value, entry.sec_value, entry.skill_lock));
        Assert.Equal(2, user.GetLevelGear(3));
        Assert.Equal(3f, user.GetValueGear(3));
    }

    /// <param name="levels">levels of the gears 1 (holy water), 2, 3, 4 and 5 in turn; a missing one was never bought</param>
    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 9, 9, 9, 9 }, 0)]  // the priest barracks never bought
    [InlineData(new[] { 0, 4, 2, 6, 3 }, 2)]
    [InlineData(new[] { 1, 5, 5, 5, 5 }, 5)]  // the holy-water gear is no barracks
    [InlineData(new[] { 7, 5, 5, 0, 5 }, 0)]
    public void MinBarracksLevelNeedsAllFourBarracks(int[] levels, int expected)
    {
        var user = new UserData();
        // Gear ids are the index plus one. { 0, 4, 2, 6, 3 } leaves gear 1 out and stores 4, 2, 6
        // and 3 for gears 2 to 5, so the minimum is 2. A zero at a later index is still stored, as
        // an entry of level 0.
        for (var i = 0; i < levels.Length; i++)
            if (i > 0 || levels[i] > 0) user.SetGear(i + 1, levels[i], 0f);
        Assert.Equal(expected, user.GetMinBarracksLevel());
    }

    [Fact]
    public void SkillEntriesAreKeyedByAbilityIdAndReadZeroWhenMissing()
    {
        var user = new UserData();
        Assert.Equal((0f, 0f, 0, 0), (user.GetSkillValue(9), user.GetSkillSecValue(9), user.GetLevelSkill(9), user.GetSkillLock(9)));
        user.SetSkill(9, 3, 0.1f, 0.2f, 1);
        user.SetSkill(2, 1, 0.5f, 0f, 0);
        user.SetSkill(9, 8, 0.5f, 0.4f, 1);
        Assert.Equal(2, user.GetSizeHeroSkill());
        Assert.Equal((0.5f, 0.4f, 8, 1), (user.GetSkillValue(9), user.GetSkillSecValue(9), user.GetLevelSkill(9), user.GetSkillLock(9)));
        // GetSkill takes a position, not an ability id. Id 9 was added first and keeps position 0
        // after its update; positions outside the list give null.
        Assert.Equal(9, user.GetSkill(0)!.id);
        Assert.Equal(2, user.GetSkill(1)!.id);
        Assert.Null(user.GetSkill(2));
        Assert.Null(user.GetSkill(-1));
    }

    [Theory]
    [InlineData(0, 100, 100)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]   // a gain stops at the top
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(100, -30, 70)]
    [InlineData(10, -30, 0)]                           // a loss stops at 0
    [InlineData(5, int.MinValue, 0)]
    [InlineData(-100, -5, -100)]                       // an odd negative balance is not lowered further
    [InlineData(-100, 50, -50)]
    public void AddingCoinsSaturatesInsteadOfWrapping(int balance, int amount, int expected)
    {
        var user = new UserData { Coin = balance };
        // In plain int arithmetic int.MaxValue + int.MaxValue wraps to -2, so the sum has to be
        // capped before it is stored.
        user.AddCoin(amount);
        Assert.Equal(expected, user.Coin);
    }
}
