/*
 * Runs the barracks in the booted headless game: each test steps a BattleFixture frame by frame
 * and reads the outcome as hit points the boss lost, numbers on screen or stat values. Tests that
 * measure damage first silence the hero and the other barracks, then stop at the boss's first
 * loss, so that loss belongs to one troop. Unskilled, a troop leaves after 3 s, flies for 3 s and
 * shakes for 1 s, so the first hit comes at about 7 s and the time limits are built around that.
 * The Hero stats changed here are static and outlive a single fight, so these tests must not run
 * side by side.
 */
using System.Numerics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>Troops: when they leave and land, what they hit for, critical mage troops, healing paladin troops, the barracks skills.</summary>
public class BarracksTests
{
    /// <summary>A fight where the hero stands still and only one kind sends troops.</summary>
    private static BattleFixture Troops(TabCorpsInventoryId kind, string save = "{}")
    {
        // With the hero's attack clip stopped and the other kinds' send interval at a million
        // seconds, only the chosen kind can take hit points off the boss.
        var f = new BattleFixture(save);
        f.FreezeHero();
        f.OnlyTroopsOf(kind);
        return f;
    }

    [Theory]
    [InlineData(TabCorpsInventoryId.MageArmy, 1, 100)]
    [InlineData(TabCorpsInventoryId.MageArmy, 2, 550)]
    [InlineData(TabCorpsInventoryId.HunterArmy, 10, 1240)]
    [InlineData(TabCorpsInventoryId.PaladinArmy, 1, 50)]
    [InlineData(TabCorpsInventoryId.PriestArmy, 2, 430)]
    public void A_troop_leaves_after_three_seconds_and_lands_its_flight_plus_one_second_later(TabCorpsInventoryId kind, int level, int damage)
    {
        // The save keeps one level field per kind; the last arm stands for the priest, so a new
        // kind in the data needs an arm of its own.
        var field = kind switch
        {
            TabCorpsInventoryId.MageArmy => "mage_corps_level",
            TabCorpsInventoryId.HunterArmy => "hunter_corps_level",
            TabCorpsInventoryId.PaladinArmy => "paladin_corps_level",
            _ => "priest_corps_level",
        };
        // The doubled braces are literal ones: mage at level 2 gives {"mage_corps_level":2}.
        using var f = Troops(kind, $"{{\"{field}\":{level}}}");
        Assert.Equal(damage, GameManager.GetCorpsDamage(kind));
        Assert.True(f.RunUntil(() => f.TroopsFlying > 0, 5));
        // The timer gathers from the first frame, which had a boss in play.
        Assert.InRange(f.Game.Runtime.Clock.Time, 3.0 - 1e-9, 3.0 + 2 * GameHarness.Dt);
        // Read after the launch and before the landing, so the difference below is this troop's
        // hit alone.
        var hp = f.Boss._hp;
        var launched = f.Game.Runtime.Clock.Time;
        Assert.True(f.RunUntil(() => f.Boss._hp < hp, 6));
        // Three seconds of flight, one of shaking.
        Assert.InRange(f.Game.Runtime.Clock.Time - launched, 4.0 - GameHarness.Dt, 4.0 + 2 * GameHarness.Dt);
        Assert.Equal(damage, hp - f.Boss._hp);
        Assert.Contains(damage.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Numbers());
    }

    [Fact]
    public void A_certain_critical_mage_troop_hits_half_again_and_shows_the_critical_text_without_an_icon()
    {
        using var f = Troops(TabCorpsInventoryId.MageArmy);
        // A full 1 added to the chance makes the critical roll certain, so the test does not
        // depend on the seed.
        f.Manager.mageBarrack!.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseCritRate, 1f);
        var hp = f.Boss._hp;
        Assert.True(f.RunUntil(() => f.Boss._hp < hp, 9));
        // Level 1 mages hit for 100, and 100 × 1.5 = 150.
        Assert.Equal(150, hp - f.Boss._hp);
        // Single also proves that nothing else put up a number in this frame.
        var number = f.Live<VFXNumberDisplay>().Single(n => n.Showing);
        Assert.Equal("<color=#F61F0D>Crit!  150</color>", number.text_number.Text);
        Assert.True(number.IsCritical);
        Assert.False(number.spriteIcon!.Enabled);
    }

    [Fact]
    public void Only_the_mage_barracks_can_hit_critically()
    {
        using var f = new BattleFixture();
        foreach (var kind in CorpsKinds.All)
        {
            // All kinds get the same skill; those that do not own it must drop it, which leaves
            // their chance at 0.
            f.Manager.BarracksOf(kind)!.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseCritRate, 1f);
            Assert.Equal(kind == TabCorpsInventoryId.MageArmy ? 1f : 0f, f.Manager.BarracksOf(kind)!.CRITICAL_CHANGE.Value);
        }
        // A hunter skill sent to the mage barracks changes nothing there.
        f.Manager.mageBarrack!.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseGoSpeed, 0.1f);
        // 3 is the untouched send interval in seconds.
        Assert.Equal(3f, f.Manager.mageBarrack.GO_SPEED.Value);
    }

    [Fact]
    public void A_paladin_troop_heals_the_hero_by_its_leech_share_of_the_plain_damage()
    {
        using var f = Troops(TabCorpsInventoryId.PaladinArmy, "{\"paladin_corps_level\":2}");
        f.Manager.paladinBarrack!.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseLeechLife, 0.1f);
        // The boss keeps attacking during the wait of about 7 s. A dodge chance of exactly 1, with
        // old modifiers cleared first, keeps its hits from blurring the healed amount.
        Hero.DODGE_CHANGE.Clear();
        Hero.DODGE_CHANGE.BaseValue = 1f;
        Hero.CURRENT_HP = 100;
        var hp = f.Boss._hp;
        Assert.True(f.RunUntil(() => f.Boss._hp < hp, 9));
        Assert.Equal(400, hp - f.Boss._hp);
        // Level 2 paladins hit for 400; a leech share of 0.1 gives 40, and 100 + 40 = 140.
        Assert.Equal(140f, Hero.CURRENT_HP);
        Assert.Contains("+ 40", f.Numbers());
    }

    [Fact]
    public void The_hunter_skills_shorten_its_interval_and_flight()
    {
        using var f = Troops(TabCorpsInventoryId.HunterArmy);
        var hunter = f.Manager.hunterBarrack!;
        hunter.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseGoSpeed, 0.5f);
        hunter.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseMoveSpeed, 0.5f);
        // The flight skill is sent a second time on purpose: the flight still reads 1.5 s below,
        // not less.
        hunter.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseMoveSpeed, 0.5f);
        Assert.Equal(1.5f, hunter.GO_SPEED.Value);
        Assert.Equal(1.5f, hunter.MOVE_SPEED.Value);
        var hp = f.Boss._hp;
        // The time limit is the real check: interval, flight, shaking and 0.1 s of slack make 4.1
        // s, while an unskilled troop would need about 7 s.
        Assert.True(f.RunUntil(() => f.Boss._hp < hp, 1.5 + 1.5 + 1 + 0.1));
    }

    [Fact]
    public void A_troop_rises_to_half_its_start_x_whatever_the_boss_x()
    {
        using var f = new BattleFixture();
        f.FreezeHero();
        var arrived = false;
        // The troop is launched by hand with a flight of 1 s. The barracks are not silenced, but
        // the test ends within 2.15 s, before their first troop leaves at 3 s, so Single below
        // finds only this one.
        FxManager.Instance!.InitFx(PoolEnums.PoolFxId.Fx_Damage_PriestArmy, null, new Vector3(4, 0.4f, 0), new Vector3(-7, 5, 0), 1f, () => arrived = true);
        var troop = f.Live<FxTroop>().Single(t => t.Flying);
        f.RunFor(1.05);
        // Half of the start x of 4 is 2; the target's x of -7 plays no part.
        Assert.Equal(2f, troop.Node.Position.X, 3);
        Assert.Equal(3.5f, troop.Node.Position.Y, 3);
        // The flight is over but the shaking is not, and the callback waits for the end of the
        // shaking.
        Assert.False(arrived);
        Assert.True(f.RunUntil(() => arrived, 1.1));
        Assert.False(troop.Flying);
    }

    [Fact]
    public void A_troop_is_the_picture_of_its_kind_best_unit_and_leaves_from_it_in_the_strip()
    {
        using var f = Troops(TabCorpsInventoryId.HunterArmy);
        var strip = f.Game.Find<Hud.MiddleUIPanel>();
        // Must come before the launch, since the picture and the starting point are compared with
        // what the strip shows now.
        strip.SetCorps(TabCorpsInventoryId.HunterArmy, 5);
        Assert.True(f.RunUntil(() => f.TroopsFlying > 0, 5));
        var troop = f.Live<FxTroop>().Single(t => t.Flying);
        Assert.Same(strip.image_icon_hunterArmy.Sprite, troop.render.Sprite);
        Assert.Equal("hunter_05", troop.render.Sprite!.Name);
        Assert.True(troop.render.FlipX);
        // The troop may already have moved for a frame, so its place is compared with some slack.
        Assert.True(Vector3.Distance(strip.image_icon_hunterArmy.Node.Position, troop.Node.Position) < 0.2f);
        // The strip raised the kind's best level, and with it the troop's damage: 90 × 6 + 250.
        Assert.Equal(790, f.Manager.hunterBarrack!.GetCorpsDamage());
    }

    [Fact]
    public void The_priest_holy_water_skill_tells_the_holy_water_panel()
    {
        using var f = new BattleFixture();
        var posted = new List<object?>();
        Action<object?> listen = posted.Add;
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshGear, listen);
        f.Manager.priestBarrack!.UpdateBarracksSkill((int)AbilityEnum.AbilityId.IncreaseHolyWaterTime, 0.2f);
        // Taken off before the asserts, so that a failing one cannot leave the listener registered
        // for later tests.
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshGear, listen);
        // The skill goes through the priest barracks, but its value lands on a stat of the hero.
        Assert.Equal(0.2f, Hero.HOLYWATER_TIME.Value, 4);
        Assert.Equal(new object?[] { 1 }, posted);
    }
}
