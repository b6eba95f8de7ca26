/*
 * Plays whole rounds of the fight in the real scene and checks what a kill or a death does to the
 * stage, the purse, the save file, the HUD and the next boss. Tests do not call the kill or death
 * code: they set hit points to 1 and step until the next ordinary hit lands and the manager's
 * flags change. From there the order of frames matters, as some effects belong to the frame of the
 * kill, some to the next one and some to the coins' flight. The last test instead posts a skill
 * change and compares modifier counts before and after it.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>The fight loop in the real scene: kills pay and raise the stage, deaths lower it and rebuild the battle.</summary>
public class BattleLoopTests
{
    /// <summary>
    /// Boss stats grow in a straight line with the saved stage: at stage 7 the record's hit points
    /// gain 7 × 200 + 100 = 1500 and its damage 7 × 20 + 100 = 240.
    /// </summary>
    [Fact]
    public void The_scene_starts_with_the_hero_attacking_one_boss_built_for_the_saved_stage()
    {
        using var f = new BattleFixture("{\"level_process\":7}");
        Assert.True(f.Manager.is_enemy);
        Assert.Same(f.Boss, f.Hero.enemy);
        var record = AppManager.Instance!.GetDataEnemy(0)!;
        Assert.Equal(record.hp + 7 * 200 + 100, f.Boss._max_hp);
        Assert.Equal(record.dmg + 7 * 20 + 100, f.Boss._dmg);
        Assert.Equal("关卡  7", f.Top.text_level.Value);
        Assert.True(f.Hero.hero_state!.GetCurrentState() is PlayerAttack);
        // The first swing's projectile reaches the boss and takes hit points off it.
        Assert.True(f.RunUntil(() => f.Boss._hp < f.Boss._max_hp, 2));
        // The music fades in with the battle.
        f.RunFor(1);
        Assert.Contains(f.Game.Audio.Played, p => p.clip == "bgm_loop" && p.loop);
    }

    [Fact]
    public void A_kill_pays_at_once_counts_the_coins_up_raises_the_stage_saves_and_brings_a_stronger_boss_next_frame()
    {
        // Milestone 10 already paid: only the kill's own coins move.
        using var f = new BattleFixture("{\"level_process\":10,\"Coin\":5,\"milestone_paid\":10}");
        f.NoCriticalsNoDodges();
        var boss = f.Boss;
        // One hit point left makes whatever hit lands next the killing one.
        boss._hp = 1;
        // Lowered so that the refill to full after the kill can be seen.
        Hero.CURRENT_HP = 1;
        Assert.True(f.RunUntil(() => !f.Manager.is_enemy, 2), "the hero's hit did not kill");
        // Credited in the kill's frame, before any sprite arrived: 545 coins at stage 10.
        Assert.Equal(5 + 545, f.Save.Coin);
        Assert.Equal(11, f.Stage);
        Assert.Equal(Hero.HP.Value, Hero.CURRENT_HP);
        // Read without another step: the new stage is already in the stored file in the frame of
        // the kill.
        Assert.Contains("\"level_process\":11", f.Game.Storage.Files["data.dat"]);
        Assert.Equal("关卡  11", f.Top.text_level.Value);
        // The balance is 550 by now, but the counter keeps the old 5 until sprites land.
        Assert.Equal("5", f.CoinText);

        // A single frame separates the kill from the next boss, already built for stage 11.
        f.Step();
        Assert.True(f.Manager.is_enemy);
        var record = AppManager.Instance!.GetDataEnemy(0)!;
        Assert.Equal(record.hp + 11 * 200 + 100, f.Boss._max_hp);
        Assert.Equal(f.Boss._max_hp, f.Boss._hp);

        // The sprites land within their one-second flight and the counter climbs to the balance.
        var shown = new List<string>();
        // 90 frames are 1.5 s, enough for the one-second flight and for the counter to catch up.
        for (var i = 0; i < 90; i++) { f.Step(); shown.Add(f.CoinText); }
        Assert.Equal(545, f.CoinPosts.Sum());
        // 545 over 15 sprites is 36 each, with 5 left for one more. Distinct keeps the order of
        // first appearance, so the 5 must come after a 36.
        Assert.Equal(new[] { 36, 5 }, f.CoinPosts.Distinct());
        Assert.Equal("550", f.CoinText);
        Assert.True(shown.Distinct().Count() > 3, "the counter jumped instead of counting up");
    }

    [Fact]
    public void The_coin_bonus_share_is_added_to_the_kill()
    {
        using var f = new BattleFixture("{\"level_process\":10}");
        f.NoCriticalsNoDodges();
        Hero.EARN_COIN.AddModifier(new StatModifier(0.5f, StatModType.Add, StatType.IncreaseCoinEarn));
        // Waits until the boss has its hero before weakening it.
        f.RunUntil(() => f.Boss.hero != null, 5);
        f.Boss._hp = 1;
        Assert.True(f.RunUntil(() => !f.Manager.is_enemy, 2));
        // 545 × 1.5 = 817.5, and the half coin is dropped.
        Assert.Equal(817, f.Save.Coin);
    }

    [Fact]
    public void A_kill_with_the_purse_near_its_top_keeps_the_coins_in_the_reserve()
    {
        // Adding 545 to this purse would pass the int's top by 445.
        using var f = new BattleFixture($"{{\"level_process\":10,\"Coin\":{int.MaxValue - 100}}}");
        f.NoCriticalsNoDodges();
        f.Boss._hp = 1;
        Assert.True(f.RunUntil(() => !f.Manager.is_enemy, 2));
        // Stage 10 pays 545: none of it fits above the reserve's line, none of it is lost.
        Assert.Equal((int.MaxValue - 100, 545L), (f.Save.Coin, f.Save.coin_pending));
    }

    [Fact]
    public void A_death_lowers_the_stage_stops_the_fight_and_rebuilds_it_after_the_revive()
    {
        using var f = new BattleFixture("{\"level_process\":5}");
        f.NoCriticalsNoDodges();
        // Kept because the rebuild makes a new hero: a changed reference is how the test notices
        // it.
        var oldHero = f.Hero;
        // Let a troop get under way, then the boss's next hit kills.
        Assert.True(f.RunUntil(() => f.TroopsFlying > 0, 5));
        Hero.CURRENT_HP = 1;
        Assert.True(f.RunUntil(() => f.Manager.is_heroDie, 5), "the hero did not die");
        Assert.True(oldHero.hero_state!.GetCurrentState() is PlayerDie);
        // Troops in the air are cleared by the frame after the death.
        f.Step();
        Assert.Equal(0, f.TroopsFlying);
        // Taken once no troop is in the air, so any later loss would mean that something still
        // fights.
        var bossHp = f.Boss._hp;
        // The stage falls when the death has played out, not when the killing hit lands.
        Assert.True(f.RunUntil(() => f.Stage == 4, 2), "the stage did not fall at the end of the death");
        // Nothing fights while the hero is down: the boss does not attack, no troop leaves.
        f.RunFor(3);
        Assert.Equal(0, f.TroopsFlying);
        Assert.Equal(bossHp, f.Boss._hp);
        // Three seconds on, the battle still waits for the revive, with the fallen hero in place.
        Assert.Same(oldHero, f.Hero);
        Assert.True(f.RunUntil(() => !ReferenceEquals(oldHero, f.Manager.hero), 8), "the battle was not rebuilt");
        Assert.False(f.Manager.is_heroDie);
        Assert.Equal(Hero.HP.Value, Hero.CURRENT_HP);
        var record = AppManager.Instance!.GetDataEnemy(0)!;
        // The rebuilt boss follows the lowered stage: 4 × 200 + 100 = 900 above the record.
        Assert.Equal(record.hp + 4 * 200 + 100, f.Boss._max_hp);
        Assert.Equal("关卡  4", f.Top.text_level.Value);
        f.Step(2);
        Assert.False(oldHero.IsAlive);
        Assert.True(f.Hero.hero_state!.GetCurrentState() is PlayerAttack);
    }

    [Fact]
    public void The_stage_never_falls_below_one_and_without_a_hud_the_battle_is_rebuilt_at_once()
    {
        using var f = new BattleFixture("{\"level_process\":1}");
        // With no HUD registered there is no revive to wait for, so the rebuild must come within
        // 1.5 s of the death.
        BattleHud.Unregister(BattleHud.Current!);
        var oldHero = f.Hero;
        Hero.CURRENT_HP = 1;
        Assert.True(f.RunUntil(() => f.Manager.is_heroDie, 5));
        Assert.True(f.RunUntil(() => !ReferenceEquals(oldHero, f.Manager.hero), 1.5), "no rebuild without the HUD");
        // One below stage 1 would be 0; the stage stays at 1.
        Assert.Equal(1, f.Stage);
        Assert.False(f.Manager.is_heroDie);
    }

    /// <summary>
    /// Each row gives an ability number and the owners whose modifiers must change. Numbers 11 and
    /// 0 must reach nobody.
    /// </summary>
    [Theory]
    [InlineData(5, false, false, true, false, false)]
    [InlineData(1, true, false, false, false, false)]
    [InlineData(3, false, true, false, false, false)]
    [InlineData(7, false, false, false, true, false)]
    [InlineData(10, false, false, false, false, true)]
    [InlineData(11, false, false, false, false, false)]
    [InlineData(0, false, false, false, false, false)]
    public void A_changed_skill_reaches_only_its_own_barracks_or_the_hero(int ability, bool mage, bool hunter, bool paladin, bool priest, bool hero)
    {
        using var f = new BattleFixture();
        // The event carries only the ability number, so the skill's values have to be in the save
        // before it is posted.
        f.Save.SetSkill(ability, 1, 0.25f, 0.3f, 1);
        var before = Snapshot();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshAbility, ability);
        // No frame runs between the two snapshots: the post must take effect before it returns.
        var after = Snapshot();
        Assert.Equal(mage, before.mage != after.mage);
        Assert.Equal(hunter, before.hunter != after.hunter);
        Assert.Equal(paladin, before.paladin != after.paladin);
        Assert.Equal(priest, before.priest != after.priest);
        Assert.Equal(hero, before.hero != after.hero);

        (int mage, int hunter, int paladin, int priest, int hero) Snapshot()
        {
            // Counts modifiers instead of reading values. Mage and hunter skills sit on their own
            // barracks, while those of the paladin and priest land on static Hero stats and are
            // told apart by which stat they touch. For HP only modifiers of type IncreaseAddHp
            // count, so others on that stat do not matter.
            var m = f.Manager;
            return (m.mageBarrack!.CRITICAL_CHANGE.StatModifiers.Count + m.mageBarrack.CRITICAL_DAMAGE.StatModifiers.Count,
                m.hunterBarrack!.GO_SPEED.StatModifiers.Count + m.hunterBarrack.MOVE_SPEED.StatModifiers.Count,
                Hero.LEECH_LIFE.StatModifiers.Count + Hero.HP.StatModifiers.Count(x => x.StatType == StatType.IncreaseAddHp),
                Hero.EARN_COIN.StatModifiers.Count + Hero.HOLYWATER_TIME.StatModifiers.Count,
                Hero.DODGE_CHANGE.StatModifiers.Count + Hero.CRIT_RATE.StatModifiers.Count);
        }
    }
}
