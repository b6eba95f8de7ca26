/*
 * Plays the same seeded game twice, once with the ReduceMotion preference set, and compares what
 * was shown with what was earned. Fight samples the live effects after every frame and keeps the
 * highest count seen in each phase, so a single frame with a forbidden effect is enough to fail.
 * Stage and coins must come out equal, which shows that the preference touches only the display.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>
/// Reduced motion may change what is drawn, but never how the fight goes.
/// </summary>
public sealed class CalmMotionTests
{
    /// <summary>
    /// Highest number of each effect alive in one frame, not a total over the run.
    /// </summary>
    private sealed record Watch(int Numbers, int Flashes, int Coins);

    /// <summary>Plays until the third kill, noting the most hit numbers (heals aside), flashes and coin sprites seen at once before and after each kill.</summary>
    private static (Watch beforeKill, Watch afterKill, int lateCoins, int stage, int coins) Fight(bool calm)
    {
        var storage = new MemoryStorage();
        // The preference goes into storage before the harness starts, so the game finds it at its
        // first read.
        if (calm) storage.Files[Prefs.FileName] = "{\"ints\":{\"ReduceMotion\":1},\"floats\":{},\"strings\":{}}";
        using var game = new GameHarness(storage, seed: 3);
        var numbers = new List<VFXNumberDisplay>();
        var flashes = new List<ImpactFlash>();
        var flights = new List<FxFlight>();
        Watch before = new(0, 0, 0), after = new(0, 0, 0);
        long lastKills = 0;
        // Starts at the maximum so that the frames before the first kill count as plain fighting.
        var sinceKill = double.MaxValue;
        var lateCoins = 0;
        for (var frame = 0; frame < 60 * 60 && StatsBook.Count.kills < 3; frame++)
        {
            game.Step();
            numbers.Clear(); flashes.Clear(); flights.Clear();
            game.Runtime.FindObjectsOfType(numbers);
            game.Runtime.FindObjectsOfType(flashes);
            game.Runtime.FindObjectsOfType(flights);
            // The pool id tells hit numbers from heals, which use the same component, and coins
            // from other flights.
            var now = new Watch(numbers.Count(n => n.Showing && n.Node.GetComponent<PoolFxComponent>()?.id == PoolEnums.PoolFxId.fx_hit_damage_number), flashes.Count,
                flights.Count(f => f.Flying && f.Node.GetComponent<PoolFxComponent>()?.id == PoolEnums.PoolFxId.fx_gold));
            // A kill restarts the window. The fighting phase below keeps its coin count at 0
            // throughout, as coins belong to kills only.
            if (StatsBook.Count.kills != lastKills) { lastKills = StatsBook.Count.kills; sinceKill = 0; }
            else sinceKill += GameHarness.Dt;
            // A kill's number and coins belong to the kill; everything else to the fight.
            if (sinceKill < 1.5) after = new(Math.Max(after.Numbers, now.Numbers), Math.Max(after.Flashes, now.Flashes), Math.Max(after.Coins, now.Coins));
            else before = new(Math.Max(before.Numbers, now.Numbers), Math.Max(before.Flashes, now.Flashes), before.Coins);
            if (sinceKill > 0.4 && sinceKill < 1.5) lateCoins = Math.Max(lateCoins, now.Coins);
        }
        // The loop also ends at its frame limit; this tells a finished run from one that ran out
        // of time.
        Assert.Equal(3, StatsBook.Count.kills);
        return (before, after, lateCoins, UserData.Instance!.level_process, UserData.Instance.Coin);
    }

    [Fact]
    public void Reduced_motion_shows_no_flash_and_one_number_per_kill_and_lands_coins_quickly_while_the_fight_goes_the_same()
    {
        var lively = Fight(calm: false);
        var calm = Fight(calm: true);

        Assert.True(lively.beforeKill.Numbers > 0 && lively.beforeKill.Flashes > 0);
        Assert.Equal(new Watch(0, 0, 0), calm.beforeKill);
        Assert.Equal(1, calm.afterKill.Numbers);
        Assert.Equal(0, calm.afterKill.Flashes);
        // A few sprites, all home within 0.4 s of the kill.
        Assert.InRange(calm.afterKill.Coins, 1, FxManager.CalmCoinSprites + 1);
        Assert.Equal(0, calm.lateCoins);
        Assert.True(lively.lateCoins > 0);
        Assert.Equal((lively.stage, lively.coins), (calm.stage, calm.coins));
    }
}
