using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Progression.Map;

/// <summary>
/// Pays a milestone's bonus the first time its stage is won (the stage counter passes it), once
/// per milestone however often a death takes the hero back below it.
/// </summary>
public sealed class MilestoneRewards : Component
{
    protected override void Update()
    {
        if (UserData.Instance is not { } user) return;
        if (user.milestone_paid < 0)
        {
            user.milestone_paid = WonUpTo(user.level_process);
            return;
        }
        var won = WonUpTo(user.level_process);
        if (won <= user.milestone_paid) return;
        // A stage that jumped past several milestones pays the highest one only.
        user.milestone_paid = won;
        var bonus = StageMap.MilestoneBonus(won);
        // The purse takes it up to the reserve's line, the reserve the rest, as a kill's coins:
        // the message names coins really paid, and the purse never sits at its 32-bit top.
        CoinReserve.Deposit(user, bonus);
        StatsBook.MilestoneCoins(bonus);
        SaveGame.Save();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, bonus);
        MessageExtension.DisplayMessage(string.Format(AppLanguages.Text_Milestone_Paid, NumberUtils.GetNumberDisplayMode(bonus)));
    }

    /// <summary>The highest milestone below the current stage: every stage below it was won.</summary>
    public static int WonUpTo(int current) => current <= 1 ? 0 : (current - 1) / StageMap.MilestoneEvery * StageMap.MilestoneEvery;
}
