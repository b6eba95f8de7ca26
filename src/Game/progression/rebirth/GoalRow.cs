/*
 * Draws one goal from the record and statistics handed to it; NamedGoalsDialog calls Show again on
 * each refill, so every colour is set for both the reached and the open case.
 */
using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Rebirth;

/// <summary>One named goal on the goals page: its name and reward, and how far the player is.</summary>
public sealed class GoalRow : Component
{
    public Text text_name = null!, text_progress = null!, text_reward = null!;
    public Image? back;

    public static readonly Color Done = Color.Hex("#FFD44A"), Open = Color.Hex("#FFF6DC");

    public void Show(NamedGoal goal, UserData user, PlayStats stats)
    {
        var reached = NamedGoals.IsReached(user, goal.Id);
        text_name.Value = goal.Name();
        text_name.Color = reached ? Done : Open;
        text_reward.Value = goal.Reward();
        // Capped at the target: 130 done towards 100 reads as 100.
        var now = Math.Min(NamedGoals.Progress(goal.Measure, user, stats), goal.Target);
        // Reached comes from the player's record, not from the count, so a goal can show its full
        // count until NamedGoalWatcher's next look marks it.
        text_progress.Value = reached ? AppLanguages.Text_Goal_Done
            : string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Goal_Progress, now.ToString("N0", CultureInfo.InvariantCulture), goal.Target.ToString("N0", CultureInfo.InvariantCulture));
        text_progress.Color = reached ? Done : Open;
        if (back != null) back.Color = reached ? new Color(1, 0.95f, 0.8f, 1) : new Color(1, 1, 1, 0.92f);
    }
}
