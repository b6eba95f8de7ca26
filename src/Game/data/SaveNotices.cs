/*
 * Holds the on-screen wording for damaged, missing or out-of-range stored files, and shortens the
 * paths and field names that go into it. SaveGame picks a notice from its load report and passes
 * the path wordings along as functions, called only when a copy was kept. Field paths go through
 * Labels, which turns them into the player's words, and file paths through Friendly. Nothing here
 * reads or writes a file.
 */
namespace MergeLegion.Game.Data;

/// <summary>What the player is told, on screen, when a stored file was damaged.</summary>
public static class SaveNotices
{
    /// <summary>The player's words for the save's fields, for "these could not be kept".</summary>
    private static readonly IReadOnlyDictionary<string, string> FieldNames = new Dictionary<string, string>
    {
        [nameof(UserData.Coin)] = "金币",
        [nameof(UserData.last_id_char_played)] = "英雄",
        [nameof(UserData.baseCoinRewardNum)] = "商店奖励",
        [nameof(UserData.highCoinRewardNum)] = "商店奖励",
        [nameof(UserData.adRewardRemainNum)] = "今日广告次数",
        [nameof(UserData.adConNum)] = "广告次数",
        [nameof(UserData.mageArmy)] = "法师",
        [nameof(UserData.hunterArmy)] = "猎手",
        [nameof(UserData.paladinArmy)] = "圣骑",
        [nameof(UserData.priestArmy)] = "牧师",
        [nameof(UserData.mage_corps_level)] = "法师最高等级",
        [nameof(UserData.hunter_corps_level)] = "猎手最高等级",
        [nameof(UserData.paladin_corps_level)] = "圣骑最高等级",
        [nameof(UserData.priest_corps_level)] = "牧师最高等级",
        [nameof(UserData.hero_level)] = "英雄等级",
        [nameof(UserData.level_process)] = "关卡",
        [nameof(UserData.player_skill_data)] = "技能",
        [nameof(UserData.player_gear_data)] = "兵营",
        [nameof(UserData.milestone_paid)] = "里程碑奖励",
        [nameof(UserData.coin_pending)] = "待领金币",
        [nameof(UserData.away_paid_until)] = "离线收益",
    };

    public const string BackupLoaded = "存档损坏了，无法读取。已为你载入上一次的备份存档。";
    public const string NewGameStarted = "存档损坏了，备份也无法读取，只好重新开始新的游戏。";
    public const string MissingBackupLoaded = "存档文件不见了，已为你载入上一次的备份存档。";
    public const string CodesBackupLoaded = "兑换码记录损坏了，已载入上一次的备份。";
    public const string CodesStartedAnew = "兑换码记录损坏了，已重新建立。";

    public static string KeptAt(string path) => $"损坏的文件已保存为：{Friendly(path)}";

    public static string PartlyKept(IEnumerable<string> droppedPaths) =>
        $"存档中有几项无法读取，已恢复为初始值：{string.Join("、", Labels(droppedPaths))}。其余进度都已保留。";

    public const string UnknownLeftOut = "存档中有几项无法识别，已略去，其余进度都已保留。";

    public static string PulledIntoRange(IEnumerable<string> changedPaths) =>
        $"存档中有几项超出了范围，已调整为有效值：{string.Join("、", Labels(changedPaths))}。其余进度都已保留。";

    public static string OriginalKeptAt(string path) => $"原存档已另存为：{Friendly(path)}";

    /// <summary>A path as the player reads it: the home folder as "~", so it stays short enough for one line.</summary>
    public static string Friendly(string path)
    {
        // Trimming lets exactly one slash be added below; a home of "/" becomes empty.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd('/');
        // An empty home would otherwise match every absolute path. The added slash keeps a home of
        // /home/al from matching /home/alan/x, while /home/al/data/x becomes ~/data/x.
        return home.Length > 1 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    /// <summary>"mageArmy[2]" and "mageArmy[5]" are both "法师"; each label once, in the order met.</summary>
    public static IEnumerable<string> Labels(IEnumerable<string> droppedPaths)
    {
        var labels = new List<string>();
        foreach (var path in droppedPaths)
        {
            // Cutting at the first dot or bracket leaves the top-level field:
            // "player_gear_data[3].level" gives "player_gear_data", shown as "兵营".
            var end = path.IndexOfAny(new[] { '.', '[' });
            var field = end < 0 ? path : path[..end];
            // A field without an entry in FieldNames is shown under its raw key, so a new save
            // field needs one to read well.
            var label = FieldNames.TryGetValue(field, out var name) ? name : field;
            // Different fields can share a label, as both coin reward fields do, so the label is
            // compared, not the field.
            if (!labels.Contains(label)) labels.Add(label);
        }
        return labels;
    }
}
