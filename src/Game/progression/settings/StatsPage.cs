using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Settings;

/// <summary>The settings dialog's statistics page: the run's counts, redrawn once a second while shown.</summary>
public sealed class StatsPage : Component
{
    /// <summary>The rows' names, in the order of <see cref="Values"/>.</summary>
    public static readonly string[] Labels =
    {
        "游戏时长", "离线收益时长", "击败敌人", "英雄阵亡", "最高关卡", "累计获得金币",
        "　战斗", "　商店", "　兑换码", "　离线收益", "合成次数", "召唤兵团", "观看广告", "开始游戏",
    };

    /// <summary>The value texts, one per label (scene data).</summary>
    public Text[] values = Array.Empty<Text>();

    private double _next;

    protected override void OnEnable()
    {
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
        var shown = Values(StatsBook.Count);
        for (var i = 0; i < values.Length && i < shown.Length; i++) values[i].Value = shown[i];
    }

    public static string[] Values(PlayStats s) => new[]
    {
        Duration(s.seconds_played), Duration(s.seconds_away_paid), N(s.kills), N(s.deaths), N(s.best_stage), N(s.CoinsTotal),
        N(s.coins_fights), N(s.coins_shop), N(s.coins_codes), N(s.coins_away), N(s.merges), N(s.units_spawned), N(s.adverts_watched),
        s.started,
    };

    /// <summary>"3 小时 05 分", "12 分 09 秒", "1 天 2 小时".</summary>
    public static string Duration(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Min(Math.Max(0, seconds), TimeSpan.MaxValue.TotalSeconds / 2));
        if (t.TotalDays >= 1) return $"{(long)t.TotalDays} 天 {t.Hours} 小时";
        if (t.TotalHours >= 1) return $"{t.Hours} 小时 {t.Minutes:00} 分";
        return $"{t.Minutes} 分 {t.Seconds:00} 秒";
    }

    private static string N(long value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
