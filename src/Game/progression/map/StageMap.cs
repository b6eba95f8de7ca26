using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Map;

public enum StageState { Beaten, Current, Ahead }

/// <summary>One stop of the map's path.</summary>
public readonly record struct MapStage(int Stage, StageState State, bool Milestone, float X);

/// <summary>
/// The stage map's content, from the rules as they are: every stage below the current one was
/// won to get here, every tenth stage is a milestone whose first win pays a bonus of a few kills
/// at that stage. The map shows the last stages won, the current one and the way to the next milestone.
/// </summary>
public static class StageMap
{
    /// <summary>The map opens from this stage on; below it the map button only says so.</summary>
    public const int UnlockStage = 10;
    public const int MilestoneEvery = 10;
    /// <summary>How many won stages the path shows behind the current one.</summary>
    public const int BeatenShown = 30;
    /// <summary>Locked stages shown past the next milestone.</summary>
    public const int AheadOfMilestone = 2;
    /// <summary>Half the width of the path's swing, in canvas pixels.</summary>
    public const float Swing = 230f;

    /// <summary>The first milestone not yet won: the current stage itself when it is one (it pays when it is won).</summary>
    public static int NextMilestone(int current) => current > int.MaxValue - MilestoneEvery ? int.MaxValue : (Math.Max(current, 1) + MilestoneEvery - 1) / MilestoneEvery * MilestoneEvery;

    /// <summary>Bosses beaten on the way to the current stage.</summary>
    public static int BossesBeaten(int current) => Math.Max(0, current - 1);

    /// <summary>A milestone's first win pays this many kills' coins of its stage on top of the kill.</summary>
    public const int RewardKills = 5;

    public static bool IsMilestone(long stage) => stage > 0 && stage % MilestoneEvery == 0;

    /// <summary>The bonus for winning milestone <paramref name="stage"/> the first time: in step with what a kill there pays.</summary>
    public static int MilestoneBonus(int stage) => (int)Math.Min((long)AppManager.GetKillCoins(stage) * RewardKills, int.MaxValue);

    /// <summary>The next milestone whose bonus is still to be won: from the current stage on and past the last one paid.</summary>
    public static int NextUnpaid(int current, int paid)
    {
        var next = NextMilestone(current);
        if (paid < next) return next;
        return paid > int.MaxValue - MilestoneEvery ? int.MaxValue : NextMilestone(paid + 1);
    }

    /// <summary>What the next milestone still to be won pays.</summary>
    public static int MilestoneReward(int current, int paid = 0) => MilestoneBonus(NextUnpaid(current, paid));

    /// <summary>Where a stage's stop sits across the path, so the path winds.</summary>
    public static float PathX(long stage) => Swing * MathF.Sin(stage * 0.8f);

    /// <summary>The path from the furthest stage shown down to the oldest, top to bottom.</summary>
    public static List<MapStage> Window(int current)
    {
        current = Math.Max(1, current);
        var top = (long)NextMilestone(current) + AheadOfMilestone;
        if (top > int.MaxValue) top = int.MaxValue;
        var bottom = Math.Max(1L, (long)current - BeatenShown);
        var stops = new List<MapStage>((int)(top - bottom + 1));
        for (var s = top; s >= bottom; s--)
        {
            var state = s < current ? StageState.Beaten : s == current ? StageState.Current : StageState.Ahead;
            stops.Add(new MapStage((int)s, state, s % MilestoneEvery == 0, PathX(s)));
        }
        return stops;
    }
}
