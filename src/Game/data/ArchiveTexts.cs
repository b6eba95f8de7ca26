using System.Globalization;

namespace MergeLegion.Game.Data;

/// <summary>What the player reads about a save text: why one is refused, what one holds.</summary>
public static class ArchiveTexts
{
    public const string Empty = "没有找到存档文字：请先复制导出的存档。";
    public const string TooLong = "这段文字太长了，不是圣水军团的存档。";
    public const string Foreign = "这段文字不是圣水军团的存档。";
    public const string Truncated = "存档文字不完整，可能只复制了一部分。";
    public const string Damaged = "存档文字不完整或已损坏，无法解码。";
    public const string BadChecksum = "存档文字不完整或被改动过（校验码不符）。";
    public const string Unreadable = "存档内容无法读取。";
    public const string NoSave = "存档中缺少游戏进度。";
    public const string UnknownKeys = "存档中有无法识别的内容，可能被改动过。";
    public const string CodesName = "兑换码记录", StatsName = "统计数据", PrefsName = "游戏进度设置";

    public static string Newer(int version) => $"这份存档来自更新版本的游戏（格式 v{version.ToString(CultureInfo.InvariantCulture)}），请先更新游戏。";
    public static string BadValues(IEnumerable<string> labels) => $"存档中有无效的数值：{string.Join("、", labels)}。";
    public static string BadPart(string part) => $"存档中的{part}无效。";

    /// <summary>"关卡 12　金币 34,500　兵团 14 个", and when it was written.</summary>
    public static string Summary(SaveArchive.Contents contents)
    {
        var line = $"关卡 {N(contents.Save.level_process)}　金币 {N(contents.Save.Coin)}　兵团 {N(contents.UnitCount)} 个";
        var exported = Shown(contents.Exported);
        return exported.Length > 0 ? $"{line}\n导出于 {exported}" : line;
    }

    /// <summary>The line of the question that names what an import pulls into range; empty when nothing.</summary>
    public static string OutOfRange(IReadOnlyCollection<string> changedPaths) =>
        changedPaths.Count == 0 ? "" : string.Format(AppLanguages.Text_Import_Out_Of_Range, string.Join("、", SaveNotices.Labels(changedPaths)));

    /// <summary>The longest free text of a save text that is shown ("2027-01-04 16:23" is 16).</summary>
    public const int ShownLength = 24;

    /// <summary>
    /// A free text of a save text as the window and the terminal show it: control characters,
    /// direction overrides and tags of the text renderer taken out, cut to <see cref="ShownLength"/>.
    /// </summary>
    public static string Shown(string text)
    {
        var shown = new System.Text.StringBuilder(Math.Min(text.Length, ShownLength + 1));
        foreach (var c in text)
        {
            if (char.IsControl(c) || c is '<' or '>' || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.Surrogate) continue;
            if (shown.Length == ShownLength) return shown.Append('…').ToString();
            shown.Append(c);
        }
        return shown.ToString();
    }

    private static string N(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
