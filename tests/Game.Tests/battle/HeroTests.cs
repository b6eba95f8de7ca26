/*
 * Checks the hero's growth, skills, hit points and swings in a running battle. The growth tests
 * call static functions of the level; the others first open a BattleFixture, some with a JSON
 * save, then act through f.Hero or the battle manager. Stats such as Hero.HP and Hero.DAMAGE are
 * static, so they belong to the type and not to f.Hero, and a test creates its fixture before it
 * reads or sets them. Where the balance data matters, the expected value is worked from the record
 * for hero 1, so it follows a change in that data.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>The hero's stats from its record and level, its skills, its hits, heals and death.</summary>
public class HeroTests
{
    /// <summary>
    /// Hit points grow by 1000 for each level above the first. The damage rows fit steps of 4 up to
    /// level 9, 8 from level 10 and 12 from level 20: level 10 gives 8 * 4 + 8 = 40, and level 21
    /// gives 32 + 80 + 24 = 136.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 0f)]
    [InlineData(4, 3000f, 12f, 0f)]
    [InlineData(10, 9000f, 40f, 0.02f)]
    [InlineData(21, 20000f, 4 * 8 + 8 * 10 + 12 * 2, 0.04f)]
    public void Level_growth(int level, float hp, float damage, float speed)
    {
        Assert.Equal(hp, Hero.HpGrowth(level));
        Assert.Equal(damage, Hero.DamageGrowth(level));
        Assert.Equal(speed, Hero.SpeedGrowth(level), 5);
    }

    [Fact]
    public void Growth_of_a_tampered_huge_level_is_finite_and_quick()
    {
        Assert.True(float.IsFinite(Hero.DamageGrowth(int.MaxValue)) && Hero.DamageGrowth(int.MaxValue) > 0);
        Assert.True(float.IsFinite(Hero.SpeedGrowth(int.MaxValue)));
        // A level below 1 adds nothing; it must not take hit points away.
        Assert.Equal(0f, Hero.HpGrowth(-5));
    }

    [Fact]
    public void InitData_builds_the_stats_from_the_record_and_the_level_and_heals_to_full()
    {
        using var f = new BattleFixture("{\"hero_level\":10}");
        var record = AppManager.Instance!.GetHeroStats(1);
        // The 9000, 40 and 0.02 are the growth of level 10 from Level_growth, added to the record;
        // the critical rate takes no growth from the level.
        Assert.Equal(record.hp + 9000f, Hero.HP.Value);
        Assert.Equal(record.dmg + 40f, Hero.DAMAGE.Value);
        Assert.Equal(record.spd + 0.02f, Hero.SPD.Value, 4);
        Assert.Equal(record.crit_rate, Hero.CRIT_RATE.Value, 4);
        Assert.Equal(Hero.HP.Value, Hero.CURRENT_HP);
    }

    [Fact]
    public void Skill_ten_applied_twice_leaves_one_modifier_per_stat_the_newest()
    {
        using var f = new BattleFixture();
        // Skill 10 puts its first value on dodge and its second on critical rate, and gives
        // critical damage a modifier of 1 whatever the two values are.
        f.Hero.UpdateHeroSkill(10, 0.1f, 0.2f);
        f.Hero.UpdateHeroSkill(10, 0.3f, 0.4f);
        Assert.Equal(0.3f, Assert.Single(Hero.DODGE_CHANGE.StatModifiers).Value);
        Assert.Equal(0.4f, Assert.Single(Hero.CRIT_RATE.StatModifiers).Value);
        Assert.Equal(1f, Assert.Single(Hero.CRIT_DAMAGE.StatModifiers).Value);
        var record = AppManager.Instance!.GetHeroStats(1);
        Assert.Equal(record.crit_rate + 0.4f, Hero.CRIT_RATE.Value, 4);
        f.Hero.UpdateHeroSkill(9, 0.5f, 1f);
        f.Hero.UpdateHeroSkill(9, 0.5f, 1f);
        Assert.Single(Hero.SPD.StatModifiers);
        // The second value of skill 9 raises hit points by that share, so 1 doubles them. A second
        // modifier left by the repeated call would raise them beyond the double.
        Assert.Equal(record.hp * 2f, Hero.HP.Value);
    }

    [Theory]
    [InlineData(6, 0.5f, 0f)]  // the paladins' hit-point skill
    [InlineData(9, 0.1f, 1f)]  // the ring: attack speed and hit points
    public void A_new_hero_with_a_hit_point_skill_starts_with_all_of_its_raised_hit_points(int skill, float value, float second)
    {
        // The invariant culture keeps the decimal point; a culture that writes 0,5 would break the
        // JSON.
        using var f = new BattleFixture(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{{\"player_skill_data\":[{{\"id\":{skill},\"level\":1,\"value\":{value},\"sec_value\":{second},\"skill_lock\":1}}]}}"));
        var record = AppManager.Instance!.GetHeroStats(1);
        // Proves that the skill took effect, since the equality below would also hold for a hero
        // without it.
        Assert.True(Hero.HP.Value > record.hp);
        Assert.Equal(Hero.HP.Value, Hero.CURRENT_HP);
    }

    [Fact]
    public void A_level_up_keeps_the_paladin_hit_point_skill()
    {
        using var f = new BattleFixture("{\"player_skill_data\":[{\"id\":6,\"level\":1,\"value\":0.5,\"sec_value\":0,\"skill_lock\":1}]}");
        var record = AppManager.Instance!.GetHeroStats(1);
        Assert.Equal(record.hp * 1.5f, Hero.HP.Value);
        f.Save.hero_level = 2;
        f.Hero.InitData(record);
        // The level's growth is added before the skill multiplies: (hp + 1000) * 1.5, not hp * 1.5
        // + 1000. InitData runs a second time here, so it must also leave a single hit-point
        // modifier.
        Assert.Equal((record.hp + 1000f) * 1.5f, Hero.HP.Value);
        Assert.Single(Hero.HP.StatModifiers, m => m.StatType == StatType.IncreaseAddHp);
    }

    [Fact]
    public void A_hit_larger_than_the_hit_points_leaves_exactly_zero_and_starts_the_death()
    {
        using var f = new BattleFixture();
        Hero.CURRENT_HP = 30;
        // 1000 against 30 must stop at 0 and not reach -970. The later hit of 5 shows that a dead
        // hero stays at zero.
        f.Hero.DoHit(1000);
        Assert.Equal(0f, Hero.CURRENT_HP);
        Assert.True(f.Manager.is_heroDie);
        Assert.True(f.Hero.hero_state!.GetCurrentState() is PlayerDie);
        f.Hero.DoHit(5);
        Assert.Equal(0f, Hero.CURRENT_HP);
    }

    [Fact]
    public void Heals_show_a_rounded_plus_number_and_stop_at_full_health()
    {
        using var f = new BattleFixture();
        var full = Hero.HP.Value;
        // At full health a heal changes nothing, so no plus number may appear.
        f.Hero.DoRecoverHp(50);
        Assert.DoesNotContain(f.Numbers(), n => n.StartsWith('+'));
        Hero.CURRENT_HP = full - 10;
        // Only the shown number is rounded: health rises by the exact 2.6, from full - 10 to full
        // - 7.4, while the text reads 3.
        f.Hero.DoRecoverHp(2.6f);
        Assert.Equal(full - 7.4f, Hero.CURRENT_HP, 3);
        Assert.Contains("+ 3", f.Numbers());
        f.Hero.DoRecoverHp(100);
        Assert.Equal(full, Hero.CURRENT_HP);
        f.Hero.DoRecoverHp(-5);
        f.Hero.DoRecoverHp(float.NaN);
        Assert.Equal(full, Hero.CURRENT_HP);
    }

    /// <summary>The number shows the hit's plain digits, never the short form the counters use.</summary>
    [Theory]
    [InlineData(0f, 100, "100")]
    [InlineData(1f, 100, "<color=#F61F0D>Crit!  200</color>")]
    [InlineData(0f, 1500, "1500")]
    [InlineData(1f, 1_234_567, "<color=#F61F0D>Crit!  2469134</color>")]
    public void The_hero_hit_is_critical_by_its_rate(float rate, int damage, string shown)
    {
        using var f = new BattleFixture();
        // The exact subtraction below needs the hero's hit to be the only one that lands, so the
        // four barracks are set out of the way first.
        foreach (var b in new[] { f.Manager.mageBarrack, f.Manager.hunterBarrack, f.Manager.paladinBarrack, f.Manager.priestBarrack }) b!.GO_SPEED.BaseValue = 1000;
        Hero.DAMAGE.Clear();
        Hero.DAMAGE.BaseValue = damage;
        Hero.CRIT_RATE.Clear();
        Hero.CRIT_RATE.BaseValue = rate;
        Hero.CRIT_DAMAGE.Clear();
        // A critical damage of 1 adds the damage once more, so 100 becomes 200 and 1,234,567
        // becomes 2,469,134.
        Hero.CRIT_DAMAGE.BaseValue = 1;
        var before = f.Boss._hp;
        Assert.True(f.RunUntil(() => f.Boss._hp < before, 2));
        Assert.Equal(rate > 0 ? 2 * damage : damage, before - f.Boss._hp);
        Assert.Contains(shown, f.Numbers());
    }

    /// <summary>
    /// Ten hits in 6 seconds is one swing every 0.6 seconds; a speed skill of 1 doubles the rate to
    /// one every 0.3.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(1f, 20)]
    public void The_hero_swings_once_per_attack_clip_scaled_by_its_speed(float speedSkill, int hits)
    {
        using var f = new BattleFixture();
        f.OnlyTroopsOf();
        f.NoCriticalsNoDodges();
        f.Hero.UpdateHeroSkill(9, speedSkill, 0f);
        Hero.DAMAGE.Clear();
        // With a damage of 1 and no criticals, dodges or other troops, the boss's lost hit points
        // are the number of hits.
        Hero.DAMAGE.BaseValue = 1;
        // The new speed is taken up at the next swing; count from there.
        f.RunFor(0.7);
        var hp = f.Boss._hp;
        f.RunFor(6);
        // One hit either way is allowed, because a swing may fall just inside or outside the
        // window.
        Assert.InRange(hp - f.Boss._hp, hits - 1, hits + 1);
    }

    [Fact]
    public void A_swing_without_a_boss_in_play_sends_nothing()
    {
        using var f = new BattleFixture();
        int Flying() => f.Live<FxFlight>().Count(p => p.Flying && p.Node.Name == "Fx_Damage_Hero");
        var before = Flying();
        f.Manager.RemoveEnemy();
        // The swing's action is called directly, so the test needs no wait for the animation to
        // reach it.
        f.Hero.GetAnimationHelper().ActionAnimation();
        Assert.Equal(before, Flying());
        // One step brings the next boss into play, after which the same call must send exactly one
        // flight.
        f.Step();
        Assert.True(f.Manager.is_enemy);
        f.Hero.GetAnimationHelper().ActionAnimation();
        Assert.Equal(before + 1, Flying());
    }
}
