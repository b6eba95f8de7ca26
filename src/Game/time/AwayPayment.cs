using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Time;

/// <summary>
/// Pays the time away so that a kill at any moment pays it exactly once. The coins live in the
/// save (data.dat) and the moment of leaving in the preferences, two files that cannot be
/// written as one: so before the save is written, the preferences keep a note of the payment
/// (the coins, the new moment of leaving, the digest of the save text that carries them and the
/// seconds paid). The note goes once both files are written. The statistics of the payment are
/// written with the save as one, so they land or are lost with its coins. A start that finds a note pays it unless the
/// save it read is the one the note names, and counts time away from the note's moment.
/// What the purse cannot take goes to the reserve in the same save (see <see cref="CoinReserve"/>).
/// </summary>
public static class AwayPayment
{
    public const string NoteKey = "WelcomeBackPayment";

    /// <summary>Adds the coins to the save, writes it, and makes <paramref name="leftAt"/> the new moment of leaving.</summary>
    /// <returns>The part of the coins kept in the reserve because the purse had no room for it.</returns>
    /// <param name="secondsAway">The time away the coins pay for, counted in the statistics with them.</param>
    public static long Pay(GameRuntime runtime, long coins, DateTime leftAt, double secondsAway)
    {
        if (UserData.Instance is not { } user) return 0;
        var prefs = runtime.Prefs;
        long kept = 0;
        if (coins > 0)
        {
            kept = CoinReserve.Deposit(user, coins);
            user.away_paid_until = leftAt.ToBinary();
            StatsBook.AwayPaid(secondsAway, coins);
            if (SaveGame.Text() is { } text)
            {
                prefs.SetString(NoteKey, string.Create(CultureInfo.InvariantCulture, $"{coins}|{StoredMoment.Format(leftAt)}|{SaveGame.Digest(text)}|{secondsAway:R}"));
                SaveGame.WriteWithStats(text);
            }
        }
        if (!(StoredMoment.Read(prefs, OfflineTimeManager.LastTimeKey) > leftAt)) StoredMoment.Write(prefs, OfflineTimeManager.LastTimeKey, leftAt);
        prefs.DeleteKey(NoteKey);
        return kept;
    }

    /// <summary>At start-up, after the save is read: settles a payment an earlier run was stopped in the middle of.</summary>
    public static void Settle(GameRuntime runtime)
    {
        var prefs = runtime.Prefs;
        if (!prefs.HasKey(NoteKey)) return;
        if (!TryRead(prefs.GetString(NoteKey), out var coins, out var leftAt, out var digest, out var seconds))
        {
            runtime.Log.Warn($"{NoteKey} in the preferences is unreadable; dropped");
            prefs.DeleteKey(NoteKey);
            return;
        }
        if (SaveGame.LoadedSaveHad(digest))
        {
            runtime.Log.Info($"the last welcome back ({coins} coins) is already in the save");
            Pay(runtime, 0, leftAt, 0);
        }
        else
        {
            runtime.Log.Info($"the last welcome back was cut short: paying its {coins} coins now");
            Pay(runtime, coins, leftAt, seconds);
        }
    }

    // An earlier build's note has no seconds: its payment counts no time away.
    private static bool TryRead(string note, out long coins, out DateTime leftAt, out string digest, out double seconds)
    {
        coins = 0;
        leftAt = default;
        digest = "";
        seconds = 0;
        var parts = note.Split('|');
        if (parts.Length is not (3 or 4) || !long.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out coins)
            || !StoredMoment.TryParse(parts[1], out leftAt)) return false;
        if (parts.Length == 4 && (!double.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) || !double.IsFinite(seconds) || seconds < 0)) return false;
        digest = parts[2];
        return true;
    }
}
