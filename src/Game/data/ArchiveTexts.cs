using System.Globalization;

namespace MergeLegion.Game.Data;

/// <summary>What the player reads about a save text: why one is refused, what one holds.</summary>
public static class ArchiveTexts
{
    public static string Empty => AppLanguages.Text_Archive_Empty;
    public static string TooLong => AppLanguages.Text_Archive_TooLong;
    public static string Foreign => AppLanguages.Text_Archive_Foreign;
    public static string Truncated => AppLanguages.Text_Archive_Truncated;
    public static string Damaged => AppLanguages.Text_Archive_Damaged;
    public static string BadChecksum => AppLanguages.Text_Archive_BadChecksum;
    public static string Unreadable => AppLanguages.Text_Archive_Unreadable;
    public static string NoSave => AppLanguages.Text_Archive_NoSave;
    public static string UnknownKeys => AppLanguages.Text_Archive_UnknownKeys;
    public static string CodesName => AppLanguages.Text_Archive_CodesName;
    public static string StatsName => AppLanguages.Text_Archive_StatsName;
    public static string PrefsName => AppLanguages.Text_Archive_PrefsName;

    public static string Newer(int version) => SaveNotices.Format(AppLanguages.Text_Archive_Newer, version);
    public static string BadValues(IEnumerable<string> labels) => SaveNotices.Format(AppLanguages.Text_Archive_BadValues, SaveNotices.List(labels));
    public static string BadPart(string part) => SaveNotices.Format(AppLanguages.Text_Archive_BadPart, part);

    /// <summary>The stage, the coins and the units it holds, and when it was written.</summary>
    public static string Summary(SaveArchive.Contents contents)
    {
        var line = SaveNotices.Format(AppLanguages.Text_Archive_Summary, N(contents.Save.level_process), N(contents.Save.Coin), N(contents.UnitCount));
        return Exported(contents.Exported) is { } when ? line + "\n" + SaveNotices.Format(AppLanguages.Text_Archive_ExportedAt, when) : line;
    }

    /// <summary>The line of the question that names what an import pulls into range; empty when nothing.</summary>
    public static string OutOfRange(IReadOnlyCollection<string> changedPaths) =>
        changedPaths.Count == 0 ? "" : SaveNotices.Format(AppLanguages.Text_Import_Out_Of_Range, SaveNotices.List(SaveNotices.Labels(changedPaths)));

    /// <summary>The export's moment as the language writes dates; null when the text holds no moment an export writes.</summary>
    public static string? Exported(string text) =>
        DateTime.TryParseExact(text, SaveArchive.ExportedPattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)
            ? when.ToString(AppLanguages.Text_Archive_ExportedPattern, CultureInfo.InvariantCulture)
            : null;

    private static string N(int value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
