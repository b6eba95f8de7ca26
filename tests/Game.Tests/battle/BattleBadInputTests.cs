/*
 * Feeds the fight saves with values normal play wouldn't produce and checks that its numbers stay
 * usable. Each save is built as JSON text and loaded through BattleFixture, which also checks its
 * own invariants after every frame. One test samples boss, coins, hit points and floating numbers
 * once a second for a minute; the other two silence the troops to look at the hero's own hits.
 */
using System.Globalization;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>Tampered saves: skills of value 0, negative or huge, very high stages and corps levels.</summary>
public class BattleBadInputTests
{
    /// <summary>
    /// Writes skills 1 to 10 with the same number as both value and sec_value. The invariant
    /// culture keeps the decimal separator a point, as JSON needs, whatever the machine's locale.
    /// </summary>
    private static string Skills(float value) => "[" + string.Join(",", Enumerable.Range(1, 10).Select(id =>
        string.Format(CultureInfo.InvariantCulture, "{{\"id\":{0},\"level\":8,\"value\":{1},\"sec_value\":{1},\"skill_lock\":1}}", id, value))) + "]";

    /// <summary>
    /// The very high stage starts 647 coins below int.MaxValue, so a payment larger than that would
    /// wrap unless it is capped. The last row puts the stage and a corps level at int.MaxValue
    /// itself, where adding 1 already overflows.
    /// </summary>
    public static TheoryData<string, string> Saves => new()
    {
        { "skills of 0", $"{{\"player_skill_data\":{Skills(0)}}}" },
        { "negative skills", $"{{\"player_skill_data\":{Skills(-5)}}}" },
        { "huge skills", $"{{\"player_skill_data\":{Skills(1e30f)},\"level_process\":50}}" },
        { "very high stage", "{\"level_process\":100000,\"Coin\":2147483000}" },
        { "highest stage and corps levels", $"{{\"level_process\":{int.MaxValue},\"mage_corps_level\":1000000000,\"paladin_corps_level\":{int.MaxValue}}}" },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_minute_of_fighting_keeps_every_number_sane(string name, string save)
    {
        using var f = new BattleFixture(save);
        // The balance is compared with the second before, not with the start, so a wrapped
        // addition shows as a fall even if later kills raise it again.
        var coins = f.Save.Coin;
        for (var second = 0; second < 60; second++)
        {
            f.RunFor(1);
            var boss = f.Manager.enemy!;
            Assert.True(boss._max_hp > 0 && boss._dmg > 0 && boss._gold >= 0, $"{name}: boss {boss._max_hp}/{boss._dmg}/{boss._gold}");
            Assert.True(f.Save.Coin >= coins, $"{name}: the balance fell from {coins} to {f.Save.Coin}");
            coins = f.Save.Coin;
            Assert.False(float.IsNaN(Hero.CURRENT_HP), name);
            Assert.DoesNotContain(f.Numbers(), n => n.Contains('-'));
        }
    }

    [Fact]
    public void Huge_skills_make_every_hero_hit_critical_without_wrapping_to_a_negative_hit()
    {
        using var f = new BattleFixture($"{{\"player_skill_data\":{Skills(1e30f)}}}");
        f.OnlyTroopsOf();
        var hp = f.Boss._hp;
        // Waits for a change in either direction: a hit that wrapped to a negative number would
        // raise the boss's hit points, and the next line then reports it.
        Assert.True(f.RunUntil(() => f.Boss._hp != hp, 2));
        Assert.True(f.Boss._hp < hp, $"a hit raised the boss from {hp} to {f.Boss._hp}");
    }

    /// <summary>Skill values that take the speed and hit points to 0 or below: the hero is still built alive and still swings.</summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(-5f)]
    public void Negative_skills_leave_a_hero_who_still_fights(float value)
    {
        using var f = new BattleFixture($"{{\"player_skill_data\":{Skills(value)}}}");
        // Called without kinds it silences all the barracks, so the loss awaited below must be the
        // hero's work.
        f.OnlyTroopsOf();
        Assert.True(Hero.CURRENT_HP >= Hero.MinMaxHp, $"built with {Hero.CURRENT_HP} hit points");
        Assert.True(f.Hero.animation_helper.controller.Speed >= Hero.MinAttackSpeed, "the attack clip stands still");
        var hp = f.Boss._hp;
        Assert.True(f.RunUntil(() => f.Boss._hp < hp, 10), "the hero's hits never landed");
    }
}
