using System.Globalization;
using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Time;

/// <summary>
/// A moment kept in the preferences as the decimal text of its 64-bit binary form (ticks in
/// bits 0–61, the kind in bits 62–63). Text that is not such a moment reads as missing.
/// </summary>
public static class StoredMoment
{
    public static string Format(DateTime moment) => moment.ToBinary().ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out DateTime moment)
    {
        moment = default;
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var binary) && TryFromBinary(binary, out moment);
    }

    /// <summary>The moment of a 64-bit binary form; false for ticks past the calendar's end.</summary>
    public static bool TryFromBinary(long binary, out DateTime moment)
    {
        moment = default;
        try
        {
            moment = DateTime.FromBinary(binary);
            return true;
        }
        catch (ArgumentException)
        {
            // Ticks past the calendar's end.
            return false;
        }
    }

    public static DateTime? Read(Prefs prefs, string key) =>
        prefs.HasKey(key) && TryParse(prefs.GetString(key, ""), out var moment) ? moment : null;

    public static void Write(Prefs prefs, string key, DateTime moment) => prefs.SetString(key, Format(moment));
}
