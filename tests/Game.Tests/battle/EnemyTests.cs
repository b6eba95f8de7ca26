/*
 * Checks the boss from its scaling formulas up to its behaviour in a running fight. The scaling
 * tests call AppManager directly with plain numbers; the others build a BattleFixture and step
 * frames until the boss attacks, is hit or is replaced. Hero's hit points and stats are static, so
 * tests set them through the class and not through the fixture's hero. The clip name, the
 * attacking flag and the material's flash amount together tell which state the boss is in.
 */
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>The boss: its numbers by stage, its attacks, dodges and its reactions to hits.</summary>
public class EnemyTests
{
    /// <summary>
    /// The rows fit hp = 1100 + 200 × stage and dmg = 150 + 20 × stage for this record, so stage 10
    /// gives 3100 and 350. Negative stages go below the stage 0 values, but coins stop at zero.
    /// Results too large for an int stay at int.MaxValue, which coins already reach at stage
    /// 100000.
    /// </summary>
    [Theory]
    [InlineData(1, 1300, 170, 50)]
    [InlineData(10, 3100, 350, 545)]
    [InlineData(0, 1100, 150, 0)]
    [InlineData(-3, 500, 90, 0)]
    [InlineData(100000, 20001100, 2000150, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Stage_scaling_saturates_instead_of_wrapping(int stage, int hp, int dmg, int coins)
    {
        var record = new EnemyData { hp = 1000, dmg = 50 };
        Assert.Equal(hp, AppManager.GetEnemyMaxHp(record, stage));
        Assert.Equal(dmg, AppManager.GetEnemyDamage(record, stage));
        Assert.Equal(coins, AppManager.GetKillCoins(stage));
    }

    /// <summary>
    /// 545 with a bonus of 0.5 is 817.5 and pays 817. A bonus of -3 would multiply by -2, so the
    /// payment stops at 0, and doubling int.MaxValue stays there.
    /// </summary>
    [Theory]
    [InlineData(545, 0.5f, 817)]
    [InlineData(545, 0f, 545)]
    [InlineData(545, -3f, 0)]
    [InlineData(int.MaxValue, 1f, int.MaxValue)]
    public void The_coin_bonus_is_truncated_and_never_makes_a_payment_negative(int gold, float bonus, int paid) =>
        Assert.Equal(paid, AppManager.AddEarnBonus(gold, bonus));

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void Dodging_turns_every_boss_hit_into_a_miss(float dodge, bool misses)
    {
        using var f = new BattleFixture();
        // Clearing first leaves the base value as the only part of the stat, so a dodge of exactly
        // 1 or 0 makes the outcome certain.
        Hero.DODGE_CHANGE.Clear();
        Hero.DODGE_CHANGE.BaseValue = dodge;
        var full = Hero.CURRENT_HP;
        // The boss attacks every 2 s plus its clip; its projectile lands a second after it leaves.
        var missShown = false;
        for (var i = 0; i < 240; i++)
        {
            f.Step();
            // Numbers vanish in about a second, so each frame is checked instead of only the last
            // one.
            missShown |= f.Numbers().Contains(AppLanguages.Text_miss_damage);
        }
        // Both facts must follow the dodge: a miss leaves the hit points whole and shows its text,
        // while a hit lowers them and shows no such text.
        Assert.Equal(misses, Hero.CURRENT_HP == full);
        Assert.Equal(misses, missShown);
    }

    [Fact]
    public void A_hit_during_the_attack_clip_changes_only_the_numbers()
    {
        using var f = new BattleFixture();
        var boss = f.Boss;
        Assert.True(f.RunUntil(() => boss.is_attacking, 4));
        f.Step();
        var hp = boss._hp;
        boss.DoHit(10);
        Assert.Equal(hp - 10, boss._hp);
        // The attack clip must go on, because a hit reaction would replace it and cancel its
        // callback. That is why neither the clip name nor the flash may change.
        Assert.Equal(boss.attack_animation_name, boss.last_animation_play);
        Assert.Equal(0f, boss.render.Material.GetFloat(Material.FlashAmount));
        Assert.True(f.RunUntil(() => !boss.is_attacking, 2));
        Assert.Equal("", boss.last_animation_play);
    }

    [Fact]
    public void A_hit_while_idle_reacts_flashes_white_and_returns_to_idle()
    {
        using var f = new BattleFixture();
        var boss = f.Boss;
        // With the hero frozen he cannot strike, so his hits cannot restart the flash while it is
        // being timed.
        f.FreezeHero();
        boss.DoHit(1);
        Assert.Equal(boss.hit_animation_name, boss.last_animation_play);
        // The flash is read twice: still above half after three frames, and exactly zero half a
        // second later.
        f.Step(3);
        Assert.True(boss.render.Material.GetFloat(Material.FlashAmount) > 0.5f);
        f.RunFor(0.5);
        Assert.Equal(0f, boss.render.Material.GetFloat(Material.FlashAmount));
        Assert.Equal("", boss.last_animation_play);
    }

    [Fact]
    public void Asking_for_the_clip_already_running_keeps_it_and_drops_the_new_callback()
    {
        using var f = new BattleFixture();
        var boss = f.Boss;
        var first = 0;
        var second = 0;
        boss.PlayAnimation("hit", () => first++, true);
        // Six frames in, the clip is still running, so the second request meets a clip of the same
        // name.
        f.Step(6);
        boss.PlayAnimation("hit", () => second++, true);
        f.RunFor(0.5);
        Assert.Equal((1, 0), (first, second));
        // A new clip cancels the running one's callback.
        boss.PlayAnimation("hit", () => first++, true);
        // Starting the attack drops the waiting callback of the hit clip, so the count stays at
        // the 1 reached earlier.
        boss.PlayAnimation("attack", null, true);
        f.RunFor(1);
        Assert.Equal(1, first);
    }

    [Fact]
    public void A_boss_facing_a_hero_without_hit_points_sends_nothing_and_stands_idle()
    {
        using var f = new BattleFixture();
        // The boss must have found its hero first; otherwise it would stay quiet for want of a
        // target and not because the target has no hit points.
        f.RunUntil(() => f.Boss.hero != null, 4);
        Hero.CURRENT_HP = 0;
        int Flying() => f.Live<FxFlight>().Count(p => p.Flying && p.Node.Name == "Fx_enemey_damage");
        // Shots already in the air are counted beforehand, so only one sent by this attack would
        // change the number.
        var before = Flying();
        f.Boss.Attack();
        Assert.False(f.Boss.is_attacking);
        Assert.Equal(before, Flying());
        Assert.Equal(f.Boss.idle_animation_name, f.Boss.animation_source.Playing);
    }

    [Fact]
    public void Troops_wear_the_boss_below_zero_but_only_the_hero_kills()
    {
        using var f = new BattleFixture();
        var boss = f.Boss;
        f.FreezeHero();
        f.RunFor(1);
        // One hit point left means that the first troop to land takes the boss to zero or below.
        boss._hp = 1;
        Assert.True(f.RunUntil(() => boss._hp <= 0, 8), "no troop landed");
        // Two more seconds at or below zero must change neither the boss's presence nor the stage.
        // Only when the hero strikes again is the boss removed and the stage raised to 2.
        f.RunFor(2);
        Assert.True(f.Manager.is_enemy);
        Assert.Equal(1, f.Stage);
        f.ThawHero();
        Assert.True(f.RunUntil(() => !f.Manager.is_enemy, 2));
        Assert.Equal(2, f.Stage);
    }
}
