using System.Globalization;

namespace MergeLegion.Game.Progression.Skills;

/// <summary>The eight grades a skill roll can draw, their weights out of 150 and the odds shown to the player.</summary>
public static class SkillGrades
{
    public static readonly int[] Weights = { 56, 30, 23, 19, 16, 3, 2, 1 };
    public const int Total = 150;

    /// <summary>
    /// The grade index (0-based) for a draw <paramref name="r"/> in 1..total: the first index whose
    /// running sum exceeds r; 0 when none does (r = total with these weights).
    /// </summary>
    public static int Pick(int[] rate, int r)
    {
        var sum = 0;
        for (var i = 0; i < rate.Length; i++)
        {
            sum += rate[i];
            if (r < sum) return i;
        }
        return 0;
    }

    /// <summary>
    /// The chance of each grade as the rule really draws it, in percent with one decimal
    /// ("37.3%", "20%"): the draw that falls past every sum counts for grade 1.
    /// </summary>
    public static string[] Odds()
    {
        var hits = new int[Weights.Length];
        for (var r = 1; r <= Total; r++) hits[Pick(Weights, r)]++;
        return hits.Select(h => Math.Round(h * 100.0 / Total, 1).ToString("0.#", CultureInfo.InvariantCulture) + "%").ToArray();
    }
}
