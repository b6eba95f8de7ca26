/*
 * Checks that the welcome back dialog holds the fight, the holy water timer and automatic merging,
 * and that collecting releases all three. The state is recorded once the hold has settled,
 * compared after a long wait, and then watched for change after InteractCollect.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Progression.Welcome;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>While the welcome back is on screen the game waits; collecting starts it again.</summary>
public class WelcomeHoldTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]  // a cold start after time away opens it before the hero's first frame
    public void The_fight_the_holy_water_and_automatic_merging_wait_until_the_welcome_back_is_collected(bool beforeFirstFrame)
    {
        // Two equal mages and a merge period of 1 mean that a merge would soon happen if the hold
        // did not cover it.
        using var game = GameHarness.WithSave("{\"mageArmy\":[1,1]}",
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 1 });
        if (!beforeFirstFrame) game.Step();
        DialogExtension.EnableDialog(DialogEnum.DialogId.WelcomeBack);
        game.RunFor(1);   // the hero lowers its weapon; shots already fired land
        var manager = GameManager.Instance!;
        var (heroHp, bossHp, stage) = (Hero.CURRENT_HP, manager.enemy!._hp, Data.UserData.Instance!.level_process);
        var water = game.Find<BottomUIPanel>();
        var refill = water.time_holywater;

        // Twenty seconds is long enough for many swings, boss attacks and merge periods, so
        // unchanged values show a real hold.
        game.RunFor(20);

        Assert.Equal(heroHp, Hero.CURRENT_HP);
        Assert.Equal(bossHp, manager.enemy!._hp);
        Assert.Equal(stage, Data.UserData.Instance!.level_process);
        Assert.Equal(refill, water.time_holywater);
        Assert.Equal(2, CorpsInventory.Instance!.mageArmys.Count);

        game.Find<WelcomeBackDialog>().InteractCollect();
        // Either sign is accepted, because a boss killed at once is replaced by one with more hit
        // points and only the stage shows the progress.
        Assert.True(game.RunUntil(() => manager.enemy!._hp < bossHp || Data.UserData.Instance!.level_process > stage, 10), "the fight did not start again");
        // The timer starts over when it yields an item, so a higher item count also proves that it
        // runs.
        Assert.True(water.time_holywater > refill || water.number_item_water > 0);
        Assert.True(game.RunUntil(() => CorpsInventory.Instance!.mageArmys.Count == 1, 5), "automatic merging did not start again");
    }
}
