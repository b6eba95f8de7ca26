using System.Globalization;

namespace MergeLegion.Game.Data;

/// <summary>
/// What the player has done over the whole game, kept in stats.json beside the save (never in
/// data.dat). Counts only rise; a file may hold odd values, which the load brings back to 0.
/// </summary>
public sealed class PlayStats
{
    public const string FileName = "stats.json";
    /// <summary>How <see cref="started"/> is written.</summary>
    public const string DayPattern = "yyyy-MM-dd";

    public double seconds_played;
    public double seconds_away_paid;
    public long kills;
    public long deaths;
    public int best_stage = 1;
    public long coins_fights;
    public long coins_shop;
    public long coins_codes;
    public long coins_away;
    public long merges;
    public long units_spawned;
    public long adverts_watched;
    /// <summary>The day the counting began, yyyy-MM-dd (local time).</summary>
    public string started = "";

    public long CoinsTotal => Sum(Sum(coins_fights, coins_shop), Sum(coins_codes, coins_away));

    /// <summary>A new record for a game started today.</summary>
    public static PlayStats StartedToday() => new() { started = Today() };

    public static string Today() => DateTime.Now.ToString(DayPattern, CultureInfo.InvariantCulture);

    /// <summary>Negative, not-a-number or endless values read as 0; a missing day as today.</summary>
    internal void RepairAfterLoad()
    {
        seconds_played = Finite(seconds_played);
        seconds_away_paid = Finite(seconds_away_paid);
        kills = Math.Max(0, kills);
        deaths = Math.Max(0, deaths);
        best_stage = Math.Max(1, best_stage);
        coins_fights = Math.Max(0, coins_fights);
        coins_shop = Math.Max(0, coins_shop);
        coins_codes = Math.Max(0, coins_codes);
        coins_away = Math.Max(0, coins_away);
        merges = Math.Max(0, merges);
        units_spawned = Math.Max(0, units_spawned);
        adverts_watched = Math.Max(0, adverts_watched);
        if (!IsDay(started)) started = Today();
    }

    public static bool IsDay(string? text) =>
        DateTime.TryParseExact(text, DayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out _);

    internal static long Sum(long a, long b) => a > long.MaxValue - b ? long.MaxValue : a + b;

    private static double Finite(double value) => double.IsFinite(value) && value > 0 ? value : 0;
}
