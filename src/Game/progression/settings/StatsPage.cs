using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Settings;

/// <summary>The settings dialog's statistics page: the run's counts, redrawn once a second while shown.</summary>
public sealed class StatsPage : Component
{
    /// <summary>A row's name, whether it is a share of the total above it (drawn smaller), and when it shows (always when null).</summary>
    public readonly record struct Row(Func<string> Name, bool Part = false, Func<bool>? Shown = null);

    /// <summary>The holy spring has shown itself: the rows of the second loop show, and the best stage is that of all runs.</summary>
    private static bool SecondLoop() => UserData.Instance is { } user && Data.Rebirth.IsShown(user, StatsBook.Count.seconds_played);

    /// <summary>The rows, in the order of <see cref="Values"/>.</summary>
    public static readonly Row[] Rows =
    {
        new(() => AppLanguages.Text_Stats_Played), new(() => AppLanguages.Text_Stats_AwayPaid),
        new(() => AppLanguages.Text_Stats_Kills), new(() => AppLanguages.Text_Stats_Deaths),
        new(() => SecondLoop() ? AppLanguages.Text_Stats_Best_Ever : AppLanguages.Text_Stats_BestStage), new(() => AppLanguages.Text_Stats_Coins),
        new(() => AppLanguages.Text_Stats_CoinsFights, true), new(() => AppLanguages.Text_Stats_CoinsShop, true),
        new(() => AppLanguages.Text_Stats_CoinsCodes, true), new(() => AppLanguages.Text_Stats_CoinsAway, true),
        new(() => AppLanguages.Text_Stats_Merges), new(() => AppLanguages.Text_Stats_Spawned),
        new(() => AppLanguages.Text_Stats_Adverts), new(() => AppLanguages.Text_Stats_Started),
        // The second loop's rows come last, so the card only grows at its foot when they show.
        new(() => AppLanguages.Text_Stats_Resets, Shown: SecondLoop), new(() => AppLanguages.Text_Stats_Run_Time, Shown: SecondLoop),
        new(() => AppLanguages.Text_Stats_Run_Best, Shown: SecondLoop),
    };

    /// <summary>The rows' names in the language being played.</summary>
    public static string[] Labels => Array.ConvertAll(Rows, r => r.Name());

    /// <summary>The name texts, one per row (scene data).</summary>
    public Text[] names = Array.Empty<Text>();
    /// <summary>The value texts, one per row (scene data).</summary>
    public Text[] values = Array.Empty<Text>();
    /// <summary>The card the rows lie on, sized to the rows shown, and a row's height (scene data; the card may be absent).</summary>
    public UIRect? card;
    public float row_height, card_margin;

    private double _next;

    protected override void OnEnable()
    {
        // Names again on each opening: the language may have changed since the page was built.
        var labels = Labels;
        var shown = 0;
        for (var i = 0; i < names.Length && i < labels.Length; i++)
        {
            names[i].Value = labels[i];
            var on = Rows[i].Shown?.Invoke() ?? true;
            names[i].Node.SetActive(on);
            if (i < values.Length) values[i].Node.SetActive(on);
            if (on) shown++;
        }
        if (card != null)
        {
            var height = shown * row_height + card_margin;
            card.SizeDelta = card.SizeDelta with { Y = height };
            card.AnchoredPosition = card.AnchoredPosition with { Y = -height / 2f };
        }
        Refresh();
        _next = Runtime.Clock.UnscaledTime + 1;
    }

    protected override void Update()
    {
        if (Runtime.Clock.UnscaledTime < _next) return;
        _next = Runtime.Clock.UnscaledTime + 1;
        Refresh();
    }

    public void Refresh()
    {
        var shown = Values(StatsBook.Count, UserData.Instance);
        for (var i = 0; i < values.Length && i < shown.Length; i++) values[i].Value = shown[i];
    }

    public static string[] Values(PlayStats s, UserData? user = null) => new[]
    {
        Duration(s.seconds_played), Duration(s.seconds_away_paid), N(s.kills), N(s.deaths), N(s.best_stage), N(s.CoinsTotal),
        N(s.coins_fights), N(s.coins_shop), N(s.coins_codes), N(s.coins_away), N(s.merges), N(s.units_spawned), N(s.adverts_watched),
        Day(s.started),
        N(user?.resets ?? 0), Duration(user?.run_seconds ?? 0), N(user?.GetRunBestStage() ?? 1),
    };

    /// <summary>Days and hours, hours and minutes, or minutes and seconds: the two units that matter.</summary>
    public static string Duration(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Min(Math.Max(0, seconds), TimeSpan.MaxValue.TotalSeconds / 2));
        if (t.TotalDays >= 1) return SaveNotices.Format(AppLanguages.Text_Stats_Days, (long)t.TotalDays, t.Hours);
        if (t.TotalHours >= 1) return SaveNotices.Format(AppLanguages.Text_Stats_Hours, t.Hours, t.Minutes);
        return SaveNotices.Format(AppLanguages.Text_Stats_Minutes, t.Minutes, t.Seconds);
    }

    /// <summary>The day the counting began as the language writes dates.</summary>
    public static string Day(string started) =>
        DateTime.TryParseExact(started, PlayStats.DayPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day.ToString(AppLanguages.Text_Stats_DayPattern, CultureInfo.InvariantCulture)
            : started;

    private static string N(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
