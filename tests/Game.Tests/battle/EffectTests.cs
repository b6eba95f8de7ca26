/*
 * Checks the short-lived visuals of the fight: flying coins, projectiles, floating numbers and the
 * boss's bar. Tests start an effect directly through FxManager, GameManager or the boss, step the
 * fixture past its lifetime and read what it posted or showed on the way. As the real fight goes
 * on around them, tests that look at numbers first freeze the hero and call OnlyTroopsOf with no
 * kinds, which silences every barracks. Numbers are reused objects, so their state when hidden and
 * when shown again matters too.
 */
using System.Numerics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>Coin sprites, floating numbers and hit-point bars.</summary>
public class EffectTests
{
    /// <summary>
    /// Each sprite carries coins / size, and one more carries the remainder: 545 with size 15 is 15
    /// × 36 plus 5, while 30 leaves no remainder and so no extra sprite. With fewer coins than
    /// size, each coin flies alone. No coins, a negative amount or a size of 0 sends nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 15, new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(0, 15, new int[0])]
    [InlineData(-20, 15, new int[0])]
    [InlineData(30, 15, new[] { 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2, 2 })]
    [InlineData(545, 15, new[] { 36, 36, 36, 36, 36, 36, 36, 36, 36, 36, 36, 36, 36, 36, 36, 5 })]
    [InlineData(7, 0, new int[0])]
    public void Coins_fly_as_at_most_size_sprites_plus_one_for_the_rest(int coins, int size, int[] amounts)
    {
        using var f = new BattleFixture();
        FxManager.Instance!.InitFxCoin(coins, new Vector3(2, 4, 0), f.Manager.GetGoldIconPosition(), size);
        // A little over the one-second flight, so all sprites have landed.
        f.RunFor(1.1);
        Assert.Equal(amounts, f.CoinPosts);
        // Sprites landing together ring as a few voices, never one each.
        var rings = f.Game.SoundsPlayed.Count(s => s == "coin");
        if (amounts.Length == 0) Assert.Equal(0, rings);
        else Assert.InRange(rings, 1, Math.Min(amounts.Length, SoundManager.VoicesPerSound));
    }

    [Fact]
    public void Coin_sprites_reach_the_counter_even_when_the_boss_is_dead()
    {
        using var f = new BattleFixture();
        // A hit on the dead boss could bring in a kill's own coins, and the sum must hold the 40
        // alone.
        f.FreezeHero();
        f.Boss._hp = -5;
        FxManager.Instance!.InitFxShopCoin(40, new Vector3(0, 0, 0), f.Manager.GetGoldIconPosition(), 15);
        f.RunFor(1.1);
        Assert.Equal(40, f.CoinPosts.Sum());
    }

    [Fact]
    public void A_boss_projectile_is_lost_when_its_boss_dies_first()
    {
        using var f = new BattleFixture();
        var landed = 0;
        FxManager.Instance!.InitFx(PoolEnums.PoolFxId.Fx_enemey_damage, f.Boss.GetPositionRender(), f.Hero.GetBodyCenter(), () => landed++);
        // Ten frames are a sixth of a second: the projectile is still on its way when the boss
        // dies.
        f.Step(10);
        f.Boss._hp = 0;
        // One frame with the boss at 0 is enough to lose the projectile for good.
        f.Step();
        // The next boss comes back in the same pooled object with full hit points: still lost.
        f.Boss._hp = 100;
        f.RunFor(1.2);
        Assert.Equal(0, landed);
        // The counter-check: with the boss alive throughout, the same effect does land, so the
        // loss above came from the death.
        FxManager.Instance.InitFx(PoolEnums.PoolFxId.Fx_enemey_damage, Vector3.Zero, Vector3.One, () => landed++);
        f.RunFor(1.1);
        Assert.Equal(1, landed);
    }

    [Theory]
    [InlineData(false, 0.75, 0.5f, 1f)]
    [InlineData(true, 1.05, 0f, 1.5f)]
    public void Numbers_live_their_time_plain_ones_rise_critical_ones_swell(bool critical, double lifetime, float rise, float peakScale)
    {
        using var f = new BattleFixture();
        f.FreezeHero();
        // No kinds given, so all barracks are silenced and no troop adds a number of its own.
        f.OnlyTroopsOf();
        f.Manager.InitCritDamageNumber(new Vector2(1, 5), "123", critical);
        var number = f.Live<VFXNumberDisplay>().Single(n => n.Showing);
        var highest = 0f;
        var biggest = 0f;
        var frames = 0;
        // The cap of 200 frames, about 3.3 s, turns a number that never hides into a failed assert
        // instead of an endless loop.
        while (number.Showing && frames < 200)
        {
            f.Step();
            frames++;
            // The number starts at y 5, so this is the height gained.
            highest = Math.Max(highest, number.Node.Position.Y - 5);
            biggest = Math.Max(biggest, number.Node.LocalScale.X);
        }
        Assert.InRange(frames * GameHarness.Dt, lifetime - 2 * GameHarness.Dt, lifetime + 2 * GameHarness.Dt);
        Assert.Equal(rise, highest, 2);
        Assert.Equal(peakScale, biggest, 2);
        Assert.False(number.Node.ActiveSelf);
    }

    /// <summary>A burst of hits on one point near the screen's edge (the boss): every number shown at once has a place of its own on the screen, and each fades as it shrinks.</summary>
    [Fact]
    public void Numbers_shown_together_do_not_overlap_and_fade_as_they_go()
    {
        using var f = new BattleFixture();
        f.FreezeHero();
        f.OnlyTroopsOf();
        var at = new Vector2(4.2f, 4);
        f.Manager.InitDamageNumber(at, "60");
        f.Manager.InitDamageNumber(at, "60", TabCorpsInventoryId.MageArmy);
        f.Manager.InitCritDamageNumber(at, NumberTexts.Critical(100), true);
        // The second batch arrives while the first is already moving, so it has to find room
        // around numbers that have left their starting point.
        f.Step(3);
        f.Manager.InitDamageNumber(at, "50");
        f.Manager.InitDamageNumber(at, "1.2K", TabCorpsInventoryId.HunterArmy);
        f.Manager.InitDamageNumber(at, AppLanguages.Text_miss_damage);

        var shown = f.Live<VFXNumberDisplay>().Where(n => n.Showing).ToList();
        Assert.Equal(6, shown.Count);
        var plain = shown.First(n => !n.IsCritical);
        Assert.Equal(1f, plain.Opacity);
        var faded = 1f;
        // Not once over their lives, while they rise, swell and shrink.
        while (shown.Any(n => n.Showing))
        {
            // Keeps the last opacity seen while the number was showing, which is checked after the
            // loop.
            if (plain.Showing) faded = plain.text_number.Color.A;
            foreach (var n in shown.Where(n => n.Showing))
            {
                // Half the width at the current scale: a swelling critical number needs more room,
                // and its whole width must stay within 5.4 of the centre.
                var half = n.HalfSize(n.text_number.Text, n.spriteIcon!.Enabled).X * n.Node.LocalScale.X;
                Assert.InRange(n.Node.Position.X, -5.4f + half, 5.4f - half);
            }
            // Each pair is tested both ways round, once with either number as the one asked.
            foreach (var a in shown)
            foreach (var b in shown)
            {
                if (a == b || !b.Showing) continue;
                var size = a.HalfSize(b.text_number.Text, b.spriteIcon!.Enabled) * b.Node.LocalScale.X;
                var centre = new Vector2(b.Node.Position.X, b.Node.Position.Y);
                Assert.False(a.Overlaps(centre, size), $"\"{a.text_number.Text}\" covers \"{b.text_number.Text}\"");
            }
            f.Step();
        }

        Assert.True(faded < 0.2f, $"still at {faded} opacity as it leaves");
        // Shown after the others have faded away, this number must start at full opacity and not
        // at the faint one they ended with.
        f.Manager.InitDamageNumber(at, "7");
        var reused = f.Live<VFXNumberDisplay>().First(n => n.Showing && n.text_number.Text == "7");
        Assert.Equal(1f, reused.Opacity);
    }

    [Theory]
    [InlineData(TabCorpsInventoryId.None, true, false)]
    [InlineData(TabCorpsInventoryId.PaladinArmy, true, true)]
    [InlineData((TabCorpsInventoryId)9, false, false)]
    public void A_troop_number_carries_its_kind_icon_and_an_unknown_kind_shows_nothing(TabCorpsInventoryId kind, bool shown, bool icon)
    {
        using var f = new BattleFixture();
        f.FreezeHero();
        f.OnlyTroopsOf();
        f.Manager.InitDamageNumber(new Vector2(0, 5), "77", kind);
        // Gives null when nothing shows, and throws if one call put up two numbers.
        var number = f.Live<VFXNumberDisplay>().SingleOrDefault(n => n.Showing);
        Assert.Equal(shown, number != null);
        if (number == null) return;
        Assert.Equal(icon, number.spriteIcon!.Enabled);
        if (icon) Assert.Same(f.Manager.paladinIcon, number.spriteIcon.Sprite);
    }

    /// <summary>A kill's total (reduced motion) reads as the hits do: plain digits, the int's top at most.</summary>
    [Theory]
    [InlineData(1500L, "1500")]
    [InlineData(2_345_678L, "2345678")]
    [InlineData(5_000_000_000L, "2147483647")]
    [InlineData(0L, null)]
    public void A_kill_number_shows_the_total_in_plain_digits(long damage, string? shown)
    {
        using var f = new BattleFixture();
        f.FreezeHero();
        f.OnlyTroopsOf();
        f.Manager.InitKillNumber(new Vector3(0, 5, 0), damage);
        // Read without a step, so the number shows within the call itself. Five billion is held at
        // int.MaxValue, and a total of 0 shows no number at all.
        Assert.Equal(shown == null ? Array.Empty<string>() : new[] { shown }, f.Numbers());
    }

    [Fact]
    public void The_boss_bar_appears_with_the_first_loss_and_follows_the_share_left()
    {
        using var f = new BattleFixture();
        // Keeps the hero's own swings from adding to the measured loss; the first troop would land
        // only at about 7 s.
        f.FreezeHero();
        var bar = f.Boss.hp_view!;
        Assert.False(bar.is_enabled_hp_bar);
        f.Boss.DoHit(f.Boss._max_hp / 4);
        Assert.True(bar.is_enabled_hp_bar);
        // The fill is read after a short while, not in the frame of the hit.
        f.RunFor(0.3);
        // A quarter lost leaves 0.75. The integer division may drop a fraction of a hit point,
        // which two decimals let pass.
        Assert.Equal(0.75f, bar.material.GetFloat(Engine.Rendering.Material.FillAmount), 2);
    }
}
