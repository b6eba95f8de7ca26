/*
 * Covers the dots on the main screen that point to something the player can do now: in the hero,
 * barracks, shop and map dialogs. Tests shape a save, let the game run half a second so the dots
 * catch up, and read them through Shown. A dot shows while there is an offer the player has not
 * seen; looking at the dialog marks its offers as seen, and that record is stored and survives a
 * restart. The last theories test this rule and the parsing of its stored entries without a game.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Progression.Signposts;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Progression;

public sealed class SignpostTests
{
    private static readonly GearEnum.GearId[] Barracks =
    {
        GearEnum.GearId.IncreaseSlotMageArmy, GearEnum.GearId.IncreaseSlotHunterArmy,
        GearEnum.GearId.IncreaseSlotPaladinArmy, GearEnum.GearId.IncreaseSlotPriestArmy,
    };

    /// <summary>The cheapest first barracks level, read from the tables the game boots with.</summary>
    private static int CheapestFirstLevel()
    {
        // A game is booted only to have its tables loaded, and the price then comes from the first
        // entry of each ladder, so a change of prices in the tables does not break the tests.
        using var f = new DialogFixture();
        return Barracks.Min(g => BarracksDialogTests.Ladder(g).barracks_detail[0].price);
    }

    /// <summary>
    /// Most rows come in pairs around one condition: coins at the cheapest price and one below it,
    /// a skill locked and unlocked, stage 9 and stage 10. The shop is expected in every row,
    /// because either adverts remain or, with none left, the free reward is open.
    /// </summary>
    public static TheoryData<string, Action<UserData>, bool, bool, bool, bool> States()
    {
        var cheapest = CheapestFirstLevel();
        return new()
        {
            // case, save, hero, barracks, shop, map
            { "a new game: only the adverts", _ => { }, false, false, true, false },
            { "coins reach the cheapest level", s => s.Coin = cheapest, false, true, true, false },
            { "the purse one coin short", s => s.Coin = cheapest - 1, false, false, true, false },
            { "a barracks at 25 with its skill locked", s => s.SetGear((int)GearEnum.GearId.IncreaseSlotHunterArmy, 24, 0), false, true, true, false },
            { "the barracks skill already unlocked", s =>
                {
                    // Same gear as in the row above; only the unlocked skill differs, so it alone
                    // must account for the missing dot.
                    s.SetGear((int)GearEnum.GearId.IncreaseSlotHunterArmy, 24, 0);
                    s.SetSkill((int)CorpsKinds.Of(TabCorpsInventoryId.HunterArmy)!.FirstBarracksSkill, 1, 0, 0, 1);
                }, false, false, true, false },
            { "the hero at 25 with its skill locked", s => s.hero_level = 25, true, false, true, false },
            { "the hero's skill already unlocked", s => { s.hero_level = 25; s.SetSkill((int)AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp, 1, 0, 0, 1); }, false, false, true, false },
            { "one stage short of the map", s => s.level_process = 9, false, false, true, false },
            { "the map just opened", s => s.level_process = 10, false, false, true, true },
            { "no adverts left: the free reward", s => s.adRewardRemainNum = 0, false, false, true, false },
        };
    }

    [Theory]
    [MemberData(nameof(States))]
    public void A_dot_shows_where_something_can_be_done_now(string @case, Action<UserData> save, bool hero, bool barracks, bool shop, bool map)
    {
        using var f = DialogFixture.WithSave(save);
        f.Game.RunFor(0.5);
        // The case name stands on both sides of the comparison only so that a failure says which
        // row it was.
        Assert.Equal((@case, hero, barracks, shop, map), (@case, Shown(f).hero, Shown(f).barracks, Shown(f).shop, Shown(f).map));
    }

    [Fact]
    public void The_shop_is_quiet_during_the_cool_down()
    {
        // With 30 adverts left both the high reward and the free one are available, so nothing but
        // the cool-down can keep the dot off.
        using var f = DialogFixture.WithSave(s => s.adRewardRemainNum = 30);
        TimeManager.Instance!.StartRewardCoinCountDown();
        f.Game.RunFor(0.5);
        Assert.False(Shown(f).shop);
    }

    [Fact]
    public void A_look_clears_a_dot_until_something_new_is_on_offer_and_the_look_is_kept_for_the_next_start()
    {
        var storage = DialogFixture.StorageWith(s => s.Coin = 1_000_000);
        using (var f = new DialogFixture(storage))
        {
            f.Game.RunFor(0.5);
            Assert.True(Shown(f).barracks);
            var dialog = BarracksDialogTests.Open(f);
            f.Game.RunFor(0.5);
            // The mage tab is on show; the other tabs still offer a level the player has not seen.
            Assert.Equal(new[] { false, true, true, true }, dialog.tab_dots.Select(d => d!.ActiveSelf));
            // Tabs three and four are never opened here, yet the main screen's dot is off after
            // leaving, so opening the dialog is enough for that dot while each tab keeps its own.
            f.Game.Click("BarracksTab2");
            f.Game.RunFor(0.5);
            Assert.False(dialog.tab_dots[1]!.ActiveSelf);
            f.Key(Engine.Input.Key.Escape);
            f.Settle();
            Assert.False(Shown(f).barracks);
            // More coins for the same level are no news.
            f.Save.AddCoin(1000);
            f.Game.RunFor(0.5);
            Assert.False(Shown(f).barracks);
        }
        // A new game on the same storage still has the coins for a level, so the dot stays off
        // only because the look was saved.
        using (var again = new DialogFixture(storage))
        {
            again.Game.RunFor(0.5);
            Assert.False(Shown(again).barracks);
            // A level bought elsewhere (the next one in reach) is news again.
            var mage = BarracksDialogTests.Ladder(GearEnum.GearId.IncreaseSlotMageArmy);
            // The gear is set directly in the save, so the next level of the mage barracks becomes
            // an offer that differs from the one seen, and the dot returns.
            again.Save.SetGear(mage.barracks_id, 1, mage.barracks_detail[0].value);
            again.Game.RunFor(0.5);
            Assert.True(Shown(again).barracks);
        }
    }

    [Fact]
    public void A_milestone_paid_since_the_map_was_seen_shows_on_the_map()
    {
        using var f = DialogFixture.WithSave(s => s.level_process = 12);
        f.Game.RunFor(0.5);
        Assert.True(Shown(f).map);
        f.Game.Click("Map");
        f.Settle();
        f.Key(Engine.Input.Key.Escape);
        f.Settle();
        Assert.False(Shown(f).map);
        // Moving from stage 12 to 21 passes a further milestone. The map was open for looking
        // before that, so its earlier visit does not cover the new offer.
        f.Save.level_process = 21;
        f.Game.RunFor(0.5);
        Assert.True(Shown(f).map);
    }

    /// <summary>
    /// Offers are compared whole and in one direction: 1:6 is new beside a seen 1:5, while a seen
    /// entry that is no longer offered, such as 2:3, shows nothing.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("1:5", "", true)]
    [InlineData("1:5", "1:5", false)]
    [InlineData("1:5,2:3", "1:5", true)]
    [InlineData("1:5", "1:5,2:3", false)]
    [InlineData("1:6", "1:5", true)]
    public void The_rule_is_some_offer_not_seen(string now, string seen, bool shows)
    {
        // Empty text gives an empty list, and an entry that does not parse throws, so a slip in
        // the test data cannot pass for "nothing offered".
        static List<Offer> Read(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => Offer.TryParse(t, out var o) ? o : throw new FormatException(t)).ToList();
        Assert.Equal(shows, SignpostBook.HasNew(Read(now), Read(seen)));
    }

    /// <summary>
    /// Both parts must be present and numeric. The second may be negative, as in 5:-1, and the
    /// first is limited to known values: 9:5 is well formed but refused.
    /// </summary>
    [Theory]
    [InlineData("1:5", true)]
    [InlineData("5:-1", true)]
    [InlineData("9:5", false)]
    [InlineData(":5", false)]
    [InlineData("1:", false)]
    [InlineData("1:x", false)]
    [InlineData("15", false)]
    public void A_damaged_seen_entry_reads_as_nothing_seen(string text, bool parses) => Assert.Equal(parses, Offer.TryParse(text, out _));

    /// <summary>
    /// Reads the dots afresh at each call, so a result reflects the frames run so far and should be
    /// taken again after the game moves on.
    /// </summary>
    private static (bool hero, bool barracks, bool shop, bool map) Shown(DialogFixture f)
    {
        var dots = f.Game.Find<SignpostDots>();
        return (dots.hero_dot!.ActiveSelf, dots.barracks_dot!.ActiveSelf, dots.shop_dot!.ActiveSelf, dots.map_dot!.ActiveSelf);
    }
}
