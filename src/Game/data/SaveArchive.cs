using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using MergeLegion.Engine;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>
/// The whole game as one text a player can copy or keep in a file: a header line with the
/// format's version and a checksum of the data, then the data in base64 (a JSON record holding
/// the save, the redeem codes, the statistics and the preferences that are progress). Reading
/// one checks it as strictly as the start-up reads the files: a text with any value the loader
/// would have to drop is refused whole, so nothing is half installed.
/// </summary>
public static class SaveArchive
{
    public const int Version = 1;
    public const string Magic = "MergeLegion-save";
    /// <summary>How the moment of the export is written into the text (read back by the summary).</summary>
    public const string ExportedPattern = "yyyy-MM-dd HH:mm";
    /// <summary>Far above any real game; a longer text is no save.</summary>
    public const int MaxTextLength = 4 * 1024 * 1024;
    private const int ChecksumLength = 16;

    /// <summary>
    /// The preferences that belong to the game's progress (the login and the switches do not).
    /// The holy-water store of earlier builds is among them so that their exports still read.
    /// </summary>
    public static readonly IReadOnlyList<string> ProgressPrefKeys = new[]
    {
        "HolyWaterBought", "HolyWaterCount", "HolyWaterProgress", "OfflineSecondsPerKill", "GetRewardCountDownTime",
    };

    /// <summary>What an archive holds, read and checked.</summary>
    public sealed class Contents
    {
        public UserData Save = new();
        public CDKeyData Codes = null!;
        public PlayStats Stats = new();
        public Dictionary<string, int> Ints = new();
        public Dictionary<string, float> Floats = new();
        public Dictionary<string, string> Strings = new();
        /// <summary>When it was written (local time, yyyy-MM-dd HH:mm), as the text says.</summary>
        public string Exported = "";

        public int UnitCount => Save.mageArmy.Count + Save.hunterArmy.Count + Save.paladinArmy.Count + Save.priestArmy.Count;
    }

    /// <summary>The record inside the base64 (field names are the format's keys).</summary>
    internal sealed class Body
    {
        public int version;
        public string exported = "";
        public string save = "";
        public string codes = "";
        public string stats = "";
        public Dictionary<string, int>? ints;
        public Dictionary<string, float>? floats;
        public Dictionary<string, string>? strings;
    }

    // ---- writing ------------------------------------------------------------------------------

    /// <summary>The text of a game made of these records and the progress keys of <paramref name="prefs"/>.</summary>
    public static string Write(UserData save, CDKeyData codes, PlayStats stats, Prefs prefs, DateTime now)
    {
        var body = new Body
        {
            version = Version,
            exported = now.ToString(ExportedPattern, CultureInfo.InvariantCulture),
            save = Json.Serialize(save),
            codes = Json.Serialize(codes),
            stats = Json.Serialize(stats),
            ints = new(), floats = new(), strings = new(),
        };
        foreach (var key in ProgressPrefKeys)
        {
            if (prefs.TryGetInt(key, out var i)) body.ints[key] = i;
            if (prefs.TryGetFloat(key, out var f)) body.floats[key] = f;
            if (prefs.TryGetString(key, out var t)) body.strings[key] = t;
        }
        var bytes = Encoding.UTF8.GetBytes(Json.Serialize(body));
        var text = new StringBuilder();
        text.Append(Magic).Append(" v").Append(Version.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(Checksum(bytes)).Append('\n');
        var base64 = Convert.ToBase64String(bytes);
        for (var at = 0; at < base64.Length; at += 76) text.Append(base64, at, Math.Min(76, base64.Length - at)).Append('\n');
        return text.ToString();
    }

    private static string Checksum(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..ChecksumLength];

    // ---- reading ------------------------------------------------------------------------------

    /// <summary>Reads and checks a text; false with the player's reason when it is refused.</summary>
    public static bool TryRead(string? text, out Contents contents, out string reason)
    {
        contents = null!;
        if (string.IsNullOrWhiteSpace(text)) return Refuse(out reason, ArchiveTexts.Empty);
        if (text.Length > MaxTextLength) return Refuse(out reason, ArchiveTexts.TooLong);
        text = text.Trim().TrimStart('\uFEFF');
        var lineEnd = text.IndexOf('\n');
        var header = (lineEnd < 0 ? text : text[..lineEnd]).Trim();
        var parts = header.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || parts[0] != Magic || !parts[1].StartsWith('v')) return Refuse(out reason, ArchiveTexts.Foreign);
        if (!int.TryParse(parts[1].AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var version) || version < 1)
            return Refuse(out reason, ArchiveTexts.Foreign);
        if (version > Version) return Refuse(out reason, ArchiveTexts.Newer(version));
        if (lineEnd < 0) return Refuse(out reason, ArchiveTexts.Truncated);

        var data = new StringBuilder(text.Length - lineEnd);
        foreach (var c in text.AsSpan(lineEnd + 1)) if (!char.IsWhiteSpace(c)) data.Append(c);
        byte[] bytes;
        try { bytes = Convert.FromBase64String(data.ToString()); }
        catch (FormatException) { return Refuse(out reason, ArchiveTexts.Damaged); }
        if (bytes.Length == 0) return Refuse(out reason, ArchiveTexts.Truncated);
        if (!string.Equals(Checksum(bytes), parts[2], StringComparison.OrdinalIgnoreCase)) return Refuse(out reason, ArchiveTexts.BadChecksum);

        string json;
        try { json = new UTF8Encoding(false, true).GetString(bytes); }
        catch (DecoderFallbackException) { return Refuse(out reason, ArchiveTexts.Damaged); }
        if (!Json.TryParse<Body>(json, out var body, out _) || body.version != version) return Refuse(out reason, ArchiveTexts.Unreadable);

        var read = new Contents { Exported = body.exported ?? "" };
        var dropped = new List<string>();
        // As strict as the loader: a key that names no field, or one a whole save lacks, is damage too.
        var keys = new KeyReport(UserData.KeysAddedLater);
        if (!Json.TryParseFieldByField<UserData>(body.save, out var save, dropped, out _, keys)) return Refuse(out reason, ArchiveTexts.NoSave);
        dropped.AddRange(keys.Missing);
        if (dropped.Count > 0) return Refuse(out reason, ArchiveTexts.BadValues(SaveNotices.Labels(dropped)));
        if (keys.Unknown.Count > 0) return Refuse(out reason, ArchiveTexts.UnknownKeys);
        save.RepairAfterLoad();
        read.Save = save;

        if (!Json.TryParseFieldByField<CDKeyData>(body.codes, out var codes, dropped, out _) || dropped.Count > 0)
            return Refuse(out reason, ArchiveTexts.BadPart(ArchiveTexts.CodesName));
        codes.RepairAfterLoad();
        read.Codes = codes;

        if (!Json.TryParseFieldByField<PlayStats>(body.stats, out var stats, dropped, out _) || dropped.Count > 0)
            return Refuse(out reason, ArchiveTexts.BadPart(ArchiveTexts.StatsName));
        stats.RepairAfterLoad();
        read.Stats = stats;

        foreach (var key in Keys(body.ints, body.floats, body.strings))
            if (!ProgressPrefKeys.Contains(key)) return Refuse(out reason, ArchiveTexts.BadPart(ArchiveTexts.PrefsName));
        if (body.floats != null && body.floats.Values.Any(v => !float.IsFinite(v))) return Refuse(out reason, ArchiveTexts.BadPart(ArchiveTexts.PrefsName));
        if (body.strings != null && body.strings.Values.Any(v => v == null)) return Refuse(out reason, ArchiveTexts.BadPart(ArchiveTexts.PrefsName));
        read.Ints = body.ints ?? new();
        read.Floats = body.floats ?? new();
        read.Strings = body.strings ?? new();
        contents = read;
        reason = "";
        return true;
    }

    private static IEnumerable<string> Keys(params System.Collections.IDictionary?[] maps)
    {
        foreach (var map in maps)
            if (map != null) foreach (var key in map.Keys) yield return (string)key;
    }

    private static bool Refuse(out string reason, string why)
    {
        reason = why;
        return false;
    }
}
